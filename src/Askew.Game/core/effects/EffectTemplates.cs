using KXDetective;

namespace Askew.Game;

/// <summary>The look of the effects. None of them takes touches.</summary>
internal static class EffectTemplates
{
    private const string Art = "Art/Effects/";

    private static readonly Vector2 StarSize = new(64);

    /// <summary>A ring and stars that fly about 200 units out, in the animation "xingxing".</summary>
    public static SkeletonData StarBurst => SkeletonData.Decoration(Art + "star-burst");

    /// <summary>The layer of the screen on which taps are answered.</summary>
    public static Node Taps(out ClickSinewEffect effect)
    {
        var layer = new Node("Taps").Filling();
        effect = layer.Add(new ClickSinewEffect
        {
            AnimRoot = layer,
            SkeletonData = SkeletonData.Decoration(Art + "tap"),
            ClickSound = Resources.Load<AudioClip>(AudioManager.audioResPath + "click"),
        });
        return layer;
    }

    /// <summary>The layer of the screen on which the effect manager plays.</summary>
    public static Node Effects()
    {
        var layer = new Node("Effects").Filling();
        return layer.Has(new EffectMgr
        {
            animRoot = layer,
            flyItem = new Node("FlyItem").Add(new Image { RaycastTarget = false, PreserveAspect = true }),
            moveItem = Stars<MoveAnim>(),
            boomItem = Stars<BoomAnim>(),
            hint = Resources.Require<Sprite>("Icons/hint"),
            timer = Resources.Require<Sprite>("Icons/timer"),
            m_StarAnim = new Node("StarAnim").Add(new Skeleton { Data = StarBurst, Color = Color.Clear }),
        });
    }

    /// <summary>A star effect with its first star, on a node of its own outside the scene.</summary>
    public static T Stars<T>() where T : StarEffect, new()
    {
        var node = new Node(typeof(T).Name);
        return node.Add(new T
        {
            m_Star = Resources.Require<Sprite>(Art + "star"),
            m_Item1 = new Node("1", node) { Size = StarSize }.Add(new Image { RaycastTarget = false }),
        });
    }
}
