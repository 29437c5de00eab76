/*
 * Tests how the program chooses, moves and finds its folders, using real files under a temporary
 * root. Most tests lay out old and new places with Write, call one method of Folders, then check
 * both the disk and the messages it told. The test framework makes a new instance for every case,
 * so each starts with an empty root and no messages, and Dispose removes the root afterwards.
 */
namespace Torvanel.Desktop.Tests;

public sealed class FolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("torvanel-folders-").FullName;
    /// <summary>
    /// Receives the user messages through told.Add, so that a test can check their wording and that
    /// a repeated call adds none.
    /// </summary>
    private readonly List<string> told = [];

    private string Earlier => Path.Combine(root, "config", "Torvanel");

    private string Current => Path.Combine(root, "share", "Torvanel");

    /// <summary>
    /// Lies inside the current data folder, where the cache was kept among the data.
    /// </summary>
    private string EarlierCache => Path.Combine(Current, RemoteAssets.CacheFolder);

    private string CurrentCache => Path.Combine(root, "cache", "Torvanel", RemoteAssets.CacheFolder);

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

    /// <summary>
    /// A plain file named "share" stands where a folder is needed, so creating the new place fails
    /// without any change of permissions. TakeOver must then return the old folder, with its data
    /// intact, and say so.
    /// </summary>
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
        // The claim is held until the test returns. It is on the "server" folder inside the data,
        // yet it must hold back the move of the whole folder.
        using var running = Folders.Claim(Path.Combine(Earlier, "server"));

        Assert.Equal(Earlier, Folders.TakeOver(Earlier, Current, told.Add));
        Assert.True(File.Exists(Path.Combine(Earlier, "server", "game.db")));
    }

    /// <summary>
    /// Null stands for a platform without an earlier place; in the second call the earlier folder
    /// has a path but was never created.
    /// </summary>
    [Fact]
    public void Windows_and_a_first_start_have_nothing_to_move() =>
        Assert.Equal([Current, Current], [Folders.TakeOver(null, Current, told.Add), Folders.TakeOver(Earlier, Current, told.Add)]);

    /// <summary>
    /// XDG_CACHE_HOME counts in the Xdg layout alone, and there only as an absolute path: null,
    /// empty and relative values fall back to .cache in the home folder.
    /// </summary>
    [Theory]
    [InlineData("Windows", "/x/cache", "local/Torvanel")]
    [InlineData("MacOS", "/x/cache", "home/Library/Caches/Torvanel")]
    [InlineData("Xdg", "/x/cache", "/x/cache/Torvanel")]
    [InlineData("Xdg", null, "home/.cache/Torvanel")]
    [InlineData("Xdg", "", "home/.cache/Torvanel")]
    [InlineData("Xdg", "relative/cache", "home/.cache/Torvanel")]
    public void The_cache_goes_to_the_platforms_cache_folder(string layout, string? xdgCacheHome, string expected)
    {
        // Stand in for the machine's own folders and variables, so the result does not depend on
        // where the test runs. Asking for a folder not listed here throws.
        var folders = new Dictionary<Environment.SpecialFolder, string>
        {
            [Environment.SpecialFolder.UserProfile] = "home",
            [Environment.SpecialFolder.LocalApplicationData] = "local",
        };
        var variables = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCacheHome };

        var cache = Folders.CacheOf(Enum.Parse<Folders.FolderLayout>(layout), variables.GetValueOrDefault, folder => folders[folder]);

        // Path.Combine joins with a backslash on Windows, while the expected paths are written
        // with slashes.
        Assert.Equal(expected, cache.Replace('\\', '/'));
    }

    /// <summary>
    /// The second value is the earlier cache to move from. It is null for a named directory, as the
    /// cache stays there, and the folder among the data for the default one.
    /// </summary>
    [Fact]
    public void A_named_data_directory_keeps_the_cache_and_the_default_one_hands_it_to_the_cache_folder()
    {
        var data = Path.Combine(root, "data");
        var among = Path.Combine(data, RemoteAssets.CacheFolder);

        Assert.Equal((among, null), Folders.AssetCache(data, named: true));
        Assert.Equal((Path.Combine(Folders.DefaultCache, RemoteAssets.CacheFolder), among), Folders.AssetCache(data, named: false));
    }

    /// <summary>
    /// With 2 shipped files the earlier cache holds four: the catalog, "aaa…", "bbb…" and "zzz…".
    /// The package has the middle two, so the catalog and "zzz…" move and the message counts 2.
    /// </summary>
    [Theory]
    [InlineData(0, "'.")]
    [InlineData(1, "', all but 1 file that the package holds itself.")]
    [InlineData(2, "', all but 2 files that the package holds itself.")]
    public void An_earlier_cache_moves_once_without_the_files_that_the_package_holds(int shippedFiles, string ending)
    {
        var (earlier, current, package) = (EarlierCache, CurrentCache, Path.Combine(root, "baked", "remote"));
        var shipped = Enumerable.Range(0, shippedFiles).Select(index => new string((char)('a' + index), 64)).ToList();
        var fetched = new string('z', 64);
        // Has no counterpart in the earlier cache, so it must not be counted: with no shipped
        // files the message still ends plainly.
        Write(package, "cc.png", "a picture that was never fetched");
        foreach (var name in shipped)
            Write(package, name + ".png", "picture");
        // Cached files have no extension but the package's copies end in ".png", so the two must
        // be matched by the name without it.
        foreach (var name in (string[])["catalog.json", .. shipped, fetched])
            Write(earlier, name, name);

        Folders.MoveCache(earlier, current, package, told.Add);
        // The second call finds no earlier cache and must stay silent, or Assert.Single below
        // fails.
        Folders.MoveCache(earlier, current, package, told.Add);

        Assert.False(Directory.Exists(earlier));
        Assert.Equal(["catalog.json", fetched], Directory.GetFiles(current).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal($"The asset cache has moved from '{earlier}' to '{current}{ending}", Assert.Single(told));
    }

    /// <summary>
    /// A cache can be fetched again, so unlike the data it is deleted when the new place is already
    /// in use or cannot be created.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_earlier_cache_that_cannot_move_or_need_not_is_dropped(bool currentExists)
    {
        Write(EarlierCache, "catalog.json", "earlier");
        if (currentExists)
            Write(CurrentCache, "catalog.json", "current");
        else
            Write(root, "cache", "a file where the new folder's parent would go");

        // The package folder does not exist here, and MoveCache must cope with that.
        Folders.MoveCache(EarlierCache, CurrentCache, Path.Combine(root, "no package"), told.Add);

        Assert.False(Directory.Exists(EarlierCache));
        Assert.Equal(currentExists, File.Exists(Path.Combine(CurrentCache, "catalog.json")));
        Assert.Contains("dropped", Assert.Single(told));
    }

    /// <summary>
    /// The content is looked for in the program's own folder, in Resources beside a bundle's MacOS
    /// folder, and three levels up from a build's output folder.
    /// </summary>
    [Theory]
    [InlineData("Torvanel", "Torvanel/baked")]
    [InlineData("Torvanel.app/Contents/MacOS", "Torvanel.app/Contents/Resources/baked")]
    [InlineData("clone/artifacts/bin/Torvanel.Desktop/release", "clone/artifacts/baked")]
    public void The_content_is_found_beside_the_program_in_a_bundle_or_in_the_build_output(string program, string baked)
    {
        Directory.CreateDirectory(Path.Combine(root, program));
        Directory.CreateDirectory(Path.Combine(root, baked));

        // GetFullPath evens out the separators, as the test data is written with slashes.
        Assert.Equal(Path.GetFullPath(Path.Combine(root, baked)), Folders.FindBaked(Path.Combine(root, program)));
    }

    /// <summary>
    /// The program folder is the same in both cases and no content exists. The solution file at the
    /// root alone decides whether the advice is to build or to unpack.
    /// </summary>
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

    /// <summary>
    /// Creates missing parent folders too. Given the root as folder, it can also put a file where a
    /// test wants a folder to be impossible.
    /// </summary>
    private static void Write(string folder, string file, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, file), text);
    }
}
