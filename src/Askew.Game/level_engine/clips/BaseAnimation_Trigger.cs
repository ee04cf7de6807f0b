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
public abstract class BaseAnimation_Trigger : Component, IRecord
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

    /// <summary>For editing tools: starts the animation's design over from the object as it now is.</summary>
    public virtual void RestartValue() { }

    /// <param name="record">One element of "clipAnimations".</param>
    /// <param name="rootPath">A puzzle level's folder, ending in "/"; for a detective case, its asset name.</param>
    /// <exception cref="DataException">A required key is missing or of the wrong kind.</exception>
    public void SetClipAnimation(Json record, string rootPath)
    {
        RecordMap.Read(record, this);
        OnConfigured(rootPath);
    }

    /// <summary>Configures it for a scene restored from a save, which decides whether it plays. Only tweens do that.</summary>
    public virtual void SetClipAnimation(Json record, DecodeClipData saved) { }

    /// <summary>The current settings as a record.</summary>
    public Json GetClipAnimation() => this.GetJsonData();

    /// <summary>The same; a kind that has a start value also writes that into the object's own record.</summary>
    public virtual Json GetClipAnimation(ref ClipRecord clip) => GetClipAnimation();

    public void Map(RecordMap map)
    {
        var kind = animType;
        if (map.IsWriting)
            map["animType"].Bind(ref kind);
        map["animID"].Bind(ref animID);
        map["autoPlay"].Bind(ref autoPlay);
        map["autoKill"].Bind(ref autoKill);
        MapKeys(map);
    }

    private protected static Sprite? FirstNamed(IEnumerable<Sprite> sprites, string name) =>
        sprites.FirstOrDefault(sprite => sprite.Name == name);

    private protected static void LogLoadFailure(string path, Exception error) =>
        Debuger.LogError($"{path}:资源未加载成功！msg:{error.Message}");

    private protected void TakeAutoPlayFrom(DecodeClipData saved) =>
        autoPlay = saved.animInfos?.Find(info => info.animID == animID)?.autoPlay ?? autoPlay;

    private protected void PlayIfAutomatic()
    {
        if (autoPlay)
            PlayAnimation(null);
    }

    /// <summary>Binds the keys that follow "autoKill".</summary>
    private protected abstract void MapKeys(RecordMap map);

    private protected virtual void OnConfigured(string rootPath) { }
}
