using System.Diagnostics.CodeAnalysis;

namespace Askew.Engine;

/// <summary>What nodes and components share: they belong to one engine and can be destroyed.</summary>
public abstract class SceneObject
{
    private protected SceneObject() { }

    public bool IsDestroyed { get; private set; }

    internal SceneGraph Graph { get; } = Runtime.State<SceneGraph>();

    /// <summary>Destroys this at the end of the frame; until then it works as before.</summary>
    public void Destroy() => Graph.DestroyAtFrameEnd(this);

    public abstract void DestroyNow();

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        Graph.Destructions++;
    }
}

/// <summary>Lets a destroyed object read as an absent one.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static T? OrNull<T>(this T? target) where T : SceneObject => target.IsAlive() ? target : null;
}
