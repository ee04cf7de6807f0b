namespace Askew.Game.Triggers;

/// <summary>
/// The clip animations of an object, addressed by their ids. They are gathered when a result first asks for one, and
/// again when one is asked for that is not among them: a case's Create event runs before its object has its clips.
/// </summary>
public sealed class ClipAnimations(Node node)
{
    private List<BaseAnimation_Trigger> _anims = [.. node.GetAll<BaseAnimation_Trigger>()];

    public void AnimaitonOperate(AnimationOperationType operation, int animID, Action? completed)
    {
        var clip = Find(animID);
        switch (operation)
        {
            case AnimationOperationType.Play:
                clip?.PlayAnimation(completed);
                break;
            case AnimationOperationType.Stop:
                clip?.StopAnimation();
                break;
            case AnimationOperationType.Pause:
                clip?.PauseAnimation();
                break;
            case AnimationOperationType.Resume:
                clip?.ResumeAnimation();
                break;
            case AnimationOperationType.Kill:
                clip?.KillAnimation();
                break;
        }
    }

    public void AnimaitonOperate(AnimationOperationType operation, int animID, string name, int loop, Action? completed)
    {
        if (operation == AnimationOperationType.Play)
            Find(animID)?.PlayAnimation(name, loop, completed);
        else if (operation == AnimationOperationType.Stop)
            Find(animID)?.StopAnimation(name);
        else
            AnimaitonOperate(operation, animID, completed);
    }

    private BaseAnimation_Trigger? Find(int animID)
    {
        if (_anims.Find(clip => clip.animID == animID) is { } known)
            return known;
        _anims = [.. node.GetAll<BaseAnimation_Trigger>()];
        return _anims.Find(clip => clip.animID == animID);
    }
}
