/*
 * Builds the layout of the window for a locked level and hands its labels, picture and buttons to
 * a new UIAdUnlock through out arguments. The level's picture, the two counted texts and the
 * choice of visible buttons are left to that window.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class AdUnlockTemplate
{
    private static readonly TextStyle Lettering = TextStyle.Lettering.At(46);

    public static UIAdUnlock Build()
    {
        var window = new UIAdUnlock();
        return Dialog(window, "UI_Unlock01", out window.m_BackBtn,
            new Node("Level").Sized(700, 400).With(
                LevelCellTemplate.Photo(380, out window.m_LevelIcon).At(-70, 0).Tilted(3)
                    .With(Icon("lock", 128).At(Alignment.BottomLeft, 10, 44).Tilted(10)),
                Picture("Art/Menu/keyholder").At(210, -56)),
            VideoButton(Palette.Grape, Text(Lettering, "UI_Unlock02"), out window.m_UnlockOneBtn),
            VideoButton(Palette.Stone, Text(Lettering, "UI_Unlock02"), out window.m_NoadOneBtn),
            Card(
                Text(TextStyle.Body.At(40), "UI_Unlock04").Growing(),
                VideoButton(Palette.Grape, Text(Lettering, out window.m_UnlockAllText), out window.m_UnlockAllBtn),
                VideoButton(Palette.Stone, Text(Lettering, out window.m_NoadAllText), out window.m_NoadAllBtn)));
    }

    private static Node VideoButton(Color color, Node text, out Button button) =>
        TextButton(color, text, out button, "video").Sized(716, Metrics.ButtonHeight);
}
