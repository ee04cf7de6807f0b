namespace KXDetective;

/// <summary>The cell at the end of the chapter list, whose tip promises more.</summary>
public sealed class LastItem : TipCell
{
    private DetectiveManager _manager = null!;

    protected override void Awake()
    {
        base.Awake();
        m_Tip.Hide();
        (_manager = DetectiveManager.I).AddUpdateItem(this);
    }

    protected override void OnDestroy() => _manager.RemoveUpdateItem(this);
}
