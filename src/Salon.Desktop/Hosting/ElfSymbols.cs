using System.Text;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Reads the addresses of named functions from an ELF64 file's full symbol table, so that functions the window
/// library keeps to itself (the ones it does not export) can still be found in the loaded copy.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2;  // SHT_SYMTAB

    /// <summary>The value (offset from the load base) of each name found; names not in the table are left out.</summary>
    public static Dictionary<string, ulong> Find(string file, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 64 || bytes[0] != 0x7f || bytes[1] != 'E' || bytes[2] != 'L' || bytes[3] != 'F' || bytes[4] != 2 || bytes[5] != 1)
            return found;  // only 64-bit little-endian files
        var data = new ReadOnlySpan<byte>(bytes);
        var sections = (long)U64(data, 0x28);
        int sectionSize = U16(data, 0x3a), sectionCount = U16(data, 0x3c);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sections + i * sectionSize;
            if (U32(data, header + 4) != SymbolTable) continue;
            var offset = (long)U64(data, header + 0x18);
            var size = (long)U64(data, header + 0x20);
            var entry = (long)U64(data, header + 0x38);
            var strings = (long)U64(data, sections + U32(data, header + 0x28) * sectionSize + 0x18);
            for (var at = offset; at + entry <= offset + size && entry > 0; at += entry)
            {
                var name = Name(data, strings + U32(data, at));
                if (names.Contains(name)) found[name] = U64(data, at + 8);
            }
        }
        return found;
    }

    private static string Name(ReadOnlySpan<byte> data, long at)
    {
        var rest = data[(int)at..];
        var end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    private static ushort U16(ReadOnlySpan<byte> d, long at) => BitConverter.ToUInt16(d.Slice((int)at, 2));

    private static uint U32(ReadOnlySpan<byte> d, long at) => BitConverter.ToUInt32(d.Slice((int)at, 4));

    private static ulong U64(ReadOnlySpan<byte> d, long at) => BitConverter.ToUInt64(d.Slice((int)at, 8));
}
