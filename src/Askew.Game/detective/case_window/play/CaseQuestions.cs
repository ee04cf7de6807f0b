namespace KXDetective;

/// <summary>Asks a case's questions in turn, takes the finds that answer them, and declares the win.</summary>
internal sealed class CaseQuestions(DetectiveGameWindow window)
{
    private const float StampDelay = 0.1f;
    private const float ClosingTextSeconds = 2;

    private IReadOnlyList<int> _sort = [];
    private int _starsInFlight;

    /// <summary>The goal items of the current question, in the order they were built.</summary>
    public IReadOnlyList<VyTrigger> Goals { get; private set; } = [];

    /// <summary>The place of the current question in the case, from 0.</summary>
    public int Index => Case.QuestionIndex;

    /// <summary>The last question is answered.</summary>
    public bool IsCaseSolved => IsSolved && IsLast;

    private static DetectiveManager Manager => DetectiveManager.I;
    private CaseAttempt Case => window.Case;
    private DelInfo Info => Case.Info;
    private DialogManager Panel => window.m_Dialog;
    private int CurQuestion => _sort[Index];
    private bool IsLast => Index == _sort.Count - 1;

    /// <summary>From the find or the skip that answers the current question, until the next is asked.</summary>
    private bool IsSolved { get; set; }

    /// <summary>Begins with the first question that is still open.</summary>
    /// <param name="sort">The ids of the questions; at least one of them is open.</param>
    public void SetQuestion(IReadOnlyList<int> sort)
    {
        (_sort, _starsInFlight) = (sort, 0);
        Ask(sort.TakeWhile(Info.completeQuestions.Contains).Count());
        RefreshProgress();
        RefreshAnswerState();
    }

    public bool IsCurGoal(VyTrigger item) => Goals.Any(goal => goal.id == item.id);

    /// <summary>Records a find at once, so that nothing is lost if the player leaves while its star is flying.</summary>
    public void Find(VyTrigger item)
    {
        var solves = false;
        if (!Info.foundClips.Contains(item.id))
        {
            Info.foundClips.Add(item.id);
            solves = CheckComplete();
            if (solves)
            {
                MarkSolved();
                SaveScene();
            }
            Manager.ResUtil.WriteInfo();
            Panel.HideTip();
        }
        FlyToSlot(item, then: solves ? () => window.StartRoutine(ShowEndDelay(afterFind: true)) : null);
    }

    /// <summary>Counts the current question's goal items as found. They stay in the scene.</summary>
    public void SkipCurQuestion()
    {
        if (IsSolved)
            return;
        foreach (var item in Goals)
        {
            item.found = true;
            if (!Info.foundClips.Contains(item.id))
                Info.foundClips.Add(item.id);
            Panel.RefreshShow(item, found: true);
        }
        MarkSolved();
        Manager.ResUtil.WriteInfo();
        DelZqHelper.ProgreSkip(Case.Cfg.id, Index);
        ShowEnd();
    }

    /// <summary>Stamps the current question, tells what it has shown, and moves on.</summary>
    public void ShowEnd() => window.StartRoutine(ShowEndDelay(afterFind: false));

    private void Ask(int index)
    {
        (Case.QuestionIndex, IsSolved, Manager.CurPos) = (index, false, index + 1);
        Goals = [.. window.Stage.targetList.Where(item => item.belongTo == CurQuestion)];
        Panel.RefreshShow(CurQuestion, Goals);
    }

    /// <summary>Lets the goal items of this question and the later ones take taps.</summary>
    private void RefreshAnswerState()
    {
        foreach (var item in window.Stage.targetList.Where(item => _sort.Skip(Index).Contains(item.belongTo)))
            item.ChangeRaycast(true);
    }

    private bool CheckComplete() => Goals.All(goal => Info.foundClips.Contains(goal.id));

    private void SaveScene() => SceneStateFile.SaveDecodeLevelData(Case.Cfg.assetName, window.Stage);

    private void RefreshProgress() => window.m_Progress.RefreshShow(_sort.Count, _sort.Count(Info.completeQuestions.Contains));

    private void MarkSolved()
    {
        IsSolved = true;
        window.Timer.Hold(TimerHold.Solved);
        window.m_Cover.Show();
        if (!Info.completeQuestions.Contains(CurQuestion))
            Info.completeQuestions.Add(CurQuestion);
        RefreshProgress();
        if (!IsLast)
            return;

        // In this order: passing counts the completed cases for its milestones.
        Info.allPass = Info.unlock = true;
        Info.Passed = true;
        if (Case.NextCfg is { } next)
            CfgManager.I.UnlockTarLevel(next);
    }

    private void FlyToSlot(VyTrigger item, Action? then)
    {
        _starsInFlight++;
        window.Timer.Hold(TimerHold.Flight);
        window.m_WrongItemTip.Hide();
        Manager.PlayFindItemSound();
        window.m_TargetAnims.Take().ShowStarAnim(item, Panel.GetTarAnswerItem(item)!, () =>
        {
            Panel.RefreshShow(item, found: true);
            if (--_starsInFlight == 0)
                window.Timer.Release(TimerHold.Flight);
            then?.Invoke();
        });
    }

    private IEnumerator<Wait> ShowEndDelay(bool afterFind)
    {
        window.Timer.Hold(TimerHold.Solved);
        window.m_Cover.Show();
        yield return Wait.Seconds(StampDelay);
        yield return Panel.ShowComplete(null).Finished;

        if (GetEndStr(CurQuestion) is { Length: > 0 } closingText)
        {
            window.m_EndDesText.Text = closingText;
            window.m_EndDialog.Show();
            yield return Wait.Seconds(ClosingTextSeconds);
            window.m_EndDialog.Hide();
        }

        // The save at the find came before the item's own script ran, and a reopened case does not run that again.
        if (afterFind && !IsLast)
            SaveScene();
        window.m_Cover.Hide();
        CheckNextQuestion();
    }

    private string? GetEndStr(int qId) => window.GetTextStr($"j-{qId}");

    private void CheckNextQuestion()
    {
        if (IsLast)
        {
            ShowAllOverWindow();
            return;
        }
        Ask(Index + 1);
        window.CheckToturial();
        window.Timer.Release(TimerHold.Solved);
    }

    /// <summary>The win is reported at once; its window, which comes by itself, waits until no finger is down.</summary>
    private void ShowAllOverWindow()
    {
        DelZqHelper.LvCompleted(Case.PassFlag(window.skipType), Case.GetGameDuration(), Case.Cfg.id, Index);
        ZqHelper.ReportUserPos();
        var context = new SuccessContext(Manager.GetText("Decode_Guide_16"), Case.Cfg.id, window.EnterNext);
        window.WhenNoFingerIsDown(() => UIManager.I.ShowWindow(WindowID.Success, context));
    }
}
