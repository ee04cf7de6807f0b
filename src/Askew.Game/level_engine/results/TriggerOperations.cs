/*
 * Extension methods on Trigger that carry out the changes results ask for. Those that take ids
 * look the objects up through the running trigger and skip the ones not found, while those with a
 * target parameter work on an object the caller has already found. Position, scale and rotation
 * meet in Change, except for world positions, which are written directly to the node.
 */
namespace Askew.Game.Triggers;

/// <summary>What results do to an object.</summary>
public static class TriggerOperations
{
    private const float VibrationInterval = 0.5f;

    public static void ChangeSprites(this Trigger trigger, List<int> ids, bool show)
    {
        // Objects are handled one by one in list order. An id without an object is passed over,
        // and the rest of the list still takes effect.
        foreach (var id in ids)
        {
            if (show)
                trigger.Find(id)?.ShowItem();
            else
                trigger.Find(id)?.HideItem();
        }
    }

    /// <summary>A random value includes both ends; with a maximum below it, it is <paramref name="value"/>.</summary>
    public static void ChangeStateValue(this Trigger target, OperationType operation, int value, int maxRandomValue) =>
        target.stateValue = operation switch
        {
            OperationType.Minus => target.stateValue - value,
            OperationType.Add => target.stateValue + value,
            OperationType.Set => value,
            OperationType.Random => Rng.Range(value, int.CreateSaturating(maxRandomValue + 1L)),
            _ => target.stateValue,
        };

    public static void ExchangeStateValue(this Trigger trigger, int firstItemID, int secondItemID)
    {
        // Both objects must exist, or neither value changes. The tuple reads both values before it
        // writes, so 3 and 7 become 7 and 3 without a temporary.
        if (trigger.Find(firstItemID) is { } first && trigger.Find(secondItemID) is { } second)
            (first.stateValue, second.stateValue) = (second.stateValue, first.stateValue);
    }

    public static void ResetDurTimmer(this Trigger trigger, int targetID) => trigger.Find(targetID)?.ResetDurTimmerForce();

    /// <summary>
    /// Writes the timer directly, whatever clause or gesture is active, and leaves the object's
    /// other checks alone.
    /// </summary>
    public static void ResetDurTimmerForce(this Trigger target) => target.Checks.conditionTimerPro = 0;

    /// <summary>
    /// An object without a picture is left unchanged.
    /// </summary>
    public static void ChangeColor(this Trigger target, Color color) => target.Img?.Color = color;

    public static void ChangePosition(this Trigger target, Vector3 value, bool increment, bool isWorldPosition)
    {
        // The increment is added to the world position here, since Change works on the node's own
        // TransformType.Position. Mixing the two would add an offset in one space to a place in
        // the other.
        if (isWorldPosition)
            target.Node.WorldPosition = increment ? target.Node.WorldPosition + value : value;
        else
            Change(target.Node, TransformType.Position, value, increment);
    }

    public static void ChangeScale(this Trigger target, Vector3 value, bool increment) =>
        Change(target.Node, TransformType.Scale, value, increment);

    public static void ChangeRotate(this Trigger target, Vector3 degrees, bool increment) =>
        Change(target.Node, TransformType.Rotation, degrees, increment);

    /// <summary>The mask that a clip's picture makes is another one, and stays as it is.</summary>
    public static void AddRectMask2D(this Trigger target, bool isEnabled)
    {
        // Takes the first RectMask that is not the derived Mask and adds one only if there is
        // none, so repeated results switch the same component. Even a request to switch clipping
        // off adds a mask, which is then disabled.
        var mask = target.Node.GetAll<RectMask>().FirstOrDefault(each => each is not Mask) ?? target.Node.Add<RectMask>();
        mask.Enabled = isEnabled;
    }

    /// <summary>A negative index means the front.</summary>
    public static void ChangeSibing(this Trigger target, int index) =>
        target.Node.SiblingIndex = index < 0 ? int.MaxValue : index;

    /// <summary>Keeps the object where it is on screen. Skipped when it would end up inside itself.</summary>
    public static void ChangeParent(this Trigger trigger, int targetObjectID, int targetParentID)
    {
        if (trigger.Find(targetObjectID)?.Node is not { } child || trigger.Find(targetParentID)?.Node is not { } parent)
            return;
        // IsWithin is asked of the new parent, because hanging a node under its own descendant
        // would close a loop in the tree.
        if (parent.IsWithin(child))
            return;
        child.SetParent(parent, keepWorldPlace: true);
        // Must follow SetParent, because the order among siblings is that of the new parent.
        child.SendToBack();
    }

    public static void MobileVibration(this Trigger trigger, int rounds) => trigger.StartRoutine(MobileVibrate(rounds));

    /// <summary>Only logs each round; the device is not asked to vibrate.</summary>
    public static IEnumerator<Wait> MobileVibrate(int rounds)
    {
        // The pause comes after each round, the last one included, so two rounds take about a
        // second. Zero or a negative count ends the routine without logging.
        for (var round = 0; round < rounds; round++)
        {
            Log.Info("震动了一下!");
            yield return Wait.Seconds(VibrationInterval);
        }
    }

    public static void ShowingItemForbid(int id) => Log.Info($"禁止显示了目标物体! id:{id}");

    public static void ShowingItemFree() => Log.Info("道具栏恢复了正常显示！");

    /// <summary>
    /// Reads and writes the same TransformType, so an increment is added to the quantity it
    /// changes, axis by axis. A scale of (1, 1, 1) with an increment of (0.5, 0, 0) becomes (1.5,
    /// 1, 1); without increment it becomes (0.5, 0, 0).
    /// </summary>
    private static void Change(Node node, TransformType type, Vector3 value, bool increment) =>
        node.Set(type, increment ? node.Get(type) + value : value);
}
