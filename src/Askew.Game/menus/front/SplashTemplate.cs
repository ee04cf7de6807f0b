using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;

namespace Askew.Game;

internal static class SplashTemplate
{
    /// <summary>How far above the middle of the screen the logo stands; the loading window keeps it there.</summary>
    public const float LogoHeight = 220;

    public static UISplash Build()
    {
        var window = new UISplash();
        var logo = new Skeleton { Data = SkeletonData.Decoration("Art/Splash/logo"), StartingAnimation = "enter" };
        return FullScreen(window, Backdrop(), new Node("Logo").At(0, LogoHeight).Has(logo, out window.logoAni));
    }
}
