using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Torvanel.Baker;

/// <summary>Hashes of a job's inputs. They hold no paths or times, so they are the same in every checkout.</summary>
static class Fingerprints
{
    static readonly ConcurrentDictionary<string, string> CodeByFolder = new();

    public static string Of(params IEnumerable<string> inputs) => OfBytes(Encoding.UTF8.GetBytes(string.Join('\0', inputs)));

    public static string OfBytes(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The Baker's own code in one of its folders, so that a change to one area rebakes no other.</summary>
    public static string OfCode(string folder) => CodeByFolder.GetOrAdd(folder, HashCode);

    static string HashCode(string folder)
    {
        var assembly = typeof(Fingerprints).Assembly;
        var files = assembly.GetManifestResourceNames()
            .Where(name => name.Replace('\\', '/').StartsWith($"code/{folder}/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (files.Count == 0)
            throw new ArgumentException($"The Baker has no code in a folder '{folder}'.", nameof(folder));
        return Of(files.Select(name =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }));
    }
}
