/*
 * Checks that the icon files come out the same on each bake and that their bytes are laid out as
 * the ico and icns formats ask. One test draws the icons into a temporary folder and compares them
 * with the finished bake under Built; the other two walk through the baked ico and icns by their
 * headers and decode the pictures inside. Built is only read, so a bake must have been made before
 * these tests run.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Torvanel.Baker.Tests;

/// <summary>The icons that the packages carry: drawn the same on every bake, in files that their systems read.</summary>
public sealed class PlatformIconTests : IDisposable
{
    readonly string output = Directory.CreateTempSubdirectory("torvanel-icons").FullName;

    static string Built => Path.Combine(Baked.Artifacts, "baked", PlatformIcons.Folder);

    string Drawn => Path.Combine(output, PlatformIcons.Folder);

    public void Dispose() => Directory.Delete(output, recursive: true);

    [Fact]
    public void Drawn_again_the_icons_are_the_same_bytes_and_a_second_bake_leaves_them_alone()
    {
        Draw();
        // Sorted paths relative to each root make the two folders comparable, and a missing or
        // extra file fails before any bytes are read.
        var files = Directory.GetFiles(Built, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(Built, path)).Order().ToList();
        Assert.Equal(files, Directory.GetFiles(Drawn, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(Drawn, path)).Order());
        Assert.All(files, file => Assert.Equal(File.ReadAllBytes(Path.Combine(Built, file)), File.ReadAllBytes(Path.Combine(Drawn, file))));

        // With one icon deleted the second run has something to write: it must bring that one back
        // while the other keeps its write time.
        var written = File.GetLastWriteTimeUtc(Path.Combine(Drawn, PlatformIcons.WindowsIcon));
        File.Delete(Path.Combine(Drawn, PlatformIcons.MacIcon));
        Draw();
        Assert.True(File.Exists(Path.Combine(Drawn, PlatformIcons.MacIcon)));
        Assert.Equal(written, File.GetLastWriteTimeUtc(Path.Combine(Drawn, PlatformIcons.WindowsIcon)));
    }

    [Fact]
    public void Every_picture_in_the_ico_reads_back_as_the_drawing_at_its_size()
    {
        var ico = File.ReadAllBytes(Path.Combine(Built, PlatformIcons.WindowsIcon));
        // The count stands at offset 4 of a 6-byte header and entries of 16 bytes follow, so the
        // entry with index 2 starts at 6 + 2 * 16 = 38.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sides = new List<int>();
        for (var index = 0; index < count; index++)
        {
            var entry = ico.AsSpan(6 + index * 16, 16);
            // A side has a single byte, which cannot hold 256; the format writes that as 0.
            var side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            // Bytes 8 to 11 of an entry hold the length of the picture and 12 to 15 its offset in
            // the file. The icon rebuilt below has one entry, so its offset becomes 6 + 16 = 22.
            var data = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            sides.Add(side);

            // One picture at a time, as an icon of its own, through the drawing library's own reader of icons.
            using var picture = Decode([.. ico.AsSpan(0, 4), 1, 0, .. entry[..12], 22, 0, 0, 0, .. data]);
            Assert.Equal((side, side), (picture.Width, picture.Height));
            var png = Path.Combine(Built, $"hicolor/{side}x{side}/apps/{PlatformIcons.LinuxName}.png");
            if (File.Exists(png))
            {
                using var expected = Decode(File.ReadAllBytes(png));
                Assert.Equal(expected.Pixels, picture.Pixels);
            }
        }

        Assert.Equal([16, 24, 32, 48, 64, 256], sides);
    }

    [Fact]
    public void The_icns_holds_a_picture_of_the_right_size_under_each_type()
    {
        var sideOfType = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["ic11"] = 32, ["icp6"] = 64, ["ic12"] = 64, ["ic07"] = 128,
            ["ic08"] = 256, ["ic13"] = 256, ["ic09"] = 512, ["ic14"] = 512, ["ic10"] = 1024,
        };
        var icns = File.ReadAllBytes(Path.Combine(Built, PlatformIcons.MacIcon));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));

        var types = new List<string>();
        // The length of a block includes its own 8 bytes of type and length, so adding it leads to
        // the next block, and the picture starts 8 bytes in.
        for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            types.Add(type);
            using var picture = Decode(icns[(at + 8)..(at + BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))]);
            Assert.Equal((sideOfType[type], sideOfType[type]), (picture.Width, picture.Height));
        }

        Assert.Equal(sideOfType.Keys.Order(), types.Order());
    }

    /// <summary>
    /// Assert.Empty reads the errors to the end, so the files are written before the caller looks
    /// at them.
    /// </summary>
    void Draw() =>
        Assert.Empty(new PlatformIcons().Run(new BakeContext(Baked.Content, output, new HashSet<string>(), new HashSet<string>())));

    static SKBitmap Decode(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file)) ?? throw new InvalidDataException("Not a picture.");
        // A fixed pixel layout lets pictures from different containers be compared pixel by pixel.
        var bitmap = new SKBitmap(codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(bitmap.Info, bitmap.GetPixels()));
        return bitmap;
    }
}
