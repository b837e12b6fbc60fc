using System.Buffers;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// A level as a short text that can be copied and pasted, as puzzle collections give game IDs: "SW"
/// then, in URL-safe Base64, a version byte, the level (name, rows, tray, tray cells) compressed, and
/// four check bytes, so a code that lost or changed a letter is refused rather than misread. A code
/// read back is checked exactly as a level file is.
/// </summary>
public static class LevelCode
{
    const string Prefix = "SW";
    const byte Version = 1;
    const int CheckBytes = 4;

    /// <summary>Longer than any real level's code by far; a longer text is not one.</summary>
    public const int MaxLength = 4096;

    public static string Of(LevelData level)
    {
        var rows = Enumerable.Range(0, level.rowCount).Select(row =>
            string.Join(" ", Enumerable.Range(0, level.columnCount).Select(column => level.CellAt(row, column)?.token ?? ".")));
        // The name goes last: it may hold any character, and takes the rest of the text.
        var text = string.Join("\n", [string.Join(";", rows), string.Join(" ", level.Tray), level.trayCells.ToString(), level.name]);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(Encoding.UTF8.GetBytes(text));
        var body = packed.ToArray();
        return Prefix + Base64Url([Version, .. body, .. Check(body)]);
    }

    /// <summary>The level a code holds, checked as a level file is.</summary>
    /// <exception cref="LevelFormatException">The code is damaged, cut short, or holds a bad level.</exception>
    public static LevelData Read(string code)
    {
        const string source = "level code";
        code = code.Trim();
        var letters = code.StartsWith(Prefix, StringComparison.Ordinal) ? code[Prefix.Length..] : "";
        if (code.Length > MaxLength || letters.Length == 0 || letters.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')))
            throw new LevelFormatException(source, "not a Sumweave level code (one starts with \"SW\" and holds only letters, digits, \"-\" and \"_\")");
        var bytes = FromBase64Url(letters);
        if (bytes == null || bytes.Length < 1 + CheckBytes || bytes[0] != Version
            || !Check(bytes[1..^CheckBytes]).AsSpan().SequenceEqual(bytes.AsSpan(^CheckBytes)))
            throw new LevelFormatException(source, "damaged or cut short: its check letters do not match; copy the whole code again");
        var body = bytes[1..^CheckBytes];
        var parts = Unpack(body)?.Split('\n', 4);
        if (parts is not { Length: 4 } || !int.TryParse(parts[2], out var trayCells))
            throw new LevelFormatException(source, "damaged: it holds no level");
        return LevelFile.Parse(LevelJson(parts[3], parts[0].Split(';'), parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries), trayCells), source);
    }

    // The level written as its file would be, so that it is read and checked as a file is.
    static string LevelJson(string name, string[] rows, string[] tray, int trayCells)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            WriteArray(json, "rows", rows);
            WriteArray(json, "tray", tray);
            json.WriteNumber("trayCells", trayCells);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteArray(Utf8JsonWriter json, string key, string[] texts)
    {
        json.WriteStartArray(key);
        foreach (var text in texts) json.WriteStringValue(text);
        json.WriteEndArray();
    }

    static byte[] Check(byte[] body) => SHA256.HashData(body)[..CheckBytes];

    // A level is a few hundred bytes unpacked; more than the file limit is refused, not read.
    static string? Unpack(byte[] body)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(body), CompressionMode.Decompress);
            using var text = new MemoryStream();
            var buffer = new byte[4096];
            for (int read; (read = deflate.Read(buffer)) > 0;)
            {
                if (text.Length + read > LevelLimits.MaxFileBytes) return null;
                text.Write(buffer, 0, read);
            }
            return new UTF8Encoding(false, true).GetString(text.ToArray());
        }
        catch (Exception e) when (e is InvalidDataException or DecoderFallbackException)
        {
            return null;
        }
    }

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    // Null when the letters cannot be whole bytes, as when a code lost its last letter.
    static byte[]? FromBase64Url(string letters) => letters.Length % 4 == 1
        ? null
        : Convert.FromBase64String(letters.Replace('-', '+').Replace('_', '/') + new string('=', (4 - letters.Length % 4) % 4));
}
