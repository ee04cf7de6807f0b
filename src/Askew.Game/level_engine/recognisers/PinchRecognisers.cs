namespace Askew.Game.Triggers;

/// <summary>Two fingers that spread or pinch.</summary>
public class PinchRecognisers
{
    /// <summary>Turns pixels of spread, times the frame time, into the value of a DoubleFingerZoomPro event.</summary>
    private const float ZoomRate = 0.2f;

    // Distances between the fingers, in pixels; null between gestures.
    private float? _preDis;
    private float? _doubleTouchLastDis;

    /// <summary>Feeds the ratio to the starting distance: as it is while spread, negated while pinched.</summary>
    public void CheckAction_DoubleFingerZoom(LiveEvent live)
    {
        if (Input.Touches is not [{ Position: var first }, { Position: var second }])
        {
            _preDis = null;
            return;
        }

        var distance = Vector2.Distance(first, second);
        if (_preDis is null)
        {
            // Two fingers on one point give nothing to take a ratio to.
            if (distance == 0 || !MultiTouchRecognisers.AreOn(live, fingers: 2))
            {
                live.StartAdditionAction();
                return;
            }
            _preDis = distance;
            Log.Info($"初始1***{first}初始2***{second}");
        }

        var ratio = distance / _preDis.Value;
        var spread = distance >= _preDis;
        Log.Info($"移动***{first}移动***{second}");
        Log.Info(spread ? $"增量{ratio}" : $"增量-{ratio}");
        live.CheckAdditionAction(spread ? ratio : -ratio);
        live.FireOnce();
    }

    /// <summary>Feeds the change of distance since the last frame.</summary>
    public void CheckAction_DoubleFingerZoomPro(LiveEvent live)
    {
        if (Input.Touches is [var first, var second])
        {
            Pinch(live, first, second);
            return;
        }
        _doubleTouchLastDis = null;
        live.BreakOff();
    }

    /// <summary>One frame with exactly two fingers down.</summary>
    protected virtual void Pinch(LiveEvent live, Touch first, Touch second)
    {
        if (Track(live, first, second))
            live.FireOnce();
    }

    /// <summary>False in the frame in which a pinch begins on something else.</summary>
    protected bool Track(LiveEvent live, Touch first, Touch second)
    {
        if (second.Phase == TouchPhase.Began)
        {
            if ((SceneUtility.UiHitted(first.Position, 0) ?? SceneUtility.UiHitted(second.Position, 0)) == live.Trigger)
                return true;
            live.BreakOff();
            return false;
        }

        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            var distance = Vector2.Distance(first.Position, second.Position);
            live.CheckAdditionAction(ZoomRate * (distance - (_doubleTouchLastDis ?? distance)) * Time.Delta);
            _doubleTouchLastDis = distance;
        }
        if (second.Phase == TouchPhase.Ended)
            _doubleTouchLastDis = null;
        return true;
    }
}
