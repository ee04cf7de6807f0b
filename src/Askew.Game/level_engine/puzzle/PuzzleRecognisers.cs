using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>The ways of rubbing, as puzzle levels number them.</summary>
public enum ErasureDir
{
    None = 0,
    UD = 1,
    LR = 3,
}

/// <summary>The recognisers of a puzzle level's trigger.</summary>
public sealed class PuzzleRecognisers(Trigger trigger) : Recognisers(trigger)
{
    private LineRecogniser? _line;

    public override ErasureRecognisers Erasure => field ??= new((int)ErasureDir.UD, (int)ErasureDir.LR);

    /// <summary>A line's check breaks a trace off when its finger lifts, so it is made in every frame.</summary>
    protected override ulong CheckedWithoutFingers => s_withoutFingers | 1UL << (int)ActionType.DrawLine;

    public override void Step()
    {
        base.Step();
        if (Trigger.GetTarEvent(ActionType.DrawLine) is { } live)
            (_line ??= new()).CheckAction_DrawLine(live);
    }

    /// <summary>For a restart.</summary>
    public void Reset()
    {
        Wait.Reset();
        Clicks.Reset();
        Press.Reset();
        Sensors.Reset();
        _line?.Reset();
        ForgetRest();
    }

    /// <summary>
    /// A clause that fails and breaks hands over to the next one's None event at once, which makes a chain of them an
    /// if-else. A looping script in which they all fail is walked once round.
    /// </summary>
    protected override void CheckAction_None(LiveEvent live)
    {
        for (var left = Trigger.clauses.Count; left > 0; left--)
        {
            var handsOver = live.FireOnce() == ConditionState.Fail && live.Clause.failBreak && Trigger.Node.Active;
            if (!handsOver || Trigger.GetTarEvent(ActionType.None) is not { } next)
                return;
            live = next;
        }
    }
}
