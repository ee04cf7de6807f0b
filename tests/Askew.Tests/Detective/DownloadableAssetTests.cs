/*
 * Checks where case bundles and pictures come from: the packaged content, then the saved folder,
 * then cloud storage, which a local HttpServer plays here. Start points the settings at that
 * server, Load starts an asset and runs the game until it reports completion, and Zip builds
 * bundles in memory. A test sets the server's status, body or promised length before it loads,
 * then reads the recorded requests to see what was asked for. xUnit creates a new instance for
 * every test case, so server state does not carry over from one to the next.
 */
using System.IO.Compression;
using System.Text;
using KXDetective;
using SkiaSharp;
using VessaSDK.Internationalization;

namespace Askew.Tests.Detective;

public sealed class DownloadableAssetTests : IDisposable
{
    private const string Bundle = "detective_07.vessa3d";
    private const string SavedBundle = "Detective/leveldata/" + Bundle;

    private static readonly byte[] Png = ImageHeaderTests.Encoded(SKEncodedImageFormat.Png);
    private static readonly byte[] Garbage = "Neither an archive nor a picture"u8.ToArray();

    /// <summary>
    /// The default body names the web as its source, so a test can tell a download from a local
    /// copy.
    /// </summary>
    private readonly HttpServer _server = new() { Body = Zip(("config.json", """{"from": "web"}""")) };

