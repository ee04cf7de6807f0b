namespace Askew.Game.Triggers;

/// <summary>
/// A skeletal figure in a child of its object. It runs its starting animation as soon as its data has arrived; a play
/// request starts over and counts loops. Pause, resume and kill do not touch it.
/// </summary>
public abstract class SkeletonClip : BaseAnimation_Trigger
{
    private const string ChildName = "Anim";
    private const int Endless = -1;

    private static readonly Vector2 EmptySize = new(50);

    /// <summary>Kept with the record; nothing uses it.</summary>
    public string configNum = "";

    /// <summary>The skeleton's file name without its suffix.</summary>
    public string animationRes = "";

    public string animationName = "animation";
    public bool flipX;
    public bool flipY;

    /// <summary>The bounds, in either order, of the random wait before an automatic play, in seconds.</summary>
    public Vector2 delayStartRange;

    /// <summary>The playback speed.</summary>
    public float m_AnimScale = 1;

    public Vector2 m_AnimPos;
    public Color m_AnimColor = Color.White;

    public override ClipAnimationType animType => ClipAnimationType.Skeleton;

    /// <summary>Null until the data has arrived.</summary>
    public Skeleton? m_AnimComp { get; private set; }

    private protected SkeletonData? m_AnimData { get; set; }

    /// <summary>What runs when a counted play ends.</summary>
    private protected Action? thisAct { get; set; }

    private protected bool AcceptsPlay => Node.ActiveInScene && !OnPlayMode;

    /// <summary>The figure stays in its pose; no callback runs.</summary>
    public override void StopAnimation()
    {
        OnPlayMode = false;
        m_AnimComp?.Stop();
    }

    private protected override void MapKeys(RecordMap map)
    {
        map["flipX"].Bind(ref flipX);
        map["flipY"].Bind(ref flipY);
        map["loops"].Bind(ref loops);
        map["configNum"].Bind(ref configNum);
        map["animationRes"].Bind(ref animationRes);
        map["animationName"].Bind(ref animationName);
        if (map.IsWriting)
            WritePlacement(map);
        else
            ReadPlacement(map);
        map.Optional("startRangeMin")?.Bind(ref delayStartRange.X);
        map.Optional("startRangeMax")?.Bind(ref delayStartRange.Y);
    }

    /// <summary>Makes the child, or reuses it, and shows the loaded data there.</summary>
    private protected void SetUpFigure()
    {
        var child = Node.Find(ChildName) ?? new Node(ChildName, Node) { WorldRotation = Quaternion.Identity };
        var figure = m_AnimComp = child.GetOrAdd<Skeleton>();
        (figure.Data, figure.Color) = (m_AnimData, m_AnimColor);
        (figure.StartingAnimation, figure.StartingLoop) = (animationName, loops != 0);
        Animate(figure, figure.Restart);
        if (!figure.FitToBounds())
            (child.Pivot, child.Size) = (new Vector2(0.5f), EmptySize);
        child.LocalPosition = m_AnimPos.WithZ();
    }

    private protected IEnumerator<Wait> DelayedPlay()
    {
        if (delayStartRange.X != delayStartRange.Y)
            yield return Wait.Seconds(Rng.Range(delayStartRange.X, delayStartRange.Y));
        if (this.IsAlive())
            PlayAnimation(null);
    }

    /// <summary>Starts an animation over from the setup pose. Any count below 1 but -1 is one loop.</summary>
    private protected void PlayCounted(string name, int loop)
    {
        StopAnimation();
        if (m_AnimComp is not { Data: not null } figure)
            return;

        Animate(figure, () =>
        {
            var playback = figure.Play(name, loop: true);
            playback.OnComplete(() =>
            {
                if (loop != Endless && playback.CompletedLoops >= loop)
                    Finish(figure);
            });
        });
    }

    private protected abstract void RunCallback();

    private static void MapPlacement(RecordMap map, ref Vector2 position, ref float speed, ref Color tint)
    {
        map["animAnchoredPosX"].Bind(ref position.X);
        map["animAnchoredPosY"].Bind(ref position.Y);
        map["animScale"].Bind(ref speed);
        map.Optional("animColor")?.Bind(ref tint);
    }

    private void Animate(Skeleton figure, Action start)
    {
        (figure.FlipX, figure.FlipY, figure.TimeScale) = (flipX, flipY, m_AnimScale);
        try
        {
            start();
        }
        catch (ArgumentException unknownAnimation)
        {
            Debuger.LogError($"{Node.Name}:{unknownAnimation.Message}");
        }
    }

    private void Finish(Skeleton figure)
    {
        StopAnimation();
        if (autoKill)
            figure.ResetPose();
        RunCallback();
    }

    private void ReadPlacement(RecordMap map)
    {
        MapPlacement(map, ref m_AnimPos, ref m_AnimScale, ref m_AnimColor);
        delayStartRange = Vector2.Zero;
    }

    // An editing tool moves and tints the figure itself, so that is where the truth lies.
    private void WritePlacement(RecordMap map)
    {
        var (position, speed, tint) = (Vector2.Zero, 1f, Color.White);
        if ((m_AnimComp ??= Node.GetAllBelow<Skeleton>().FirstOrDefault()) is { } figure)
            (position, speed, tint) = (m_AnimPos = figure.Node.AnchoredPosition, m_AnimScale = figure.TimeScale, figure.Color);
        MapPlacement(map, ref position, ref speed, ref tint);
    }
}
