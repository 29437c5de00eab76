using System.IO.Compression;
using System.Xml.Linq;

namespace Torvanel.Testing;

/// <summary>Leaves a data directory as the previous application version would have, without using the game's own writer.</summary>
public static class OldVersionFiles
{
    /// <summary>An account, and options in which only the sound effects are turned down to 0.</summary>
    public static void Write(string dataDirectory, int userId)
    {
        Directory.CreateDirectory(dataDirectory);
        Pack(Path.Combine(dataDirectory, "savedata_user.bin"), Record("SaveDataUser", new("userId", userId), new("accountToken", "")));
        XElement[] volumes = [new("bgm_volume", 70), new("se_volume", 0), new("voice_volume", 55)];
        Pack(Path.Combine(dataDirectory, "usrparam.bin"), Record("UsrParam", new XElement("option", volumes)));
    }

    private static XElement Record(string name, params XElement[] fields) =>
        new(name, new XAttribute(XNamespace.Xmlns + "xsi", "http://www.w3.org/2001/XMLSchema-instance"), fields);

    private static void Pack(string path, XElement record)
    {
        using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        using var entry = archive.CreateEntry("entryName").Open();
        record.Save(entry);
    }
}
