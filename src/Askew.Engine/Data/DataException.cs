namespace Askew.Engine;

/// <summary>A file does not hold what its format demands. The message names the file, the place and what was expected.</summary>
public sealed class DataException(string message) : Exception(message);
