namespace Askew.Game.Triggers;

/// <summary>What counts as a rubbing stroke.</summary>
public sealed class Erasure : IRecord
{
    /// <summary>A value of the engine's own <c>ErasureDir</c>; the two engines number left-right differently.</summary>
    public int dir;

    /// <summary>The length of a stroke, in pixels.</summary>
    public float disLimit = 50;

    /// <summary>Seconds between two samples.</summary>
    public float offTime = 0.02f;

    public void Map(RecordMap map)
    {
        map["dir"].Bind(ref dir);
        map["disLimit"].Bind(ref disLimit);
        map["offTime"].Bind(ref offTime);
    }
}

/// <summary>An area of anchored positions, edges included.</summary>
public sealed class ErasurePos : IRecord
{
    public float minX, maxX, minY, maxY;

    public bool Contains(Vector2 point) => point.X >= minX && point.X <= maxX && point.Y >= minY && point.Y <= maxY;

    public void Map(RecordMap map)
    {
        map["minX"].Bind(ref minX);
        map["minY"].Bind(ref minY);
        map["maxX"].Bind(ref maxX);
        map["maxY"].Bind(ref maxY);
    }
}

/// <summary>A band of gravity along one axis, ends included.</summary>
public sealed class GyroValue : IRecord
{
    public Axis axis = Axis.X;
    public float valueMax = 1;
    public float valueMin = -1;

    public bool Contains(Vector3 gravity) => gravity.Along(axis) is { } value && value >= valueMin && value <= valueMax;

    public void Map(RecordMap map)
    {
        map["axis"].Bind(ref axis);
        map["valueMax"].Bind(ref valueMax);
        map["valueMin"].Bind(ref valueMin);
    }
}
