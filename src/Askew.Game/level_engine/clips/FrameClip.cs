namespace Askew.Game.Triggers;

/// <summary>
/// A flip book on its object's own image. The image's own picture stands in for frame 0 of the first pass. With fewer
/// than two frames nothing changes; a kill leaves the frames running.
/// </summary>
public abstract class FrameClip : BaseAnimation_Trigger
{
    private const float MinInterval = 0.04f;
    private const int MinFrames = 2;

    /// <summary>Seconds a frame is shown.</summary>
    public float interval = 1;

    /// <summary>Extra seconds before the first change, and on the last frame of every pass.</summary>
    public float startDelayTime;

    /// <summary>Extra seconds on the last frame of every pass.</summary>
    public float endDelayTime;

    private List<string> _names = [];
    private Sprite? startSprite;
    private bool _hasStartSprite;
    private bool play;
    private float timer;
    private int index;
    private bool startFrame = true;
    private int runCount;
    private Action? tempAct;

    public override ClipAnimationType animType => ClipAnimationType.Frames;

    public Image Image => field ??= Node.Require<Image>();

    /// <summary>The frames; empty until every picture has loaded or failed.</summary>
    public List<Sprite?> spriteAtlas { get; private set; } = [];

    private float FrameTime =>
        index == 0 && startFrame ? interval + startDelayTime
        : index == spriteAtlas.Count - 1 ? interval + endDelayTime + startDelayTime
        : interval;

    public override void PlayAnimation(Action? callback)
    {
        if (OnPlayMode)
            return;
        (tempAct, timer, index, runCount) = (callback, interval, 0, 0);
        interval = Math.Max(interval, MinInterval);
        (OnPlayMode, play, startFrame) = (true, true, true);
        (startSprite, _hasStartSprite) = (Image.Sprite, Image.Sprite is not null);
    }

    /// <summary>Runs the callback of the last play, even if that has run before.</summary>
    public override void StopAnimation()
    {
        Log.Guard(tempAct);
        (OnPlayMode, play) = (false, false);
        if (autoKill && _hasStartSprite)
            Image.Sprite = startSprite;
    }

    public override void StopForRestart()
    {
        tempAct = null;
        StopAnimation();
    }

    public override void PauseAnimation() => play = false;

    public override void ResumeAnimation() => play = true;

    public override void RestartValue() => spriteAtlas = [];

    protected override void Update()
    {
        if (!play || spriteAtlas.Count < MinFrames)
            return;
        timer += Time.Delta;
        if (timer >= Math.Max(interval, FrameTime))
            NextFrame();
    }

    private protected override void MapKeys(RecordMap map)
    {
        map["interval"].Bind(ref interval);
        map["startDelayTime"].Bind(ref startDelayTime);
        map["endDelayTime"].Bind(ref endDelayTime);
        map["loops"].Bind(ref loops);

        _names = map.IsWriting ? [.. spriteAtlas.OfType<Sprite>().Select(frame => frame.Name)] : [];
        if (map.IsWriting && spriteAtlas.Count < MinFrames)
            map["sprites"].BindNull();
        else
            map.Optional("sprites")?.Bind(_names, static (RecordMap item, ref string name) => item.Bind(ref name));
    }

    private protected override void OnConfigured(string rootPath)
    {
        LoadFrames([.. _names.Select(name => PicturePath(rootPath, name))]);
        PlayIfAutomatic();
    }

    /// <summary>Takes the frames that the record named from pictures that are already at hand.</summary>
    private protected void PickFrames(Func<string, Sprite?> find) => spriteAtlas = [.. _names.Select(find)];

    private protected abstract string PicturePath(string rootPath, string name);

    private protected abstract void Load(string path, Action<Sprite> complete, Action<Exception> error);

    // Each call fills a list of its own, so answers that come after the record was applied again are lost with it.
    private void LoadFrames(string[] paths)
    {
        var frames = spriteAtlas = [];
        var arrived = new Sprite?[paths.Length];
        var awaited = paths.Length;
        foreach (var (place, path) in paths.Index())
        {
            Load(path, picture => Answer(place, picture), error =>
            {
                LogLoadFailure(path, error);
                Answer(place, null);
            });
        }

        void Answer(int place, Sprite? picture)
        {
            arrived[place] = picture;
            if (--awaited == 0)
                frames.AddRange(arrived.OfType<Sprite>());
        }
    }

    private void NextFrame()
    {
        (timer, startFrame) = (0, false);
        if (++index >= spriteAtlas.Count)
            (index, runCount) = (0, runCount + 1);
        if (loops > 0 && runCount >= loops)
        {
            StopAnimation();
            return;
        }

        // An image without a picture when the play began may only have been waiting for it.
        if (!_hasStartSprite)
            (startSprite, _hasStartSprite) = (Image.Sprite, true);
        Image.Sprite = spriteAtlas[index];
    }
}
