namespace Askew.Game;

/// <summary>A marker for a template's progress bar; it has no behaviour.</summary>
public sealed class ProgressBar2 : Component;
