/*
 * Builds a .res file in memory: Execute appends an empty leading entry, the icon's images and
 * their directory, the version block and the manifest, each through Entry. The version block is a
 * tree that Node assembles from the leaves up, with FixedInfo as the root's binary value. Both
 * kinds of record rely on Pad for four-byte alignment. Missing input files or a malformed version
 * surface as exceptions, not as a false result.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Writes the resources of the Windows program, which the compiler puts into the assembly and the build copies into
/// Vintermoor.exe: its icon, its version with the program's own file name, and its manifest. The compiler would make the
/// first two by itself, but with the assembly's file name, and only a default manifest beside them.
/// </summary>
public sealed class WindowsResources : Task
{
    private const ushort Icon = 3, IconGroup = 14, VersionInfo = 16, Manifest = 24;

    [Required] public string IconFile { get; set; } = "";
    [Required] public string ManifestFile { get; set; } = "";
    [Required] public string OutputFile { get; set; } = "";
    [Required] public string Version { get; set; } = "";
    [Required] public string FileName { get; set; } = "";
    [Required] public string ProductName { get; set; } = "";
    [Required] public string CompanyName { get; set; } = "";
    [Required] public string Description { get; set; } = "";
    [Required] public string Copyright { get; set; } = "";

    public override bool Execute()
    {
        // "1.2" becomes 1, 2, 0, 0. Parts past the fourth are ignored, and one of the first four
        // that does not parse as a number from 0 to 65535 throws.
        var numbers = Version.Split('.').Select(ushort.Parse).Concat(new ushort[] { 0, 0, 0, 0 }).Take(4).ToArray();
        var fourPart = string.Join(".", numbers);
        var output = new MemoryStream();
        var res = new BinaryWriter(output);
        // The empty entry has to come first, as it marks the 32-bit .res format.
        Entry(res, 0, 0, 0, new byte[0]);

        // An icon file holds a directory of images and the images; a program holds each image apart, and the directory.
        var icon = File.ReadAllBytes(IconFile);
        var count = Word(icon, 4);
        var group = new MemoryStream();
        var directory = new BinaryWriter(group);
        directory.Write((ushort)0);
        directory.Write((ushort)1);
        directory.Write((ushort)count);
        for (var image = 0; image < count; image++)
        {
            // Six bytes of header precede records of 16 bytes, so the second image's record starts
            // at byte 22, with its size at 30 and its offset at 34.
            var at = 6 + 16 * image;
            var size = (int)DoubleWord(icon, at + 8);
            var offset = (int)DoubleWord(icon, at + 12);
            Entry(res, Icon, (ushort)(image + 1), 0x1010, icon.Skip(offset).Take(size).ToArray());
            // The two layouts share their first 12 bytes; then the icon file has a four-byte
            // offset where the program's directory has the two-byte number under which the image
            // was entered.
            directory.Write(icon, at, 12);
            directory.Write((ushort)(image + 1));
        }
        Entry(res, IconGroup, 32512, 0x1030, group.ToArray());

        var strings = new[]
        {
            ("CompanyName", CompanyName), ("FileDescription", Description), ("FileVersion", fourPart),
            ("InternalName", FileName), ("LegalCopyright", Copyright), ("OriginalFilename", FileName),
            ("ProductName", ProductName), ("ProductVersion", Version),
        };
        var table = Node("000004b0", null, strings.Select(pair => Node(pair.Item1, Text(pair.Item2), null, isText: true)), isText: true);
        // Repeats the table's key, 0000 and 04b0, as two numbers with the low byte first; the two
        // must agree for readers to find the strings.
        var translation = Node("Translation", new byte[] { 0, 0, 0xB0, 0x04 }, null, isText: false);
        var version = Node("VS_VERSION_INFO", FixedInfo(numbers), new[]
        {
            Node("StringFileInfo", null, new[] { table }, isText: true),
            Node("VarFileInfo", null, new[] { translation }, isText: true),
        }, isText: false);
        Entry(res, VersionInfo, 1, 0x0030, version);

        var manifest = File.ReadAllText(ManifestFile).Replace("@VERSION@", fourPart);
        Entry(res, Manifest, 1, 0x0030, Encoding.UTF8.GetBytes(manifest));

        var bytes = output.ToArray();
        // An unchanged file keeps its timestamp, so a build step that compares times sees nothing
        // new.
        if (!File.Exists(OutputFile) || !File.ReadAllBytes(OutputFile).SequenceEqual(bytes))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(OutputFile));
            File.WriteAllBytes(OutputFile, bytes);
        }
        return true;
    }

    private static int Word(byte[] bytes, int at) => bytes[at] | bytes[at + 1] << 8;

    private static uint DoubleWord(byte[] bytes, int at) => (uint)(Word(bytes, at) | Word(bytes, at + 2) << 16);

    private static byte[] Text(string text) => Encoding.Unicode.GetBytes(text + "\0");

    private static void Pad(BinaryWriter writer)
    {
        while (writer.BaseStream.Position % 4 != 0) writer.Write((byte)0);
    }

    // One resource of a .res file, named by numbers, in no particular language.
    private static void Entry(BinaryWriter res, ushort type, ushort name, ushort flags, byte[] data)
    {
        res.Write((uint)data.Length);
        // The header's own length, from the data length through the last zero before the data.
        res.Write(32u);
        // 0xFFFF announces a number in place of a name spelled out in text.
        res.Write((ushort)0xFFFF);
        res.Write(type);
        res.Write((ushort)0xFFFF);
        res.Write(name);
        res.Write(0u);
        res.Write(flags);
        res.Write((ushort)0);
        res.Write(0u);
        res.Write(0u);
        res.Write(data);
        Pad(res);
    }

    // A block of the version resource: its length, its value's length, whether that is text, its key, value and children.
    private static byte[] Node(string key, byte[] value, IEnumerable<byte[]> children, bool isText)
    {
        var block = new MemoryStream();
        var writer = new BinaryWriter(block);
        writer.Write((ushort)0);
        // Text is counted in UTF-16 units with its closing zero, other values in bytes: "1.0"
        // counts as 4 though it takes 8 bytes.
        writer.Write((ushort)(value == null ? 0 : isText ? value.Length / 2 : value.Length));
        writer.Write((ushort)(isText ? 1 : 0));
        writer.Write(Text(key));
        Pad(writer);
        if (value != null) writer.Write(value);
        foreach (var child in children ?? Enumerable.Empty<byte[]>())
        {
            // Padding goes before each child and not after the last, so the block's length leaves
            // out trailing padding.
            Pad(writer);
            writer.Write(child);
        }
        var bytes = block.ToArray();
        // Fills in the length left as zero above. For "Translation", 6 bytes of header and 24 of
        // key are padded to 32, and the 4 of value make 36.
        bytes[0] = (byte)bytes.Length;
        bytes[1] = (byte)(bytes.Length >> 8);
        return bytes;
    }

    private static byte[] FixedInfo(ushort[] numbers)
    {
        var info = new MemoryStream();
        var writer = new BinaryWriter(info);
        var version = ((uint)numbers[0] << 16 | numbers[1], (uint)numbers[2] << 16 | numbers[3]);
        writer.Write(0xFEEF04BDu);
        writer.Write(0x00010000u);
        writer.Write(version.Item1);
        writer.Write(version.Item2);
        writer.Write(version.Item1);
        writer.Write(version.Item2);
        writer.Write(0x3Fu);
        writer.Write(0u);
        // Windows NT, an application.
        writer.Write(0x00040004u);
        writer.Write(1u);
        writer.Write(0u);
        writer.Write(0u);
        writer.Write(0u);
        return info.ToArray();
    }
}
