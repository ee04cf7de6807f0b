namespace Askew.Tests.Endurance;

/// <summary>A player with something to lose: three levels passed, purchases, a watched video, and a case half solved.</summary>
internal static class Veteran
{
    public const string OpenCase = "01";

    /// <summary>How many moves of that case's solution are made.</summary>
    public const int MovesMade = 5;

    private static readonly Lazy<Dictionary<string, string>> LazySaves = new(Play);

    /// <summary>The texts of the saves, by their paths under the data directory.</summary>
    public static IReadOnlyDictionary<string, string> Saves => LazySaves.Value;

    /// <summary>The game on a copy of those saves; no frame has run yet.</summary>
    /// <param name="options">The usual machine, unless another is given.</param>
    /// <param name="tamper">May change the copy first.</param>
    /// <param name="prepare">Runs in the engine before the scene exists.</param>
    public static TestGame Launch(HostOptions? options = null, Action<SaveFolder>? tamper = null, Action? prepare = null)
    {
        using var folder = new SaveFolder();
        foreach (var (name, text) in Saves)
            folder[name] = text;
        tamper?.Invoke(folder);
        return new TestGame((options ?? Shipped.Machine) with { Saves = folder }, prepare);
    }

    private static Dictionary<string, string> Play()
    {
        using var game = TestGame.InMenu(Shipped.Machine, CaseDriver.SkipTutorials);
        game.SetLanguage(VessaSDK.Internationalization.SystemLanguageExtend.English);
        CfgManager.I.infos.Take(3).ToList().ForEach(info => info.pass = true);
        CfgManager.I.SaveInfo(LvCfg.PuzzleType);
        AdManager.I.ShowAdVideo(AdDefine.AD_no_magnitier, _ => PlayerDataHelper.AddAdUnlockCount());
        game.Sandbox.WatchVideo();
        foreach (var product in (string[])[PurchaseMgr.Hint5ID, PurchaseMgr.NewgiftID, PurchaseMgr.DeluxeADID])
        {
            PurchaseMgr.I.Buy(product);
            game.Sandbox.ConfirmPurchase();
        }
        LimitMgr.Open(LimitOfferType.LimitPackage);
        PropsHelper.GetAllTempProp();
        PropsHelper.ChangeTempTimer(1);

        game.Case.Open(OpenCase);
        game.Tap(game.Case.Window.m_GlassBtn);
        game.Attempt(Solution.Of(game.Case.Window.Case.Cfg).Steps.Take(MovesMade));
        Assert.Equal(2, game.Case.Progress.completeQuestions.Count);
        Prefs.Save();
        return game.Saves.Names.Where(name => !name.Contains(".jsonl")).ToDictionary(name => name, name => game.Saves[name]);
    }
}
