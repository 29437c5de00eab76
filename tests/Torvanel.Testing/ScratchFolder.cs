namespace Torvanel.Testing;

/// <summary>An empty folder that is deleted with its owner.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("torvanel-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A download that was still in flight may hold a file; the system clears its temporary folder in time.
        }
    }
}
