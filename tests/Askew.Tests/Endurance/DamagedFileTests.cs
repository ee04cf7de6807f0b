/*
 * Each test names a kind of content, and Try runs its play once per DamageTrial, whose number and
 * seed fix the choice of file and the edits. A play takes the sound bytes, has the trial mutate
 * them, launches a game on the result through Watch, and then uses the part of the game that reads
 * the file. Watch hands the game to the trial, which disposes it and gathers its error lines. What
 * to expect comes from the undamaged content, read separately.
 */
using System.Text;
using VessaSDK.Internationalization;
using VessaSDK.IO;
using Xunit.Abstractions;

namespace Askew.Tests.Endurance;

/// <summary>
/// The game is played on one damaged file after another. It may take the file or refuse it with an error line, but it
/// must not throw, hang or leave the player waiting.
/// </summary>
public sealed class DamagedFileTests(ITestOutputHelper output)
{
    /// <summary>The short round makes one trial for this many of the long one.</summary>
    private const int Thinning = 200;

    /// <summary>
    /// Sound ad parameters for Online_parameters, which uses them for both the plain key and its
    /// "_B" form before the damage is done.
    /// </summary>
    private const string Pacing = """
        {"insCtrlMap":{"_default":{"mSwitch":true,"firstCdTime":0,"cdTime":1,"offset":0,"afVideoTime":5,"autoCd":3,
          "firstStep":0,"step":1,"afVideoStep":1,"_firstTime":0,"_insStep":0}},"_isFirstShow":true,
         "videoCtrlMap":{"_default":{"mSwitch":true}},"bannerCtrlMap":{"_default":{"mSwitch":true,"_firstTimeBanner":0}},
         "splashCtrlMap":{"_default":{}},"nativeCtrlMap":{"_default":{}}}
        """;

    /// <summary>
    /// Read from the shipped file and not from the running game, so it stays sound while a trial
    /// damages the catalogue.
    /// </summary>
    private static readonly List<LvCfg> Catalogue =
        Json.Parse(Shipped.Text("Resources/LevelConfig_A.json"), "").AsList(LvCfg.Read);

    [Fact]
    public void Levels() => Try(3600, trial =>
        PlayDamaged(trial, trial.OneOf(Catalogue.FindAll(entry => entry.IsPuzzle)), "every-puzzle-kind.json", "dialog.json"));

    [Fact]
    public void Cases() => Try(1800, trial =>
        PlayDamaged(trial, trial.OneOf(Catalogue.FindAll(entry => entry.IsDetective)), "every-case-kind.json", "Sort.json"));

    [Fact]
    public void Skeletons_and_atlases() => Try(1000, trial =>
    {
        var path = trial.OneOf([.. Shipped.Files("*.skeleton.json"), .. Shipped.Files("*.spriteatlas*")]);
        var game = trial.Watch(Veteran.Launch(trial.Overlay(path, trial.MutateJson(Shipped.Text(path)))));
        // A file in a level's folder is tested by playing that level. Other skeletons below
        // Resources are played on a bare node, named by the path without its folder and ending:
        // "Resources/a/b.skeleton.json" gives "a/b".
        if (Catalogue.Find(entry => path.StartsWith(Solution.FolderOf(entry), StringComparison.Ordinal)) is { } owner)
            PlayThrough(game, owner);
        else if (path.StartsWith("Resources/", StringComparison.Ordinal))
            PlayEveryAnimation(game, path["Resources/".Length..^".skeleton.json".Length]);
    });

    [Fact]
    public void String_tables() => Try(600, trial =>
    {
        // These are how the text layer reports a bad table or a missing text; the engine logs them.
        trial.Tolerated =
        [
            nameof(BadLanguageTextAsset), nameof(EndOfStreamException), nameof(ResourcesNotFoundException),
            $"{nameof(NotSupportedException)}: Unknown language",
        ];
        var path = trial.OneOf(Shipped.Files("*.bytes"));
        var game = trial.Watch(Veteran.Launch(trial.Overlay(path, trial.MutateBytes(Shipped.Bytes(path)))));
        // The table named i18n is the English one. Other tables carry the name of their language,
        // so the game is switched to the very table that was damaged.
        var language = Path.GetFileNameWithoutExtension(path).Replace("i18n", "English");
        game.SetLanguage(SystemLanguageExtend.CreateFrom(language, throwErrorName: true));
        Browse(game, WindowID.Setting, WindowID.Language, WindowID.Shop);
        Assert.True(game.Enter(Catalogue[0]));
    });

