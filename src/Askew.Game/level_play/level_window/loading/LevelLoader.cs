using WyLvEditor;

namespace Askew.Game;

/// <summary>Takes one attempt from its files to the moment the player can touch it, behind the loading bar.</summary>
internal sealed class LevelLoader(LevelWindow window, LevelAttempt level)
{
    // The bar races almost to its end and holds there; its last steps are taken when the level is ready.
    private const int HoldPercent = 96, FullPercent = 100;
    private const int FastRate = 2, SlowRate = 1;
    private const float FastInterval = 0.015f, SlowInterval = 0.05f;

    /// <summary>Pictures first shown in one frame under the bar; each costs its first drawing, for the heaviest up to 3 ms.</summary>
    private const int PicturesPerFrame = 4;

    private static Wait BarGone => Wait.Until(() => !UILoading.IsLoading);

    private bool _broken;

    public IEnumerator<Wait> RealLoadLevel()
    {
        window.m_CanvasGroup.Alpha = 0;
        yield return Wait.NextFrame;
        StartBar();
        // A bar that holds until this load finishes it hides the window wholly. The window is drawn beneath it as it is
        // built, so that what is drawn for the first time, the HUD and then each object, does not all come in one frame.
        if (UIManager.I.GetGameWindowScript<UILoading>(WindowID.Loading) is { IsShown: true, LoadOver: false })
            window.m_CanvasGroup.Alpha = 1;

        var config = level.Assets.Read(level.Folder.Config);
        yield return config.Finished;
        var tips = level.Assets.Read(level.Folder.Tips);
        yield return tips.Finished;
        using (var building = Build(config.File, tips.File).GetEnumerator())
        {
            while (TryStep(building))
                yield return building.Current;
        }
        if (_broken)
        {
            window.m_CanvasGroup.Alpha = 0;
            FinishBar();
            yield return BarGone;
            GiveUp();
            yield break;
        }

        foreach (var step in window.Stage.Pictures.LoadInTurn(level.Assets, level.Folder.LevelHead, PicturesPerFrame))
            yield return step;
        yield return Wait.Until(() => window.IsHudReady);

        FinishBar();
        window.m_CanvasGroup.Alpha = 1;
        yield return BarGone;
        window.StartPlay();
    }

    private static void FinishBar() =>
        UIManager.I.GetGameWindowScript<UILoading>(WindowID.Loading)?.UpdateData(FullPercent, false, SlowInterval, SlowRate);

    private void StartBar()
    {
        if (window.Rules.RestartsLoadingBar || !UILoading.IsLoading)
        {
            var stretch = new LoadingContext { progress = HoldPercent, rate = FastRate, interval = FastInterval };
            UIManager.I.ShowWindow(WindowID.Loading, stretch);
        }
    }

    // The HUD in one frame, and then the pages, a few objects in each.
    private IEnumerable<Wait> Build(TextAsset? config, TextAsset? tips)
    {
        if (config is null)
        {
            Debuger.LogError($"未加载到关卡配置:{level.Folder.Config}");
            _broken = true;
            yield break;
        }

        var record = LevelRecord.Read(config.ParseJson());
        level.SetUp(record.StepNum ?? 0, LevelTexts.Read(tips));
        window.PrepareHud();
        yield return Wait.NextFrame;
        foreach (var step in window.Stage.Build(record, level.Folder))
            yield return step;
    }

    /// <returns>False once the build is over, or has met a malformed record.</returns>
    private bool TryStep(IEnumerator<Wait> building)
    {
        try
        {
            return building.MoveNext();
        }
        catch (DataException error)
        {
            Debuger.LogError(error.Message);
            _broken = true;
            return false;
        }
    }

    private void GiveUp()
    {
        window.Navigation.ReturnHome();
        UIDebug.ShowTipWindow(GameUtil.GetText("Level_broken"));
    }
}
