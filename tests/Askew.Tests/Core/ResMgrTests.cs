/*
 * Checks the grouped loader ResMgr, which queues loads and frees them by address or by ResType,
 * and the simpler ResUtils. Start puts two pictures into the content and adds a ResMgr node;
 * requests then move forward as the host runs frames. Ask notes in _heard who was answered and
 * whether the load succeeded, so the list shows both order and repetition. Whether content is
 * really freed is read from Sprite.IsLoaded and Assets.HeldCount.
 */
namespace Askew.Tests.Core;

public class ResMgrTests
{
    private const string A = "Assets/a.png";
    private const string B = "Assets/b.png";

    private readonly List<string> _heard = [];

    [Fact]
    public void Loads_start_four_frames_apart_and_a_cancelled_one_uses_up_its_turn()
    {
        using var host = Start();
        List<int> frames = [];
        foreach (var name in (string[])["Assets/1.json", "Assets/2.json", "Assets/3.json", "Assets/4.json"])
        {
            host.Content.Add(name, "{}");
            ResMgr.Load<TextAsset>(ResType.Decode, name, _ => frames.Add(Time.Frame));
        }

        ResMgr.ReleaseTar("Assets/3.json");
        host.Run(1);

        // Turns fall on frames 3, 7, 11 and 15. The third request was released before its turn,
        // and frame 11 passes unused instead of going to the fourth.
        Assert.Equal([3, 7, 15], frames);
    }

    [Theory]
    [InlineData(A, "loaded")]
    [InlineData("Assets/missing.png", "failed")]
    public void Every_caller_of_an_address_hears_once_and_in_order(string address, string outcome)
    {
        using var host = Start();
        Ask(address, "first");
        Ask(address, "queued");
        host.Step(2);
        // Asked after two frames, while the earlier requests for the address are still waiting, so
        // this caller joins them and must be answered after them.
        Ask(address, "late");

        host.Run(1);

        Assert.Equal([$"first {outcome}", $"queued {outcome}", $"late {outcome}"], _heard);
    }

    /// <summary>
    /// A failure is not remembered: once the picture exists, the next request loads it. The third
    /// answer is there without running another frame, as the picture is already held.
    /// </summary>
    [Fact]
    public void A_failed_address_is_tried_again_and_a_loaded_one_answers_at_once()
    {
        using var host = Start();
        host.Content.Remove(A);
        Ask(A, "first");
        host.Run(1);

        host.Content.AddPicture(A);
        Ask(A, "second");
        host.Run(1);
        Ask(A, "third");

        Assert.Equal(["first failed", "second loaded", "third loaded"], _heard);
        Assert.StartsWith($"资源{A}加载失败:", Assert.Single(host.Errors));
    }

    /// <summary>
    /// Releasing Decode unloads A, but B stays because Detective asked for it too. The queued
    /// request has the released type as well and is still answered. After ReleasAll nothing is
    /// held.
    /// </summary>
    [Fact]
    public void Releasing_a_group_frees_its_content_but_not_what_another_group_or_the_queue_holds()
    {
        using var host = Start();
        IList<Sprite> level = [];
        ResMgr.LoadAll<Sprite>(ResType.Decode, "level", [A, B], sprites => level = sprites);
        ResMgr.Load<Sprite>(ResType.Detective, B, null);
        host.Run(1);
        Ask(A, "queued");

        ResMgr.ReleaseTar(ResType.Decode, immediately: true);
        host.Run(1);

        Assert.Equal([false, true], level.Select(sprite => sprite.IsLoaded));
        Assert.Equal(["queued loaded"], _heard);
        ResMgr.ReleasAll();
        Assert.Equal(0, Assets.HeldCount);
    }

    /// <summary>
    /// The delay runs from the release of the group: A is still loaded after 28.5 s and must be
    /// gone at 30 s. Naming A again in between does not start a new delay. Asking for B takes it
    /// off the list, so it stays loaded.
    /// </summary>
    [Fact]
    public void A_delayed_release_comes_within_thirty_seconds_unless_the_address_is_wanted_again()
    {
        using var host = Start();
        List<Sprite> sprites = [];
        ResMgr.Load<Sprite>(ResType.Decode, A, sprites.Add);
        ResMgr.Load<Sprite>(ResType.Decode, B, sprites.Add);
        host.Run(1);

        ResMgr.ReleaseTar(ResType.Decode, immediately: false);
        host.Run(28.5f);
        ResMgr.ReleaseTar(A);
        Ask(B, "again");
        Assert.True(sprites[0].IsLoaded);
        host.Run(1.5f);

        Assert.Equal([false, true], sprites.Select(sprite => sprite.IsLoaded));
    }

