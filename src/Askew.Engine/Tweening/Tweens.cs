namespace Askew.Engine;

/// <summary>Makes and kills tweens. A target is what a tween lives and dies with; null lets it outlive everything.</summary>
public static class Tweens
{
    public static Sequence Sequence(SceneObject? target = null) => new(target);

    public static Tween Value(SceneObject? target, float from, float to, float seconds, Action<float> set) =>
        new ValueTween(target, seconds, () => t => set(float.Lerp(from, to, t)));

    public static Tween Value(SceneObject? target, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new ValueTween(target, seconds, () => t => set(Vector2.Lerp(from, to, t)));

    /// <summary>A call after that many seconds. Unlike a routine, it goes on while its target is switched off.</summary>
    public static Tween Delay(SceneObject? target, float seconds, Action? callback) =>
        new ValueTween(target, seconds, static () => static _ => { }).OnComplete(callback);

    /// <summary>Kills the tweens and sequences made for this very object; those of a node's components are their own.</summary>
    public static void KillTweens(this SceneObject target) => Runtime.State<TweenRunner>().Kill(tween => tween.Target == target);

    public static void KillAll() => Runtime.State<TweenRunner>().Kill(static _ => true);
}
