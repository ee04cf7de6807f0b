using VessaSDK.Internationalization;
using Xunit.Abstractions;

namespace Askew.Tests.Endurance;

/// <summary>
/// The player does something that is saved, once for each change that this makes to the disk. Each time another of the
/// changes fails, or the power does. The next start must find all that the player owns as it was, or as it became.
/// </summary>
public sealed class SaveFaultTests(ITestOutputHelper output)
{
    /// <summary>How many of a deed's faults the short round tries.</summary>
    private const int ShortRound = 3;

    /// <summary>The test store's record of what the player paid for.</summary>
    private const string Ledger = "sandbox/ledger.json";

    private static readonly Dictionary<string, Deed> Deeds = new()
    {
        ["first start"] = new(game => game.AwaitScreen()) { IsFirstStart = true },
        ["change settings"] = new(game =>
        {
            game.SetLanguage(SystemLanguageExtend.German);
            AudioManager.I.SwitchMusicState();
        }),
        ["win a level"] = new(game => game.Attempt(Solution.Of(Playing.Entry("cake")).Steps)) { Level = "cake" },
        ["skip a level"] = new(game => game.Level.Navigation.ItemSkip()) { Level = "cake" },
        ["buy a short level's hint"] = new(game =>
        {
            game.Poke(game.Level.m_TipBtn);
            game.Poke(Scene.Find<HintWindow>()!.m_UseGlassBtn);
        })
        { Level = "seesaw" },
        ["buy a case's hint"] = new(game => game.Poke(game.Case.Window.m_GlassBtn)) { Level = Veteran.OpenCase },
        ["open a new case"] = new(game => game.Enter(Playing.Entry("02"))),
        ["answer a question"] = InCase(Veteran.MovesMade..9),
        ["find one item of two"] = InCase(9..11),
        ["solve a case"] = InCase(13..),
        ["start a case over"] = new(game => game.Case.Window.RealRestartGame(isFailReplay: true)) { Level = Veteran.OpenCase },
        ["buy hints"] = new(game => Buy(game, PurchaseMgr.Hint5ID)),
        ["buy a package"] = new(game => Buy(game, PurchaseMgr.LimitPackageID)),
        ["submit the survey"] = new(game =>
        {
            game.Poke(game.Open<UIQuestion>(WindowID.Question, new QuestionContext(isMenuEnter: true, null)).m_GoBtn);
            game.Sandbox.SubmitSurvey();
        }),
    };

    public static TheoryData<string> DeedNames => [.. Deeds.Keys];

    private static IReadOnlyList<Json> CaseMoves => Solution.Of(Playing.Entry(Veteran.OpenCase)).Steps;

    [Theory]
    [MemberData(nameof(DeedNames))]
    public void The_next_start_finds_the_old_state_or_the_new(string name)
    {
        var deed = Deeds[name];
        var before = Live(deed with { Act = _ => { } }, fault: null).Holdings;
        var (after, changes) = Live(deed, fault: null);
        Assert.NotEmpty(changes);

        Fault[] faults = [.. from change in changes from cutsPower in (bool[])[false, true] select new Fault(change, cutsPower)];
        new Random(Soak.Seed).Shuffle(faults);
        faults = Soak.Pick([.. faults.Where(fault => !fault.At.IsJournal).Take(ShortRound)], faults);
        Trials.RunAll(faults, fault =>
        {
            foreach (var (what, found) in Live(deed, fault).Holdings)
            {
                var (old, fresh) = (before[what], after[what]);
                Assert.True(found == old || found == fresh, $"{what}: {found}, not {old} or {fresh}");
            }
        });
        var changed = string.Join(", ", after.Keys.Where(what => after[what] != before[what]));
        output.WriteLine($"{faults.Length} faults in {changes.Count} changes to the disk. The deed changes: {changed}");
    }

