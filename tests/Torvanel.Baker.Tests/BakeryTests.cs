/*
 * Runs the bakery over a small content folder in a temporary directory and checks the catalog and
 * files of the remote shelf. The constructor writes one picture and one text; a test then edits
 * the sources and bakes again through Bake, which builds a new Bakery on each call. xUnit makes a
 * new instance for each test case, so no two cases share a folder.
 */
namespace Torvanel.Baker.Tests;

public sealed class BakeryTests : IDisposable
{
    /// <summary>
    /// One source with two keys: Icons/dot.jpg from its path and twin from data-keys. Its shape
    /// comes from art/defs.svg through #dot, so the picture depends on that file too.
    /// </summary>
    const string Dot = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 4" data-density="2" data-keys="twin"><use href="#dot"/></svg>
        """;

    readonly string root = Directory.CreateTempSubdirectory("torvanel-bake").FullName;

    string Remote => Path.Combine(root, "baked", "remote");

    public BakeryTests()
    {
        WriteDefs("""<circle id="dot" r="3"/>""");
        Write("art/remote/Icons/dot.jpg.svg", Dot);
        Write("text/remote/note.txt", "hello");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Only_what_changed_is_baked_again_and_nothing_stale_is_left()
    {
        // The picture counts once in spite of its two keys, and the note makes two.
        Assert.Equal(2, Bake().Baked);
        WriteDefs("""<circle id="dot" r="3"/><circle id="unused" r="1"/>""");
        // No picture uses the added shape, so the edit of defs.svg must bake nothing.
        Assert.Equal(0, Bake().Baked);
        WriteDefs("""<circle id="dot" r="2"/>""");
        File.Delete(Path.Combine(root, "content/text/remote/note.txt"));
        Assert.Equal(1, Bake().Baked);

        Assert.Equal(["Icons/dot.jpg", "twin"], Catalog.Read(Remote).Entries.Select(entry => entry.Key));
        // Counts the files themselves, because output left over from the old dot or the deleted
        // note would not show in the catalog.
        Assert.Equal(2, Directory.GetFiles(Remote).Length);
    }

    [Fact]
    public void A_dropped_in_picture_takes_over_its_key_alone()
    {
        Write("art/remote/twin.png", "ready-made");
        Assert.Empty(Bake().Errors);

        var entries = Catalog.Read(Remote).Entries.ToDictionary(entry => entry.Key);
        Assert.Equal("ready-made", File.ReadAllText(Path.Combine(Remote, entries["twin"].File)));
        Assert.Equal(2, entries["twin"].Density);
        Assert.NotEqual(entries["twin"].File, entries["Icons/dot.jpg"].File);
    }

    /// <summary>
    /// In the first case the wrong end tag stands on the second line, hence the (2). In the second,
    /// the text claims a key that the dot already has through data-keys.
    /// </summary>
    [Theory]
    [InlineData("art/remote/broken.svg", "<svg>\n<g></svg>", "broken.svg(2)")]
    [InlineData("text/remote/twin", "a second owner of the key", "'twin' is already baked")]
    public void A_fault_is_named_and_the_last_good_catalog_stays(string file, string text, string expected)
    {
        Bake();
        var version = Catalog.Read(Remote).Version;
        Write(file, text);

        Assert.Contains(expected, Assert.Single(Bake().Errors).ToString());
        Assert.Equal(version, Catalog.Read(Remote).Version);
    }

    [Fact]
    public async Task Bakes_that_run_at_once_do_the_work_once()
    {
        var results = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(Bake)));

        Assert.Empty(results.SelectMany(result => result.Errors));
        // Only the sum is fixed; which of the four runs does the work is left open.
        Assert.Equal(2, results.Sum(result => result.Baked));
    }

    BakeResult Bake() =>
        new Bakery([new SvgFiles(), new TextFiles()], [])
            .Run(new ContentFolder(Path.Combine(root, "content")), Path.Combine(root, "baked"));

    void WriteDefs(string defs) => Write("art/defs.svg", $"""<svg xmlns="http://www.w3.org/2000/svg"><defs>{defs}</defs></svg>""");

    void Write(string file, string text) =>
        OutputFiles.Write(Path.Combine(root, "content", file), System.Text.Encoding.UTF8.GetBytes(text));
}
