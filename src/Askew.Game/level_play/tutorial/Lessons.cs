namespace Askew.Game;

/// <summary>
/// The tutorials' scripts. Each is written for one level, whose objects it finds by trigger id. It is recorded as given
/// only when it reaches its end; in a level that lacks one of the objects it just stops.
/// </summary>
internal sealed class Lessons(UITutorial window, UIGame2 level)
{
    /// <summary>The tap is taught once everything that can be dragged has been.</summary>
    private const int StepsBeforeTap = 4;

    private const float QuarterTurnRight = 270;

    private static readonly Vector2 BelowLeft = new(-80, -60);

    /// <summary>How often a lesson looks in on a player who is getting on alone.</summary>
    private static Wait Glance => Wait.Seconds(0.5f);

    private TutorialHand Hand => window.m_Hand;

    private int StepsLeft => level.StepNum - level.GetTotalCompleteGoal();

    /// <summary>Whether the lesson ended on a pop-up that holds the stopped clock, and starts it again as it closes.</summary>
    public bool LeavesClockToPopup { get; private set; }

    /// <summary>Scripts run on behind a pop-up, so a lesson's moment can come while one has the level paused.</summary>
    private bool IsPlayerAway => level.Countdown.Paused;

    public IEnumerable<Wait> Give(TutorialStep step) => step switch
    {
        TutorialStep.Step391 => Step391(),
        TutorialStep.Step361 => Step361(),
        TutorialStep.Step377 => Step377(),
        TutorialStep.Step388 => Step388(),
        TutorialStep.Step374 => Step374(),
        _ => [],
    };

    /// <summary>Gives the level back the buttons and the badge that a lesson took over.</summary>
    public void ReleaseLevel()
    {
        if (!level.IsAlive())
            return;
        level.EnableBtnRaycast(true);
        if (level.m_FreeIcon.Active)
            level.HideFreeTipIcon();
    }

    /// <summary>Dragging, and then the hint button.</summary>
    private IEnumerable<Wait> Step391()
    {
        if (Find(40, 22) is not [var money, var girl])
            yield break;
        HoldLevel();
        level.ShowFreeTipIcon();
        yield return Wait.NextFrame;

        Hand.ShowHandSildeAnim(money.WorldPosition, girl.WorldPosition, BelowLeft, QuarterTurnRight);
        window.LetTouchesThrough();
        yield return Wait.Until(() => !girl.Active);
        ZqHelper.Tul("drag_tutorial");

        level.UnlockTutorialTip();
        window.AllowOnly(level.m_TipIcon);
        Hand.ShowHandClickAnim(level.m_TipIcon, new Vector2(80, 80), upDown: -1);
        level.EnableBtnRaycast(true);
        yield return Wait.Until(() => UIManager.I.HasWindowShown(WindowID.LevelTip));
        ZqHelper.Tul("tap_hint");

        // The player reads the first hint on a stopped clock, as every hint after it.
        LeavesClockToPopup = true;
        GameManager.I.CompleteTutorial(TutorialStep.Step391);
    }

    /// <summary>Tapping: the first link of a chain that the player has not found alone.</summary>
    private IEnumerable<Wait> Step361()
    {
        window.LetTouchesThrough();
        while (level.GetTotalCompleteGoal() < StepsBeforeTap || IsPlayerAway)
            yield return Glance;
        if (Find(24, 10, 28, 29, 12) is not [var door, var towels, var egg, var crackedEgg, var shell])
            yield break;

        HoldLevel();
        if (door.Active)
            yield return Poke(door, until: () => !door.Active);
        else if (towels.Active)
            yield return Poke(towels, until: () => !towels.Active, toward: -1);
        else if (!crackedEgg.Active)
            yield return Poke(egg, until: () => crackedEgg.Active);
        else if (shell.Active)
            yield return Poke(shell, until: () => !shell.Active);
        ZqHelper.Tul("tap_tutorial");
        GameManager.I.CompleteTutorial(TutorialStep.Step361);
    }

    /// <summary>Swiping, once nothing else is left to do.</summary>
    private IEnumerable<Wait> Step377()
    {
        window.LetTouchesThrough();
        if (Find(18, 23) is not [var clock, var curtain])
            yield break;

        bool AnyLeft() => clock.Active || curtain.Active;
        while (AnyLeft() && StepsLeft > 2)
            yield return Glance;
        if (clock.Active != curtain.Active)
        {
            while (AnyLeft() && StepsLeft > 1)
                yield return Glance;
        }
        while (IsPlayerAway)
            yield return Glance;

        HoldLevel();
        if (clock.Active)
            yield return Swipe(clock, by: new(0, -120), offset: new(90, 0));
        ZqHelper.Tul("swipe_guide_1");
        if (curtain.Active)
            yield return Swipe(curtain, by: new(-140, 0), offset: new(120, -60));
        ZqHelper.Tul("swipe_guide_2");
        GameManager.I.CompleteTutorial(TutorialStep.Step377);
    }

    /// <summary>Sliding a thing sideways. No level of the catalogue gives it.</summary>
    private IEnumerable<Wait> Step388()
    {
        window.LetTouchesThrough();
        if (Find(62, 45, 56) is not [var chair, var bag, var target])
            yield break;

        while (chair.Active && StepsLeft > 2)
            yield return Glance;
        if (!bag.Active)
        {
            while (chair.Active && StepsLeft > 1)
                yield return Glance;
        }

        if (chair.Active)
        {
            var end = new Vector3(target.WorldPosition.X, chair.WorldPosition.Y, 0);
            Hand.ShowHandSildeAnim(chair.WorldPosition, end, BelowLeft, QuarterTurnRight);
            yield return Wait.Until(() => !chair.Active);
        }
        GameManager.I.CompleteTutorial(TutorialStep.Step388);
    }

    /// <summary>A drag that makes something else touchable. No level of the catalogue gives it.</summary>
    private IEnumerable<Wait> Step374()
    {
        window.LetTouchesThrough();
        if (Find(37, 23, 33) is not [var thing, var target, var watched])
            yield break;

        Hand.ShowHandSildeAnim(thing.WorldPosition, target.WorldPosition, new Vector2(60, -60));
        while (!watched.Require<Image>().RaycastTarget)
            yield return Glance;
        GameManager.I.CompleteTutorial(TutorialStep.Step374);
    }

    /// <returns>The objects in the order of their ids, or none if any is missing.</returns>
    private Node[] Find(params int[] ids)
    {
        Node[] found = [.. ids.Select(level.GetTriggerScriptByID).OfType<Component>().Select(trigger => trigger.Node)];
        if (found.Length == ids.Length)
            return found;
        Debuger.LogWarning($"The tutorial ends: the level lacks one of the triggers {string.Join(", ", ids)}.");
        return [];
    }

    /// <summary>Stops the clock and switches off the buttons, so that nothing distracts from the hand.</summary>
    private void HoldLevel()
    {
        level.EnableBtnRaycast(false);
        level.PauseGame();
    }

    private Wait Poke(Node thing, Func<bool> until, int toward = 1)
    {
        Hand.ShowHandClickAnim(thing, new Vector2(80 * toward, -80), toward);
        return Wait.Until(until);
    }

    private Wait Swipe(Node thing, Vector2 by, Vector2 offset)
    {
        Hand.ShowHandSildeAnim(thing.WorldPosition, by, offset);
        return Wait.Until(() => !thing.Active);
    }
}
