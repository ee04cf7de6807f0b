/*
 * Checks the manager's per-frame items, its walk through the chapters and its reading of saved
 * progress. Each test starts its own TestGame, and the progress tests write their save before
 * LoadData, because that call reads and adjusts it. States then sums up the result as one word for
 * each case.
 */
using KXDetective;

namespace Askew.Tests.Detective;

public sealed class ManagerTests
{
    private static DetectiveManager Manager => DetectiveManager.I;

    [Fact]
    public void Items_may_join_and_leave_during_the_per_frame_pass()
    {
        using var game = new TestGame();
        List<string> calls = [];
        var late = new Ticker(_ => calls.Add("late"));
        Manager.AddUpdateItem(new Ticker(self =>
        {
            calls.Add("once");
            Manager.RemoveUpdateItem(self);
            Manager.AddUpdateItem(late);
        }));
        Manager.AddUpdateItem(new Ticker(_ => calls.Add("steady")));

        game.Step(3);

        // The calls form two passes: "once" and "steady", then "steady" and "late". Removing an
        // item during a pass does not skip its neighbour, and one added during a pass waits for
        // the next.
        Assert.Equal(["once", "steady", "steady", "late"], calls);
    }

    [Fact]
    public void Chapters_are_walked_in_order()
    {
        using var game = new TestGame();
        Manager.LoadData();

        (int Part, int Case)[] places = [(1, 1), (1, 2), (1, 9), (2, 1), (3, 1)];
        // Chapter one has two cases, so a ninth leads on to chapter two like the second does, and
        // its position is 3, just past them. After the last case there is no next one.
        Assert.Equal(["02", "03", "03", null, null], places.Select(at => Manager.GetNxtCfg(at.Part, at.Case).Level?.assetName));
        Assert.Equal([1, 2, 3, 3, 4], places.Select(at => Manager.GetPosIndex(at.Part, at.Case)));
        Assert.Equal(("03", true), (Manager.GetLvCfg(2, 1)?.assetName, Manager.HasNextLevel()));
        Assert.Equal("open locked locked", States());
    }

    [Theory]
    [InlineData("""{"levelName":"1_old","unlockLevel":true,"passLevel":true},{"levelName":"7"}""", 1, "passed open locked", 1)]
    [InlineData("", 2, "open open locked", 2)]
    [InlineData("""{"levelName":"02","unlockLevel":true}""", 0, "open locked locked", 0)]
    public void Old_progress_is_matched_by_number_and_opens_a_case(string infos, int count, string states, int countAfter)
    {
        using var game = new TestGame();
        game.Saves["Detective/kxDetectiveSaveInfo"] = $$"""{"version":1,"unlockLevelCount":{{count}},"infos":[{{infos}}]}""";
        // Without a stored version, LoadData would take the save for outdated and drop the very
        // progress under test.
        Manager.SaveCurVersion();

        Manager.LoadData();

        Assert.Equal((states, countAfter), (States(), Manager.LvInfo!.unlockLevelCount));
        Assert.Equal(["01", "02", "03"], Manager.LvInfo!.infos.Select(info => info.levelName));
    }

    [Fact]
    public void A_new_data_version_drops_the_chapter_modes_finds_and_scenes()
    {
        using var game = new TestGame();
        game.Saves["Detective/kxDetectiveSaveInfo"] = """{"infos":[{"levelName":"01","passLevel":true,"foundClips":[4]}]}""";
        game.Saves["Detective/Map/detective_01"] = "{}";

        // No version has been stored here, so this call clears the pass, the finds and the scene
        // file, then stores the current version, as the last check shows.
        Manager.LoadData();

        Assert.True(Manager.GetLvInfo("01") is { passLevel: false, foundClips: [] });
        Assert.False(Manager.IsDifferentVersion() || Files.Exists(Manager.GetMapSavePath("01")));
    }

    private static string States() =>
        string.Join(' ', Manager.LvInfo!.infos.Select(info => info.passLevel ? "passed" : info.unlockLevel ? "open" : "locked"));

    /// <summary>
    /// Hands itself to its callback, so that an item can remove itself during its own call.
    /// </summary>
    private sealed class Ticker(Action<Ticker> tick) : KXDetective.IUpdate
    {
        public void OnUpdate(float at) => tick(this);
    }
}
