/*
 * Shows how a solved case ended, with one tile per question, then offers either the next case or,
 * after the last one, the AllComplete panel. Init must come before Show, because Show and the
 * button handlers work through the window it stores. Tiles are copies of m_Item kept in a pool:
 * PutTilesAway clears both rows before each refresh and on hiding, so later cases can reuse them.
 */
namespace KXDetective;

/// <summary>The chapter mode's end of a case: a tile for each question, and the way on or out.</summary>
public sealed class GameOverWindow : Component
{
    internal const float TallHeight = 980, ShortHeight = 620;

    private const int TilesInFirstRow = 4;
    private const int MovingOnInterstitial = 1;

    internal Node m_ContentBg = null!;
    internal Node m_ItemRoot1 = null!;
    internal Node m_ItemRoot2 = null!;
    internal OverItem m_Item = null!;
    internal Skeleton m_LabaAnim = null!;
    internal Skeleton m_CaidaiAnim = null!;
    internal Node m_HasNxt = null!;
    internal AllComplete m_AllComplete = null!;
    internal Button m_NextBtn = null!;
    internal Button m_CloseBtn = null!;
    internal Button m_BackBtn = null!;

    private DetectiveGameWindow _window = null!;

    /// <summary>The case that was just solved.</summary>
    public LvCfg? CurLvCfg { get; private set; }

    /// <summary>Null after the last case.</summary>
    public LvCfg? NxtLvCfg { get; private set; }

    /// <summary>
    /// Built on first use, because m_Item is still null during construction. Init reaches it
    /// through Hide, so m_Item must be set by then.
    /// </summary>
    private EffectPool<OverItem> Items => field ??= CopyPool.Of(m_Item);

    public void Init(DetectiveGameWindow window)
    {
        _window = window;
        m_AllComplete.Init(window);
        Hide();
    }

    /// <param name="curLvCfg">The case that was just solved.</param>
    /// <param name="nxtLvCfg">Null after the last case.</param>
    /// <param name="questions">Each question's goal items, by its id.</param>
    public void Show(LvCfg curLvCfg, LvCfg? nxtLvCfg, IReadOnlyDictionary<int, List<VyTrigger>> questions)
    {
        Node.Show();
        (CurLvCfg, NxtLvCfg) = (curLvCfg, nxtLvCfg);
        _window.PlayAllOverClip();
        RefreshItems(questions);

        var hasNext = nxtLvCfg is not null;
        // Only the height changes: 980 when a next case exists, 620 when AllComplete takes its
        // place.
        m_ContentBg.SizeDelta = m_ContentBg.SizeDelta with { Y = hasNext ? TallHeight : ShortHeight };
        m_HasNxt.Active = hasNext;
        m_AllComplete.Node.Active = !hasNext;
        if (hasNext)
            PlayFanfare();
    }

    public void RefreshItems(IReadOnlyDictionary<int, List<VyTrigger>> questions)
    {
        // Without this, tiles from an earlier call would stay in the rows beside the new ones.
        PutTilesAway();
        foreach (var (index, goals) in questions.Values.Index())
        {
            var tile = GetItem();
            // Each list needs at least one goal item, since the first supplies the picture.
            tile.Show(goals[0], goals.Count);
            // The index starts at 0, so with six questions tiles 0 to 3 fill the first row and
            // tiles 4 and 5 the second.
            tile.Node.SetParent(index < TilesInFirstRow ? m_ItemRoot1 : m_ItemRoot2);
        }
        m_ItemRoot2.Active = questions.Count > TilesInFirstRow;
    }

    public void Hide()
    {
        PutTilesAway();
        Node.Hide();
    }

    protected override void Awake()
    {
        m_NextBtn.WhenTappedInCase(NextBtnOnClick);
        m_CloseBtn.WhenTappedInCase(CloseBtnOnClick);
        m_BackBtn.WhenTappedInCase(CloseBtnOnClick);
        m_Item.Node.Hide();
    }

    private OverItem GetItem() => Items.TakeShown();

    private void PutTilesAway()
    {
        foreach (var tile in Items.Items)
        {
            tile.Node.SetParent(m_ContentBg);
            tile.Hide();
        }
    }

    private void PlayFanfare()
    {
        // This loop may still be showing from an earlier case, so it stays hidden until "laba"
        // completes and starts it again.
        m_CaidaiAnim.Node.Hide();
        m_LabaAnim.Node.Show();
        m_LabaAnim.Play("laba").OnComplete(() =>
        {
            m_CaidaiAnim.Node.Show();
            m_CaidaiAnim.Play("animation", loop: true);
        });
    }

    /// <summary>
    /// The destination is picked at the tap: the menu when NxtLvCfg is null, otherwise the next
    /// case.
    /// </summary>
    private void NextBtnOnClick() => DetectiveManager.I.ShowInterstitial(
        NxtLvCfg is null ? _window.ReturnMenu : _window.RealEnterNextLv, MovingOnInterstitial);

    private void CloseBtnOnClick() => _window.Hide();
}
