namespace Askew.Game;

/// <summary>Fits a page's grid of level cells into the height that the menu's bars, the notch and the banner leave.</summary>
internal static class PageFit
{
    /// <summary>Three rows of cells at full size.</summary>
    public const float FullHeight = 1600;

    /// <summary>
    /// A page of the menu: its three rows at the top, and below them a foot that the gift on the bottom bar leaps
    /// into, where no cell may be in its way.
    /// </summary>
    public const float MenuPageHeight = FullHeight + StoreButtons.LeapReach;

    private const float TopBarRoom = 190, BottomBarRoom = 120;

    /// <summary>Up to this much spare height, the page is left as it is.</summary>
    private const float Slack = 50;

    private const float SpreadMargin = 40, MaxSpread = 18;
    private const float ShrinkMargin = 30, ShrinkDrop = 10;

    public static Vector2 CellSize => new(460, 520);

    public static Vector2 CellSpacing => new(40, 20);

    /// <param name="page">The template that the pages are copied from. One without a grid is left alone.</param>
    /// <param name="content">What the pages lie in.</param>
    public static void Apply(Node page, Node content)
    {
        if (page.Get<GridLayout>() is not { } grid)
            return;

        var taken = GameManager.I.GetBannerHeight() + GameManager.I.GetNotchHeight() + TopBarRoom + BottomBarRoom;
        var offY = GameUtil.RealHeight() - taken - page.Size.Y;
        if (offY > Slack)
        {
            Spread(grid, Math.Min((offY - SpreadMargin) / 2, MaxSpread));
        }
        else if (offY < 0)
        {
            SetPageScale(grid, (FullHeight + offY - ShrinkMargin) / FullHeight);
            content.AnchoredPosition -= new Vector2(0, ShrinkDrop);
        }
    }

    private static void Spread(GridLayout grid, float gap)
    {
        grid.Spacing += new Vector2(0, gap);
        grid.Padding = grid.Padding with { Top = grid.Padding.Top + MathF.Floor(gap) };
    }

    /// <summary>A grid takes no notice of scale, so the spacing has to give back what the cells lose.</summary>
    private static void SetPageScale(GridLayout grid, float scale)
    {
        grid.Node.Get<MenuPageTemplate>()?.SetItemScale(scale);
        grid.Spacing = CellSpacing * scale - CellSize * (1 - scale);
    }
}