    /// <summary>The saves, each with a deed that changes it, and whether it holds what the player owns.</summary>
    public static TheoryData<string, string, bool, bool> KeptSaves
    {
        get
        {
            TheoryData<string, string, bool, bool> cases = [];
            foreach (var lookUpsFail in (bool[])[false, true])
            {
                cases.Add("VessaSaved/saved/LvInfo", "win a level", true, lookUpsFail);
                cases.Add("VessaSaved/saved/DelInfo", "answer a question", true, lookUpsFail);
                cases.Add("Detective/Map/detective_01", "answer a question", false, lookUpsFail);
                cases.Add("preferences.json", "change settings", true, lookUpsFail);
                cases.Add("preferences.json", "buy hints", true, lookUpsFail);
            }
            return cases;
        }
    }

    /// <summary>
    /// A file that fails to be read once, or to be looked up, is read again. One that keeps failing is left as it is: the
    /// game plays on in memory, and the next start finds the file whole. Nothing is sold that could not be kept. The scene
    /// file holds none of what the player owns.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptSaves))]
    public void A_save_the_disk_will_not_give_up_is_found_whole_at_the_next_start(
        string file, string name, bool holdsGoods, bool lookUpsFail)
    {
        var deed = Deeds[name];
        var before = Live(deed with { Act = _ => { } }, fault: null).Holdings;
        var after = Live(deed, fault: null).Holdings;

        foreach (var failures in (int[])[1, int.MaxValue])
        {
            var (failed, keeps) = (0, failures > 1);
            using var game = deed.Begin(readsFail: (operation, path) =>
                (operation == DiskOperation.Read || (lookUpsFail && operation == DiskOperation.LookUp))
                && path.EndsWith(file, StringComparison.Ordinal) && failed++ < failures);
            deed.Act(game);
            game.Idle(4);
            var complaints = game.Errors.ToList();
            Assert.Equal(keeps, game.ForgiveErrors());
            Assert.All(complaints, complaint => Assert.Contains(file, complaint));

            game.Disk.Fails = (_, _) => false;
            var restarted = game.Relaunch();
            if (keeps)
                Assert.Equal(Veteran.Saves[file], restarted.Saves[file]);
            restarted.RunStartUp().Sandbox.Settle();
            Assert.Equal(keeps && holdsGoods ? before : after, Holdings(restarted));
            if (deed.Level == Veteran.OpenCase)
                AssertCaseCanBeSolved(restarted);
            Assert.False(restarted.ForgiveErrors());
        }
    }

    /// <summary>Those moves of the veteran's open case.</summary>
    private static Deed InCase(Range moves) => new(game => game.Attempt(CaseMoves.Take(moves)))
    {
        Level = Veteran.OpenCase,
        Prepare = game => game.Attempt(CaseMoves.Take(Veteran.MovesMade..moves.Start)),
    };

    /// <summary>Pays, unless the game refuses to sell.</summary>
    private static void Buy(TestGame game, string product)
    {
        PurchaseMgr.I.Buy(product);
        game.Sandbox.Settle();
        if (game.Sandbox.SheetTitle is not null)
            game.Sandbox.ConfirmPurchase();
    }

    /// <summary>Does the deed and starts again, on a sound disk.</summary>
    private static (Dictionary<string, string> Holdings, List<Change> Changes) Live(Deed deed, Fault? fault)
    {
        using var game = deed.Begin();
        var changes = Watch(game, fault);
        deed.Act(game);
        game.Idle(4);
        game.Step();
        game.Disk.Fails = (_, _) => false;
        Assert.Equal(fault is not null, game.ForgiveErrors());

        // Whichever the fault, the game has no chance to put things right as it quits.
        var restarted = game.Crash();
        restarted.Sandbox.Settle();
        var holdings = Holdings(restarted);
        if (deed.Level == Veteran.OpenCase)
            AssertCaseCanBeSolved(restarted);
        return (holdings, changes);
    }

