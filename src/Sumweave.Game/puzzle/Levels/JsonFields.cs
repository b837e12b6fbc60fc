using System.Text.Json;
using System.Text.RegularExpressions;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>Reads the fields of the level and catalogue files, turning every shape fault into a clear message.</summary>
internal static class JsonFields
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
            return root;
        }
        catch (JsonException e)
        {
            // The reader counts lines and bytes from 0; people and editors count from 1.
            var reason = Regex.Replace(e.Message, @"\s*(Path: \S* \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.?", "");
            throw new LevelFormatException(source, $"not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1} ({reason})");
        }
    }

    public static string String(JsonElement root, string name, string source)
    {
        var value = Required(root, name, source);
        if (value.ValueKind != JsonValueKind.String)
        {
            throw new LevelFormatException(source, $"\"{name}\" must be a string");
        }
        return value.GetString()!;
    }

    public static IReadOnlyList<string> Strings(JsonElement root, string name, string source)
    {
        var value = Required(root, name, source);
        if (value.ValueKind != JsonValueKind.Array || value.EnumerateArray().Any(item => item.ValueKind != JsonValueKind.String))
        {
            throw new LevelFormatException(source, $"\"{name}\" must be a list of strings");
        }
        return value.EnumerateArray().Select(item => item.GetString()!).ToList();
    }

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
