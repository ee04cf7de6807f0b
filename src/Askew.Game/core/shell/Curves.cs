namespace Askew.Game;

/// <summary>The easing curves that give the whole interface one feel. Each maps a time from 0 to 1 to a progress.</summary>
public sealed class Curves : VySingleton<Curves>
{
    /// <summary>Shoots a little past its mark and settles.</summary>
    public Curve WindowEnterCurve { get; } = new(new(0, 0, 4.5f), new(0.4f, 1.08f), new(0.72f, 0.985f), new(1, 1));

    /// <summary>Draws a breath, then hurries off.</summary>
    public Curve WindowExitCurve { get; } = new(new(0, 0), new(0.3f, -0.05f), new(1, 1, 3));

    /// <summary>Springs back and forth about its mark.</summary>
    public Curve ElasticityCurve { get; } = new(new(0, 0, 6), new(0.3f, 1.3f), new(0.55f, 0.88f), new(0.8f, 1.04f), new(1, 1));
}
