/*
 * Looks up function symbols by name in a 64-bit ELF file, loading only the tables it needs. Read
 * checks the header, loads the section headers and takes the first full symbol table with the
 * string table it links to; Find then scans both in memory. A name that is not found is simply
 * absent from the result, so callers check for each one.
 */
using System.Buffers.Binary;

namespace VlogClicker.Desktop;

/// <summary>The values of named symbols in an ELF shared library's full symbol table (local ones included).</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The section type of the full table; a stripped library has no such section, so Read returns
    /// null.
    /// </summary>
    private const uint SymbolTable = 2;

    /// <summary>The names found and their values; null for a file that is not a 64-bit little-endian ELF with a symbol table.</summary>
    public static Dictionary<string, ulong>? Read(string path, string[] names)
    {
        using var file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[64];
        if (file.Read(head) < 64 || !head[..4].SequenceEqual("\u007fELF"u8) || head[4] != 2 || head[5] != 1) return null;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(head[0x28..]);
        int entry = BinaryPrimitives.ReadUInt16LittleEndian(head[0x3A..]), count = BinaryPrimitives.ReadUInt16LittleEndian(head[0x3C..]);
        if (entry < 64 || count == 0) return null;
        var sections = ReadAt(file, sectionsAt, entry * count);
        for (var i = 0; i < count; i++)
        {
            var s = sections.AsSpan(i * entry);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTable) continue;
            // For a symbol table, the link field is the index of the section holding its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[0x28..]);
            if (link >= count) return null;
            var strings = sections.AsSpan(link * entry);
            var symbols = ReadAt(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(s[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(s[0x20..]));
            var text = ReadAt(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            return Find(symbols, text, names);
        }
        return null;
    }

    private static Dictionary<string, ulong> Find(byte[] symbols, byte[] text, string[] names)
    {
        var wanted = names.Select(n => (name: n, bytes: System.Text.Encoding.ASCII.GetBytes(n))).ToArray();
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        const int size = 24;
        // A trailing partial entry is ignored: with 50 bytes, entries at 0 and 24 are read and 48
        // ends the loop.
        for (var at = 0; at + size <= symbols.Length; at += size)
        {
            var sym = symbols.AsSpan(at, size);
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            // Defined functions only (type 2, a section index that is not "undefined").
            if ((sym[4] & 0xF) != 2 || BinaryPrimitives.ReadUInt16LittleEndian(sym[6..]) == 0 || value == 0 || nameAt >= text.Length) continue;
            var name = text.AsSpan(nameAt);
            // Names end at a zero byte; cutting there makes the match whole, so "foo" does not
            // match "foobar".
            var end = name.IndexOf((byte)0);
            if (end >= 0) name = name[..end];
            // When several symbols share a name, the last one in the table wins.
            foreach (var (n, bytes) in wanted)
                if (name.SequenceEqual(bytes)) found[n] = value;
        }
        return found;
    }

    private static byte[] ReadAt(FileStream file, long offset, int length)
    {
        var bytes = new byte[length];
        file.Position = offset;
        // Throws EndOfStreamException when the table reaches past the end of the file.
        file.ReadExactly(bytes);
        return bytes;
    }
}
