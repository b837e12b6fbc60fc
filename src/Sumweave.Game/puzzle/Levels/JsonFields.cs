using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>Reads the fields of the level and catalogue files, turning every shape fault into a clear message.</summary>
internal static partial class JsonFields
{
    // Hand-edited files: allow comments and trailing commas.
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static JsonElement Root(string json, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            var root = document.RootElement.Clone();
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new LevelFormatException(source, "the file must hold one JSON object");
            }
            CheckNames(root, source);
            return root;
        }
        catch (JsonException e)
        {
            // The reader counts lines and bytes from 0; people and editors count from 1.
            throw new LevelFormatException(source, $"not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1} ({Reason(e)})");
        }
    }

    // Looking up a field compares names, which throws on a name that is not text: check them all first.
    private static void CheckNames(JsonElement element, string source)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
            {
                CheckNames(item, source);
            }
        }
        if (element.ValueKind != JsonValueKind.Object)
        {
            return;
        }
        foreach (var property in element.EnumerateObject())
        {
            try
            {
                _ = property.Name;
            }
            catch (InvalidOperationException)
            {
                throw new LevelFormatException(source, $"a field name holds {Unpaired(EscapeIn(property.ToString()))}");
            }
            CheckNames(property.Value, source);
        }
    }

    public static string String(JsonElement root, string name, string source)
    {
        var value = Required(root, name, source);
        if (value.ValueKind != JsonValueKind.String)
        {
            throw new LevelFormatException(source, $"\"{name}\" must be a string");
        }
        return Text(value, escape => new LevelFormatException(source, $"\"{name}\" holds {Unpaired(escape)}"));
    }

    public static IReadOnlyList<string> Strings(JsonElement root, string name, string source) =>
        Items(root, name, source)
            .Select((item, i) => Text(item, escape => new LevelFormatException(source, $"\"{name}\" entry {i + 1} holds {Unpaired(escape)}")))
            .ToList();

    /// <summary>The board rows; a row that is not text is named by row and token.</summary>
    public static IReadOnlyList<string> Rows(JsonElement root, string source) =>
        Items(root, "rows", source).Select((item, row) => Text(item, escape =>
        {
            // Escapes hold no blanks, so the raw text splits into the same tokens as the row would.
            var tokens = item.GetRawText()[1..^1].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var token = Array.FindIndex(tokens, t => t.Contains(escape, StringComparison.Ordinal));
            return token < 0
                ? new LevelFormatException(source, $"row {row + 1} holds {Unpaired(escape)}")
                : new LevelFormatException(source, row + 1, token + 1, tokens[token], $"the token holds {Unpaired(escape)}");
        })).ToList();

    private static List<JsonElement> Items(JsonElement root, string name, string source)
    {
        var value = Required(root, name, source);
        if (value.ValueKind != JsonValueKind.Array || value.EnumerateArray().Any(item => item.ValueKind != JsonValueKind.String))
        {
            throw new LevelFormatException(source, $"\"{name}\" must be a list of strings");
        }
        return value.EnumerateArray().ToList();
    }

    // A JSON string can escape half of a surrogate pair ("\ud800") with nothing to pair it, which is no text at all.
    private static string Text(JsonElement value, Func<string, LevelFormatException> unpaired)
    {
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw unpaired(EscapeIn(value.GetRawText()));
        }
    }

    private static string Unpaired(string escape) => $"an unpaired surrogate escape ({escape}), which is not text";

    // The error paths' regular expressions stay in methods of their own: the runtime compiles the
    // readers above again once the catalogue has run them often, and compiling a call to Regex in
    // their catch blocks would load the regular-expression library for a file that never fails.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Reason(JsonException e) =>
        Regex.Replace(e.Message, @"\s*(Path: \S* \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.?", "");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string EscapeIn(string raw)
    {
        var escape = SurrogateEscape().Match(raw);
        return escape.Success ? escape.Value : "\\u";
    }

    // A high half not followed by a low half, or a low half not preceded by a high half.
    [GeneratedRegex(@"\\u[dD][89abAB][0-9a-fA-F]{2}(?!\\u[dD][c-fC-F][0-9a-fA-F]{2})|(?<!\\u[dD][89abAB][0-9a-fA-F]{2})\\u[dD][c-fC-F][0-9a-fA-F]{2}")]
    private static partial Regex SurrogateEscape();

    public static int? OptionalInt(JsonElement root, string name, string source)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return null;
        }
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
        {
            throw new LevelFormatException(source, $"\"{name}\" must be a whole number");
        }
        return number;
    }

    public static JsonElement Required(JsonElement root, string name, string source)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            throw new LevelFormatException(source, $"missing \"{name}\"");
        }
        return value;
    }
}
