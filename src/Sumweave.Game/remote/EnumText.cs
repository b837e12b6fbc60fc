using System.Globalization;

namespace Sumweave.Game.Remote;

/// <summary>Enumeration values from document text: the exact member name or the number, nothing else.</summary>
public static class EnumText
{
    /// <summary>
    /// True with the value when <paramref name="text"/> is a member name (case-sensitive) or the
    /// decimal digits of a defined value; names like "1, 2" or "android" are refused.
    /// </summary>
    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (Array.IndexOf(Enum.GetNames<T>(), text) >= 0)
        {
            value = Enum.Parse<T>(text);
            return true;
        }
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        value = (T)Enum.ToObject(typeof(T), number);
        return Enum.IsDefined(value);
    }
}
