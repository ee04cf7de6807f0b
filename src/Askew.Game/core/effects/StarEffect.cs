namespace KXDetective;

/// <summary>
/// An effect made of copies of one star. It is busy from its show until its hide; if its tweens are killed from
/// outside it hides itself, without callbacks, so that its pool can use it again.
/// </summary>
public abstract class StarEffect : Component
{
    public int ItemNum = 7;

    internal Sprite? m_Star;
    internal Image m_Item1 = null!;

    private readonly List<Tween> animList = [];

    /// <summary>Whether it is free: after its init and after every hide.</summary>
    public bool CanShow { get; private set; }

    private protected List<Image> itemList => field ??= [m_Item1];

    /// <summary>The world depth at which it shows.</summary>
    private protected float zPo { get; set; }

    private protected Routine? showCo { get; set; }

    /// <summary>Ends everything it started. The action runs even if it was not showing.</summary>
    public virtual void Hide(Action? completeAction)
    {
        showCo?.Stop();
        var running = animList.ToArray();
        animList.Clear();
        foreach (var tween in running)
            tween.Kill();

        foreach (var star in itemList.Where(star => star.IsAlive()))
        {
            star.Node.Hide();
            star.Node.SetParent(Node, keepWorldPlace: true);
            star.Node.LocalPosition = Vector3.Zero;
        }
        Log.Guard(completeAction);
        CanShow = true;
    }

    private protected static Vector2 RandomDirection()
    {
        var (sin, cos) = MathF.SinCos(Rng.Range(0, MathF.Tau));
        return new Vector2(cos, sin);
    }

    /// <summary>Switches a star on, upright and at a random scale.</summary>
    private protected static void Light(Image star, float minScale, float maxScale)
    {
        star.Node.Rotation = Vector3.Zero;
        star.Node.Scale = new Vector3(MathF.Round(Rng.Range(minScale, maxScale), 2));
        star.Node.Show();
    }

    private protected void MakeStars(int itemNum)
    {
        ItemNum = itemNum;
        m_Item1.Sprite = m_Star;
        while (itemList.Count < itemNum)
            AddStar();
        Hide(null);
    }

    private protected Image AddStar()
    {
        var star = m_Item1.Node.Copy(Node).Require<Image>();
        itemList.Add(star);
        star.Node.Name = $"{itemList.Count}";
        return star;
    }

    private protected void BeginAt(Vector2 worldPosition)
    {
        Node.WorldPosition = worldPosition.WithZ(zPo);
        CanShow = false;
    }

    /// <summary>Makes a tween part of the current show.</summary>
    private protected Tween Own(Tween tween)
    {
        animList.Add(tween);
        return tween.OnComplete(() => animList.Remove(tween)).OnKill(() =>
        {
            if (animList.Contains(tween) && this.IsAlive())
                Hide(null);
        });
    }

    private protected void Drop(Tween tween)
    {
        animList.Remove(tween);
        tween.Kill();
    }

    /// <summary>Turns a star without end: anticlockwise for direction 1, clockwise for -1.</summary>
    private protected Tween Spin(Image star, int direction, float halfTurnTime) =>
        Own(star.Node.RotateBy(180 * direction, halfTurnTime).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental));
}
