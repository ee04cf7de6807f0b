/*
 * Keeps a page's level cells together so that one call reaches them all: PageFit shrinks them
 * through SetItemScale, and a RefreshLevelIcon event on the bus makes each cell refresh its
 * sprite.
 */
namespace Askew.Game;

/// <summary>One page of level cells.</summary>
public sealed class MenuPageTemplate : Component
{
    /// <summary>In reading order.</summary>
    internal List<LevelItem> m_LvItems = [];

    public void SetItemScale(float scale) => m_LvItems.ForEach(item => item.Node.Scale = new Vector3(scale));

    /// <summary>
    /// Subscribes until OnDestroy, not just while enabled, so disabling the page does not
    /// unsubscribe it.
    /// </summary>
    protected override void Awake() => EventBus.Subscribe<GameEvent>(OnGameEvent);

    protected override void OnDestroy() => EventBus.Unsubscribe<GameEvent>(OnGameEvent);

    private void OnGameEvent(GameEvent news)
    {
        if (news.Type == GEType.RefreshLevelIcon)
            m_LvItems.ForEach(item => item.RefreshSprite());
    }
}
