namespace Askew.Game.Triggers;

/// <summary>A tween clip that starts from, and stops back to, its object's anchored position.</summary>
public abstract class PositionClip : TweenClip
{
    public Vector3 StartPos;

    public List<double> GetStartPos() => [StartPos.X, StartPos.Y];

    private protected override void CaptureStart() => StartPos = Node.AnchoredPosition.WithZ();

    private protected override void RestoreStart() => Node.AnchoredPosition = StartPos.XY();

    private protected override ClipRecord WithStart(ClipRecord clip) => clip with { Position = StartPos.XY() };
}

/// <summary>Moves its object in a straight line.</summary>
public sealed class DoMove_Trigger : PositionClip
{
    /// <summary>An anchored position; z is stored but not used.</summary>
    public Vector3 EndPosition;

    public override ClipAnimationType animType => ClipAnimationType.Move;

    public override void RestartValue() => EndPosition = Node.AnchoredPosition.WithZ();

    private protected override void MapEnd(RecordMap map) => map.Optional("endPos")?.Bind(ref EndPosition);

    private protected override Tween CreateTween() => Node.MoveTo(EndPosition.XY(), duration);
}

/// <summary>Moves its object along a smooth path. Without way points it does not play.</summary>
public sealed class DoPath_Trigger : PositionClip
{
    /// <summary>Local positions; but a single point is an anchored position.</summary>
    public List<Vector3> wayPoints = [];

    /// <summary>The path comes back to where it began.</summary>
    public bool closePath;

    public override ClipAnimationType animType => ClipAnimationType.Path;

    private protected override bool RetakesStart => false;

    public override void PlayAnimation(Action? callback)
    {
        if (wayPoints.Count > 0)
            base.PlayAnimation(callback);
    }

    public override void RestartValue() => wayPoints = [];

    private protected override void MapShape(RecordMap map) => map["closePath"].Bind(ref closePath);

    private protected override void MapEnd(RecordMap map)
    {
        List<float> flat = map.IsWriting ? [.. wayPoints.SelectMany(point => new[] { point.X, point.Y })] : [];
        map.Optional("wayPoints")?.Bind(flat);
        wayPoints = flat.Count % 2 == 0 ? PointsOf(flat) : [];
    }

    // A plain loop: in the published game, a query that makes points is compiled as it is first used, 1.5 ms in the
    // first level's loading frames.
    private static List<Vector3> PointsOf(List<float> flat)
    {
        var points = new List<Vector3>(flat.Count / 2);
        for (var i = 0; i < flat.Count; i += 2)
            points.Add(new Vector3(flat[i], flat[i + 1], 0));
        return points;
    }

    private protected override Tween CreateTween() =>
        wayPoints is [var only] ? Node.MoveTo(only.XY(), duration) : Node.MoveAlong(wayPoints, duration, closePath);
}
