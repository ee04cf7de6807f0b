using System.Globalization;

namespace Askew.Game;

/// <summary>One go at a level, from its load to the next. Every load makes a new one, so nothing carries over.</summary>
internal sealed class LevelAttempt(LvCfg cfg)
{
    private const string Unaided = "normal", WithHint = "tools", Skipped = "ad";

    /// <summary>The one level whose steps are also counted in a user property.</summary>
    private const string BurgerLevel = "361";

    private readonly Dictionary<int, string> _tipStrDic = [];
    private readonly Dictionary<int, bool> _tipUnlockDic = [];
    private readonly Dictionary<int, bool> _tipCompleteDic = [];
    private LevelTexts _tipClause = LevelTexts.None;

    public LvCfg Cfg => cfg;

    /// <summary>Null after the last entry of the catalogue.</summary>
    public LvCfg? NextCfg { get; } = CfgManager.I.GetTarCfg(cfg.id + 1);

    public LevelFolder Folder { get; } = new(cfg);

    public LevelAssets Assets { get; } = new(LevelWindow.CurResType);

    public string Number => $"No.{cfg.id}";

    /// <summary>Empty for a level without a usable Tips.json.</summary>
    public string Title => _tipClause == LevelTexts.None ? "" : GetTipsStrByTag("title");

    /// <summary>A short level has hints, which stay unlocked for good, but no steps to complete.</summary>
    public bool IsShort => cfg.gameType == LvCfg.ShortType;

    public int StepNum { get; private set; }

    public int CompletedSteps => _tipCompleteDic.Values.Count(done => done);

    public bool IsWon { get; set; }

    /// <summary>A script has failed it. One that is still running may yet win it.</summary>
    public bool IsLost { get; set; }

    public bool IsOver => IsWon || IsLost;

    /// <summary>
    /// The time-up window waits for the player's answer. The clock has decided the level meanwhile: a win or a fail
    /// that the scripts reach is held until time is added, and dropped if it is not.
    /// </summary>
    public bool AwaitsTime { get; set; }

    /// <summary>The first outcome held while <see cref="AwaitsTime"/>.</summary>
    public Action? HeldOutcome { get; set; }

    /// <summary>How analytics says the level was passed.</summary>
    public string PassFlag { get; private set; } = Unaided;

    /// <summary>The catalogue gives every entry a record.</summary>
    public LvInfo Progress => CfgManager.I.GetLvInfo(cfg.assetName)!;

    /// <summary>Takes in what the level's files say. A text whose key is a number is the hint for that step.</summary>
    public void SetUp(int stepNum, LevelTexts tips)
    {
        (StepNum, _tipClause) = (stepNum, tips);
        foreach (var entry in tips.Entries)
        {
            if (int.TryParse(entry.name, CultureInfo.InvariantCulture, out var step))
                _tipStrDic[step] = entry.context;
        }

        if (IsShort)
        {
            foreach (var step in _tipStrDic.Keys)
                _tipUnlockDic[step] = Progress.foundClips.Contains(step);
            return;
        }
        for (var step = 0; step < stepNum; step++)
            _tipUnlockDic[step] = _tipCompleteDic[step] = false;
    }

    public string GetTipsStrByTag(string tag) => _tipClause.Find(tag) ?? "No Language Configuration";

    /// <summary>For a hint window.</summary>
    public LevelTipContext Hints(Action onClose) => new()
    {
        tips = _tipStrDic,
        unlock = _tipUnlockDic,
        complete = _tipCompleteDic,
        stepNum = StepNum,
        unlockAction = UnlockTip,
        closeAction = onClose,
    };

    public void UnlockTip(int step)
    {
        PassFlag = WithHint;
        _tipUnlockDic[step] = true;
        if (!IsShort)
            return;
        Progress.foundClips.Add(step);
        CfgManager.I.SaveInfo(LvCfg.ShortType);
    }

    /// <summary>Unlocks the first hint that is still locked or, if none is, the second again.</summary>
    public void UnlockTutorialTip() =>
        UnlockTip(Enumerable.Range(0, Math.Max(0, StepNum)).FirstOrDefault(step => !_tipUnlockDic.GetValueOrDefault(step), 1));

    public void MarkSkipped() => PassFlag = Skipped;

    /// <summary>Marks a step as done and reports it; false if it was done already, or the level has no such step.</summary>
    public bool TryComplete(int step)
    {
        if (!_tipCompleteDic.TryGetValue(step, out var done))
        {
            Debuger.LogError("无此步骤，步骤从0开始，如果有10个，最高就是9");
            return false;
        }
        if (done)
            return false;

        if (cfg.assetName == BurgerLevel)
            ZqHelper.LastBurger(CompletedSteps + 1);
        ZqHelper.ProgreStepCompleted(_tipUnlockDic[step] ? WithHint : Unaided, step + 1);
        _tipCompleteDic[step] = _tipUnlockDic[step] = true;
        return true;
    }
}
