/*
 * Follows a single finger over the points of a DrawLine event, tinting each as it is reached, and
 * fires the event after the last. CheckAction_DrawLine finds the points, then either breaks the
 * trace off or passes the point under the finger to Trace. A wrong point also breaks the trace,
 * which restores the colours and starts the order again.
 */
using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>One finger tracing a line through points in order. A trigger has one line: the first that has points.</summary>
internal sealed class LineRecogniser
{
    private const int NoPoint = -1;

    private readonly List<(Trigger Point, Color OwnColor)> _points = [];
    /// <summary>
    /// Index of the point that must come next; it equals the number of points once the line is
    /// complete.
    /// </summary>
    private int _curLineIndex;
    /// <summary>
    /// The point under the finger in the last traced frame, so that resting on a point is not taken
    /// for a second visit.
    /// </summary>
    private int _lastLineHit = NoPoint;
    private bool _drawing;

    public void CheckAction_DrawLine(LiveEvent live)
    {
        var line = (VyEvent)live.Event;
        if (_points.Count == 0)
            FindPoints(live.Trigger, line);
        if (!live.Trigger.Node.Active)
            return;

        if (live.Trigger.operationState == PointerState.Idle || Input.Touches.Length > 1)
        {
            Break(live);
        }
        else if (Input.Touches is [var touch])
        {
            Trace(live, PointAt(touch.Position), line.linePointColor);
        }
    }

    /// <summary>
    /// Keeps _points, so a later break still restores the colours noted when they were found.
    /// </summary>
    public void Reset() => (_drawing, _curLineIndex, _lastLineHit) = (false, 0, NoPoint);

    private void FindPoints(Trigger trigger, VyEvent line)
    {
        // Must be settled before the loop, because the loop itself adds targets and would
        // otherwise link just the first point.
        var unlinked = line.linePoints.Targets.Count == 0;
        foreach (var id in line.LinePointsId)
        {
            if (trigger.Find(id) is not { } point)
                continue;
            _points.Add((point, point.GetCurrentColor()));
            if (unlinked)
                line.linePoints.Targets.Add(point);
        }
    }

    private void Trace(LiveEvent live, int hit, Color reached)
    {
        // With three points, hitting 0 makes 1 the next index. Staying on 0 changes nothing, while
        // reaching 2, or leaving 0 and coming back to it, breaks the trace.
        var isNewPoint = hit != NoPoint && hit != _lastLineHit;
        if (hit == NoPoint)
        {
            _lastLineHit = NoPoint;
        }
        else if (isNewPoint && hit == _curLineIndex)
        {
            (_drawing, _curLineIndex, _lastLineHit) = (true, hit + 1, hit);
            _points[hit].Point.ChangeColor(reached);
        }
        else if (isNewPoint)
        {
            Break(live);
        }

        if (_curLineIndex < _points.Count)
            return;
        // With _drawing off, lifting the finger no longer breaks the line, so the reached points
        // keep their tint.
        _drawing = false;
        live.FireOnce();
    }

    private void Break(LiveEvent live)
    {
        if (!_drawing)
            return;
        Reset();
        foreach (var (point, ownColor) in _points)
            point.ChangeColor(ownColor);
        live.BreakOff();
    }

    private int PointAt(Vector2 screenPoint)
    {
        for (var i = 0; i < _points.Count; i++)
        {
            if (_points[i].Point.Node.ContainsScreenPoint(screenPoint))
                return i;
        }
        return NoPoint;
    }
}