    [Fact]
    public void Catalogues() => Try(600, trial =>
    {
        const string Path = "Resources/LevelConfig_A.json";
        var options = trial.Overlay(Path, trial.MutateJson(Shipped.Text(Path)));
        // About half the trials start with a veteran's saves and half as a new player, since both
        // read the catalogue.
        var game = trial.Watch(trial.OneOf([true, false]) ? Veteran.Launch(options) : new TestGame(options));
        // An entry counts as changed if no sound one has the same id, name and type. At most two
        // are entered: with no change just the first of the catalogue, with one change that and
        // the first, with more the first two changed.
        var changed = CfgManager.I.cfgs.Where(entry => !Catalogue.Exists(sound => Describe(sound) == Describe(entry)));
        foreach (var entry in changed.Concat(CfgManager.I.cfgs.Take(1)).Take(2).ToList())
            EnterAndMoveOn(game, entry);
    });

    [Fact]
    public void Saves() => Try(1600, trial =>
    {
        // The damage goes into the saves and not the content, so Overlay isn't used and Subject
        // has to be set here for the trial's report.
        var name = trial.Subject = trial.OneOf([.. Veteran.Saves.Keys, "preferences.json"]);
        var damaged = trial.MutateJson(Veteran.Saves[name]);
        var game = trial.Watch(Veteran.Launch(trial.Machine, saves => File.WriteAllBytes($"{saves.Data}/{name}", damaged)));
        Spend(game);
        Assert.True(game.Enter(Catalogue.Single(entry => entry.assetName == Veteran.OpenCase)));
        game.Poke(game.Case.Window.m_GlassBtn);
        // The veteran's save already holds the first moves of this case, so the play goes on with
        // the three after them.
        game.Attempt(Solution.Of(game.Case.Window.Case.Cfg).Steps.Skip(Veteran.MovesMade).Take(3));
        Assert.True(game.Enter(Catalogue.First(entry => entry.gameType == LvCfg.ShortType)));
        game.Poke(game.Level.m_TipBtn);
    });

    [Fact]
    public void Settings() => Try(400, trial =>
    {
        var sound = File.ReadAllText($"{TestHost.ContentSources}/../src/Askew.Desktop/settings.json");
        StartAndSpend(trial, trial.MutateJson(sound));
    });

    [Fact]
    public void Online_parameters() => Try(400, trial =>
    {
        var sound = $$"""{"{{AbTest006.Key}}":"A_B","AdControlParam":{{Pacing}},"AdControlParam_B":{{Pacing}} }""";
        // Only the inner parameters are damaged. The settings around them stay sound, so that the
        // damage reaches the parameter reader and doesn't stop at the settings.
        StartAndSpend(trial, [.. """{"sandbox":{"onlineParameters":"""u8, .. trial.MutateJson(sound), .. "}}"u8]);
    });

    private static string Describe(LvCfg entry) => $"{entry.id} {entry.assetName} {entry.gameType}";

    /// <summary>Mostly it is the config that is damaged; it may gain kinds of script that no shipped level has.</summary>
    private static void PlayDamaged(DamageTrial trial, LvCfg entry, string everyKind, string ownFile)
    {
        // Ten of the twelve choices are the config. A level without the chosen file falls back to
        // it too.
        var path = Solution.FolderOf(entry) + trial.OneOf([.. Enumerable.Repeat("config.json", 10), "Tips.json", ownFile]);
        if (!Shipped.Has(path))
            path = Solution.FolderOf(entry) + "config.json";
        var donor = File.ReadAllText($"{AppContext.BaseDirectory}/Triggers/{everyKind}");
        var game = trial.Watch(Veteran.Launch(trial.Overlay(path, trial.MutateJson(Shipped.Text(path), donor))));
        PlayThrough(game, entry);
    }

