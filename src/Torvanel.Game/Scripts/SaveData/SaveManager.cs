using System.IO.Compression;
using System.Xml;

namespace Torvanel.Game;

/// <summary>One save file of the data directory: a record as XML in a one-entry ZIP archive.</summary>
public sealed class SaveManager<T>(string fileName) where T : SaveData_base, new()
{
    private const string EntryName = "entryName";

    /// <summary>The live record. It stays the same object through every load.</summary>
    public T savedata { get; } = new();

    public bool CheckExist() => DataFiles.Exists(fileName);

    /// <summary>
    /// Set when the file is there but gave nothing of use: the next save moves it aside instead of over it, for whoever may still
    /// make something of it.
    /// </summary>
    public bool KeepAsideOnSave { get; set; }

    /// <summary>A missing file leaves the record as it is. So does one that cannot be read, which throws.</summary>
    public void Load()
    {
        if (DataFiles.Read(fileName) is { } bytes)
            XmlRecord.CopyFields(XmlRecord.Read<T>(Unpack(bytes)), savedata);

        savedata.AfterLoad();
    }

    /// <summary>False, with a line in the log, when the file cannot be read.</summary>
    public bool TryLoad()
    {
        try
        {
            Load();
            KeepAsideOnSave = false;
            return true;
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or XmlException or FormatException or OverflowException)
        {
            // Not the message: it may quote the file, and the file may hold a token.
            Log.Warning($"{fileName} cannot be read ({exception.GetType().Name}).");
            KeepAsideOnSave = true;
            return false;
        }
    }

    public void Save()
    {
        if (KeepAsideOnSave && CheckExist())
        {
            var aside = UnusedAsideName();
            DataFiles.Rename(fileName, aside);
            Log.Warning($"{fileName} could not be used and is kept as '{Path.Combine(DataFiles.Directory, aside)}'; a new one takes its place.");
        }

        KeepAsideOnSave = false;
        using var file = new MemoryStream();
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(EntryName, CompressionLevel.Fastest).Open())
            XmlRecord.Write(savedata, entry);

        DataFiles.Write(fileName, file.ToArray());
    }

    public void Delete() => DataFiles.Delete(fileName);

    private string UnusedAsideName() =>
        Enumerable.Sequence(1, int.MaxValue, 1).Select(n => $"{fileName}.unreadable{n}").First(name => !DataFiles.Exists(name));

    private static MemoryStream Unpack(byte[] file)
    {
        if (!file.AsSpan().StartsWith("PK"u8))
            return new MemoryStream(file);

        var xml = new MemoryStream();
        using var archive = new ZipArchive(new MemoryStream(file));
        foreach (var entry in archive.Entries)
        {
            var start = (int)xml.Length;
            using var part = entry.Open();
            part.CopyTo(xml);
            if (Crc32.Of(xml.GetBuffer().AsSpan(start..(int)xml.Length)) != entry.Crc32)
                throw new InvalidDataException("An entry does not match its checksum.");
        }

        xml.Position = 0;
        return xml;
    }
}
