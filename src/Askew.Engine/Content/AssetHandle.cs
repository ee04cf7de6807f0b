namespace Askew.Engine;

/// <summary>
/// One load by <see cref="Assets"/>, and the claim on what it loaded. It never completes within the call that started it.
/// </summary>
public abstract class AssetHandle
{
    private readonly List<Action> _listeners = [];
    private Action? _release;

    private protected AssetHandle(Action? release) => _release = release;

    /// <summary>True until it is released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>It succeeded or failed.</summary>
    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && IsValid && Error is null;

    public Exception? Error { get; private set; }

    /// <summary>What was loaded; null before that, after a failure and once released.</summary>
    public object? Value { get; private set; }

    /// <summary>Calls back on the main thread when the load ends, or at once if it has; never after a release.</summary>
    public void WhenDone(Action listener)
    {
        if (!IsDone)
            _listeners.Add(listener);
        else if (IsValid)
            listener();
    }

    /// <summary>Gives up the claim. The memory is freed when no other handle holds the same asset.</summary>
    public void Release()
    {
        var release = _release;
        (_release, IsValid, Value) = (null, false, null);
        release?.Invoke();
    }

    internal void Complete(object? value, Exception? error)
    {
        if (IsDone || !IsValid)
            return;
        (IsDone, Value, Error) = (true, value, error);
        foreach (var listener in _listeners.TakeWhile(_ => IsValid))
            Log.Guard(listener);
        _listeners.Clear();
    }
}

/// <summary>A handle that knows the type of its result.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    internal AssetHandle(Action? release = null) : base(release) { }

    /// <summary>Only for a load that succeeded.</summary>
    public T Result => Succeeded ? (T)Value! : throw new InvalidOperationException("The load has no result.", Error);
}
