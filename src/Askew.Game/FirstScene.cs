using VessaSDK;
using VessaSDK.Internal;
using static Askew.Game.Buttons;
using static Askew.Game.Shapes;

namespace Askew.Game;

/// <summary>The way into the game: the one scene, with its canvas and every manager.</summary>
public static class FirstScene
{
    /// <summary>Builds the scene in the current engine. The game then starts itself, in the frames that follow.</summary>
    public static void Load()
    {
        PathUtil.Loader();
        InternalVessaContext.Install();
        UIPrefabs.RegisterAll();

        var shell = new GameManager();
        var windows = new UIManager();
        Scene.Root.With(
            Manager(shell),
            Manager(new Curves()),
            Manager(new CfgManager()),
            Manager(new ResMgr()),
            Manager(new AudioManager()),
            Manager(new ABTestManager()),
            Manager(new PurchaseMgr()),
            Manager(new AdManager()),
            UICanvas(shell, windows));
        if (DeveloperTools.Enabled)
            Scene.Root.With(Manager(new PerformanceSystem()));
    }

    private static Node Manager(Component manager) => new Node(manager.GetType().Name).Has(manager);

    /// <summary>Its children are the layers of the screen, back to front.</summary>
    private static Node UICanvas(GameManager shell, UIManager windows) =>
        new Node("Canvas").Has(new Canvas()).Has(windows).As(out windows.CanvasTf).With(
            KXDetective.DetectiveTemplates.Layer(windows.CanvasTf, out shell.detectiveManager),
            Layer(UIWindowSite.Bottom, out windows.UIBottomWindowRoot),
            shell.m_BannerBar = new Node("BannerBar").Across(Alignment.Bottom, 0),
            Layer(UIWindowSite.Normal, out windows.UINormalWindowRoot),
            Layer(UIWindowSite.Top, out windows.UITopWidowRoot),
            Layer(UIWindowSite.Msg, out windows.UIMsgWidowRoot),
            EffectTemplates.Effects(),
            EffectTemplates.Taps(out shell.clickEffect),
            TouchArea(out windows.ClickMaskBtn).Named("ClickMask"),
            new Node("Mask").Filling().Has(new Image { Color = Color.Clear }, out windows.Mask));

    private static Node Layer(UIWindowSite site, out Node root) => root = Group().Named($"{site}");
}
