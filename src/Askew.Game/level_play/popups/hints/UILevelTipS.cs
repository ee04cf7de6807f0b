namespace Askew.Game;

/// <summary>The hints of a short level: one or two, the second announced only once the first is revealed.</summary>
public sealed class UILevelTipS : HintWindow
{
    private const int MostHints = 2;

    /// <summary>Each holds a hint's title and text.</summary>
    internal readonly Node[] m_Cards = new Node[MostHints];

    internal readonly Label[] m_Titles = new Label[MostHints];
    internal readonly Label[] m_Texts = new Label[MostHints];

    protected override void SetWindowId() => Identify(WindowID.LevelTipS, UIWindowSite.Normal);

    protected override void ShowHints()
    {
        var count = Math.Clamp(Hints.stepNum, 1, MostHints);
        var revealed = Enumerable.Range(0, count).TakeWhile(Hints.IsRevealed).Count();
        for (var step = 0; step < MostHints; step++)
        {
            m_Cards[step].Active = step < count && step <= revealed;
            m_Titles[step].Text = count == 1 ? GameUtil.GetText("UI_prompt") : GameUtil.GetText("UI_prompt", step + 1);
            m_Texts[step].Node.Active = step < revealed;
            m_Texts[step].Text = Hints.TextOf(step);
        }

        _curIndex = Math.Min(revealed, MostHints - 1);
        m_BtnRoot.Active = revealed < count;
    }

    protected override void ShowRevealed()
    {
        Hints.unlock[_curIndex] = true;
        ShowHints();
    }
}
