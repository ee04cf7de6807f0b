namespace Askew.Game.Triggers;

/// <summary>The scene helpers that the <c>GameUtility</c> of each engine offers.</summary>
public abstract class SceneUtility
{
    private protected SceneUtility() { }

    /// <summary>Of the triggers under a screen point, counted from the top and from 0, the one at that index.</summary>
    public static Trigger? UiHitted(Vector2 pos, int index)
    {
        List<Node> hits = [];
        Raycast.All(pos, hits);
        return hits.Select(hit => hit.Get<Trigger>()).OfType<Trigger>().ElementAtOrDefault(index);
    }

    /// <summary>Mirrors a rotation between the device's right-handed axes and the scene's.</summary>
    public static Quaternion ConvertRotation(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);

    /// <summary>A direct child of that name if there is one; otherwise each child is searched the same way, in order.</summary>
    public static Node? FindDeepChild(Node target, string childName) =>
        target.Find(childName)
        ?? target.Children.Select(child => FindDeepChild(child, childName)).OfType<Node>().FirstOrDefault();

    public static T? FindDeepChild<T>(Node target, string childName) where T : class =>
        FindDeepChild(target, childName)?.Get<T>();

    public static void AddChildToTarget(Node target, Node child)
    {
        child.SetParent(target);
        (child.Scale, child.LocalPosition, child.Rotation) = (Vector3.One, Vector3.Zero, Vector3.Zero);
        ChangeChildLayer(child, target.Layer);
    }

    public static void ChangeChildLayer(Node root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Children)
            ChangeChildLayer(child, layer);
    }

    /// <summary>Distinct numbers from a range that leaves out its maximum; null if it holds too few.</summary>
    public static List<int>? GetRandomRangeIndex(int min, int max, int count)
    {
        if (max - min < count)
        {
            Log.Error("随机数量不足");
            return null;
        }

        List<int> drawn = [];
        while (drawn.Count < count)
        {
            var number = Rng.Range(min, max);
            if (!drawn.Contains(number))
                drawn.Add(number);
        }
        return drawn;
    }
}
