using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>What the layout results of a puzzle level do. An id that names no object changes nothing.</summary>
public static class LayoutOperations
{
    /// <summary>An object keeps the first arrangement it was given; a second one is an error.</summary>
    public static void AddLayoutGroup(this Trigger trigger, int targetID, LayoutGroupInfo info)
    {
        if (trigger.Find(targetID)?.Node is not { } target)
            return;

        if (target.Get<StackLayout>() is null)
            target.Add(NewLayout(info));
        else
            Log.Error("已添加过LayoutGroup");
        target.GetOrAdd<ContentFitter>();
    }

    public static void SetSibiling(this Trigger trigger, int targetID, bool isFirst) =>
        trigger.Find(targetID)?.ChangeSibing(isFirst ? 0 : -1);

    public static void ChangeRectSize(this Trigger trigger, int targetID, Vector2 size) =>
        trigger.Find(targetID)?.Node.SizeDelta = size;

    private static StackLayout NewLayout(LayoutGroupInfo info) => new()
    {
        Direction = info.isVertical ? Askew.Engine.Axis.Vertical : Askew.Engine.Axis.Horizontal,
        Spacing = info.spacing,
        ChildAlignment = info.anchor,
        Reverse = info.reverseArrangement,
    };
}
