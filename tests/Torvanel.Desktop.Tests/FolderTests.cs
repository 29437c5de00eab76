namespace Torvanel.Desktop.Tests;

public sealed class FolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("torvanel-folders-").FullName;
    private readonly List<string> told = [];

    private string Earlier => Path.Combine(root, "config", "Torvanel");

    private string Current => Path.Combine(root, "share", "Torvanel");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_data_of_an_earlier_version_moves_to_the_new_default_once_and_whole()
    {
        Write(Earlier, "sd_local.bin", "saved");
        Write(Path.Combine(Earlier, "server"), "game.db", "accounts");

        Assert.Equal(Current, Folders.TakeOver(Earlier, Current, told.Add));
        Assert.Equal("saved", File.ReadAllText(Path.Combine(Current, "sd_local.bin")));
        Assert.Equal("accounts", File.ReadAllText(Path.Combine(Current, "server", "game.db")));
        Assert.False(Directory.Exists(Earlier));
        Assert.Contains(Earlier, Assert.Single(told));

        // Data that turns up in the old place later is left alone: the new place is in use.
        Write(Earlier, "sd_local.bin", "other");
        Assert.Equal(Current, Folders.TakeOver(Earlier, Current, told.Add));
        Assert.Equal("saved", File.ReadAllText(Path.Combine(Current, "sd_local.bin")));
        Assert.Single(told);
    }

    [Fact]
    public void Data_that_cannot_be_moved_is_used_where_it_is()
    {
        Write(Earlier, "sd_local.bin", "saved");
        Write(root, "share", "a file where the new folder's parent would go");

        Assert.Equal(Earlier, Folders.TakeOver(Earlier, Current, told.Add));
        Assert.Equal("saved", File.ReadAllText(Path.Combine(Earlier, "sd_local.bin")));
        Assert.Contains("keeps using", Assert.Single(told));
    }

    [LinuxFact]
    public void Data_in_use_by_a_running_copy_stays_where_it_is()
    {
        Write(Path.Combine(Earlier, "server"), "game.db", "accounts");
        using var running = Folders.Claim(Path.Combine(Earlier, "server"));

        Assert.Equal(Earlier, Folders.TakeOver(Earlier, Current, told.Add));
        Assert.True(File.Exists(Path.Combine(Earlier, "server", "game.db")));
    }

    [Fact]
    public void Windows_and_a_first_start_have_nothing_to_move() =>
        Assert.Equal([Current, Current], [Folders.TakeOver(null, Current, told.Add), Folders.TakeOver(Earlier, Current, told.Add)]);

    [Theory]
    [InlineData("Torvanel", "Torvanel/baked")]
    [InlineData("Torvanel.app/Contents/MacOS", "Torvanel.app/Contents/Resources/baked")]
    [InlineData("clone/artifacts/bin/Torvanel.Desktop/release", "clone/artifacts/baked")]
    public void The_content_is_found_beside_the_program_in_a_bundle_or_in_the_build_output(string program, string baked)
    {
        Directory.CreateDirectory(Path.Combine(root, program));
        Directory.CreateDirectory(Path.Combine(root, baked));

        Assert.Equal(Path.GetFullPath(Path.Combine(root, baked)), Folders.FindBaked(Path.Combine(root, program)));
    }

    [Theory]
    [InlineData(false, "Unpack the whole package again.")]
    [InlineData(true, "Build again with")]
    public void Missing_content_is_put_right_as_the_program_was_got(bool inSourceTree, string advice)
    {
        var program = Directory.CreateDirectory(Path.Combine(root, "artifacts", "bin", "Torvanel.Desktop", "release")).FullName;
        if (inSourceTree)
            Write(root, "Torvanel.slnx", "<Solution />");

        Assert.Contains(advice, Assert.Throws<StartupException>(() => Folders.FindBaked(program)).Message);
    }

    private static void Write(string folder, string file, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, file), text);
    }
}
