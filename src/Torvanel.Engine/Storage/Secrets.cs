using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Torvanel.Engine;

/// <summary>Keeps a secret unreadable at rest, under a random key in a folder that only this user can open.</summary>
public static class Secrets
{
    public const string KeyFolder = "keys";

    public static string Protect(string secret) => App.Current.Service<KeyRing>().Protector.Protect(secret);

    /// <summary>Null when the text was not protected with this user's key, or has been altered.</summary>
    public static string? Unprotect(string protectedText)
    {
        try
        {
            return App.Current.Service<KeyRing>().Protector.Unprotect(protectedText);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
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
