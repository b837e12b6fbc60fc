using System.Buffers.Binary;
using System.Text;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Reads function addresses from the full symbol table of a 64-bit little-endian ELF shared library
/// (the table a library keeps unless it is stripped, local functions included). An address is the
/// function's offset from where the library is loaded.
/// </summary>
internal static class ElfSymbols
{
    const int SectionHeaderSize = 64, SymbolSize = 24;
    const uint SymbolTable = 2;
    const byte FunctionType = 2;
    static ReadOnlySpan<byte> Magic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>The offsets of those of <paramref name="names"/> that the table has as functions.</summary>
    public static Dictionary<string, ulong> Functions(string path, IReadOnlyCollection<string> names)
    {
        using var file = File.OpenRead(path);
        var header = Read(file, 0, 64);
        if (!header.AsSpan(0, 4).SequenceEqual(Magic) || header[4] != 2 || header[5] != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file");
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Read(file, sectionsAt, count * SectionHeaderSize);
        var found = new Dictionary<string, ulong>();
        for (int i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            var strings = Contents(file, sections.AsSpan(link * SectionHeaderSize, SectionHeaderSize));
            var symbols = Contents(file, section);
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.AsSpan(at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    static string NameAt(byte[] strings, int start)
    {
        int end = Array.IndexOf(strings, (byte)0, start);
        return Encoding.ASCII.GetString(strings, start, (end < 0 ? strings.Length : end) - start);
    }

    static byte[] Contents(FileStream file, ReadOnlySpan<byte> section) =>
        Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));

    static byte[] Read(FileStream file, long offset, int length)
    {
        var bytes = new byte[length];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
