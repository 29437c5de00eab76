namespace Torvanel.Baker;

/// <summary>Writes to the output folder so that a reader, or a second build, never meets half a file.</summary>
static class OutputFiles
{
    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);
    static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);

    /// <summary>Leaves a file alone that already has these bytes.</summary>
    public static void Write(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    public static void RemoveAllBut(string folder, IEnumerable<string> fileNames)
    {
        var kept = fileNames.ToHashSet();
        foreach (var path in Directory.GetFiles(folder).Where(path => !kept.Contains(Path.GetFileName(path))))
            File.Delete(path);
    }

    /// <summary>Waits until no other bake holds the folder, and holds it until disposed.</summary>
    public static IDisposable Lock(string folder)
    {
        Directory.CreateDirectory(folder);
        for (var waited = TimeSpan.Zero; ; waited += LockRetry)
        {
            try
            {
                return new FileStream(Path.Combine(folder, ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }
}
