using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>What a level window does with the clip animations of one object. A root path ends in "/".</summary>
public static class PuzzleClips
{
    public static void Add(Node node, IEnumerable<Json> records, string rootPath) =>
        ClipFactory.Add(node, records, rootPath, static kind => kind switch
        {
            ClipAnimationType.Frames => new DoFrameAnim_Trigger(),
            ClipAnimationType.Bones => new DoAnim_Trigger(),
            ClipAnimationType.Skeleton => new DoSinewAnim_Trigger(),
            _ => null,
        });

    /// <summary>Stops the animations and applies their records again, once the object is back as it was loaded.</summary>
    public static void Restart(Node node, IEnumerable<Json> records, string rootPath)
    {
        List<BaseAnimation_Trigger> animations = [.. node.GetAll<BaseAnimation_Trigger>()];
        animations.ForEach(animation => animation.StopForRestart());
        foreach (var record in records)
        {
            var kind = ClipFactory.KindOf(record);
            var match = animations.FindLast(animation => animation.animType == kind && animation.animID == record.Int("animID"));
            match?.SetClipAnimation(record, rootPath);
        }
    }

    public static void Kill(Node node)
    {
        foreach (var animation in node.GetAll<BaseAnimation_Trigger>())
            animation.KillAnimation();
    }
}
