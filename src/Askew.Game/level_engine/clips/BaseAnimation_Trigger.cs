namespace Askew.Game.Triggers;

/// <summary>The kinds of clip animation, by their "animType" in a level file.</summary>
public enum ClipAnimationType
{
    Move,
    Rotate,
    Scale,
    Color,
    Frames,
    Path,
    Bones,
    Skeleton,
}

/// <summary>
/// An animation of one picture object, in a puzzle level or a detective case. It is configured from one element of the
/// object's "clipAnimations", and results address it by its id.
/// </summary>
public abstract class BaseAnimation_Trigger : Component
{
    public int animID;

    /// <summary>How often one play repeats; -1 is without end.</summary>
    public int loops = -1;

    /// <summary>Plays as soon as the record is applied.</summary>
    public bool autoPlay;

    /// <summary>Puts the object back as it was when a play ends.</summary>
    public bool autoKill;

    public abstract ClipAnimationType animType { get; }

    /// <summary>Set from a play request until the end, a stop or a kill; also while paused.</summary>
    public bool OnPlayMode { get; set; }

    /// <summary>The tweens of the current or last play, for the kinds that tween.</summary>
    private protected Tween? seq { get; set; }

    /// <summary>A request while it is playing is ignored, and its callback never runs.</summary>
    public abstract void PlayAnimation(Action? callback);

    /// <summary>Only skeletons have named animations; other kinds ignore this.</summary>
    public virtual void PlayAnimation(string name, int loop, Action? callback) { }

    public virtual void PauseAnimation() => seq?.Pause();

    public virtual void ResumeAnimation() => seq?.Resume();

    /// <summary>Leaves the object as it is, and runs no callback.</summary>
    public void KillAnimation()
    {
        OnPlayMode = false;
        seq?.Kill();
    }

    public abstract void StopAnimation();

    /// <summary>No kind can stop a single named animation.</summary>
    public void StopAnimation(string name) { }

    /// <summary>The stop that a restart of the level sends: no callback runs.</summary>
    public virtual void StopForRestart() => StopAnimation();
}
