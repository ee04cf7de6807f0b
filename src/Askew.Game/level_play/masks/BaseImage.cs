namespace Askew.Game;

/// <summary>A sprite-carrying graphic for images that build their own mesh. By itself it fills its rectangle.</summary>
public class BaseImage : MeshGraphic, ILayoutSource, IRaycastFilter
{
    private Sprite? m_Sprite;
    private Sprite? m_OverrideSprite;

    public Sprite? sprite { get => m_Sprite; set => Replace(ref m_Sprite, value); }

    /// <summary>The sprite in use: the override while there is one, else <see cref="sprite"/>.</summary>
    public Sprite? overrideSprite { get => m_OverrideSprite ?? m_Sprite; set => Replace(ref m_OverrideSprite, value); }

    /// <summary>Null draws as plain white.</summary>
    public Texture? mainTexture => overrideSprite?.Texture;

    /// <summary>Sprite pixels to the canvas unit, which is the same for every sprite.</summary>
    public float pixelsPerUnit => 1;

    protected override Sprite? MeshSprite => overrideSprite;

    public float PreferredSize(Axis axis) => (overrideSprite?.Size[(int)axis] ?? 0) / pixelsPerUnit;

    public virtual bool TakesTouchAt(Vector2 screenPoint) => true;

    private void Replace(ref Sprite? slot, Sprite? value)
    {
        if (SetVisual(ref slot, value, affectsLayout: true))
            RebuildMesh();
    }
}
