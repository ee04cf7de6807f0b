namespace Askew.Game;

/// <summary>Someone waiting for a load. Exactly one of the two is called, unless the load is cancelled or released.</summary>
internal readonly record struct LoadCaller(Action<object?> Completed, Action<Exception>? Failed);

/// <summary>A load waiting for its turn.</summary>
/// <param name="Path">The address, or the key of a list.</param>
/// <param name="ResType">The group it will be released with.</param>
/// <param name="Subject">How an error line names it.</param>
/// <param name="Action">Starts it.</param>
internal sealed record LoadTask(string Path, ResType ResType, string Subject, Func<AssetHandle> Action)
{
    /// <summary>In the order they asked.</summary>
    public List<LoadCaller> Callers { get; } = [];

    public bool Cancelled { get; set; }
}
