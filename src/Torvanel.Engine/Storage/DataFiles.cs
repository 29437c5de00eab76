namespace Torvanel.Engine;

/// <summary>The files of the data directory, by plain name. Failures are thrown as <see cref="IOException"/>.</summary>
public static class DataFiles
{
    public static string Directory => App.Current.Options.DataDirectory;

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Null when there is no such file.</summary>
    public static byte[]? Read(string name) => Exists(name) ? AsIo(() => File.ReadAllBytes(PathOf(name))) : null;

    /// <summary>Replaces the file in one step: an interrupted write leaves the old one whole.</summary>
    public static void Write(string name, byte[] bytes) => AsIo(() => WriteAtomically(PathOf(name), bytes, durable: true));

    /// <summary>Never overwrites.</summary>
    public static void Rename(string name, string newName) => AsIo(() => File.Move(PathOf(name), PathOf(newName)));

    public static void Delete(string name) => AsIo(() => File.Delete(PathOf(name)));

    internal static string PathOf(string name) => name is not ("" or "." or "..") && Path.GetFileName(name) == name
        ? Path.Combine(Directory, name)
        : throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));

    internal static void WriteAtomically(string path, byte[] bytes, bool durable)
    {
        var temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // The temporary files of failed writes would pile up, one a try.
            File.Delete(temporary);
            throw;
        }
    }

    private static void AsIo(Action action) => AsIo(() =>
    {
        action();
        return true;
    });

    private static T AsIo<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }
}
