/*
 * Shows one level's id, name, lock and pass mark. Bind stores the level with its progress record,
 * and Refresh writes both to the widgets. The thumbnail takes a separate path through
 * SetThumbnail, so binding again leaves it alone.
 */
namespace Askew.Game;

/// <summary>One level of a <see cref="LevelPagedList"/>.</summary>
public sealed class LevelPageItem : Component
{
    internal Image m_Thumbnail = null!;
    internal Node m_LockOverlay = null!;
    internal Node m_PassMark = null!;
    internal Label m_LevelNameText = null!;
    internal Label m_LevelIdText = null!;
    internal Button m_EnterButton = null!;

    private LvInfo? m_Info;

    public LvCfg? Cfg { get; private set; }

    public bool IsImageLoaded => m_Thumbnail.Sprite is not null;

    /// <param name="cfg">The level.</param>
    /// <param name="info">Without a record, the level counts as locked and not passed.</param>
    public void Bind(LvCfg cfg, LvInfo? info)
    {
        (Cfg, m_Info) = (cfg, info);
        Refresh();
    }

    /// <summary>
    /// Redraws from the record already held; newer progress has to come in through Bind.
    /// </summary>
    public void Refresh()
    {
        m_LevelIdText.Text = $"{Cfg?.id}";
        m_LevelNameText.Text = Cfg?.assetName;
        m_EnterButton.Interactable = m_Info is { unlock: true };
        // Taken from the button, so that the lock shows exactly when the level cannot be entered.
        m_LockOverlay.Active = !m_EnterButton.Interactable;
        m_PassMark.Active = m_Info is { pass: true };
    }

    public void SetThumbnail(Sprite? sprite) => (m_Thumbnail.Sprite, m_Thumbnail.Node.Active) = (sprite, sprite is not null);
}
