namespace KXDetective;

/// <summary>How a case was skipped.</summary>
public enum SkipKind
{
    None = -1,

    /// <summary>For the price of hints.</summary>
    Paid = 1,
    Free = 2,
}

/// <summary>One go at a case, from its load to the next. Every load makes a new one, so nothing carries over.</summary>
internal sealed class CaseAttempt(LvCfg cfg, bool restart)
{
    private readonly string _durationKey = $"Del_GameDuration_{cfg.assetName}";

    public LvCfg Cfg => cfg;

    /// <summary>Null after the last entry of the catalogue.</summary>
    public LvCfg? NextCfg { get; } = CfgManager.I.GetTarCfg(cfg.id + 1);

    /// <summary>The catalogue gives every case a record.</summary>
    public DelInfo Info { get; } = CfgManager.I.GetDelInfo(cfg.assetName)!;

    public LevelAssets Assets { get; } = new(DetectiveGameWindow.CurResType);
    public LevelTexts Texts { get; set; } = LevelTexts.None;
    public bool IsOver { get; private set; }

    /// <summary>The place of the current question in the case, from 0.</summary>
    public int QuestionIndex { get; set; }

    public string Number => $"No.{cfg.id}";
    public string RootPath => CaseClips.PathOf(cfg.assetName, "");

    /// <summary>The key under which the case's pictures are loaded as one batch.</summary>
    public string LevelHead => $"del{cfg.id}";

    /// <summary>How analytics says the case was passed. Hints count even if they were bought on an earlier visit.</summary>
    /// <param name="skipType">How the last case skipped in this window was skipped, if one was.</param>
    public string PassFlag(SkipKind skipType) => skipType switch
    {
        SkipKind.Paid => DelZqHelper.FlagSkipAd,
        SkipKind.Free => DelZqHelper.FlagSkipTools,
        _ => Info.unlockTips.Count > 0 ? DelZqHelper.FlagTools : DelZqHelper.FlagNormal,
    };

    /// <summary>Whether the scene and the questions begin afresh: when asked to, and when nothing is left to solve.</summary>
    public bool StartsOver(CaseFile file) =>
        restart || Info is { pass: true, allPass: true } || file.Questions.All(Info.completeQuestions.Contains);

    /// <summary>Forgets the finds. The case stays passed, and its hints stay paid for.</summary>
    public void StartOver()
    {
        Info.foundClips.Clear();
        Info.completeQuestions.Clear();
        Info.allPass = false;
        DetectiveManager.I.ResUtil.WriteInfo();
    }

    public void End()
    {
        IsOver = true;
        Assets.Abandon();
    }

    public int GetGameDuration() => Prefs.GetInt(_durationKey);
    public void SetGameDuration(int seconds) => Prefs.SetInt(_durationKey, seconds);
    public int GetPhaseDuration(int phase) => Prefs.GetInt($"{_durationKey}_{phase}");
    public void SetPhaseDuration(int phase) => Prefs.SetInt($"{_durationKey}_{phase}", GetGameDuration());
}
