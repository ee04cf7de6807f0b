/*
 * Carries the host-facing results of a level from its record to GameUtility. MapKeys copies the
 * record's keys into the fields, and Run later passes them on, CompleteStepResult going by way of
 * VyTrigger. The trigger given to Run is not consulted, since objects are named by id.
 */
using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>Completes one of the level's steps.</summary>
public sealed class CompleteStepResult() : TriggerResult(ResultType.CompleteStep)
{
    public int stepNum;
    public TriggerLink stepAnimTr;

    public int StepAnimTrId => stepAnimTr.Id;

    public override void Run(Trigger trigger) => VyTrigger.CompleteStep(stepNum, StepAnimTrId);

    protected override void MapKeys(RecordMap map)
    {
        // Without stepNum the mapping ends here, so a lone stepAnimTrId is not read and both
        // fields keep their defaults.
        if (map.Optional("stepNum") is not { } step)
            return;
        step.Bind(ref stepNum);
        map.Optional("stepAnimTrId")?.Bind(ref stepAnimTr);
    }
}

/// <summary>Shows the error mark on an object.</summary>
public sealed class ShowErrorResult() : TriggerResult(ResultType.ShowError)
{
    public TriggerLink errorPosItem;

    public int ErrorPosItemId => errorPosItem.Id;

    public override void Run(Trigger trigger) => GameUtility.ShowError(ErrorPosItemId);

    protected override void MapKeys(RecordMap map) => map["errorPosItemId"].Bind(ref errorPosItem);
}

/// <summary>Plays a voiced line and shows its text.</summary>
public sealed class ShowDialogResult() : TriggerResult(ResultType.ShowDialog)
{
    public string dialogStrKey = "";
    public string dialogSoundKey = "";

    public override void Run(Trigger trigger) => GameUtility.ShowDialog(dialogStrKey, dialogSoundKey);

    protected override void MapKeys(RecordMap map)
    {
        // The text key decides: a record with only dialogSoundKey leaves both strings empty.
        if (map.Optional("dialogStrKey") is not { } text)
            return;
        text.Bind(ref dialogStrKey);
        map.Optional("dialogSoundKey")?.Bind(ref dialogSoundKey);
    }
}
