using Sumweave.Engine.Core;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// Characters typed into one answer cell, read as one number while each comes within
/// <see cref="BoardKeyboard.NumberWindowSeconds"/> of the one before.
/// </summary>
internal sealed class TypedNumber
{
    string text = "";
    float at;

    /// <summary>The cell the number is typed into.</summary>
    public GameObject? cell { get; private set; }

    public void Clear() => text = "";

    /// <summary>
    /// Adds a character typed into <paramref name="into"/> at <paramref name="now"/>. Returns the number
    /// at once when no longer one among the tray's <paramref name="labels"/> could still be meant, else null.
    /// A character no tray tile's number goes on with starts a new number.
    /// </summary>
    public string? Add(char c, GameObject into, List<string> labels, float now)
    {
        if (cell != into) text = "";
        var wanted = text + c;
        if (!labels.Exists(l => l.StartsWith(wanted, StringComparison.Ordinal))) wanted = c.ToString();
        (text, cell, at) = (wanted, into, now);
        bool longerPossible = labels.Exists(l => l.Length > wanted.Length && l.StartsWith(wanted, StringComparison.Ordinal));
        return labels.Contains(wanted) && !longerPossible ? Take() : null;
    }

    /// <summary>The number once the window after its last character has passed, else null.</summary>
    public string? Due(float now) => text.Length > 0 && now - at >= BoardKeyboard.NumberWindowSeconds ? Take() : null;

    /// <summary>When <see cref="Due"/> gives the number typed so far; infinity when nothing is typed.</summary>
    public double DueAt => text.Length > 0 ? at + BoardKeyboard.NumberWindowSeconds : double.PositiveInfinity;

    string Take()
    {
        var number = text;
        text = "";
        return number;
    }
}