    private static void PlayThrough(TestGame game, LvCfg entry)
    {
        // Refusing a damaged level is allowed, so there is nothing left to play.
        if (!game.Enter(entry))
            return;
        game.Poke(entry.IsDetective ? game.Case.Window.m_GlassBtn : game.Level.m_TipBtn);
        UIManager.I.HideAllShownWindow(WindowID.Game2);
        // The solution comes from the sound catalogue entry, and the damaged level may not allow
        // every step. What counts is that the game survives the attempt.
        game.Attempt(Solution.Of(entry).Steps);
        game.Idle(3);
        if (entry.IsPuzzle && game.IsInPlay)
            game.Level.GameRestart();
        game.Idle(0.5f);
        game.GoHome();
    }

    private static void PlayEveryAnimation(TestGame game, string name)
    {
        var skeleton = new Node("Puppet", game.Stage).Add(new Skeleton { Data = SkeletonData.Decoration(name) });
        // The animation names come from the sound file, so an animation that the damage removed or
        // renamed is still asked for.
        foreach (var (animation, _) in Json.Parse(Shipped.Text($"Resources/{name}.skeleton.json"), name)["animations"].Members)
        {
            skeleton.Play(animation, loop: true);
            game.Idle(2);
        }
    }

    private static void EnterAndMoveOn(TestGame game, LvCfg entry)
    {
        game.GoHome();
        if (!game.Enter(entry))
            return;
        // The window that opened decides how to move on, not the entry, whose type may be what was
        // damaged.
        if (Scene.Find<LevelWindow>() is { } level)
        {
            level.Outcomes.PassLevel();
            level.Navigation.EnterNext();
        }
        else
        {
            game.Case.Window.SkipCurLevel(KXDetective.SkipKind.Free);
        }
        game.AwaitScreen();
    }

    private static void Browse(TestGame game, params WindowID[] windows)
    {
        foreach (var window in windows)
        {
            UIManager.I.ShowWindow(window);
            game.Idle(0.5f);
            UIManager.I.CloseWindow(window);
        }
    }

    /// <summary>Goes through the shop, a purchase and both kinds of ad, as far as each is on offer.</summary>
    private static void Spend(TestGame game)
    {
        game.GoHome();
        Browse(game, WindowID.Shop, WindowID.AdUnlock);
        var owned = PropsHelper.GetHint();
        PurchaseMgr.I.Buy(PurchaseMgr.Hint5ID);
        game.Sandbox.Settle();
        // With damaged parameters or settings there may be no purchase sheet to confirm. The check
        // below therefore asks only that the hints don't shrink.
        if (game.Sandbox.SheetTitle is not null)
            game.Sandbox.ConfirmPurchase();
        PropsHelper.GetAllTempProp();
        Assert.True(PropsHelper.GetHint() >= owned, "A purchase took hints away.");

        foreach (var show in (Action[])[() => AdManager.I.ShowAdVideo(AdDefine.AD_no_magnitier, _ => { }), ShowInterstitial])
        {
            show();
            game.Idle(6);
            // Escape leaves whatever the ad has left open after six seconds, so the next one can
            // start.
            game.Press(Key.Escape);
        }

        static void ShowInterstitial() => AdManager.I.ShowAdIns(AdDefine.Ins_enter_next, () => { });
    }

    private static void StartAndSpend(DamageTrial trial, byte[] settings)
    {
        // Decoding turns bytes that aren't valid UTF-8 into replacement characters, so such damage
        // reaches the game as odd text.
        var game = trial.Watch(new TestGame(trial.Machine with { Settings = Encoding.UTF8.GetString(settings) }));
        // Unlike a level, settings can't be refused: a new player must be in play whatever they
        // hold.
        Assert.True(game.IsInPlay);
        Spend(game);
    }

    /// <param name="longRound">How many trials the long round makes.</param>
    /// <param name="play">Damages a file and plays.</param>
    private void Try(int longRound, Action<DamageTrial> play)
    {
        // The short round divides by Thinning, so 3600 trials become 18 and 400 become 2. A long
        // round below 200 would leave the short one empty.
        var count = Soak.Pick(longRound / Thinning, longRound);
        List<DamageTrial> trials = [.. Enumerable.Range(0, count).Select(number => new DamageTrial(number))];
        Trials.RunAll(trials, trial => trial.Run(play));
        // Complaints are counted only after the trials have run, because each sets its flag when
        // its play ends.
        output.WriteLine($"{count} damaged files, of which {trials.Count(trial => trial.DrewComplaint)} drew an error line.");
    }
}
