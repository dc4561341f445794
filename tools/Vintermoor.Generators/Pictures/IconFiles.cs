using System.Buffers.Binary;

namespace Vintermoor.Generators.Pictures;

/// <summary>Writes the two icon containers, Windows's and macOS's; both simply hold PNG pictures.</summary>
internal static class IconFiles
{
    /// <summary>A Windows icon: a directory of square pictures, each stored as PNG.</summary>
    public static byte[] Ico(IReadOnlyList<byte[]> pngs)
    {
        const int HeaderSize = 6, EntrySize = 16;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon rather than a cursor
        writer.Write((ushort)pngs.Count);

        var offset = HeaderSize + EntrySize * pngs.Count;
        foreach (var png in pngs)
        {
            var side = Side(png);
            writer.Write((byte)(side >= 256 ? 0 : side)); // 0 means 256
            writer.Write((byte)(side >= 256 ? 0 : side));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var png in pngs) writer.Write(png);
        return stream.ToArray();
    }

    /// <summary>A macOS icon: big-endian chunks, each a four-letter type that tells the size, then a PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        var length = 8 + pictures.Sum(picture => 8 + picture.Png.Length);
        var file = new byte[length];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), length);

        var at = 8;
        foreach (var (type, png) in pictures)
        {
            if (type.Length != 4) throw new ArgumentException($"An icon type has four letters, not \"{type}\".");
            foreach (var letter in type) file[at++] = (byte)letter;
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at), 8 + png.Length);
            png.CopyTo(file, at + 4);
            at += 4 + png.Length;
        }

        return file;
    }

    // A PNG's width is the first field of its header chunk, 16 bytes in.
    private static int Side(byte[] png) => BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
}
