namespace Askew.Game;

/// <summary>A test's key, and the option that the player has in it.</summary>
public sealed record ABTestResult(string key, string result);
