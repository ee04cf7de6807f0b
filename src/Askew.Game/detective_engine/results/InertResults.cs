using Askew.Game.Triggers;

namespace KXDetective;

// Case files may hold these kinds, so they are checked when read and kept when written. Running one does nothing.

/// <summary>A tip beside an object.</summary>
public sealed class ShowTipResult() : TriggerResult(ResultType.ShowTip)
{
    public TriggerLink tipItem;
    public string tipName = "";
    public Direction tipDir = Direction.Up;

    public int TipItemID => tipItem.Id;

    protected override void MapKeys(RecordMap map)
    {
        map["tipItemID"].Bind(ref tipItem);
        map["tipName"].Bind(ref tipName);
        map["tipDir"].Bind(ref tipDir);
    }
}

/// <summary>Scrolling switched on or off.</summary>
public sealed class ScrollActiveResult() : TriggerResult(ResultType.TheScrollActive)
{
    public bool activeScroll;

    protected override void MapKeys(RecordMap map) => map["activeScroll"].Bind(ref activeScroll);
}

/// <summary>How a scroll to an object runs: its ease number and its speed.</summary>
public sealed class ScrollFocus
{
    private const int FlashEase = 32;

    public int ease = FlashEase;
    public float moveSp = 1;
}

/// <summary>A scroll to an object.</summary>
public sealed class FocusWithScrollResult() : TriggerResult(ResultType.FocusWithScroll)
{
    public TriggerLink focusTrigger;
    public readonly ScrollFocus scrollFocus = new();

    public int FocusTriId => focusTrigger.Id;

    protected override void MapKeys(RecordMap map)
    {
        var focus = map.Optional("scrollFocus");
        focus?["ease"].Bind(ref scrollFocus.ease);
        focus?["moveSp"].Bind(ref scrollFocus.moveSp);
        focus?["focusTriId"].Bind(ref focusTrigger);
    }
}

/// <summary>A rewarded video for an object.</summary>
public sealed class IncentiveVideoResult() : TriggerResult(ResultType.IncentiveVideo)
{
    public TriggerLink incentiveTrigger;

    public int IncentiveId => incentiveTrigger.Id;

    protected override void MapKeys(RecordMap map) => map["incentiveId"].Bind(ref incentiveTrigger);
}

/// <summary>Objects pointed out by a tutorial.</summary>
public sealed class TutorialResult() : TriggerResult(ResultType.Tutorial)
{
    public readonly TriggerLinks tutorialTriggers = new();

    public List<int> TutorialsId => tutorialTriggers.Ids;

    public override void Run(Trigger trigger)
    {
        foreach (var item in TutorialsId.Select(GameUtility.GetTriggerScriptByID).OfType<VyTrigger>())
            GameUtility.Tutorial(item);
    }

    protected override void MapKeys(RecordMap map) => map.Optional("tutorialsId")?.Bind(TutorialsId);
}

/// <summary>A blink of the whole screen.</summary>
public sealed class BlinkResult() : TriggerResult(ResultType.Blink)
{
    private const int Phases = 3;

    public readonly List<float> blinkDurtime = [1, 0, 1];

    public override void Run(Trigger trigger) => GameUtility.Blink([]);

    protected override void MapKeys(RecordMap map)
    {
        if (map.Optional("blinkDurTime") is not { } times || !times.HasLength(min: Phases))
            return;
        times.Bind(blinkDurtime);
        blinkDurtime.RemoveRange(Phases, blinkDurtime.Count - Phases);
    }
}

/// <summary>A gift of props.</summary>
public sealed class GetPropsResult() : TriggerResult(ResultType.GetProps)
{
    public string getPropsKey = "";
    public int propType;
    public int propQuantity;

    protected override void MapKeys(RecordMap map)
    {
        map["getPropsKey"].Bind(ref getPropsKey);
        map["propType"].Bind(ref propType);
        map["propQuantity"].Bind(ref propQuantity);
    }
}

/// <summary>An object marked as done.</summary>
public sealed class TargetCompleteResult() : TriggerResult(ResultType.TargetComplete)
{
    public TriggerLink completeTarget;

    public int CompleteTargetID => completeTarget.Id;

    protected override void MapKeys(RecordMap map) => map["completeTargetID"].Bind(ref completeTarget);
}
