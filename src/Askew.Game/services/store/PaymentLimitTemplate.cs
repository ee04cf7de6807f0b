/*
 * Builds the notice's node tree, a scrim under a zone with the panel, and puts the window
 * component on its root.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace PaymentLimit;

internal static class PaymentLimitTemplate
{
    public static Node Build()
    {
        var window = new PaymentLimitWindow();
        var notice = Panel(Icon("alert", 140), Body("UI_paylimit02"), PrimaryButton("UI_ok", out var close))
            .Titled(Text(TextStyle.Title, "UI_paylimit01"));
        close.Clicked += window.OnBtnClick;
        // PaymentLimitWindow.Show records this size, and the zone's scale by height is worked out
        // from it.
        window.zoneRect = Group(notice).Named("Zone").Sized(window.DefaultResolution.X, window.DefaultResolution.Y);
        return Group(Scrim(), window.zoneRect).Named(nameof(PaymentLimitWindow)).Has(window);
    }
}
