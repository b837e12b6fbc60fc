namespace Sumweave.Desktop.Rendering;

/// <summary>What a label shows: the operator labels "x", "/" and "-" are drawn as the signs ×, ÷ and −.</summary>
internal static class DisplayText
{
    /// <summary>The text to draw; ASCII stays as it is when the font has no such signs.</summary>
    public static string Of(string text, bool fontHasSigns) => !fontHasSigns ? text : text switch
    {
        "x" => "\u00D7",
        "/" => "\u00F7",
        "-" => "\u2212",
        _ => text,
    };
}
