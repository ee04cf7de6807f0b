namespace Askew.Engine;

/// <summary>How a tween repeats. The numbers are stored in level files.</summary>
public enum LoopKind
{
    Restart,

    /// <summary>Forwards and backwards in turn.</summary>
    Yoyo,

    /// <summary>Each pass adds its change to that of the last.</summary>
    Incremental,
}
