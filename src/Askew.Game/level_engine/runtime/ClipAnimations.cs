namespace Askew.Game.Triggers;

/// <summary>The clip animations that an object had when a result first asked for one, addressed by their ids.</summary>
public sealed class ClipAnimations(Node node)
{
    private readonly List<BaseAnimation_Trigger> _anims = [.. node.GetAll<BaseAnimation_Trigger>()];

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

    private BaseAnimation_Trigger? Find(int animID) => _anims.Find(clip => clip.animID == animID);
}
