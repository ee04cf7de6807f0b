using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>A skeleton from the level's "sinew" folder. Each play has its own callback, which runs at most once.</summary>
public sealed class DoSinewAnim_Trigger : SkeletonClip
{
    public override void PlayAnimation(Action? callback)
    {
        if (AcceptsPlay)
            PlayAnimation(animationName, loops, callback);
    }

    public override void PlayAnimation(string name, int loop, Action? callback)
    {
        PlayCounted(name, loop);
        thisAct = callback;
    }

    /// <summary>Shows the loaded data and, for an automatic play, starts the wait for it.</summary>
    public void CreateAndSetupSinewAnim()
    {
        SetUpFigure();
        if (autoPlay)
            GameUtility.StartCo(DelayedPlay());
    }

    private protected override void OnConfigured(string rootPath)
    {
        var path = $"{rootPath}sinew/{animationRes}{SkeletonData.FileSuffix}";
        GameUtility.LoadRes<SkeletonData>(path, OnLoaded, error => LogLoadFailure(path, error));
    }

    private protected override void RunCallback()
    {
        var callback = thisAct;
        thisAct = null;
        callback?.Invoke();
    }

    private void OnLoaded(SkeletonData data)
    {
        m_AnimData = data;
        if (this.IsAlive())
            CreateAndSetupSinewAnim();
    }
}
