using Talmerk.Kivo;
using Talmerk.Sdk.TextAutoSize;
using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>Brings the services up behind the splash and the loading bar, and ends in the menu or the first level.</summary>
internal sealed class StartUp(GameManager shell)
{
    private const int FrameRate = 60;
    private const int MaxSplashPolls = 50;
    private static readonly Wait Poll = Wait.Seconds(0.1f);

    private bool _splashDone;
    private bool _sdkLaunched;

    public IEnumerator<Wait> InitCo()
    {
        // Before anything but the shell has taken up the saves, so that one read again starts the game as usual.
        var check = SaveCheck.Run(shell, ChooseLanguage);
        while (check.MoveNext())
            yield return check.Current;

        TimeUtility.Init(true);
        yield return Wait.NextFrame;

        PrepareApp();
        yield return Wait.NextFrame;

        UIManager.I.ShowWindow(WindowID.Splash, new SplashContext { complete = () => _splashDone = true });
        Kivo.Instance.SetOnLaunchCompleteAction(() => _sdkLaunched = true, delayInit: false);
        PlayerDataHelper.CheckUnlockAllTime();
        for (var polls = 0; polls < MaxSplashPolls && !(_splashDone && _sdkLaunched); polls++)
            yield return Poll;
        UIManager.I.CloseWindow(WindowID.Splash);

        // The bar holds at 90% until the menu or the level, once ready, lets it finish.
        UIManager.I.ShowWindow(WindowID.Loading, new LoadingContext { progress = 90, rate = 1, interval = 0.01f });
        while (!_sdkLaunched)
            yield return Poll;

        ABTestManager.I.Init();
        EffectMgr.I.Init();
        ResMgr.I.LoadLevelIconAtlas();

        // At once, except on a first launch without online parameters: those are asked for again for some two seconds.
        while (!ABTestManager.I.received)
            yield return Wait.NextFrame;

        LimitMgr.Init();
        PurchaseMgr.I.Init();
        AdManager.I.Init();
        shell.IniOver = true;
        yield return Wait.NextFrame;

        shell.m_BannerBar?.Hide();
        AdManager.I.ShowBanner();
        shell.Tutorials = shell.GetTutorialInfo();
        yield return Wait.NextFrame;

        ZqHelper.NetState(Network.IsReachable);
        while (!UIManager.I.HasWindowShown(WindowID.Loading))
            yield return Wait.NextFrame;
        CfgManager.I.Init();
        OpenFirstScreen();
        PurchaseMgr.I.Recover();
    }

    private static void QuitForLackOfLevels()
    {
        UIManager.I.HideAllShownWindow();
        UIManager.I.ShowWindow(WindowID.Splash);
        UIDebug.ShowTipWindow(GameUtil.GetText("UI_no_levels"), App.Quit);
    }

    /// <summary>A player who has not passed the first level goes straight into it, unless it is of no known type.</summary>
    private void OpenFirstScreen()
    {
        if (CfgManager.I.cfgs is not [var first, ..])
            QuitForLackOfLevels();
        else if (CfgManager.I.GetTarInfo(first) is { pass: false } and not DelInfo { allPass: true })
            shell.EnterLevel(first);
        else
            UIManager.I.ShowWindow(WindowID.Menu);
    }

    private void ChooseLanguage()
    {
        // Reading the list first lets a device language without texts give way to English before anyone copies it.
        var offered = I18n.Instance.CurrentHolder.Languages;
        if (Prefs.HasKey(GameManager.LangSaveKey))
        {
            var saved = (SystemLanguageExtend)Prefs.GetInt(GameManager.LangSaveKey);
            shell.ChangeLanguaue(offered.Contains(saved) ? saved : SystemLanguageExtend.English);
            return;
        }

        // The records themselves are compared: as platform values, Hindi and Malay would both read as unknown.
        var device = I18n.RequestSystemLanguage(vessaMode: true);
        if (device != I18n.Instance.CurrentLanguageExtend)
            I18n.Instance.CurrentLanguageExtend = SystemLanguageExtend.English;
        Debuger.LogC($"当前系统的语言:{device}  当前使用的语言:{I18n.Instance.CurrentLanguageExtend}");
    }

    private void PrepareApp()
    {
        Debuger.EnableLog = false;
        MeshTextKeySet.ChangeAction = GameUtil.GetArabicText;
        Performance.SetQuality();
        Log.Message += GameManager.Application_logMessageReceived;
        App.KeepScreenAwake = true;
        App.TargetFrameRate = FrameRate;
        shell.IniOver = false;
        shell.InitZQCommon();
        AudioManager.I.Init();
        shell.clickEffect.Init();
        Log.Guard(ChooseLanguage);
        shell.detectiveManager.RefreshLan();
        UIManager.I.Init();
    }
}
