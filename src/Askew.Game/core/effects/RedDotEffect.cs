/*
 * Runs an endless yoyo scale tween on its node from each enable to the next disable.
 */
namespace Askew.Game;

/// <summary>Makes a badge pulse while it is shown.</summary>
public sealed class RedDotEffect : Component
{
    private const float SmallScale = 0.7f;
    private const float ShrinkTime = 1;

    private Tween? _tw;

    protected override void OnEnable()
    {
        // The last kill may have left the node partly shrunk.
        Node.Scale = Vector3.One;
        _tw = Node.ScaleTo(SmallScale, ShrinkTime).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnDisable() => _tw?.Kill();
}
