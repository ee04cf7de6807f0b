using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class UsePropTemplate
{
    public static UIUseProp Build()
    {
        var window = new UIUseProp();
        return FullScreen(window,
            Pill(Palette.Night).Named("Toast").Sized(340, 160).At(0, 120).As(out window.m_WinContent).With(
                PictureSlot(out window.m_PropIcon).Sized(112).At(-70, 0),
                Text(TextStyle.Title.At(76), out window.m_DesText).Sized(140, 120).At(66, 0)));
    }
}
