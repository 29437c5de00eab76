using System;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Writes the resources that Windows reads from Torvanel.exe into a resource file for the compiler: the icon, the manifest and the
/// version with the program's name. The compiler's own version resource would name the assembly, Torvanel.Desktop.dll, which the
/// launcher copies from it; this one names the launcher as players have it.
/// </summary>
public sealed class WindowsResources : Task
{
    private const ushort Icon = 3, GroupIcon = 14, Version = 16, Manifest = 24;

    // The name under which Windows looks for a program's own icon first.
    private const ushort ApplicationIconId = 32512;

    // Neutral language, in UTF-16.
    private const string StringTable = "000004b0";
    private const ushort UnicodeCodePage = 1200;

    [Required]
    public string IconFile { get; set; } = "";

    [Required]
    public string ManifestFile { get; set; } = "";

    [Required]
    public string Name { get; set; } = "";

    [Required]
    public string FileName { get; set; } = "";

    [Required]
    public string Company { get; set; } = "";

    [Required]
    public string ProgramVersion { get; set; } = "";

    [Required]
    public string OutputFile { get; set; } = "";

    public override bool Execute()
    {
        var version = System.Version.Parse(ProgramVersion);
        var numbers = new[] { version.Major, version.Minor, Math.Max(version.Build, 0), Math.Max(version.Revision, 0) };
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);

        // A resource file opens with an empty entry that marks it as one of 32 bits.
        Entry(writer, 0, 0, new byte[0]);
        var icon = File.ReadAllBytes(IconFile);
        var count = BitConverter.ToUInt16(icon, 4);
        var group = new MemoryStream();
        var groupWriter = new BinaryWriter(group);
        groupWriter.Write(icon, 0, 6);
        for (var index = 0; index < count; index++)
        {
            // An icon file's entry ends with the image's offset in the file; a group's ends with the image's resource id.
            var at = 6 + index * 16;
            var (size, offset) = (BitConverter.ToInt32(icon, at + 8), BitConverter.ToInt32(icon, at + 12));
            Entry(writer, Icon, (ushort)(index + 1), icon.Skip(offset).Take(size).ToArray());
            groupWriter.Write(icon, at, 12);
            groupWriter.Write((ushort)(index + 1));
        }

        Entry(writer, GroupIcon, ApplicationIconId, group.ToArray());
        var manifest = File.ReadAllText(ManifestFile).Replace("{name}", Name).Replace("{version}", string.Join(".", numbers));
        Entry(writer, Manifest, 1, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(manifest));
        Entry(writer, Version, 1, VersionInfo(numbers));

        Directory.CreateDirectory(Path.GetDirectoryName(OutputFile)!);
        var bytes = file.ToArray();
        if (!File.Exists(OutputFile) || !File.ReadAllBytes(OutputFile).SequenceEqual(bytes))
            File.WriteAllBytes(OutputFile, bytes);

        return true;
    }

    private byte[] VersionInfo(int[] numbers)
    {
        var text = string.Join(".", numbers.Take(3));
        (string Key, string Value)[] strings =
        [
            ("CompanyName", Company), ("FileDescription", Name), ("FileVersion", text), ("InternalName", Name),
            ("OriginalFilename", FileName), ("ProductName", Name), ("ProductVersion", text),
        ];

        var fixedInfo = new MemoryStream();
        var info = new BinaryWriter(fixedInfo);
        const uint Signature = 0xfeef04bd, StructureVersion = 0x10000, AllFlags = 0x3f, ForWindows32 = 4, Application = 1;
        var (high, low) = ((uint)(numbers[0] << 16 | numbers[1]), (uint)(numbers[2] << 16 | numbers[3]));
        foreach (var value in new uint[] { Signature, StructureVersion, high, low, high, low, AllFlags, 0, ForWindows32, Application, 0, 0, 0 })
            info.Write(value);

        var table = Block(StringTable, null, strings.Select(pair => Block(pair.Key, Text(pair.Value))).ToArray());
        var translation = BitConverter.GetBytes((uint)UnicodeCodePage << 16);
        return Block("VS_VERSION_INFO", fixedInfo.ToArray(),
            Block("StringFileInfo", null, table),
            Block("VarFileInfo", null, Block("Translation", translation)));
    }

    private static (byte[] Bytes, bool IsText) Text(string value) => (Encoding.Unicode.GetBytes(value + "\0"), true);

    private static byte[] Block(string key, byte[]? value, params byte[][] children) => Block(key, (value ?? [], false), children);

    /// <summary>
    /// One node of the version resource: its length, the length of its value (in characters for text), whether that is text, its key,
    /// the value and the children, each on a boundary of four bytes.
    /// </summary>
    private static byte[] Block(string key, (byte[] Bytes, bool IsText) value, params byte[][] children)
    {
        var block = new MemoryStream();
        var writer = new BinaryWriter(block);
        writer.Write((ushort)0);
        writer.Write((ushort)(value.IsText ? value.Bytes.Length / 2 : value.Bytes.Length));
        writer.Write((ushort)(value.IsText || value.Bytes.Length == 0 ? 1 : 0));
        writer.Write(Encoding.Unicode.GetBytes(key + "\0"));
        Align(writer);
        writer.Write(value.Bytes);
        foreach (var child in children)
        {
            Align(writer);
            writer.Write(child);
        }

        var bytes = block.ToArray();
        BitConverter.GetBytes((ushort)bytes.Length).CopyTo(bytes, 0);
        return bytes;
    }

    private static void Entry(BinaryWriter writer, ushort type, ushort id, byte[] data)
    {
        const int HeaderSize = 32;
        const ushort Moveable = 0x10, Pure = 0x20, Discardable = 0x1000;
        writer.Write(data.Length);
        writer.Write(HeaderSize);
        writer.Write((ushort)0xffff);
        writer.Write(type);
        writer.Write((ushort)0xffff);
        writer.Write(id);
        writer.Write(0);
        writer.Write(type == 0 ? (ushort)0 : (ushort)(Moveable | Pure | (type == Icon ? Discardable : 0)));
        writer.Write((ushort)0);
        writer.Write(0L);
        writer.Write(data);
        Align(writer);
    }

    private static void Align(BinaryWriter writer)
    {
        while (writer.BaseStream.Position % 4 != 0)
            writer.Write((byte)0);
    }
}
