using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>A flip book whose pictures come from the case's folder.</summary>
public sealed class DoFrameAnim_Trigger : FrameClip
{
    /// <summary>A picture of a case that is packaged with the game.</summary>
    public static Sprite? LoadSprite(string name, string assetName) => Resources.Load<Sprite>($"{assetName}/{name}");

    private protected override string PicturePath(string rootPath, string name) => CaseClips.PathOf(rootPath, $"{name}.png");

    private protected override void Load(string path, Action<Sprite> complete, Action<Exception> error) =>
        ResMgr.Load(ResType.Decode, path, complete, error);
}
