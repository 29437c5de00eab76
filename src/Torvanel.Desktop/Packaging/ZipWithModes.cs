using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Packs a folder into a zip whose members carry the modes that a Mac or Linux gives them when it unpacks it: 0755 for folders and
/// the launcher, 0644 for every other file. A zip written by the system's own means takes the modes that the files have on disk,
/// and on Windows none at all, so that a Mac would unpack a launcher that may not run.
/// </summary>
public sealed class ZipWithModes : Task
{
    private const int Folder = 0x4000 | 0x1ed, Runnable = 0x8000 | 0x1ed, Readable = 0x8000 | 0x1a4;

    [Required]
    public string SourceDirectory { get; set; } = "";

    [Required]
    public string DestinationFile { get; set; } = "";

    /// <summary>The one file that runs, relative to the folder.</summary>
    [Required]
    public string Launcher { get; set; } = "";

    public override bool Execute()
    {
        var root = Path.GetFullPath(SourceDirectory);
        var launcher = Path.GetFullPath(Path.Combine(root, Launcher));
        if (!File.Exists(launcher))
        {
            Log.LogError("The launcher {0} is not in {1}.", Launcher, root);
            return false;
        }

        // The task is built against .NET Standard, whose zip entries lack the attributes that those of the running .NET have.
        var attributes = typeof(ZipArchiveEntry).GetProperty("ExternalAttributes")
            ?? throw new InvalidOperationException("This .NET cannot give a zip's members their modes.");
        File.Delete(DestinationFile);
        using var zip = ZipFile.Open(DestinationFile, ZipArchiveMode.Create);
        foreach (var folder in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).OrderBy(path => path, StringComparer.Ordinal))
            attributes.SetValue(zip.CreateEntry(Name(folder) + "/"), Folder << 16);

        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).OrderBy(path => path, StringComparer.Ordinal))
        {
            var entry = zip.CreateEntry(Name(file), CompressionLevel.Optimal);
            entry.LastWriteTime = File.GetLastWriteTime(file);
            attributes.SetValue(entry, (file == launcher ? Runnable : Readable) << 16);
            using var source = File.OpenRead(file);
            using var target = entry.Open();
            source.CopyTo(target);
        }

        return true;

        string Name(string path) => path.Substring(root.Length).TrimStart(Path.DirectorySeparatorChar).Replace(Path.DirectorySeparatorChar, '/');
    }
}
