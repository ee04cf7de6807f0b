namespace Askew.Tests.Triggers;

/// <summary>What a player does to an object in the middle of the screen.</summary>
internal static class Gestures
{
    public static readonly Vector2 Middle = new(540, 960);

    public static Action<TriggerStage> Idle(float seconds) => stage => stage.Run(seconds);

    public static Action<TriggerStage> Holding(float seconds) => stage => stage.Hold(Middle, seconds);

    public static Action<TriggerStage> Swipe(float x, float y, float seconds = 0.3f) =>
        stage => stage.Drag(Middle, Middle + new Vector2(x, y), seconds);

    public static Action<TriggerStage> Taps(int count, float pause = 0) => stage =>
    {
        for (var i = 0; i < count; i++)
        {
            stage.Tap(Middle);
            stage.Run(pause);
        }
    };

    /// <summary>Each finger goes from one offset from the middle to another.</summary>
    public static Action<TriggerStage> Fingers(float seconds, params (Vector2 From, Vector2 To)[] fingers) => stage =>
        stage.Gesture(seconds, [.. fingers.Select(Path)]);

    /// <summary>Fingers that stay at these x offsets.</summary>
    public static Action<TriggerStage> Resting(float seconds, params float[] xs) =>
        Fingers(seconds, [.. xs.Select(x => (new Vector2(x, 0), new Vector2(x, 0)))]);

    /// <summary>Two fingers that start 100 pixels either side of the middle and move sideways.</summary>
    public static Action<TriggerStage> TwoFingers(float left, float right) =>
        Fingers(0.3f, (new(-100, 0), new(-100 + left, 0)), (new(100, 0), new(100 + right, 0)));

    /// <summary>One finger that jumps through these offsets and rests a few frames at each.</summary>
    public static Action<TriggerStage> Through(params Vector2[] points) => stage =>
    {
        stage.Fingers.Down(Middle + points[0]);
        foreach (var point in points)
        {
            stage.Fingers.Move(Middle + point);
            stage.Step(3);
        }
        stage.Fingers.Up(Middle + points[^1]);
        stage.Step(2);
    };

    public static Action<TriggerStage> Tilted(float x, float y, float z) => stage => stage.Tilt(new(x, y, z));

    public static Action<TriggerStage> Battery(params BatteryStatus[] states) => stage =>
    {
        foreach (var state in states)
        {
            stage.Hardware.Battery = state;
            stage.Step();
        }
    };

    private static Func<float, Vector2> Path((Vector2 From, Vector2 To) finger) =>
        t => Middle + Vector2.Lerp(finger.From, finger.To, t);
}
