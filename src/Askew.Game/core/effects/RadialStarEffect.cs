namespace KXDetective;

/// <summary>A star effect that stays within a circle about the point where it is shown.</summary>
public abstract class RadialStarEffect : StarEffect
{
    public float BoomRadius = 100;

    /// <summary>Makes the stars. There is only one type.</summary>
    public void Init(int type, int itemNum, float boomRadius)
    {
        BoomRadius = boomRadius;
        MakeStars(itemNum);
    }

    public override void Hide(Action? completeAction)
    {
        base.Hide(completeAction);
        Node.LocalPosition = Vector3.Zero;
    }

    protected override void Awake() => zPo = Node.WorldPosition.Z;
}
