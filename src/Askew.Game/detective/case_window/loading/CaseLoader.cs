namespace KXDetective;

/// <summary>Takes one attempt from its files to the moment the player can touch it, behind the curtain.</summary>
internal sealed class CaseLoader(DetectiveGameWindow window, CaseAttempt attempt)
{
    private bool _curtainClosed;

    public IEnumerator<Wait> Load()
    {
        window.m_Cover.Show();
        window.m_Mask.Show();
        window.m_BottomCg.Interactable = false;

        // The curtain is a case's loading screen; the bar is still up if the game starts in a case.
        UIManager.I.CloseWindow(WindowID.Loading);
        yield return Wait.NextFrame;
        window.m_LoadAnim.Close(OnCurtainClosed, null);

        var (config, tips, sort) = (Read("config.json"), Read("Tips.json"), Read("Sort.json"));
        yield return config.Finished;
        yield return tips.Finished;
        yield return sort.Finished;
        attempt.Texts = LevelTexts.Read(tips.File);
        if (TryBuild(config.File, sort.File) is not { } file)
        {
            GiveUp();
            yield break;
        }

        window.Stage.Pictures.Load(attempt.Assets, attempt.LevelHead);
        yield return window.Stage.Pictures.Finished;
        window.Questions.SetQuestion(file.Questions);
        window.m_Cover.Hide();

        yield return Wait.Until(() => _curtainClosed);
        window.Timer.Release(TimerHold.Loading);
        window.m_LoadAnim.ShowTitle(window.GetTitleStr(), () => window.m_LoadAnim.Open(window.StartPlay));
    }

    private LevelAssets.TextRequest Read(string name) => attempt.Assets.Read(attempt.RootPath + name);

    private void OnCurtainClosed()
    {
        _curtainClosed = true;
        window.m_Mask.Hide();
    }

    private CaseFile? TryBuild(TextAsset? config, TextAsset? sort)
    {
        if (config is null || sort is null)
        {
            Debuger.LogError($"未加载到关卡配置:{attempt.RootPath}{(config is null ? "config.json" : "Sort.json")}");
            return null;
        }
        try
        {
            var file = CaseFile.Read(config.ParseJson(), sort.ParseJson());
            Build(file);
            return file;
        }
        catch (DataException error)
        {
            Debuger.LogError(error.Message);
            return null;
        }
    }

    // Nothing is saved until the whole scene stands, so a malformed case costs the player no progress.
    private void Build(CaseFile file)
    {
        var name = attempt.Cfg.assetName;
        if (attempt.StartsOver(file))
        {
            window.Stage.LoadImage(file, name, saved: null, found: []);
            attempt.StartOver();
            SceneStateFile.SaveDecodeLevelData(name, window.Stage);
        }
        else
        {
            // A scene that has outlived the progress it was saved with would hide what is to be found again.
            var saved = attempt.Info.completeQuestions is [] ? null : SceneStateFile.LoadDecodePagesData(name);
            window.Stage.LoadImage(file, name, saved, [.. attempt.Info.foundClips]);
        }
        RendererEx.Content.SetContentRect([.. window.borderAnchors.Select(anchor => anchor.WorldPosition.XY())]);
    }

    private void GiveUp()
    {
        window.Hide();
        UIDebug.ShowTipWindow(GameUtil.GetText("Level_broken"), null);
    }
}
