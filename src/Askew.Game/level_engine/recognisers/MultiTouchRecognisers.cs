/*
 * Recognises gestures made with a set number of fingers, testing each finger by a raycast against
 * the trigger's own node. A slide is checked against the object when it begins, then measured from
 * the starting positions until the finger count changes. A press is tested afresh in each frame
 * that has the right count.
 */
namespace Askew.Game.Triggers;

/// <summary>Several fingers resting, sliding or held on the object. They reach it through whatever lies over it.</summary>
public class MultiTouchRecognisers
{
    private bool _sliding;
    private Vector2 _beginPos1;
    private Vector2 _lastPos;
    private bool _pressing;

    /// <summary>Whether the first fingers on the screen, that many of them, are all on the event's object.</summary>
    public static bool AreOn(LiveEvent live, int fingers)
    {
        for (var i = 0; i < fingers; i++)
        {
            // The length test comes first, so asking for three fingers with two on the screen
            // gives false instead of reading past the end. Fingers beyond the number asked for are
            // ignored.
            if (i == Input.Touches.Length || !Raycast.Hits(Input.Touches[i].Position, live.Trigger.Node))
                return false;
        }
        return true;
    }

    public static void CheckAction_MultiFinger(LiveEvent live)
    {
        if (AreOn(live, live.Event.fingers))
            live.FireOnce();
    }

    public void CheckAction_MultiSlide(LiveEvent live)
    {
        var touches = Input.Touches;
        if (touches.IsEmpty || touches.Length != live.Event.slideFingers)
        {
            _sliding = false;
            return;
        }
        if (!_sliding && !TryBeginSlide(live, touches))
            return;

        var step = touches[0].Position - _lastPos;
        _lastPos = touches[0].Position;
        // Feeds the first finger's movement since the last frame, measured along the event's
        // direction. In the frame in which the slide begins the step is zero.
        live.CheckAdditionAction(Vector2.Dot(step, live.Event.sDir.Signs()) * Time.Delta);
        if (HasSlid(live, touches))
            live.FireOnce();
    }

    public void CheckAction_MultiPress(LiveEvent live)
    {
        var touches = Input.Touches;
        if (touches.IsEmpty)
            return;

        if (touches.Length != live.Event.multiPressFingers)
        {
            Log.Info("手指数目不对");
            // A wrong count only clears the flag; BreakOff is kept for the right number of fingers
            // with one of them off the object.
            _pressing = false;
        }
        else if (ArePressing(live.Trigger.Node, touches))
        {
            live.FireHeld(ref _pressing);
        }
        else if (_pressing)
        {
            _pressing = false;
            live.BreakOff();
        }
    }

    /// <summary>Whether the first two fingers have moved apart.</summary>
    /// <param name="live">The event.</param>
    /// <param name="touches">Two or more.</param>
    /// <param name="outward">The sign of x by which the first finger moves away from the second.</param>
    protected virtual bool HaveSpread(LiveEvent live, ReadOnlySpan<Touch> touches, int outward) =>
        HaveMirrored(live, touches, outward);

    /// <summary>
    /// An override changes multi-press alone, since AreOn does its own raycast.
    /// </summary>
    protected virtual bool IsPressing(Node target, Vector2 position) => Raycast.Hits(position, target);

    private static Vector2 BeginPos(LiveEvent live) => live.Trigger.Recognisers.Press.beginPos;

    private bool TryBeginSlide(LiveEvent live, ReadOnlySpan<Touch> touches)
    {
        // Fingers need to be on the object only here; once _sliding is set they may leave it.
        if (!AreOn(live, touches.Length))
        {
            live.StartAdditionAction();
            return false;
        }
        // The first finger's start is kept in the trigger's Press recogniser, not in this class,
        // so the two share it.
        live.Trigger.Recognisers.Press.beginPos = _lastPos = touches[0].Position;
        _beginPos1 = touches.Length > 1 ? touches[1].Position : _lastPos;
        return _sliding = true;
    }

    private bool HasSlid(LiveEvent live, ReadOnlySpan<Touch> touches)
    {
        // The finger that starts further left moves outward towards negative x. If both start at
        // the same x, the first counts as the right one.
        var outward = BeginPos(live).X < _beginPos1.X ? -1 : 1;
        return live.Event.sDir switch
        {
            Direction.OppositeHorizontal => touches.Length > 1 && HaveSpread(live, touches, outward),
            Direction.RelativeHorizontal => touches.Length > 1 && HaveMirrored(live, touches, -outward),
            var way => way.IsCoveredBy(touches[0].Position - BeginPos(live), live.Event.sDis),
        };
    }

    /// <summary>
    /// Both fingers must pass sDis, in opposite directions. With starts at 100 and 300, sign -1 and
    /// sDis 50, positions 40 and 360 give 60 and 60, which is a spread; positions 40 and 320 give
    /// 60 and -(-20) = 20, which is not.
    /// </summary>
    private bool HaveMirrored(LiveEvent live, ReadOnlySpan<Touch> touches, int sign) =>
        (touches[0].Position.X - BeginPos(live).X) * sign > live.Event.sDis
        && (_beginPos1.X - touches[1].Position.X) * sign > live.Event.sDis;

    private bool ArePressing(Node target, ReadOnlySpan<Touch> touches)
    {
        foreach (var touch in touches)
        {
            Log.Info($"触摸位置{touch.Position}");
            if (!IsPressing(target, touch.Position))
            {
                Log.Info("没遇触摸到");
                return false;
            }
            Log.Info($"触摸目标物体{target.Name}");
        }
        Log.Info("都触摸到");
        return true;
    }
}