    /// <summary>Lists the changes to the disk from now on, and lets the fault strike.</summary>
    private static List<Change> Watch(TestGame game, Fault? fault)
    {
        List<Change> changes = [];
        game.Disk.Fails = (operation, path) =>
        {
            if (operation is DiskOperation.LookUp or DiskOperation.Read)
                return false;

            var file = Path.GetRelativePath(game.Saves.Data, path);
            var earlier = changes.Count(change => change.Operation == operation && change.File == file);
            changes.Add(new Change(operation, file, earlier));
            if (changes[^1] == fault?.At && fault.CutsPower)
                game.Disk.CutPower();
            return changes[^1] == fault?.At;
        };
        return changes;
    }

    /// <summary>What is listed together must be saved together.</summary>
    private static Dictionary<string, string> Holdings(TestGame game)
    {
        PropsHelper.GetAllTempProp();
        Dictionary<string, string> holdings = new()
        {
            ["settings"] = $"{I18n.Instance.CurrentLanguageExtend}, music off: {AudioManager.I.muteMusic}",
            ["goods"] = $"{PropsHelper.GetHint()} hints, {PropsHelper.GetTimer()} timers, "
                + $"ad-free: {PurchaseDefine.HasTakeoutAD}, survey: {PlayerDataHelper.HasQuestionReward()}, "
                + $"package: {PurchaseDefine.HasOncePackage(PurchaseDefine.LimitPackage)}",
            ["orders paid"] = game.Saves.Names.Contains(Ledger)
                ? $"{System.Text.Json.JsonDocument.Parse(game.Saves[Ledger]).RootElement.GetProperty("lastNumber")}"
                : "none",
            ["files set aside"] = string.Join(", ", game.Saves.Names.Where(name => name.Contains("unreadable"))),
        };
        foreach (var entry in CfgManager.I.cfgs)
        {
            var record = CfgManager.I.GetTarInfo(entry)!;
            holdings[$"{entry.assetName} unlocked"] = $"{record.unlock}";
            holdings[entry.assetName] = Describe(record);
        }
        return holdings;
    }

    private static string Describe(LvInfo record) =>
        $"passed: {record.pass}, found: [{string.Join(',', record.foundClips)}]" + (record is not DelInfo inCase ? "" :
            $", solved: [{string.Join(',', inCase.completeQuestions)}], hints: [{string.Join(',', inCase.unlockTips)}]");

    /// <summary>A case's scene and its progress are two files, and whichever is the older they must fit together.</summary>
    private static void AssertCaseCanBeSolved(TestGame game)
    {
        Assert.True(game.Enter(Playing.Entry(Veteran.OpenCase)));
        game.Attempt(CaseMoves);
        Assert.True(game.Case.Progress.allPass, "The case cannot be solved.");
    }

    private sealed record Deed(Action<TestGame> Act)
    {
        /// <summary>Where it is done; in the menu if none is named.</summary>
        public string? Level { get; init; }

        public Action<TestGame>? Prepare { get; init; }

        public bool IsFirstStart { get; init; }

        /// <param name="readsFail">Says which reads of the disk fail, from the first.</param>
        public TestGame Begin(Func<DiskOperation, string, bool>? readsFail = null)
        {
            if (IsFirstStart)
                return new TestGame(Shipped.Machine);

            var game = Veteran.Launch(prepare: () => ((TestDisk)Runtime.Current.Machine.Disk).Fails = readsFail ?? ((_, _) => false));
            game.AwaitScreen();
            if (Level is not null)
                game.Enter(Playing.Entry(Level));
            Prepare?.Invoke(game);
            Prefs.Save();
            return game;
        }
    }

    /// <summary>Threads interleave their changes, so one is told by how many of its like came before it.</summary>
    private sealed record Change(DiskOperation Operation, string File, int Earlier)
    {
        public bool IsJournal => Operation == DiskOperation.Append;
    }

    private sealed record Fault(Change At, bool CutsPower);
}
