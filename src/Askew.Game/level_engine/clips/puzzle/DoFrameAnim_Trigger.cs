using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>A flip book whose pictures come from the level's "texture" folder, through the host.</summary>
public sealed class DoFrameAnim_Trigger : FrameClip
{
    public static Sprite? GetSpriteForName(IEnumerable<Sprite> sprites, string name) => FirstNamed(sprites, name);

    /// <summary>Configures it from pictures already loaded. A name without a picture is an empty frame.</summary>
    public void SetClipAnimation(Json record, IReadOnlyList<Sprite> sprites, DecodeClipData saved)
    {
        RecordMap.Read(record, this);
        TakeAutoPlayFrom(saved);
        PickFrames(name => GetSpriteForName(sprites, name));
        PlayIfAutomatic();
    }

    private protected override string PicturePath(string rootPath, string name) => $"{rootPath}texture/{name}.png";

    private protected override void Load(string path, Action<Sprite> complete, Action<Exception> error) =>
        GameUtility.LoadRes(path, complete, error);
}
