using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>A page of a puzzle level.</summary>
public sealed class WyLevelPage : Page;
