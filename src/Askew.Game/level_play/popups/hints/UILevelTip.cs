/*
 * Fills the hint list on each showing and updates it when a hint is revealed. ShowHints picks the
 * current step, lays out a row for each step and ends in ShowCurrent, which sets the foot and
 * scrolls the list. After a reveal, ShowRevealed redraws just the current row and the foot. Rows
 * are kept in _items between showings and used again. While the window is enabled, a change in the
 * number of hints owned swaps the buttons through RefreshProp.
 */
namespace Askew.Game;

/// <summary>Lists a level's hints, one for each step. Under the list stands the current hint, or the ways to reveal it.</summary>
public sealed class UILevelTip : HintWindow
{
    /// <summary>In the order that <see cref="TipItem.Init"/> takes them.</summary>
    private readonly Color[] txtColors = ["5D450E".ToColor(), "23BA13".ToColor(), "C4A96A".ToColor(), "FF1C1C".ToColor()];

    internal Label m_DesText = null!;
    internal Button m_ShopBtn = null!;
    internal ScrollView m_List = null!;

    /// <summary>The template of the rows; never shown itself.</summary>
    internal TipItem m_Item = null!;

    internal CanvasGroup m_ScrollbarCg = null!;
    internal Node m_HintIcon = null!;

    /// <summary>By step. Rows that a showing does not need are switched off.</summary>
    private readonly List<TipItem> _items = [];

    private Node m_Content => m_List.Content;

    private Node m_Viewport => m_List.Viewport;

    protected override void SetWindowId() => Identify(WindowID.LevelTip, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        base.InitWindowOnAwake();
        m_ShopBtn.WhenTapped(() => UIManager.I.ShowWindow(WindowID.Shop));
    }

    protected override void OnEnable() => EventBus.Subscribe<PropChangeEvent>(OnPropChanged);

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<PropChangeEvent>(OnPropChanged);
        HideRows();
    }

    protected override void ShowHints()
    {
        // Must come before the rows, for ShowRow compares each step with it to choose colour and
        // weight.
        _curIndex = Hints.CurrentStep();
        // After a level of five steps, one of three would otherwise still show rows 3 and 4.
        HideRows();
        for (var step = 0; step < Hints.stepNum; step++)
            ShowRow(step);
        ShowCurrent();
    }

    /// <summary>
    /// Relies on unlockAction having marked the step in Hints.unlock, which ShowRow reads. The
    /// current step is not picked anew, so the hint just paid for stays in view.
    /// </summary>
    protected override void ShowRevealed()
    {
        ShowRow(_curIndex);
        ShowCurrent();
    }

    protected override void RefreshProp()
    {
        base.RefreshProp();
        // The shop stands beside the video, and both are offered only to a player who owns no
        // hint.
        m_ShopBtn.Node.Active = !m_UseGlassBtn.Node.Active;
    }

    protected override void OnVideoWatched()
    {
        // The video pays for the hint directly and ChangeHint is not called, so the flying prop
        // and the toast of -1 are started here.
        EffectMgr.I.PlayFlyPropsAnim(1, PropType.Hint, m_AdItem.GetAdBtnRt(), m_HintIcon, minusProp: true, null);
        base.OnVideoWatched();
        UIManager.I.ShowWindow(WindowID.UseProp, new UsePropContext(PropType.Hint, -1, delay: 0));
    }

    private void OnPropChanged(PropChangeEvent change)
    {
        if (change.propType == PropType.Hint)
            RefreshProp();
    }

    private void HideRows() => _items.ForEach(row => row.Node.Hide());

    private void ShowRow(int step)
    {
        // Adds at most one row, so steps must come in order from 0; a step beyond the count would
        // fail at the index below.
        if (step == _items.Count)
            _items.Add(m_Item.Node.Copy(m_Content).Require<TipItem>());
        _items[step].Node.Show();
        _items[step].Init(step, Hints.TextOf(step), Hints.IsRevealed(step), step == _curIndex, txtColors);
    }

    private void ShowCurrent()
    {
        // With no current step, at -1, nothing is for sale and the foot shows the UI_hint_all
        // text.
        var isForSale = _curIndex >= 0 && !Hints.IsRevealed(_curIndex);
        (m_BtnRoot.Active, m_DesText.Node.Active) = (isForSale, !isForSale);
        m_DesText.Text = _curIndex >= 0 ? Hints.TextOf(_curIndex) : GameUtil.GetText("UI_hint_all");
        RefreshContentLayout();
    }

    /// <summary>Shows the scrollbar if the list is long, and brings the current row into view.</summary>
    private void RefreshContentLayout()
    {
        // Rows have just changed in height or been switched on, and the sizes and positions read
        // below depend on that.
        Layout.Rebuild(m_Content);
        var hidden = Math.Max(0, m_Content.Rect.Height - m_Viewport.Rect.Height);
        var rowDepth = _curIndex >= 0 ? -_items[_curIndex].Node.LocalPosition.Y : 0;
        m_ScrollbarCg.Alpha = hidden > 0 ? 1 : 0;
        // Speed left from a flick would carry the list away from the row.
        m_List.Velocity = Vector2.Zero;
        // Puts the row's position mid-view, within the ends of the list. With content 900 high in
        // a view of 500, hidden is 400: a row at depth 600 gives 600 - 250 = 350, one at 100 gives
        // 0 and one at 850 gives 400.
        m_Content.AnchoredPosition = new Vector2(0, Math.Clamp(rowDepth - m_Viewport.Rect.Height / 2, 0, hidden));
    }
}
