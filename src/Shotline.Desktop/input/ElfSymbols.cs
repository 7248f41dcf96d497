// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF shared library, to find functions it
// contains but does not export. Depends on nothing but the file.
using System.Buffers.Binary;
using System.Text;

namespace Shotline.Desktop.Input;

/// <summary>Offsets of named symbols inside an ELF64 shared library, from its full symbol table.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTableType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// The offsets from the library's load address of each of <paramref name="names"/> found in its symbol table;
    /// names it lacks are left out, and a file that is not an ELF64 little-endian library gives none.
    /// </summary>
    internal static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(path);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var sections = (long)U64(elf, 0x28);
        var count = U16(elf, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = sections + (long)i * SectionHeaderSize;
            if (header + SectionHeaderSize > elf.Length || U32(elf, header + 4) != SymbolTableType) continue;
            var strings = sections + (long)U32(elf, header + 40) * SectionHeaderSize;
            if (strings + SectionHeaderSize > elf.Length) continue;
            ReadTable(elf, (long)U64(elf, header + 24), (long)U64(elf, header + 32), (long)U64(elf, strings + 24), names, found);
        }
        return found;
    }

    private static void ReadTable(byte[] elf, long offset, long size, long strings, IReadOnlyCollection<string> names,
        Dictionary<string, ulong> found)
    {
        for (var at = offset; at + SymbolSize <= offset + size && at + SymbolSize <= elf.Length; at += SymbolSize)
        {
            var value = U64(elf, at + 8);
            if (value == 0) continue;
            var name = NameAt(elf, strings + U32(elf, at));
            if (name != null && names.Contains(name)) found[name] = value;
        }
    }

    private static string? NameAt(byte[] elf, long at)
    {
        if (at < 0 || at >= elf.Length) return null;
        var end = Array.IndexOf(elf, (byte)0, (int)at);
        return end < 0 ? null : Encoding.ASCII.GetString(elf, (int)at, end - (int)at);
    }

    private static ulong U64(byte[] b, long at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan((int)at, 8));
    private static uint U32(byte[] b, long at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan((int)at, 4));
    private static ushort U16(byte[] b, long at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan((int)at, 2));
}
