/*
 * Results that drive an object's clip or skeleton animations, or wobble it. Run looks up the
 * target by its link's id and passes the operation on to that object's ClipAnimations, which finds
 * the clip by animID. AnimationChangeResult shares the links, the clip id and the completion
 * callback of AnimationResult and adds an animation name and a loop value.
 */
namespace Askew.Game.Triggers;

/// <summary>Plays, stops, pauses, resumes or kills a clip animation. A play that completes may show another object.</summary>
public class AnimationResult(ResultType kind = ResultType.Animation) : TriggerResult(kind)
{
    public TriggerLink animItem;
    public TriggerLink callItem;
    public AnimationOperationType animOpeType;
    public int animID;

    public int AnimItemID => animItem.Id;
    public int CallItemID => callItem.Id;

    public override void Run(Trigger trigger) =>
        trigger.FindOrSelf(AnimItemID).Animations.AnimaitonOperate(animOpeType, animID, Completion(trigger));

    /// <summary>
    /// Gives null when no object is linked, that is, for an id of 0 or less. The object is looked
    /// up when the callback runs, not when the play starts, so one that is gone by then is skipped.
    /// ClipAnimations uses the callback only for Play.
    /// </summary>
    protected Action? Completion(Trigger trigger) => CallItemID > 0 ? () => trigger.Find(CallItemID)?.ShowItem() : null;

    protected override void MapKeys(RecordMap map)
    {
        map["animItem"].Bind(ref animItem);
        map["animOpeType"].Bind(ref animOpeType);
        map["animID"].Bind(ref animID);
        map.Optional("callItemID")?.Bind(ref callItem);
    }
}

/// <summary>The same for one of a skeleton's named animations.</summary>
public sealed class AnimationChangeResult() : AnimationResult(ResultType.AnimationChange)
{
    public string animName = "";
    public int loop = 1;

    /// <summary>
    /// The name counts only for Play and Stop, and loop only for Play. ClipAnimations hands the
    /// other operations to its overload that goes by animID alone.
    /// </summary>
    public override void Run(Trigger trigger) =>
        trigger.FindOrSelf(AnimItemID).Animations.AnimaitonOperate(animOpeType, animID, animName, loop, Completion(trigger));

    protected override void MapKeys(RecordMap map)
    {
        base.MapKeys(map);
        map["loop"].Bind(ref loop);
        map["animName"].Bind(ref animName);
    }
}

/// <summary>Wobbles an object.</summary>
public sealed class ShakeItemResult() : TriggerResult(ResultType.ShakeItemAnim)
{
    public TriggerLink shakeAnimItem;

    public int ShakeAnimItemID => shakeAnimItem.Id;

    /// <summary>
    /// Find may give null, and ShakeItem then receives a null node.
    /// </summary>
    public override void Run(Trigger trigger) => trigger.Shaker.ShakeItem(trigger.Find(ShakeAnimItemID)?.Node);

    protected override void MapKeys(RecordMap map) => map["shakeAnimItemID"].Bind(ref shakeAnimItem);
}
