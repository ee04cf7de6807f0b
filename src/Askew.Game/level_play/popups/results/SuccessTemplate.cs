using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.PopupPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class SuccessTemplate
{
    /// <summary>The middle of the scroll or the case file. The cast stands behind its top edge.</summary>
    private const float PaperY = -70, PaperHeight = 320;

    /// <summary>How far the scroll's rollers reach over the edges of its paper.</summary>
    private const float RollerReach = 24;

    private const float CastHeight = 480;
    private const float TitleY = 680;
    private const float ButtonsY = -480, ButtonsWidth = 720;

    // The sky stays outside the window's canvas group: it hides the level from the first frame, and what stands on it fades in.
    public static UISuccess Build()
    {
        var window = new UISuccess();
        return FullScreen(window,
            Group().Named("Sky").Has(new Image { Color = Palette.Night }),
            Looping("Success/sunburst", "idle").At(0, 280),
            Group(
                Puppet("Success/fireworks", out window.m_LiHuaAnim),
                Cast(out window.m_ClapAnim),
                Group(Title("UI_end01", Palette.Sun), Puppet("Success/scroll", out window.m_JuanzhouAnim).At(0, PaperY))
                    .As(out window.m_Panel),
                Group(Title("UI_end_case", Palette.Coral), Puppet("Success/case-file", out window.m_DelAnim).At(0, PaperY))
                    .As(out window.m_Del),
                Words(out window.m_DesText, out window.m_Words),
                Column(
                    PrimaryButton("UI_end02", out window.m_NextBtn, "play").Sized(ButtonsWidth, 168),
                    Row(VideoFor("hint", out window.m_AdItem).Flexible(),
                        IconButton("more-games", Palette.Sky, out window.m_MoreGameBtn).Sized(Metrics.ButtonHeight))
                        .Sized(ButtonsWidth, Metrics.ButtonHeight))
                    .At(0, ButtonsY).As(out window.m_BtnList).Has(new CanvasGroup(), out window.m_BtnListCg),
                TopBar(HomeButton(out window.m_HomeBtn), HintCounter(out window.m_HintIcon)).As(out window.m_Top))
                .Named("Stage").As(out window.m_CanvasGroupCarrier));
    }

    /// <summary>The closing line, which lies on the paper.</summary>
    private static Node Words(out Label text, out WrittenOn paper)
    {
        var (width, height) = (680, PaperHeight - 2 * Metrics.Margin);
        return new Node("Words").Sized(width, height).At(0, PaperY)
            .Has(new RectMask()).Has(new WrittenOn { SideMargin = RollerReach }, out paper)
            .With(Text(TextStyle.Body, out text).Sized(width, height));
    }

    private static Node Title(string id, Color color) =>
        Ribbon(Text(TextStyle.Display, id), color).Sized(760, 176).At(0, TitleY);

    /// <summary>The mask hides the cast while it is still down behind the paper.</summary>
    private static Node Cast(out Node cast) =>
        Group(Vignette("Success/applause", CastHeight).At(Alignment.Bottom, 0, CastHeight / 2).As(out cast))
            .Named("Cast").Sized(GameUtil.DesignWidth, CastHeight + 100).Pivoted(Alignment.Bottom)
            .At(0, PaperY + PaperHeight / 2 - Metrics.Gap).Has(new RectMask());
}
