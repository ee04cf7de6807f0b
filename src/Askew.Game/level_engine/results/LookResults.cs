/*
 * Results that change how objects look: visibility, tint, place, size, rotation and clipping. Each
 * Run turns stored ids into objects through the running trigger and leaves the change itself to
 * TriggerOperations. Apart from the tint, which uses FindOrSelf, an id that names no object is
 * skipped without an error.
 */
namespace Askew.Game.Triggers;

/// <summary>Shows some objects, then hides some.</summary>
public sealed class ChangeSpriteResult() : TriggerResult(ResultType.ChangeSprite)
{
    public readonly TriggerLinks showItems = new();
    public readonly TriggerLinks hideItems = new();

    public List<int> ShowItemsID => showItems.Ids;
    public List<int> HideItemsID => hideItems.Ids;

    public override void Run(Trigger trigger)
    {
        // The order decides for an id in both lists: it is shown first and hidden after, so it
        // ends up hidden.
        trigger.ChangeSprites(ShowItemsID, show: true);
        trigger.ChangeSprites(HideItemsID, show: false);
    }

    protected override void MapKeys(RecordMap map)
    {
        // Ids hands out the stored list itself, so binding fills that list in place. If it
        // returned a copy, the ids read would be lost.
        map.Optional("showItems")?.Bind(ShowItemsID);
        map.Optional("hideItems")?.Bind(HideItemsID);
    }
}

/// <summary>Tints an object's picture.</summary>
public sealed class ChangeColorResult() : TriggerResult(ResultType.ChangeColor)
{
    public TriggerLink colorTargetGo;
    public Color targetColor;

    public int ColorTargetGoID => colorTargetGo.Id;

    public override void Run(Trigger trigger) => trigger.FindOrSelf(ColorTargetGoID).ChangeColor(targetColor);

    protected override void MapKeys(RecordMap map)
    {
        map["colorTargetGo"].Bind(ref colorTargetGo);
        map["targetColor"].Bind(ref targetColor);
    }
}

/// <summary>Sets or adds to an object's position, scale or rotation.</summary>
public sealed class TransformResult(ResultType kind) : TriggerResult(kind)
{
    public TriggerLink tsfItem;
    /// <summary>
    /// Stays at one on each axis when the record has no endValue. With increment set, a scale of
    /// (1, 1, 1) then becomes (2, 2, 2).
    /// </summary>
    public Vector3 endValue = Vector3.One;
    public bool increment;
    /// <summary>
    /// Used only for ChangePosition; scale and rotation ignore it.
    /// </summary>
    public bool isWorldPosition;

    public int TsfItemID => tsfItem.Id;

    public override void Run(Trigger trigger)
    {
        var target = trigger.Find(TsfItemID);
        // One class serves three kinds. Map binds resultType before the other keys, so the number
        // in the record decides the branch. Any kind other than position or scale rotates, so a
        // new kind given to this class needs its own branch.
        if (resultType == ResultType.ChangePosition)
            target?.ChangePosition(endValue, increment, isWorldPosition);
        else if (resultType == ResultType.ChangeScale)
            target?.ChangeScale(endValue, increment);
        else
            target?.ChangeRotate(endValue, increment);
    }

    protected override void MapKeys(RecordMap map)
    {
        map["tsfItemID"].Bind(ref tsfItem);
        map.Optional("increment")?.Bind(ref increment);
        map.Optional("isWorldPosition")?.Bind(ref isWorldPosition);
        map.Optional("endValue")?.Bind(ref endValue);
    }
}

/// <summary>Switches on or off the clipping of an object's children to its rectangle.</summary>
public sealed class RectMaskResult() : TriggerResult(ResultType.RectMask2D)
{
    public TriggerLink RectMask2DTrigger;
    public bool isEnabled = true;

    public int MaskId => RectMask2DTrigger.Id;

    public override void Run(Trigger trigger) => trigger.Find(MaskId)?.AddRectMask2D(isEnabled);

    protected override void MapKeys(RecordMap map)
    {
        map["maskId"].Bind(ref RectMask2DTrigger);
        map["isEnabled"].Bind(ref isEnabled);
    }
}
