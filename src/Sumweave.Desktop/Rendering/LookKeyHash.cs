using System.Numerics;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Hashes the copies' keys for <see cref="LookSlots"/>, which looks up every look drawn in every frame:
/// the record's own hash goes through a generic comparer for each of its dozen fields and hashes its
/// strings (a number's text, an icon's name) with the randomised string hash. This folds the same
/// fields' bits and the strings' few characters; equality stays the record's.
/// </summary>
internal sealed class LookKeyHash : IEqualityComparer<LookSlots.Key>
{
    public static readonly LookKeyHash Instance = new();

    public bool Equals(LookSlots.Key a, LookSlots.Key b) => a.Equals(b);

    public int GetHashCode(LookSlots.Key key)
    {
        var look = key.Look;
        // float.GetHashCode is the float's bits with every zero and every NaN as one, as equality has them.
        uint h = (uint)look.Kind | (look.Round ? 0x100u : 0);
        h = Mix(h, look.Size.X.GetHashCode());
        h = Mix(h, look.Size.Y.GetHashCode());
        h = Mix(h, look.Radius.GetHashCode());
        h = Mix(h, (int)look.Fill);
        h = Mix(h, look.Border.GetHashCode());
        h = Mix(h, (int)look.BorderFill);
        h = Mix(h, look.CoveredFrom.GetHashCode());
        h = Mix(h, key.FractionX.GetHashCode());
        h = Mix(h, key.FractionY.GetHashCode());
        h = Mix(h, look.Icon);
        if (look.Label is { } label)
        {
            h = Mix(h, label.At.X.GetHashCode());
            h = Mix(h, label.At.Y.GetHashCode());
            h = Mix(h, label.Size.GetHashCode());
            h = Mix(h, (int)label.Fill);
            h = Mix(h, label.Text);
        }
        return (int)h;
    }

    static uint Mix(uint h, string? text)
    {
        if (text == null) return h;
        foreach (char c in text) h = Mix(h, c);
        return Mix(h, text.Length);
    }

    static uint Mix(uint h, int value) => BitOperations.RotateLeft((h ^ (uint)value) * 0x9E3779B1u, 15);
}
