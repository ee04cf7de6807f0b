namespace Askew.Game;

/// <summary>Counts frames against real time, a second or so at once.</summary>
internal sealed class FrameRate
{
    private TimeSpan _lastShowFPSTime = Time.Uptime;
    private int _frameNumber;
    private int _fps;

    public string Text { get; private set; } = "FPS:0";

    /// <returns>Whether this frame ended a count.</returns>
    public bool CountFrame()
    {
        _frameNumber++;
        var now = Time.Uptime;
        var elapsed = (now - _lastShowFPSTime).TotalSeconds;
        if (elapsed < 1)
            return false;

        var fps = (int)(_frameNumber / elapsed);
        if (fps != _fps)
            (_fps, Text) = (fps, $"FPS:{fps}");
        (_frameNumber, _lastShowFPSTime) = (0, now);
        return true;
    }
}
