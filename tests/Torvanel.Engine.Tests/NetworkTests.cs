/*
 * Runs web requests and remote assets against a local HTTPS host that the test owns, so that
 * answers, files and certificates can be changed in mid-test. Connect restarts the engine so that
 * it trusts the host's certificate and points catalog locations at it. Publish then puts one story
 * and a catalog naming its SHA-256 hash on the host, and LoadStory reads that story back through
 * RemoteAssets. A catalog has to be initialized before its key can be loaded, and a restart calls
 * for initializing again.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Torvanel.Engine.Tests;

public class NetworkTests : EngineTest
{
    private readonly WebHost host = new();

    public NetworkTests() => Connect();

    private string CacheFolder => Path.Combine(Folder, RemoteAssets.CacheFolder);

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("echo", WebResult.Success, 200, "塔 & a=b")]
    [InlineData("nowhere", WebResult.ProtocolError, 404, "")]
    [InlineData("binary", WebResult.DataError, 200, "")]
    public void A_post_tells_its_outcomes_apart(string path, WebResult result, int status, string text)
    {
        // The bytes 0xff and 0xfe never occur in UTF-8, so this answer arrives with status 200 and
        // still cannot be read as text, which sets DataError apart from a failed status.
        host.Files["binary"] = [0xff, 0xfe];
        using var request = Finished(WebRequest.PostForm($"{host.Url}/{path}", [new("say", "塔 & a=b")]));

        Assert.Equal((result, status, text), (request.Result, request.StatusCode, request.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_whose_certificate_is_not_the_trusted_one_is_refused_and_the_log_says_so(bool trustsAnother)
    {
        // Both cases must fail alike: trusting a different certificate, and naming none, where the
        // host's own certificate still isn't accepted.
        Restart(options => options with { TrustedCertificate = trustsAnother ? WebHost.NewCertificate() : null });

        Assert.Equal(WebResult.ConnectionError, Finished(WebRequest.PostForm($"{host.Url}/echo", [new("tid", "secret-token")])).Result);
        Assert.Contains($"No answer from {host.Url}/echo: its certificate is not the trusted one", LogText());
        // The log names the address but must not repeat the form's fields, which may carry
        // credentials.
        Assert.DoesNotContain("secret-token", LogText());
    }

    [Fact]
    public void A_port_where_nothing_listens_is_logged_as_refused()
    {
        // Binding to port 0 lets the system pick a free port. Once the listener stops, nothing
        // answers there, so the connection is refused rather than timing out.
        var free = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        free.Start();
        var port = ((System.Net.IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();

        Assert.Equal(WebResult.ConnectionError, Finished(WebRequest.PostForm($"https://127.0.0.1:{port}/echo", [])).Result);
        Assert.Contains($"No answer from https://127.0.0.1:{port}/echo: the connection was refused", LogText());
    }

    [Fact]
    public void An_asset_is_cached_under_its_hash_and_then_needs_no_host()
    {
        var hash = Publish("むかしむかし");
        Finished(RemoteAssets.Initialize());
        // Six kana at three bytes each in UTF-8 make 18 bytes. After the download the same
        // question gives 0, as nothing is left to fetch.
        Assert.Equal(18, Finished(RemoteAssets.DownloadSize("Stories")).Result);
        Finished(RemoteAssets.Download("Stories"));
        Assert.Equal(0, Finished(RemoteAssets.DownloadSize("Stories")).Result);
        Assert.True(File.Exists(Path.Combine(CacheFolder, hash)));

        // With the host emptied and the engine restarted, both the catalog and the story can only
        // come from what was kept on disk.
        host.Files.Clear();
        Connect();
        Finished(RemoteAssets.Initialize());
        Assert.Equal("むかしむかし", LoadStory());
    }

    [Fact]
    public void A_damaged_cached_file_is_fetched_again_and_a_forged_download_is_refused()
    {
        var cached = Path.Combine(CacheFolder, Publish("true"));
        Finished(RemoteAssets.Initialize());
        File.WriteAllText(cached, "damaged");
        // The damaged bytes no longer match the hash that names the file, so the load goes back to
        // the host and returns the published text.
        Assert.Equal("true", LoadStory());

        Finished(RemoteAssets.ClearCache("Stories"));
        // Only the file changes, not the catalog, so the download fails the hash check. The load
        // gives null and nothing is left under the cached name.
        host.Files["story.txt"] = "forged"u8.ToArray();
        Assert.Equal((null, false), (LoadStory(), File.Exists(cached)));
    }

    [Fact]
    public void A_packaged_file_is_read_where_it_lies_unless_its_bytes_differ_from_the_hash()
    {
        var hash = Publish("むかしむかし");
        var (package, cache) = (Path.Combine(Folder, "package"), Path.Combine(Folder, "elsewhere"));
        Directory.CreateDirectory(package);
        File.WriteAllText(Path.Combine(package, hash + ".txt"), "むかしむかし");
        // Separate package and cache folders let the test tell a file read in place from one that
        // was copied.
        Connect(options => options with { PackagedAssetDirectory = package, AssetCacheDirectory = cache });
        Finished(RemoteAssets.Initialize());

        Assert.Equal(0, Finished(RemoteAssets.DownloadSize("Stories")).Result);
        host.Files.TryRemove("story.txt", out _);
        Assert.Equal("むかしむかし", LoadStory());
        // The cache holds the catalog alone, which shows that the packaged story was not copied
        // into it.
        Assert.Equal([Catalog.FileName], Directory.GetFiles(cache).Select(Path.GetFileName));

        // The replacement is also six kana, thus 18 bytes: a check of the size alone would let it
        // through. The host no longer has the story either, so the load gives null.
        File.WriteAllText(Path.Combine(package, hash + ".txt"), "むかしばなし");
        Assert.Null(LoadStory());
        // The same text gives the same hash, so the catalog already loaded still fits and the
        // story now comes through the cache.
        Publish("むかしむかし");
        Assert.Equal("むかしむかし", LoadStory());
        Assert.True(File.Exists(Path.Combine(cache, hash)));
    }

    [Fact]
    public void A_new_catalog_is_noticed_and_taken_up_only_when_asked()
    {
        Publish("old");
        Finished(RemoteAssets.Initialize());
        Assert.Equal(("old", false), (LoadStory(), Finished(RemoteAssets.CheckForCatalogUpdate()).Result));

        Publish("new");
        // Noticing an update must not switch catalogs: the load after the check still gives the
        // old text, until UpdateCatalog is called.
        Assert.Equal((true, "old"), (Finished(RemoteAssets.CheckForCatalogUpdate()).Result, LoadStory()));
        Finished(RemoteAssets.UpdateCatalog());
        Assert.Equal("new", LoadStory());
    }

    [Fact]
    public void A_catalog_whose_hash_is_a_path_is_refused()
    {
        // Three characters and 61 more make 64, the length of a SHA-256 hash in hex. A check of
        // length alone would pass it, and as a file name it would lead out of the cache folder.
        Publish("text", hash: "../" + new string('a', 61));

        Assert.True(Finished(RemoteAssets.Initialize()).Failed);
        Assert.False(RemoteAssets.Contains("Story/1"));
    }

    [Fact]
    public void Built_in_paths_ignore_case_and_are_no_remote_keys()
    {
        Publish("built in");
        foreach (var (name, bytes) in host.Files)
            DataFiles.Write(name, bytes);

        Restart(options => options with { BuiltInDirectory = Folder, AssetMissing = Note });

        Assert.Equal(new TextAsset("built in"), Finished(BuiltInAssets.Load("STORY/1")).Result);
        // The tuple is evaluated from left to right, so the load has already reported its missing
        // key by the time the notes are taken.
        Assert.Equal((null, "Story/1"), (LoadStory(), TakeNotes()));
    }

    private string LogText() => File.ReadAllText(Path.Combine(Folder, Log.FileName));

    private void Connect(Func<AppOptions, AppOptions>? change = null)
    {
        // The certificate is set before the caller's change is applied, so a change made with
        // "options with" keeps it unless it names another.
        Restart(options => (change ?? (same => same)).Invoke(options with { TrustedCertificate = host.Certificate }));
        RemoteAssets.RewriteLocation = location => location.Replace("<BASE_URL>", host.Url).Replace("<APP_VERSION>", "1");
    }

    private string Publish(string text, string? hash = null)
    {
        var bytes = host.Files["story.txt"] = Encoding.UTF8.GetBytes(text);
        // A caller may pass a hash that does not belong to the text, to build a catalog that must
        // be refused.
        hash ??= Convert.ToHexStringLower(SHA256.HashData(bytes));
        var entry = new { key = "Story/1", file = "story.txt", hash, size = bytes.Length, labels = new[] { "Stories" } };
        // The hash doubles as the catalog's version, so publishing another text also counts as a
        // new catalog.
        host.Files["catalog.json"] = JsonSerializer.SerializeToUtf8Bytes(new { version = hash, entries = new[] { entry } });
        return hash;
    }

    private string? LoadStory() => (Finished(RemoteAssets.Load("Story/1")).Result as TextAsset)?.Text;
}
