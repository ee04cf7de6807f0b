/*
 * Checks how CfgManager combines the level catalogue with saved progress. A test supplies a small
 * catalogue through Levels and, where needed, save files written beforehand; Open then adds the
 * manager, whose Init does the loading. Records are split over two files: detective levels go to
 * DelInfo, and the puzzle and short types share LvInfo. Reopen restarts the host and loads again,
 * which shows what really reached the disk.
 */
namespace Askew.Tests.Core;

public class ProgressTests
{
    private const string Puzzles = "VessaSaved/saved/LvInfo";
    private const string Cases = "VessaSaved/saved/DelInfo";
    private const string Catalogue = "Resources/LevelConfig_A.json";

    private static CfgManager Progress => CfgManager.I;

    [Fact]
    public void A_first_run_locks_all_but_the_first_level_and_the_files_keep_their_key_order()
    {
        using var host = Start(Levels(("361_1", 1), ("01_x", 2), ("cake", 3)));
        Progress.GetLvInfo("cake")!.foundClips = [2, 0];
        var solved = Progress.GetDelInfo("01_x")!;
        (solved.pass, solved.getReward, solved.unlockTips, solved.completeQuestions) = (true, true, ["1_a"], [1, 2]);

        // Saving the short type writes the file that holds the puzzle records as well, so these
        // two calls cover all three levels.
        foreach (var type in (int[])[LvCfg.ShortType, LvCfg.DetectiveType])
            Progress.SaveInfo(type);
        Reopen(host);
        // Saved once more from what was read back, so the comparison covers a full round trip.
        Progress.SaveInfo(LvCfg.PuzzleType);
        Progress.SaveInfo(LvCfg.DetectiveType);

        // Compared as bytes, so a byte order mark would fail too. Level 361_1 is recorded as 361,
        // without its suffix, while the detective level keeps its full name 01_x.
        Assert.Equal(
            """[{"Passed":false,"assetName":"361","unlock":true,"pass":false,"foundClips":[]},"""u8.ToArray()
                .Concat("""{"Passed":false,"assetName":"cake","unlock":false,"pass":false,"foundClips":[2,0]}]"""u8.ToArray()),
            File.ReadAllBytes(CfgManager.GetLvPath()));
        // A raw string cannot begin with a quotation mark, so the second piece starts with a
        // space, and TrimStart, which applies to that piece alone, removes it.
        Assert.Equal(
            """[{"Passed":true,"allPass":false,"getReward":true,"unlockTips":["1_a"],"completeQuestions":[1,2],"""
                + """ "assetName":"01_x","unlock":false,"pass":true,"foundClips":[]}]""".TrimStart(),
            host.Saves[Cases]);
    }

    [Fact]
    public void An_update_adds_locked_records_keeps_those_of_removed_levels_and_then_writes_no_more()
    {
        // Declared before the host, so it is disposed after it.
        using var saves = new SaveFolder();
        saves[Puzzles] = """[{"pass":true,"assetName":"gone"},{"unlock":true,"assetName":"a","later":1}]""";
        using var host = Start(Levels(("a", 1), ("b_1", 1), ("b_2", 3)), saves);

        var again = Reopen(host);

        // The levels b_1 and b_2 have different types but share the one record b. Old records keep
        // their place and values, new ones follow.
        Assert.Equal(
            [("gone", false, true), ("a", true, false), ("b", false, false)],
            Progress.infos.Select(info => (info.assetName, info.unlock, info.pass)));
        Assert.Empty(again.Disk.Changes);
    }

