namespace Askew.Game;

/// <summary>The base for a reporter that lives in the scene. The present ones are static, and need none.</summary>
public class BaseReportor : Component;
