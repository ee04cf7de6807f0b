namespace KXDetective;

/// <summary>A row of marks, one for each question of the case, joined by a thread.</summary>
public sealed class Progress : Component
{
    internal ProgressItem m_Item = null!;

    private EffectPool<ProgressItem> Items => field ??= CopyPool.Of(m_Item);

    public void RefreshShow(int total, int completeCount)
    {
        Hide();
        for (var i = 0; i < total; i++)
            Items.TakeShown().RefreshShow(complete: i < completeCount, last: i == total - 1);
    }

    public void Hide()
    {
        foreach (var mark in Items.Items)
            mark.Node.Hide();
    }
}

/// <summary>One mark of the <see cref="Progress"/> row, with the thread that leads to the next.</summary>
public sealed class ProgressItem : Component
{
    internal Node m_UnderLine = null!;
    internal Node m_CoverLine = null!;
    internal Node m_Icon = null!;

    public void RefreshShow(bool complete, bool last) =>
        (m_UnderLine.Active, m_CoverLine.Active, m_Icon.Active) = (!last, complete && !last, complete);
}
