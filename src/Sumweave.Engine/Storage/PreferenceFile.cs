/*
 * Converts a set of preference values to indented UTF-8 JSON bytes and back, without touching the
 * disk. Serialize takes the int and string maps and writes them as two sections after the version
 * number. Parse checks the syntax, then hands the root element to ReadValues, which validates and
 * stores entries in one pass and stops at the first fault. Faults in the content come back as text
 * rather than exceptions, and entries stored before a fault stay in the caller's values, so use
 * those only when the result is null.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sumweave.Engine.Storage;

/// <summary>The preference file's JSON form, <c>{"version":1,"ints":{...},"strings":{...}}</c>: writing it, and reading it with a clear word on what is wrong.</summary>
internal static class PreferenceFile
{
    /// <summary>The file format version written and accepted.</summary>
    public const int FormatVersion = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(PreferenceValues values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, and disposing it does that. Its block
        // must end before the newline is added, or the newline would land ahead of the JSON.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("ints");
            // Dictionary order is not guaranteed, so sorting ordinally makes equal values give
            // identical bytes.
            foreach (var pair in values.Ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(pair.Key, pair.Value);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var pair in values.Strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteString(pair.Key, pair.Value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads the file contents into <paramref name="values"/>; returns what is wrong, or null when the file is good.</summary>
    public static string? Parse(byte[] bytes, PreferenceValues values)
    {
        ReadOnlyMemory<byte> json = bytes;
        // The UTF-8 byte order mark takes three bytes, and JsonDocument rejects it in raw bytes,
        // so it is sliced off first.
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            return $"not valid JSON: {ex.Message}";
        }

        using (document)
        {
            try
            {
                return ReadValues(document.RootElement, values);
            }
            catch (InvalidOperationException)
            {
                // Thrown when a key or string holds text that is not valid UTF-8 / UTF-16.
                return "it contains text that is not valid Unicode";
            }
        }
    }

    private static string? ReadValues(JsonElement root, PreferenceValues values)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"the top level is {Describe(root)}, not an object";
        }
        if (!root.TryGetProperty("version", out var version))
        {
            return "\"version\" is missing";
        }
        // The kind is tested first because TryGetInt32 throws on anything but a number. A quoted
        // "1" is refused here too.
        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != FormatVersion)
        {
            return $"\"version\" is {Snippet(version)}, expected {FormatVersion}";
        }

        // Shared by both sections: a key "a" under ints and again under strings is reported, where
        // SetString would otherwise silently drop the int.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // An absent section counts as empty.
        if (root.TryGetProperty("ints", out var ints))
        {
            if (ints.ValueKind != JsonValueKind.Object)
            {
                return $"\"ints\" is {Describe(ints)}, not an object";
            }
            foreach (var entry in ints.EnumerateObject())
            {
                // 2147483648 and 1.5 are both refused, since TryGetInt32 neither wraps nor rounds.
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
                {
                    return $"ints \"{entry.Name}\" is {Snippet(entry.Value)}, not a 32-bit integer";
                }
                if (!seen.Add(entry.Name))
                {
                    return $"key \"{entry.Name}\" appears more than once";
                }
                values.SetInt(entry.Name, value);
            }
        }
        if (root.TryGetProperty("strings", out var strings))
        {
            if (strings.ValueKind != JsonValueKind.Object)
            {
                return $"\"strings\" is {Describe(strings)}, not an object";
            }
            foreach (var entry in strings.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    return $"strings \"{entry.Name}\" is {Describe(entry.Value)}, not a string";
                }
                if (!seen.Add(entry.Name))
                {
                    return $"key \"{entry.Name}\" appears more than once";
                }
                values.SetString(entry.Name, entry.Value.GetString()!);
            }
        }
        return null;
    }

    /// <summary>
    /// Caps quoted file text: 50 characters become the first 40 plus three dots.
    /// </summary>
    private static string Snippet(JsonElement element)
    {
        var text = element.GetRawText();
        return text.Length <= 40 ? text : text[..40] + "...";
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "missing",
    };
}