    private static ResourcesUtils Utils => DetectiveManager.I.ResUtil;

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("good", "good", "packaged")]
    [InlineData("damaged", "good", "saved")]
    [InlineData("none", "good", "saved")]
    [InlineData("none", "damaged", "web")]
    [InlineData("none", "none", "web")]
    public void A_case_comes_from_the_first_place_that_has_a_good_copy(string packaged, string saved, string source)
    {
        // A good copy carries the name of its own place in config.json, which the callback below
        // reads back.
        static byte[] Copy(string state, string place) =>
            state == "good" ? Zip(("config.json", $$"""{"from": "{{place}}"}""")) : Garbage;
        using var game = Start();
        if (packaged != "none")
            game.Content.Add("StreamingAssets/DefaultRes/AssetBundles/Detective/" + Bundle, Copy(packaged, "packaged"));
        if (saved != "none")
            Files.Save($"{Utils.SavedDir}/{Bundle}", Copy(saved, "saved"));
        // The remains of a broken download must neither be taken for a finished copy nor get in
        // the way of a new one.
        game.Saves[$"Detective/Temp/{Bundle}temp"] = "half of an earlier download";
        List<string?> arrived = [];

        var asset = Utils.GetLevelAsset("07", (_, config, _, _) => arrived.Add(config?.String("from")));
        Load(game, asset);

        Assert.Equal([source], arrived);
        Assert.Equal((AssetState.LoadSuccess, source == "web"), (asset.AssetState, asset.UseDownLoad));
        // The space in the bucket name becomes %20 and the slash inside the object name becomes
        // %2F, which keeps the object name a single path segment. Local copies must cause no
        // request at all.
        Assert.Equal(source == "web" ? [$"/v0/b/my%20bucket/o/levels_bytes%2F{Bundle}?alt=media"] : [], _server.Requests);
    }

    [Fact]
    public void A_download_is_kept_for_the_next_run()
    {
        using var game = Start();
        var asset = Load(game, Utils.GetAbAsset("07"));
        Assert.Equal(1, asset.DownloadProcess);
        // Downloads would also list the temporary file, since its name contains the bundle's name,
        // so this proves that it is gone.
        Assert.Equal([SavedBundle], Downloads(game));

        // The server would answer again, so the request count below is what proves that the second
        // run read the saved copy.
        Assert.True(Load(game.Restart(), Utils.GetAbAsset("07")).IsValid);
        Assert.Single(_server.Requests);
    }

    [Theory]
    [InlineData("404 Not Found", null, false)]
    [InlineData("200 OK", 100_000, false)]
    [InlineData("200 OK", AssetBase.MaxDownloadBytes + 1, false)]
    [InlineData("200 OK", null, true)]
    public void A_refused_cut_oversized_or_unreadable_download_fails_once_and_can_be_tried_again(
        string status, int? promisedLength, bool garbage)
    {
        using var game = Start();
        var good = _server.Body;
        (_server.Status, _server.PromisedLength, _server.Body) = (status, promisedLength, garbage ? Garbage : good);
        var (asset, completions) = (Utils.GetAbAsset("07"), 0);
        asset.AddCompleteAction(() => completions++);

        Load(game, asset);

        Assert.Equal((AssetState.LoadFail, 1, 1), (asset.AssetState, completions, _server.Requests.Count));
        // A failure may leave neither a finished bundle nor a temporary file.
        Assert.Empty(Downloads(game));

        (_server.Status, _server.PromisedLength, _server.Body) = ("200 OK", null, good);
        Assert.True(Load(game, asset).IsValid);
        // The action was spent on the failed attempt, so the later success does not run it again.
        // A caller that retries has to add its action anew.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_silent_server_is_given_two_minutes_and_a_stopped_download_can_start_afresh()
    {
        using var game = Start();
        var asset = Utils.GetAbAsset("07");
        _server.Stalls = true;
        asset.StartDownload();
        game.AwaitNetwork(() => _server.Requests.Count == 1);
        // 119 × 4 frames of 0.25 seconds make 119 seconds, still within the limit. The five frames
        // after that bring the total to 120.25 seconds, just past two minutes.
        game.Step(119 * 4, frameTime: 0.25f);
        Assert.Equal(AssetState.Loading, asset.AssetState);
        game.Step(5, frameTime: 0.25f);
        Assert.Equal(AssetState.LoadFail, asset.AssetState);

        asset.StartDownload();
        game.AwaitNetwork(() => _server.Requests.Count == 2);
        // Stopping returns the asset to NotStarted and not to LoadFail, and the next start must
        // not be disturbed by the abandoned request.
        asset.StopDownload();
        Assert.Equal(AssetState.NotStarted, asset.AssetState);
        _server.Stalls = false;
        Assert.True(Load(game, asset).IsValid);
    }

    [Fact]
    public void A_case_that_is_restarted_while_its_copy_is_being_read_still_arrives_once()
    {
        using var game = Start();
        Files.Save($"{Utils.SavedDir}/{Bundle}", Zip(("config.json", "{}"), ("packed.bytes", Png)));
        List<Sprite> arrived = [];
        var asset = Utils.GetLevelAsset("07", (sprites, _, _, _) => arrived.AddRange(sprites!));

        asset.StartDownload();
        // The stop comes while the first read may still be under way, so its late result could
        // arrive beside that of the second start.
        asset.StopDownload();
        Load(game, asset);
        // Ten more frames give such a late result time to show up. The bundle holds one picture,
        // so a second delivery would make two entries and fail Assert.Single.
        game.Step(10);

        Assert.True(Assert.Single(arrived).IsLoaded);
    }

    [Theory]
    [InlineData(true, AssetState.LoadSuccess)]
    [InlineData(false, AssetState.LoadFail)]
    public void An_unreadable_saved_picture_is_replaced_by_one_download(bool goodDownload, AssetState outcome)
    {
        using var game = Start();
        // The text is no picture, so the saved file exists but cannot be decoded. Its name holds a
        // space, # and ?, which must be escaped in the address.
        game.Saves["Detective/leveldata/a #1?.png"] = "damaged";
        _server.Body = goodDownload ? Png : Garbage;

        var picture = Load(game, Utils.GetImageAsset("a #1?.png"));

        Assert.Equal((outcome, goodDownload ? 300 : null), (picture.AssetState, picture.Texture?.Pixels.Width));
        // One request is expected in both rows: a bad download is not followed by another attempt.
        Assert.Equal(["/v0/b/my%20bucket/o/images%2Fa%20%231%3F.png?alt=media"], _server.Requests);
    }

    [Theory]
    [InlineData("../escape.png")]
    [InlineData("..")]
    [InlineData("..\\escape.png")]
    public void A_name_that_leads_out_of_its_folder_reads_writes_and_asks_for_nothing(string name)
    {
        using var game = Start();
        _server.Body = Png;
        // A readable picture lies outside the folder and the server offers one too, so a name that
        // got through would show up as a success or as a request.
        Files.Save($"{Utils.FilesDir}/escape.png", Png);

        Assert.Equal(AssetState.LoadFail, Load(game, Utils.GetImageAsset(name)).AssetState);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void An_address_that_is_not_secure_is_not_used()
    {
        using var game = Start("http://storage.test");
        // The refusal is logged as an error, which has to be announced before the load.
        game.ExpectError("an https address");

        Assert.False(Load(game, Utils.GetAbAsset("07")).UseDownLoad);
    }

    [Fact]
    public void An_action_added_twice_runs_once_for_a_case_and_twice_for_a_picture()
    {
        using var game = Start();
        game.Content.Add("StreamingAssets/DefaultRes/Images/Detective/p.png", Png);

        foreach (var (asset, expected) in ((AssetBase, int)[])[(Utils.GetAbAsset("07"), 1), (Utils.GetImageAsset("p.png"), 2)])
        {
            var runs = 0;
            // Both uses of this local function give equal delegates. A case recognises the second
            // as a duplicate and drops it, while a picture keeps both.
            void Count() => runs++;
            asset.AddCompleteAction(Count);
            asset.AddCompleteAction(Count);
            Assert.True(Load(game, asset).IsValid);
            Assert.Equal(expected, runs);
        }
    }

    [Fact]
    public void The_reader_takes_a_case_apart_and_a_release_frees_it()
    {
        const string Tips = """[{"type": "English"}, {"type": "ChineseSimplified"}]""";
        using var game = Start();
        game.SetLanguage(SystemLanguageExtend.ChineseSimplified);
        // packed.bytes is a picture under another extension and must be found by its content. The
        // cat and dog entries are no pictures and must stay out of the sprites.
        _server.Body = Zip(
            ("config.json", """{"id": 7}"""), ("Tips.json", Tips), ("Sort.json", "[2, 1]"),
            ("packed.bytes", Png), ("plain.png", Png),
            ("cat_tex.bytes", Garbage), ("cat_ske.json", "{}"), ("dog.skeleton.json", "{}"));
        var asset = Load(game, Utils.GetAbAsset("07"));
        Sprite[]? pictures = null;

        // The bundle is already loaded, so the same asset must come back and the new callback must
        // still be answered.
        Assert.Same(asset, Utils.GetLevelAsset("07", (sprites, config, tips, order) =>
        {
            Assert.Equal((7, "ChineseSimplified"), (config?.Int("id"), tips?.type));
            Assert.Equal([2, 1], order);
            pictures = sprites;
        }));
        game.RunUntil(() => pictures is not null);
        // Names lose their extension, and the .png entry comes first although packed.bytes stands
        // before it in the archive.
        Assert.Equal(["plain", "packed"], pictures!.Select(sprite => sprite.Name));

        // Release unloads the sprites, resets the asset and forgets it, so sprites obtained
        // earlier cannot be used afterwards and the next request gets a new object.
        Utils.Release();
        Assert.DoesNotContain(pictures!, sprite => sprite.IsLoaded);
        Assert.Equal(AssetState.NotStarted, asset.AssetState);
        Assert.NotSame(asset, Utils.GetAbAsset("07"));
    }

    [Theory]
    [InlineData("404 Not Found", "没有找到ab包")]
    [InlineData("200 OK", "config.json")]
    public void A_missing_or_damaged_case_is_answered_with_nothing(string status, string error)
    {
        using var game = Start();
        game.ExpectError(error);
        (_server.Status, _server.Body) = (status, Zip(("config.json", "{ not JSON")));
        // It starts empty, so a callback that never runs cannot pass for an answer of four nulls.
        object?[] answer = [];

        Load(game, Utils.GetLevelAsset("07", (sprites, config, tips, order) => answer = [sprites, config, tips, order]));

        Assert.Equal([null, null, null, null], answer);
    }

    [Fact]
    public void A_small_archive_that_unpacks_beyond_the_limit_is_no_package()
    {
        var archive = Zip(("config.json", "{}"));
        // These four bytes mark a record of the ZIP central directory, where the uncompressed size
        // of an entry starts 24 bytes in.
        var directory = archive.AsSpan().IndexOf("PK\x01\x02"u8);
        Assert.NotNull(AssetPackage.Open(archive));

        // Only the claimed size changes while the archive stays tiny, so Open has to judge by the
        // claim and refuse before unpacking.
        BitConverter.TryWriteBytes(archive.AsSpan(directory + 24), AssetPackage.MaxUnpackedBytes + 1);

        Assert.Null(AssetPackage.Open(archive));
    }

    private static T Load<T>(TestGame game, T asset) where T : AssetBase
    {
        asset.StartDownload();
        // The flag is set after success and failure alike, so callers must check the state
        // themselves.
        game.AwaitNetwork(() => asset.LoadCompelte);
        return asset;
    }

    private static IEnumerable<string> Downloads(TestGame game) => game.Saves.Names.Where(name => name.Contains(Bundle));

    private static byte[] Zip(params (string Name, object Content)[] files)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block has to end before
        // the bytes are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files)
            {
                // An archive that is being created allows one open entry at a time, so each is
                // closed before the next begins.
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(content as byte[] ?? Encoding.UTF8.GetBytes((string)content));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Without an address the test's own server is used. The bucket name holds a space, so the
    /// address needs escaping.
    /// </summary>
    private TestGame Start(string? address = null) => TestGame.InMenu(new HostOptions
    {
        Settings = $$$"""{"cloudStorage": {"baseAddress": "{{{address ?? _server.Address}}}", "bucket": "my bucket"}}""",
    });
}
