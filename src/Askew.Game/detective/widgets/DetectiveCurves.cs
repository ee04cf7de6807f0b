namespace KXDetective;

/// <summary>The detective mode's easing curves, which are those of the rest of the game.</summary>
public sealed class DetectiveCurves : VySingleton<DetectiveCurves>
{
    public Curve WindowEnterCurve => Curves.I.WindowEnterCurve;

    public Curve WindowExitCurve => Curves.I.WindowExitCurve;

    public Curve ElasticityCurve => Curves.I.ElasticityCurve;
}
