using System.Buffers.Binary;
using System.Text;

namespace Vintermoor.Desktop.Hosting;

/// <summary>
/// The versions of other libraries that a Linux library was built against, as its file lists them. The system's loader
/// names the first of them it lacks, which need not be the newest: a player who got only that would update in vain.
/// </summary>
internal static class ElfVersions
{
    // The section of a 64-bit little-endian file that lists, for each library needed, the versions needed of it.
    private const uint VersionsNeeded = 0x6ffffffe;

    /// <summary>
    /// The newest version of the same kind as one the loader found lacking (GLIBC_2.33, say) that a file needs of a
    /// library; that one itself when the file cannot be read so far.
    /// </summary>
    public static string Newest(string file, string library, string lacking)
    {
        var kind = lacking[..(lacking.LastIndexOf('_') + 1)];
        if (kind.Length == 0 || !Version.TryParse(lacking[kind.Length..], out var newest)) return lacking;
        try
        {
            var result = lacking;
            foreach (var needed in Needed(File.ReadAllBytes(file), Path.GetFileName(library)))
            {
                if (needed.StartsWith(kind, StringComparison.Ordinal) &&
                    Version.TryParse(needed[kind.Length..], out var version) && version > newest)
                {
                    (newest, result) = (version, needed);
                }
            }

            return result;
        }
        // Unreadable, or cut short: the loader's own word stands.
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
            or ArgumentOutOfRangeException)
        {
            return lacking;
        }
    }

    // Each entry names a library and leads to its versions, each entry and version to the next until one leads nowhere.
    private static List<string> Needed(ReadOnlySpan<byte> elf, string library)
    {
        var found = new List<string>();
        if (elf.Length < 0x40 || !elf.StartsWith("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1) return found;

        var sections = Offset(U64(elf, 0x28));
        var size = U16(elf, 0x3a);
        for (var index = 0; index < U16(elf, 0x3c); index++)
        {
            var section = elf[(sections + index * size)..];
            if (U32(section, 4) != VersionsNeeded) continue;

            var names = Offset(U64(elf[(sections + Offset(U32(section, 0x28)) * size)..], 0x18));
            for (var entry = Offset(U64(section, 0x18)); ; entry += Offset(U32(elf, entry + 12)))
            {
                var isOfLibrary = Name(elf, names + Offset(U32(elf, entry + 4))) == library;
                for (var version = entry + Offset(U32(elf, entry + 8)); ; version += Offset(U32(elf, version + 12)))
                {
                    if (isOfLibrary) found.Add(Name(elf, names + Offset(U32(elf, version + 8))));
                    if (U32(elf, version + 12) == 0) break;
                }

                if (U32(elf, entry + 12) == 0) break;
            }
        }

        return found;
    }

    private static int Offset(ulong value) =>
        value <= int.MaxValue ? (int)value : throw new ArgumentOutOfRangeException(nameof(value));

    private static string Name(ReadOnlySpan<byte> elf, int at)
    {
        var rest = elf[at..];
        return Encoding.ASCII.GetString(rest[..rest.IndexOf((byte)0)]);
    }

    private static ushort U16(ReadOnlySpan<byte> elf, int at) => BinaryPrimitives.ReadUInt16LittleEndian(elf[at..]);

    private static uint U32(ReadOnlySpan<byte> elf, int at) => BinaryPrimitives.ReadUInt32LittleEndian(elf[at..]);

    private static ulong U64(ReadOnlySpan<byte> elf, int at) => BinaryPrimitives.ReadUInt64LittleEndian(elf[at..]);
}
