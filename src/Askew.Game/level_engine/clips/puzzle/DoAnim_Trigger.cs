using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>
/// A bone animation in a format that the game has no player for. It keeps its settings, so that a level can be written
/// back whole, but shows nothing and never completes.
/// </summary>
public sealed class DoAnim_Trigger : BaseAnimation_Trigger
{
    public string configNum = "";
    public string animationRes = "";
    public string animationName = "";
    public float startDelayTime;
    public float endDelayTime;

    public override ClipAnimationType animType => ClipAnimationType.Bones;

    public static Sprite? GetSpriteForName(IEnumerable<Sprite> sprites, string name) => FirstNamed(sprites, name);

    public override void PlayAnimation(Action? callback) => OnPlayMode = true;

    public override void StopAnimation() => OnPlayMode = false;

    private protected override void MapKeys(RecordMap map)
    {
        map["startDelayTime"].Bind(ref startDelayTime);
        map["endDelayTime"].Bind(ref endDelayTime);
        map["loops"].Bind(ref loops);
        map["configNum"].Bind(ref configNum);
        map["animationRes"].Bind(ref animationRes);
        map["animationName"].Bind(ref animationName);
    }
}
