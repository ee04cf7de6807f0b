using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>
/// A skeleton from the case's folder. Only a result starts a counted play, and the callback of the last unnamed play
/// runs again at the end of every named play after it.
/// </summary>
public sealed class DoSinewAnim_Trigger : SkeletonClip
{
    public override void PlayAnimation(Action? callback)
    {
        if (!AcceptsPlay)
            return;
        PlayAnimation(animationName, loops);
        thisAct = callback;
    }

    public void PlayAnimation(string name, int loop) => PlayCounted(name, loop);

    /// <summary>A named play has no callback of its own here, so its result shows no object when it ends.</summary>
    public override void PlayAnimation(string name, int loop, Action? callback) => PlayAnimation(name, loop);

    /// <summary>Configures it from a downloaded package. Only this way does "autoPlay" start a play.</summary>
    public void SetClipAnimation(Json record, AssetPackage package)
    {
        RecordMap.Read(record, this);
        m_AnimData = FindIn(package);
        SetUpFigure();
        if (autoPlay && Node.ActiveInScene)
            StartRoutine(DelayedPlay());
    }

    private protected override void OnConfigured(string rootPath) =>
        ResMgr.Load<SkeletonData>(ResType.Decode, CaseClips.PathOf(rootPath, animationRes + SkeletonData.FileSuffix), data =>
        {
            m_AnimData = data;
            if (this.IsAlive())
                SetUpFigure();
        });

    private protected override void RunCallback() => thisAct?.Invoke();

    private SkeletonData? FindIn(AssetPackage package)
    {
        try
        {
            return package.LoadAll<SkeletonData>().Find(data => data.Name == animationRes)
                ?? throw new FileNotFoundException("The package has no such skeleton.");
        }
        catch (Exception error) when (error is DataException or IOException or InvalidDataException)
        {
            LogLoadFailure(animationRes, error);
            return null;
        }
    }
}
