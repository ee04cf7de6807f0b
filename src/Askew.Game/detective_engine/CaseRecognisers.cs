using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>The ways of rubbing, as detective cases number them.</summary>
public enum ErasureDir
{
    None = 0,
    UD = 1,
    LR = 2,
}

/// <summary>The recognisers of a case's trigger. Each nested class is one difference from those of a puzzle level.</summary>
internal sealed class CaseRecognisers(Trigger trigger) : Recognisers(trigger)
{
    public override PressRecogniser Press => field ??= new StraightSlides();

    public override MultiTouchRecognisers Fingers => field ??= new EagerSpread();

    public override PinchRecognisers Pinch => field ??= new PinchOnRelease();

    public override SensorRecognisers Sensors => field ??= new CaseSensors();

    public override ErasureRecognisers Erasure => field ??= new((int)ErasureDir.UD, (int)ErasureDir.LR);

    /// <summary>It waits for durations, and after a failure the next clause's turn comes in the next frame.</summary>
    protected override void CheckAction_None(LiveEvent live) => live.FireOnSuccess();

    private sealed class StraightSlides : PressRecogniser
    {
        public override void CheckAction_Slide(LiveEvent live)
        {
            if (!live.Event.slideDir.IsDiagonal())
                base.CheckAction_Slide(live);
        }
    }

    /// <summary>Two fingers have spread as soon as both move outward in one frame, however little.</summary>
    private sealed class EagerSpread : MultiTouchRecognisers
    {
        protected override bool HaveSpread(LiveEvent live, ReadOnlySpan<Touch> touches, int outward) =>
            touches[0].Delta.X * outward > 0 && touches[1].Delta.X * outward < 0;

        protected override bool IsPressing(Node target, Vector2 position)
        {
            List<Node> hits = [];
            Raycast.All(position, hits);
            foreach (var hit in hits)
            {
                if (hit == target)
                    return true;
                Log.Info("触摸非目标");
            }
            return false;
        }
    }

    /// <summary>A pinch is followed only while its conditions allow it, and fires when the second finger lifts.</summary>
    private sealed class PinchOnRelease : PinchRecognisers
    {
        protected override void Pinch(LiveEvent live, Touch first, Touch second)
        {
            if (live.Evaluate() != ConditionState.Fail && Track(live, first, second) && second.Phase == TouchPhase.Ended)
                live.FireOnce();
        }
    }

    private sealed class CaseSensors() : SensorRecognisers(restingAttitude: 0)
    {
        private float _lastTurn;

        protected override bool IsOverturned =>
            Device.Orientation is DeviceOrientation.PortraitUpsideDown or DeviceOrientation.FaceDown;

        protected override float TurnAbout(Askew.Game.Triggers.Axis axis, Vector3 turn) =>
            _lastTurn = turn.Along(axis) ?? _lastTurn;
    }
}
