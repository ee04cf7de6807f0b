namespace Askew.Game.Triggers;

/// <summary>The kinds of event and result that one engine reads. This base holds those that both engines know.</summary>
public abstract class Dialect
{
    public abstract TriggerEvent NewEvent();

    public void BindResults(RecordMap owner, List<TriggerResult> results) =>
        owner.Optional("results")?.BindRecords(results, item => NewResult(item.Kind<ResultType>(TriggerResult.KindKey)));

    /// <summary>A blank result of that kind; a kind this engine does not know has no keys and does nothing.</summary>
    public virtual TriggerResult NewResult(ResultType kind) => kind switch
    {
        ResultType.Animation => new AnimationResult(),
        ResultType.AnimationChange => new AnimationChangeResult(),
        ResultType.ChangeSprite => new ChangeSpriteResult(),
        ResultType.ChangeState => new ChangeStateResult(),
        ResultType.ChangeColor => new ChangeColorResult(),
        ResultType.AddToDragList => new AddToDragListResult(),
        ResultType.RemoveTpDragList => new RemoveDragListResult(),
        ResultType.ChangePosition or ResultType.ChangeScale or ResultType.ChangeRotate => new TransformResult(kind),
        ResultType.ChangeRayCast => new ChangeRayCastResult(),
        ResultType.PlaySound => new PlaySoundResult(),
        ResultType.MobileVibration => new MobileVibrationResult(),
        ResultType.ResetDurTimmer => new ResetDurTimmerResult(),
        ResultType.RectMask2D => new RectMaskResult(),
        ResultType.ChangeLogicID => new ChangeLogicIDResult(),
        ResultType.ShakeItemAnim => new ShakeItemResult(),
        _ => new TriggerResult(kind),
    };
}
