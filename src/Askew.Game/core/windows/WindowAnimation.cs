namespace Askew.Game;

/// <summary>
/// A window's enter or quit animation. Loading a level kills every tween, this one included; it then skips to its
/// end, so that no window is left half open and deaf.
/// </summary>
/// <param name="ended">Runs first whenever the animation ends, in whatever way.</param>
internal sealed class WindowAnimation(Action ended)
{
    private Tween? _tween;

    /// <summary>Stays true while the completion action runs.</summary>
    public bool IsRunning => _tween is not null;

    public void Play(Node content, Vector3 scale, float seconds, Curve curve, Action? onComplete)
    {
        var tween = _tween = content.ScaleTo(scale, seconds).Eased(curve);
        tween.OnComplete(Finish).OnKill(Finish);

        void Finish()
        {
            if (_tween != tween || content.IsDestroyed)
                return;
            content.Scale = scale;
            ended();
            Log.Guard(onComplete);
            if (_tween == tween)
                _tween = null;
        }
    }

    /// <summary>Ends it without its completion action.</summary>
    public void Cancel()
    {
        if (_tween is not { } tween)
            return;
        _tween = null;
        tween.Kill();
        ended();
    }
}
