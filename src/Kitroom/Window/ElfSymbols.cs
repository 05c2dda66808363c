using System.Buffers.Binary;
using System.Text;

namespace Kitroom.Desktop.Window;

/// <summary>
/// Finds functions that a loaded 64-bit little-endian ELF library contains but does not export, through its
/// symbol table: their address is the library's load address plus their value in the table, and the load
/// address follows from one function it does export. Only for a library that keeps its symbol table (one
/// that was not stripped); anything unexpected in the file gives no answer rather than a wrong one.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the library loaded from <paramref name="file"/>, in which
    /// the exported <paramref name="anchor"/> lies at <paramref name="anchorAddress"/>; null when one is missing.
    /// </summary>
    public static nint[]? Find(string file, string anchor, nint anchorAddress, IReadOnlyList<string> names)
    {
        Dictionary<string, ulong> values;
        try
        {
            values = Read(file, [anchor, .. names]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            return null;
        }
        if (!values.TryGetValue(anchor, out ulong anchorValue)) return null;
        nint loadAddress = anchorAddress - (nint)anchorValue;
        var found = new nint[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            if (!values.TryGetValue(names[i], out ulong value) || value == 0) return null;
            found[i] = loadAddress + (nint)value;
        }
        return found;
    }

    /// <summary>The path of the mapped file that holds <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    public static string? FileHolding(nint address)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        ulong a = (ulong)address;
        foreach (var line in File.ReadLines(maps))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            int dash = fields[0].IndexOf('-');
            if (dash < 0
                || !ulong.TryParse(fields[0].AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out ulong start)
                || !ulong.TryParse(fields[0].AsSpan(dash + 1), System.Globalization.NumberStyles.HexNumber, null, out ulong end))
                continue;
            if (a >= start && a < end) return fields[5].Trim();
        }
        return null;
    }

    private static Dictionary<string, ulong> Read(string file, HashSet<string> wanted)
    {
        using var handle = File.OpenHandle(file);
        Span<byte> header = stackalloc byte[64];
        ReadExactly(handle, header, 0);
        // "\x7fELF", 64-bit, little-endian.
        if (BinaryPrimitives.ReadUInt32BigEndian(header) != 0x7F454C46 || header[4] != 2 || header[5] != 1)
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        if (sectionSize < 64) throw new InvalidDataException("unexpected section header size");

        var sections = new byte[sectionSize * sectionCount];
        ReadExactly(handle, sections, sectionsAt);
        var found = new Dictionary<string, ulong>();
        for (int i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            var symbols = ReadSection(handle, section);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link <= 0 || link >= sectionCount) throw new InvalidDataException("symbol table without names");
            var names = ReadSection(handle, sections.AsSpan(link * sectionSize, sectionSize));
            int entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            if (entrySize < 24) throw new InvalidDataException("unexpected symbol size");
            for (int at = 0; at + entrySize <= symbols.Length; at += entrySize)
            {
                var symbol = symbols.AsSpan(at, entrySize);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt <= 0 || nameAt >= names.Length) continue;
                int length = names.AsSpan(nameAt).IndexOf((byte)0);
                if (length <= 0) continue;
                string name = Encoding.ASCII.GetString(names, nameAt, length);
                if (wanted.Contains(name)) found.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]));
            }
        }
        return found;
    }

    private static byte[] ReadSection(Microsoft.Win32.SafeHandles.SafeFileHandle handle, ReadOnlySpan<byte> section)
    {
        long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        if (size is < 0 or > 64 << 20) throw new InvalidDataException("implausible section size");
        var bytes = new byte[size];
        ReadExactly(handle, bytes, offset);
        return bytes;
    }

    private static void ReadExactly(Microsoft.Win32.SafeHandles.SafeFileHandle handle, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            int n = RandomAccess.Read(handle, into, offset);
            if (n <= 0) throw new InvalidDataException("the file ends early");
            into = into[n..];
            offset += n;
        }
    }
}