    [Fact]
    public void An_instance_is_shared_and_destroyed_with_its_group()
    {
        using var host = Start();
        Assets.Register("Assets/thing", () => new Node("Thing"));
        List<Node> made = [];
        ResMgr.LoadInstantiateAsync(ResType.Window, "Assets/thing", made.Add, host.Stage);
        ResMgr.LoadInstantiateAsync(ResType.Window, "Assets/thing", made.Add, host.Stage);
        host.Run(1);

        // Both callers receive the same node, not a copy each.
        Assert.Equal([host.Stage.Children[0], host.Stage.Children[0]], made);
        ResMgr.ReleaseTar(ResType.Window, immediately: true);
        // The node is gone from the stage after the next frame.
        host.Step();
        Assert.Empty(host.Stage.Children);
    }

    [Theory]
    [InlineData(A, true)]
    [InlineData("Assets/missing.png", false)]
    [InlineData("../settings.json", false)]
    public void Exists_always_answers(string address, bool expected)
    {
        using var host = Start();
        // Null until the callback runs, so an answer that never comes differs from false, also for
        // the path that leads out of the content folder.
        bool? answer = null;

        ResMgr.Exists(address, exists => answer = exists);
        host.Step();

        Assert.Equal(expected, answer);
    }

    [Fact]
    public void Level_icons_are_announced_once_and_a_missing_one_is_logged_not_thrown()
    {
        using var host = Start();
        EventBus.Subscribe<GameEvent>(news => _heard.Add($"{news.Type}"));
        ResMgr.I.LoadLevelIconAtlas();
        // Asking before the icons have arrived gives null and logs nothing, as the single error
        // checked at the end is about the nameless level.
        Assert.Null(ResMgr.I.GetSprite(LvCfg.PuzzleType, "391"));

        host.Run(1);

        Assert.Equal([nameof(GEType.RefreshLevelIcon)], _heard);
        Assert.Equal("level_pic_plume_391", ResMgr.I.GetSprite(LvCfg.PuzzleType, "391")?.Name);
        Assert.Equal("level_pic_detective_01", ResMgr.I.GetSprite(LvCfg.DetectiveType, "01")?.Name);
        Assert.Null(ResMgr.I.GetSprite(LvCfg.ShortType, "391"));
        Assert.Null(ResMgr.I.GetSprite(LvCfg.PuzzleType, "nameless"));
        Assert.Contains("nameless", Assert.Single(host.Errors));
    }

    /// <summary>
    /// While a label is loading, a second request for it is dropped without an answer; once loaded,
    /// it is answered from the cache.
    /// </summary>
    [Fact]
    public void The_plain_loader_answers_a_label_once_then_from_its_cache_and_releases_only_finished_loads()
    {
        using var host = Start();
        host.Content.AddPicture("Assets/set/c.png");
        void AskLabel(string who) =>
            ResUtils.LoadByLabel<Sprite>("Assets/set", sprites => _heard.Add($"{who} {sprites[0].Name}"));

        AskLabel("first");
        AskLabel("dropped");
        host.Step();
        AskLabel("cached");
        ResUtils.Load<Sprite>(A, sprite => _heard.Add($"running {sprite.Name}"));
        // The label has finished loading and is freed, but the load of A is still running: it
        // completes afterwards and is the one asset held.
        ResUtils.ReleaseAll();
        host.Step();

        Assert.Equal(["first c", "cached c", "running a"], _heard);
        Assert.Equal(1, Assets.HeldCount);
    }

    private static TestHost Start()
    {
        var host = new TestHost(new HostOptions { Content = new ContentOverlay().AddPicture(A).AddPicture(B) });
        new Node("ResMgr", Scene.Root).Add<ResMgr>();
        return host;
    }

    /// <summary>
    /// Requests are always made as Decode, so releasing that type concerns them too.
    /// </summary>
    private void Ask(string address, string who) =>
        ResMgr.Load<Sprite>(ResType.Decode, address, _ => _heard.Add($"{who} loaded"), _ => _heard.Add($"{who} failed"));
}
