/*
 * Checks what the engine keeps on disk between runs: preferences, protected secrets and plain data
 * files. Restart stands between writing and reading, so the values must come from storage and not
 * from memory.
 */
namespace Torvanel.Engine.Tests;

public class StorageTests : EngineTest
{
    [Fact]
    public void Preferences_outlive_a_run_and_a_damaged_file_starts_them_empty()
    {
        Preferences.SetInt("volume", -3);
        Preferences.SetString("name", "塔");
        Preferences.Delete("name");
        Restart();
        Assert.Equal((-3, false), (Preferences.GetInt("volume"), Preferences.Has("name")));

        // The JSON breaks off inside a name. Getting the default 7, and not the -3 stored before,
        // shows that nothing of the old content is left.
        DataFiles.Write(Preferences.FileName, "{\"vol"u8.ToArray());
        Restart();
        Assert.Equal(7, Preferences.GetInt("volume", 7));
    }

    [Fact]
    public void A_secret_comes_back_in_a_later_run_but_not_when_altered_or_without_its_key()
    {
        var stored = Secrets.Protect("open sesame");
        Restart();
        Assert.Equal("open sesame", Secrets.Unprotect(stored));
        // Altered text, or text that was never protected, gives null and does not throw.
        Assert.Null(Secrets.Unprotect(stored[..^8]));
        Assert.Null(Secrets.Unprotect("open sesame"));

        Directory.Delete(Path.Combine(Folder, Secrets.KeyFolder), recursive: true);
        Restart();
        Assert.Null(Secrets.Unprotect(stored));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/outside")]
    [InlineData("..")]
    public void A_file_name_cannot_leave_the_data_directory(string name) =>
        Assert.Throws<ArgumentException>(() => DataFiles.Write(name, [1]));
}
