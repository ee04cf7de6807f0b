namespace Askew.Game.Triggers;

/// <summary>Turns its object: the shortest way, unless the end angle about z is more than a full turn.</summary>
public sealed class DoRotate_Trigger : TweenClip
{
    private const float FullTurn = 360;

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 StartRot;

    public Vector3 EndRotate;

    public override ClipAnimationType animType => ClipAnimationType.Rotate;

    private protected override bool RetakesStart => false;

    public List<double> GetStartRotate() => [StartRot.X, StartRot.Y, StartRot.Z];

    public override void RestartValue() => EndRotate = Angles.Wrap(Node.Rotation);

    private protected override void MapEnd(RecordMap map) => map.Optional("endRotate")?.Bind(ref EndRotate);

    private protected override void CaptureStart() => StartRot = Angles.Wrap(Node.Rotation);

    private protected override void RestoreStart() => Node.Rotation = StartRot;

    private protected override ClipRecord WithStart(ClipRecord clip) => clip with { Rotation = StartRot };

    private protected override Tween CreateTween() =>
        Math.Abs(EndRotate.Z) > FullTurn ? Node.SpinTo(EndRotate, duration) : Node.RotateTo(EndRotate, duration);
}
