/*
 * Makes the node's scale the property that TweenClip animates, from the value captured as the
 * start to the one the record gives.
 */
namespace Askew.Game.Triggers;

/// <summary>Scales its object.</summary>
public sealed class DoScale_Trigger : TweenClip
{
    public Vector3 StartScale;
    public Vector3 EndScale = Vector3.One;

    public override ClipAnimationType animType => ClipAnimationType.Scale;

    public List<double> GetStartScale() => [StartScale.X, StartScale.Y, StartScale.Z];

    public override void RestartValue() => EndScale = Node.Scale;

    /// <summary>
    /// The key may be missing; EndScale then keeps what it held, which is (1, 1, 1) on a new clip.
    /// </summary>
    private protected override void MapEnd(RecordMap map) => map.Optional("endScale")?.Bind(ref EndScale);

    private protected override void CaptureStart() => StartScale = Node.Scale;

    private protected override void RestoreStart() => Node.Scale = StartScale;

    private protected override ClipRecord WithStart(ClipRecord clip) => clip with { Scale = StartScale };

    private protected override Tween CreateTween() => Node.ScaleTo(EndScale, duration);
}
