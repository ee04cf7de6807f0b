namespace Askew.Game;

/// <summary>One row of the hint list, as tall as its text needs.</summary>
public sealed class TipItem : Component
{
    public const float MinHeight = 80;
    public const float HeightPadding = 20;

    internal Label m_Text = null!;

    /// <summary>The step it shows, from 0.</summary>
    public int Index { get; private set; }

    /// <param name="index">The step, from 0.</param>
    /// <param name="hint">Shown only if it is unlocked.</param>
    /// <param name="unlocked">Whether the hint is revealed.</param>
    /// <param name="isMain">Whether this is the current step.</param>
    /// <param name="colors">For a revealed hint, the current revealed one, a hidden hint and the current hidden one.</param>
    public void Init(int index, string hint, bool unlocked, bool isMain, IReadOnlyList<Color> colors)
    {
        Index = index;
        m_Text.Text = $"{index + 1}.{(unlocked ? hint : GameUtil.GetText("UI_unlocked"))}";
        m_Text.Color = colors[(unlocked ? 0 : 2) + (isMain ? 1 : 0)];
        m_Text.Bold = unlocked || isMain;
        FitHeight();
    }

    public void FitHeight() =>
        Node.Size = Node.Size with { Y = Math.Max(MinHeight, m_Text.PreferredSize(Axis.Vertical) + HeightPadding) };
}
