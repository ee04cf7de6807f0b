namespace Askew.Engine;

/// <summary>A Catmull-Rom spline, measured so that it can be walked at an even speed.</summary>
internal sealed class SmoothPath
{
    private const int SamplesPerSegment = 10;

    private readonly List<Vector3> _knots;
    private readonly bool _closed;
    private readonly float[] _distances;

    public SmoothPath(Vector3 start, IEnumerable<Vector3> points, bool closed)
    {
        _closed = closed;
        _knots = [start, .. points.SkipWhile(point => point == start)];
        if (_knots.Count == 1 || (closed && _knots[^1] != start))
            _knots.Add(start);

        _distances = new float[Segments * SamplesPerSegment + 1];
        for (var i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(Sample(i - 1), Sample(i));
    }

    private int Segments => _knots.Count - 1;

    /// <summary>
    /// The point at a fraction of the length. Beyond either end the path repeats, end to start. One that is too long to
    /// be measured stays at its start.
    /// </summary>
    public Vector3 At(float fraction)
    {
        var laps = MathF.Floor(fraction);
        var distance = (fraction - laps) * _distances[^1];
        if (!float.IsFinite(distance))
            return _knots[0];

        var found = Array.BinarySearch(_distances, distance);
        var sample = found >= 0
            ? found
            : ~found - (_distances[~found] - distance) / (_distances[~found] - _distances[~found - 1]);
        return Sample(sample) + laps * (_knots[^1] - _knots[0]);
    }

    private Vector3 Sample(float sample)
    {
        var segment = Math.Min((int)sample / SamplesPerSegment, Segments - 1);
        var t = sample / SamplesPerSegment - segment;
        var (a, b, c, d) = (Knot(segment - 1), Knot(segment), Knot(segment + 1), Knot(segment + 2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector3 Knot(int index) => _knots[_closed ? (index + Segments) % Segments : Math.Clamp(index, 0, Segments)];
}
