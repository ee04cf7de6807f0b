/*
 * Load requests both atlases, and SetAtlas files each by level type on arrival and adds its
 * sprites to one cache by name, which OfLevel reads. Lookups give null until the atlas they need
 * has arrived.
 */
namespace Askew.Game;

/// <summary>The two atlases that the menu's level cells draw from, by the type of level.</summary>
internal sealed class LevelIcons
{
    private readonly Dictionary<int, SpriteAtlas> _atlasDic = [];
    private readonly Dictionary<string, Sprite> _cache = [];

    public void Load()
    {
        ResMgr.Load<SpriteAtlas>(ResType.LevelIcon, DecodeResPath.Atlas, atlas => SetAtlas(LvCfg.PuzzleType, atlas));
        ResMgr.Load<SpriteAtlas>(ResType.LevelIcon, DelResPath.Atlas, atlas => SetAtlas(LvCfg.DetectiveType, atlas));
    }

    public Sprite? OfLevel(int type, string assetName)
    {
        // A short level has no atlas under its type, so it ends here too, without the error logged
        // below.
        if (!_atlasDic.ContainsKey(type))
            return null;

        var name = (type == LvCfg.DetectiveType ? "level_pic_detective_" : "level_pic_plume_") + assetName;
        if (!_cache.TryGetValue(name, out var icon))
            Debuger.LogError($"The level icon {name} is missing from its atlas.");
        return icon;
    }

    public Sprite? Named(int type, string iconName) => _atlasDic.GetValueOrDefault(type)?.Find(iconName);

    private void SetAtlas(int type, SpriteAtlas atlas)
    {
        _atlasDic[type] = atlas;
        foreach (var sprite in atlas.Sprites)
            _cache[sprite.Name] = sprite;
        // Either atlas may land first; the second raises the event. Entries stay, so after a
        // repeated Load each arrival raises it.
        if (_atlasDic.ContainsKey(LvCfg.PuzzleType) && _atlasDic.ContainsKey(LvCfg.DetectiveType))
            EventBus.Publish(new GameEvent(GEType.RefreshLevelIcon));
    }
}