    /// <summary>
    /// The four rows are JSON cut short, a wrong element type, a bare null and zero characters.
    /// Each is logged once and kept unchanged under a new name, after which the level starts with a
    /// fresh record.
    /// </summary>
    [Theory]
    [InlineData("""[{"Passed":true,"assetNa""")]
    [InlineData("""[{"assetName":"a","foundClips":["x"]}]""")]
    [InlineData("null")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_set_aside_and_the_other_file_still_counts(string damaged)
    {
        using var saves = new SaveFolder();
        saves[Puzzles] = damaged;
        saves[Cases] = """[{"assetName":"01","allPass":true}]""";

        using var host = Start(Levels(("a", 1), ("01", 2)), saves);

        Assert.Contains("LvInfo", Assert.Single(host.Errors));
        Assert.Equal(damaged, saves[$"{Puzzles}.unreadable"]);
        // The passed level is the one in DelInfo, where allPass alone is enough for the count.
        Assert.Equal((true, 1), (Progress.infos[0].unlock, Progress.GetTotalPass()));
    }

    /// <summary>
    /// With 01 and a passed, the walk unlocks b and stops there, as b is not passed; c stays
    /// locked. Level 5 is unlocked by its id, past the gap.
    /// </summary>
    [Fact]
    public void Unlocking_walks_the_catalogue_as_far_as_the_first_level_not_passed()
    {
        using var host = Start(Levels(("01", 2), ("a", 1), ("b", 3), ("c", 1), ("02", 2)));
        Progress.GetDelInfo("01")!.pass = Progress.GetLvInfo("a")!.pass = true;

        Progress.CheckUnlockNextLevel(autoSave: true);
        Progress.UnlockTarLevel(5);
        Reopen(host);

        Assert.Equal([true, true, true, false, true], Progress.cfgs.Select(cfg => Progress.GetTarInfo(cfg)!.unlock));
        // This is level a. The detective level has pass set but not allPass, so it does not count.
        Assert.Equal(1, Progress.GetTotalPass());
    }

    /// <summary>
    /// Unlocking all twelve sends nothing, although both milestones are then reached. Each later
    /// setting of Passed reports one that is still unsent, first 10, then 5.
    /// </summary>
    [Fact]
    public void Milestones_are_reported_once_each_from_the_highest_down_but_not_for_unlocking_all()
    {
        using var host = Start(Levels([.. Enumerable.Range(1, 12).Select(n => ($"level{n}", 1))]));
        IEnumerable<string> Reported() => host.Sandbox.Events.Where(sent => sent.Endpoint == "ADJUST").Select(sent => sent.Name);

        Progress.UnlockAll();
        host.Sandbox.Settle();
        Assert.Empty(Reported());

        Progress.infos[0].Passed = true;
        Progress.infos[1].Passed = true;
        host.Sandbox.Settle();
        Assert.Equal([AdjustHelper.Complte_10, AdjustHelper.Complte_5], Reported());
    }

    /// <summary>
    /// A null row removes the catalogue altogether; the others replace its text. The last is valid
    /// JSON, and its message points to the entry and field at fault.
    /// </summary>
    [Theory]
    [InlineData(null, "未找到配置文件：LevelConfig_")]
    [InlineData("", "not valid JSON")]
    [InlineData("[]", "expected at least one level")]
    [InlineData("""[{"id":1,"gameType":1}]""", "[0].assetName: missing")]
    public void An_unusable_catalogue_is_explained_in_the_log_and_no_progress_file_is_made(string? catalogue, string error)
    {
        var content = new ContentOverlay();

        using var host = Start(catalogue is null ? content.Remove(Catalogue) : content.Add(Catalogue, catalogue));

        Assert.Contains(error, Assert.Single(host.Errors));
        Assert.Equal((0, false), (Progress.cfgs.Count, Progress.HasSaveFile()));
    }

    [Fact]
    public void On_a_full_disk_the_game_starts_and_plays_on_and_the_old_files_stay_whole()
    {
        using var first = TestGame.Start();
        PropsHelper.ChangeHint(3);
        var game = first.Relaunch();
        var before = game.Saves.Names.ToDictionary(name => name, name => game.Saves[name]);
        // Reading, looking up and deleting still work, while other operations fail. This is set
        // before RunStartUp, so that writes during start-up fail as well.
        game.Disk.Fails = (operation, _) => operation is not (DiskOperation.LookUp or DiskOperation.Read or DiskOperation.Delete);
        game.ExpectError("Could not");

        game.RunStartUp();
        PropsHelper.ChangeHint(1);
        Progress.UnlockAll();
        game.Run(2);

        // Three hints come from the old file and the fourth is held in memory alone, as the
        // unchanged files show.
        Assert.Equal((4, Progress.cfgs.Count), (PropsHelper.GetHint(), Progress.GetTotalPass()));
        Assert.Equal(before, game.Saves.Names.ToDictionary(name => name, name => game.Saves[name]));
    }

    [Fact]
    public void Progress_props_language_and_switches_survive_a_restart()
    {
        using var game = TestGame.Start();
        var second = Progress.cfgs[1];
        Progress.UnlockTarLevel(second);
        PropsHelper.ChangeTimer(2);
        AudioManager.I.SwitchMusicState();
        game.SetLanguage(VessaSDK.Internationalization.SystemLanguageExtend.German);
        var german = GameUtil.GetText("UI_no_levels");

        game.Restart();

        Assert.Equal((true, 2, true), (Progress.GetTarInfo(second)!.unlock, PropsHelper.GetTimer(), AudioManager.I.muteMusic));
        // Proves that the text was German before the restart; otherwise two equal texts in the
        // default language would pass the next check.
        Assert.StartsWith("Die Level", german);
        Assert.Equal(german, GameUtil.GetText("UI_no_levels"));
    }

    /// <summary>
    /// Ids count from 1 in the order given, so the fifth level has id 5.
    /// </summary>
    private static ContentOverlay Levels(params (string Name, int Type)[] levels)
    {
        var entries = levels.Select((level, i) =>
            $$"""{"id":{{i + 1}},"assetName":"{{level.Name}}","gameType":{{level.Type}}}""");
        return new ContentOverlay().Add(Catalogue, $"[{string.Join(',', entries)}]");
    }

    private static TestHost Start(ContentOverlay content, SaveFolder? saves = null) =>
        Open(new TestHost(new HostOptions { Content = content, Saves = saves }));

    private static TestHost Reopen(TestHost host) => Open(host.Restart());

    private static TestHost Open(TestHost host)
    {
        Sandbox.StandIns.Install();
        new Node("Managers", Scene.Root).Add<CfgManager>().Init();
        return host;
    }
}
