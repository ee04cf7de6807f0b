using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>The trigger of a puzzle level's object. It waits for its host's go-ahead, and can be restarted in place.</summary>
public sealed class VyTrigger : Trigger
{
    /// <summary>Gates what happens in each frame. Presses and releases are recognised regardless.</summary>
    public bool CanUpdate { get; set; }

    public override PuzzleRecognisers Recognisers => field ??= new(this);

    public override ConditionChecks Checks => field ??= new(this);

    public override GuidedDragList Drag => field ??= new(this);

    protected override Dialect Dialect => PuzzleDialect.Instance;

    /// <summary>Reads the trigger record and returns to the first clause.</summary>
    public void SetJsonData(Json triggerInfo)
    {
        (curentLogicID, stateValue) = (0, 0);
        RecordMap.Read(triggerInfo, this);
        Wake();
    }

    /// <summary>Stops the trigger for a restart.</summary>
    public void Init()
    {
        CanUpdate = false;
        operationState = PointerState.Idle;
        Recognisers.Reset();
        Drag.Reset();
        Wake();
    }

    public void InitOver() => CanUpdate = true;

    public static void CompleteStep(int stepNum, int animTriggerId) => GameUtility.CompleteStep(stepNum, animTriggerId);

    public override Trigger? Find(int targetID) => GameUtility.GetTriggerScriptByID(targetID);

    protected override void Update()
    {
        if (CanUpdate)
            base.Update();
    }

    protected override void OperateSound(string soundName, AnimationOperationType operation, bool loop) =>
        GameUtility.PlaySound(soundName, operation, loop);
}
