/*
 * Builds the loading window: backdrop, logo, percentage bar and caption, with the logo at the
 * height the splash screen uses.
 */
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class LoadingTemplate
{
    public static UILoading Build()
    {
        var window = new UILoading();
        FullScreen(window,
            Backdrop(),
            Picture("Theme/logo").At(0, SplashTemplate.LogoHeight),
            Bar(Palette.Leaf, out window.m_Bar).Sized(760, 84).At(0, -360)
                .With(Text(TextStyle.Lettering.At(44), out window.m_ProgressText).Filling()),
            Text(TextStyle.Body, "UI_loading").At(0, -470));
        // Has to follow the layout, which is what sets m_Bar; the duck hangs on the fill's top
        // right corner.
        window.m_Bar.Fill?.With(Looping("Loading/duck", "waddle").At(Alignment.TopRight, y: Metrics.Outline));
        return window;
    }
}
