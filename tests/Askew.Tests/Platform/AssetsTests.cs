/*
 * Checks who holds loaded content and when it is let go, for loads by address, list and label, for
 * built-in resources and for zipped packages. Each test puts its files into a TestHost, and a load
 * started through Assets completes only when the host steps. Handles share one copy of a picture,
 * which stays loaded until the last handle on it is released. Failures surface as an Error on the
 * handle, or as null from Resources and AssetPackage.
 */
using System.IO.Compression;

namespace Askew.Tests.Platform;

public class AssetsTests
{
    [Fact]
    public void A_picture_is_held_once_and_freed_with_its_last_handle()
    {
        using var host = new TestHost();
        host.Content.AddPicture("Assets/a.png", 30, 20).AddPicture("Assets/b.png");
        var single = Assets.Load<Sprite>("Assets/a.png");
        // The repeated address gives one entry, and the result keeps the order of first mention:
        // b, then a.
        var list = Assets.LoadAll<Sprite>(["Assets/b.png", "Assets/a.png", "Assets/b.png"]);
        Assert.False(single.IsDone);
        host.Step();
        var (a, b) = (single.Result, list.Result[0]);

        Assert.Equal([b, a], list.Result);
        Assert.Equal(("a", new Vector2(30, 20)), (a.Name, a.Size));
        list.Release();
        // The single handle still holds a, while b had no holder but the list.
        Assert.Equal((true, false), (a.IsLoaded, b.IsLoaded));
        single.Release();
        Assert.Equal((false, 0), (a.IsLoaded, Assets.HeldCount));
    }

    [Fact]
    public void A_load_released_on_its_way_calls_nobody_and_holds_nothing()
    {
        using var host = new TestHost();
        host.Content.AddPicture("Assets/a.png");
        var handle = Assets.LoadAll<Sprite>(["Assets/a.png"]);
        var called = false;
        // Registered before the release, so a load that still arrived in the two steps would set
        // the flag.
        handle.WhenDone(() => called = true);

        handle.Release();
        host.Step(2);

        Assert.Equal((false, 0), (called, Assets.HeldCount));
    }

    /// <summary>
    /// In turn: no such file, a file that is not a picture, a picture cut in half, and a path that
    /// climbs out of Assets to a picture that does exist.
    /// </summary>
    [Theory]
    [InlineData("Assets/missing.png")]
    [InlineData("Assets/text.png")]
    [InlineData("Assets/cut.png")]
    [InlineData("Assets/../Resources/Icons/hint.png")]
    public void One_bad_address_fails_the_whole_list_and_is_named(string address)
    {
        using var host = new TestHost();
        var whole = File.ReadAllBytes($"{TestHost.BuiltContent}/Resources/Icons/hint.png");
        host.Content.Add("Assets/good.png", whole).Add("Assets/text.png", "words");
        host.Content.Add("Assets/cut.png", whole[..(whole.Length / 2)]);

        var list = Assets.LoadAll<Sprite>(["Assets/good.png", address]);
        host.Step();

        Assert.Contains(address, list.Error?.Message);
    }

    [Fact]
    public void A_label_gives_what_its_folder_holds_of_one_kind()
    {
        using var host = new TestHost();
        host.Content.AddPicture("Assets/set/b.png").AddPicture("Assets/set/a/c.png");
        host.Content.Add("Assets/set/d.json", "1").AddPicture("Assets/e.png");

        // The label takes in subfolders, and a/c sorts before b. A folder with nothing of the
        // wanted kind is an error, not an empty list.
        var (pictures, sounds) = (Assets.LoadByLabel<Sprite>("Assets/set"), Assets.LoadByLabel<AudioClip>("Assets/set"));
        host.Step();

        Assert.Equal(["c", "b"], pictures.Result.Select(sprite => sprite.Name));
        Assert.NotNull(sounds.Error);
    }

    [Fact]
    public void A_resource_is_loaded_once_and_only_a_broken_one_is_an_error()
    {
        using var host = new TestHost();
        host.Content.Add("Resources/broken.mp3", "words");

        Assert.Same(Resources.Require<Sprite>("Icons/hint"), Resources.Load<Sprite>("Icons/hint"));
        // A missing resource is an ordinary null and logs nothing; the broken sound and the
        // climbing path below log one error each.
        Assert.Null(Resources.Load<Sprite>("missing"));
        Assert.Empty(host.Errors);
        Assert.Null(Resources.Load<AudioClip>("broken"));
        Assert.Null(Resources.Load<TextAsset>("../../settings"));
        Assert.Equal(2, host.Errors.Count());
    }

    [Fact]
    public void A_package_gives_its_files_by_kind_and_frees_them_when_disposed()
    {
        using var host = new TestHost();
        using var zip = new MemoryStream();
        // The archive writes its directory when disposed, so this block must close before the
        // bytes are taken.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            archive.CreateEntryFromFile($"{TestHost.BuiltContent}/Resources/Icons/hint.png", "hint.png");
            archive.CreateEntryFromFile($"{TestHost.BuiltContent}/Resources/LevelConfig_A.json", "config.json");
        }

        var package = AssetPackage.Open(zip.ToArray())!;
        var picture = Assert.Single(package.LoadAll<Sprite>());
        Assert.Equal("config", Assert.Single(package.LoadAll<TextAsset>()).Name);
        package.Dispose();

        Assert.False(picture.IsLoaded);
        // The first 100 bytes lack the directory at the zip's end, and Open answers with null.
        Assert.Null(AssetPackage.Open(zip.ToArray()[..100]));
    }
}
