namespace Askew.Game;

/// <summary>The record of one started load. Records are pooled.</summary>
internal sealed class HandleRes
{
    public ResType ResType { get; private set; }

    /// <summary>The address, or the key of a list.</summary>
    public string Path { get; private set; } = "";

    public AssetHandle? Handle { get; private set; }

    /// <summary>Those still waiting for it, in the order they asked.</summary>
    public List<LoadCaller> Callers { get; } = [];

    public bool WaitRelease { get; set; }

    /// <summary>When a delayed release falls due, in unscaled seconds since the start.</summary>
    public float DeathTime { get; set; }

    public bool IsLoaded => Handle is { IsValid: true, IsDone: true };

    public void Init(ResType type, string path, AssetHandle? handle)
    {
        (ResType, Path, Handle, WaitRelease, DeathTime) = (type, path, handle, false, 0);
        Callers.Clear();
    }

    public void Reset() => Init(ResType.None, "", null);
}
