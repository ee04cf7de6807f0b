/*
 * Builds the developer window and fills its internal fields through out parameters. The list gets
 * a single row, which serves as the pattern that UIDebug copies for its entries.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class DebugTemplate
{
    private const float ListHeight = 1330;
    private const float RowHeight = 112;

    public static UIDebug Build()
    {
        var window = new UIDebug();
        var list = ScrollList(out var view, out _, Item(out window.m_Item)).Sized(0, ListHeight).Stretched();
        window.m_Root = view.Content;
        return PopUp(window, Panel(list).Titled(Figure(TextStyle.Title, "开发者工具")).Closable(out window.m_CloseBtn));
    }

    private static Node Item(out DebugItem item)
    {
        item = new DebugItem();
        var label = Text(TextStyle.Body.At(42), out item.m_Text);
        // The component must sit on the row's own node, since UIDebug looks it up on the copies.
        return TextButton(Palette.Sand, label, out item.m_Btn).Sized(0, RowHeight).Stretched().Has(item);
    }
}
