namespace Sumweave.Game.Puzzle.Levels;

/// <summary>The number syntax of level files: digits, optionally a decimal point and more digits.</summary>
internal static class NumberText
{
    /// <summary>An unsigned number such as "12" or "2.5".</summary>
    public static bool IsUnsigned(string text)
    {
        var point = text.IndexOf('.');
        return point < 0 ? AllDigits(text) : AllDigits(text[..point]) && AllDigits(text[(point + 1)..]);
    }

    /// <summary>A tile label or expected answer: an unsigned number with an optional leading "-".</summary>
    public static bool IsLabel(string text) => IsUnsigned(text.StartsWith('-') ? text[1..] : text);

    private static bool AllDigits(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);
}
