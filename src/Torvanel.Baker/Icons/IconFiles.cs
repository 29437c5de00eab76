using System.Buffers.Binary;
using SkiaSharp;

namespace Torvanel.Baker;

/// <summary>Packs square PNG pictures into the icon files of Windows and macOS.</summary>
static class IconFiles
{
    /// <summary>The sides that <see cref="Icns"/> takes, in this order: each size at single and at double density.</summary>
    public static readonly int[] MacSides = [16, 32, 64, 128, 256, 512, 1024];

    // Each picture goes under every type of its size: the plain one and the one for twice the density of half the size.
    static readonly (string Type, int Side)[] MacTypes =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    const int IcoHeader = 6, IcoEntry = 16, BitmapHeader = 40;

    /// <summary>
    /// An .ico of the pictures, smallest first. A picture of 256 pixels stays PNG; smaller ones become 32-bit bitmaps, which
    /// every part of Windows reads.
    /// </summary>
    public static byte[] Ico(IReadOnlyList<byte[]> pngs)
    {
        var images = pngs.Select(png => (Side: SideOf(png), Data: SideOf(png) >= 256 ? png : Bitmap(png))).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = IcoHeader + IcoEntry * images.Count;
        foreach (var (side, data) in images)
        {
            // A side of 256 is written as 0.
            writer.Write((byte)(side & 0xff));
            writer.Write((byte)(side & 0xff));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(data.Length);
            writer.Write(offset);
            offset += data.Length;
        }

        foreach (var (_, data) in images)
            writer.Write(data);
        return file.ToArray();
    }

    /// <summary>An .icns of the pictures whose sides are <see cref="MacSides"/>, in that order.</summary>
    public static byte[] Icns(IReadOnlyList<byte[]> pngs)
    {
        var bySide = pngs.ToDictionary(SideOf);
        if (!bySide.Keys.Order().SequenceEqual(MacSides))
            throw new ArgumentException($"An .icns takes pictures of {string.Join(", ", MacSides)} pixels.", nameof(pngs));
        using var file = new MemoryStream();
        file.Write("icns"u8);
        file.Write(new byte[4]);
        foreach (var (type, side) in MacTypes)
        {
            var data = bySide[side];
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            file.Write(BigEndian(8 + data.Length));
            file.Write(data);
        }

        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }

    /// <summary>The width of a PNG, from its header.</summary>
    public static int SideOf(byte[] png)
    {
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        if (width != BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)))
            throw new ArgumentException("An icon's picture must be square.", nameof(png));
        return width;
    }

    /// <summary>The picture as an icon's bitmap: the colours bottom row first, then the mask of clear pixels, twice as tall.</summary>
    static byte[] Bitmap(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        if (codec.GetPixels(info, pixels) != SKCodecResult.Success)
            throw new InvalidDataException("The icon's picture cannot be read.");
        var side = info.Width;
        var maskRow = (side + 31) / 32 * 4;
        var bitmap = new byte[BitmapHeader + pixels.Length + maskRow * side];
        var header = bitmap.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(header, BitmapHeader);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], side);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], side * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], bitmap.Length - BitmapHeader);
        var colours = BitmapHeader;
        var mask = BitmapHeader + pixels.Length;
        for (var row = 0; row < side; row++)
        {
            var source = (side - 1 - row) * side * 4;
            pixels.AsSpan(source, side * 4).CopyTo(bitmap.AsSpan(colours + row * side * 4));
            for (var column = 0; column < side; column++)
            {
                if (pixels[source + column * 4 + 3] == 0)
                    bitmap[mask + row * maskRow + column / 8] |= (byte)(0x80 >> (column % 8));
            }
        }

        return bitmap;
    }

    static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
