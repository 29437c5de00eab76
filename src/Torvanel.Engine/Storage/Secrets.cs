using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Torvanel.Engine;

/// <summary>Keeps a secret unreadable at rest, under a random key in a folder that only this user can open.</summary>
public static class Secrets
{
    public const string KeyFolder = "keys";

    /// <summary>Throws <see cref="IOException"/>, as a file that cannot be written does, when the key folder cannot be used.</summary>
    public static string Protect(string secret)
    {
        try
        {
            return App.Current.Service<KeyRing>().Protector.Protect(secret);
        }
        catch (Exception exception) when (exception is UnauthorizedAccessException or CryptographicException)
        {
            throw new IOException($"No key in '{KeyFolder}' can be used: {exception.Message}", exception);
        }
    }

    /// <summary>Null, with the reason in the log, when the key is missing or cannot be read, or the text has been altered.</summary>
    public static string? Unprotect(string protectedText)
    {
        try
        {
            return App.Current.Service<KeyRing>().Protector.Unprotect(protectedText);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException or IOException or UnauthorizedAccessException)
        {
            // These messages name a key by its id at most, never what it protects.
            Log.Warning($"A protected value cannot be opened with the keys in '{KeyFolder}': {exception.Message}");
            return null;
        }
    }

    private sealed class KeyRing
    {
        public KeyRing()
        {
            var path = DataFiles.PathOf(KeyFolder);
            var folder = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(path)
                : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            Protector = DataProtectionProvider.Create(folder, keys =>
            {
                keys.SetApplicationName("Torvanel");
                if (OperatingSystem.IsWindows())
                    keys.ProtectKeysWithDpapi();
            }).CreateProtector("secrets");
        }

        public IDataProtector Protector { get; }
    }
}
