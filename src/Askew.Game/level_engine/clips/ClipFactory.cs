namespace Askew.Game.Triggers;

/// <summary>Makes the animations of one object from its records.</summary>
internal static class ClipFactory
{
    /// <summary>A record of a kind that neither the tweens nor <paramref name="createOther"/> know is passed over.</summary>
    public static void Add(
        Node node, IEnumerable<Json> records, string rootPath, Func<ClipAnimationType, BaseAnimation_Trigger?> createOther)
    {
        foreach (var record in records)
        {
            var kind = KindOf(record);
            if ((CreateTween(kind) ?? createOther(kind)) is { } animation)
                node.Add(animation).SetClipAnimation(record, rootPath);
        }
    }

    public static ClipAnimationType KindOf(Json record) => (ClipAnimationType)record.Int("animType");

    private static TweenClip? CreateTween(ClipAnimationType kind) => kind switch
    {
        ClipAnimationType.Move => new DoMove_Trigger(),
        ClipAnimationType.Rotate => new DoRotate_Trigger(),
        ClipAnimationType.Scale => new DoScale_Trigger(),
        ClipAnimationType.Color => new DOColor_Trigger(),
        ClipAnimationType.Path => new DoPath_Trigger(),
        _ => null,
    };
}
