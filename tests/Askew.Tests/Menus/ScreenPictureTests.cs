using KXDetective;

namespace Askew.Tests.Menus;

/// <summary>
/// The menu's pictures along the ways a player takes, on a machine whose other cores are busy, so that a picture the
/// main thread has to decode for itself is never missed.
/// </summary>
public sealed class ScreenPictureTests
{
    [Fact]
    public void The_menus_pictures_rest_on_every_way_into_a_level_or_a_case_and_no_screen_decodes_its_own_in_its_first_frames()
    {
        using var game = TestGame.InMenu(new() { HasBusyCores = true }, CaseDriver.SkipTutorials);
        game.Run(1);
        var menu = game.Menu.Node;
        Assert.NotEmpty(PicturesOnlyUnder(menu));

        // From the menu, and on by Next from a won level: a level, and then a case.
        game.TapCell(2);
        var stalls = Stalls(game, () => game.PlayedLevel == 2 && game.Level.IsPlaying);
        Assert.Equal((0, true), (stalls, AreResting(menu)));

        WinAndGoOn(game, CfgManager.I.cfgs[1]);
        stalls = Stalls(game, () => game.PlayedLevel == 3 && game.Level.IsPlaying);
        Assert.Equal((0, true), (stalls, AreResting(menu)));

        WinAndGoOn(game, CfgManager.I.cfgs[2]);
        game.Case.RunUntilPlaying();
        Assert.True(AreResting(menu));

        // Home by the case's pause window, and by the level's.
        game.Tap(game.Case.Window.m_SettingBtn);
        game.Tap(game.Await<UIPause>(WindowID.Pause).m_ExitBtn);
        Assert.Equal(0, Stalls(game, () => IsBareMenu(game)));

        // Made afresh, the case window shows again what the last one did: none of it may have rested meanwhile.
        game.TapCell(4);
        Assert.Equal(0, Stalls(game, () => game.Case.Played == 4 && game.Case.Window.IsPlaying));
        var caseWindow = PicturesOnlyUnder(game.Case.Window.Node);
        Assert.NotEmpty(caseWindow);
        game.Tap(game.Case.Window.m_SettingBtn);
        game.Tap(game.Await<UIPause>(WindowID.Pause).m_ExitBtn);
        game.RunUntil(() => IsBareMenu(game));

        // What the case window showed rests with the menu's, though that window is gone and the next one is made afresh.
        game.TapCell(3);
        Assert.Equal(0, Stalls(game, () => game.PlayedLevel == 3 && game.Level.IsPlaying));
        Assert.True(AreResting(menu));
        var kept = caseWindow.Intersect(Runtime.State<PictureShelf>().All()).ToList(); // the case's own are let go of
        Assert.NotEmpty(kept);
        Assert.All(kept, picture => Assert.Equal(0, picture.HeldBytes));

        // A pause that the player plays on from lets them rest again.
        game.Tap(game.Level.m_HomeBtn);
        var pause = game.Await<UIPause>(WindowID.Pause);
        game.Step();
        Assert.False(AreResting(menu));
        game.Tap(pause.m_ContinueBtn);
        game.RunUntilClosed(WindowID.Pause);
        Assert.True(AreResting(menu));

        game.Tap(game.Level.m_HomeBtn);
        game.Tap(game.Await<UIPause>(WindowID.Pause).m_ExitBtn);
        Assert.Equal(0, Stalls(game, () => IsBareMenu(game)));
        Assert.All(PicturesOnlyUnder(menu), picture => Assert.NotEqual(0, picture.HeldBytes));

        // And they are back in time for the next case window.
        game.TapCell(4);
        Assert.Equal(0, Stalls(game, () => game.Case.Played == 4 && game.Case.Window.IsPlaying));

        // A won case: behind the success window its scene lets go of its pictures, while the menu's are back for Home.
        Solution.Of(CfgManager.I.GetTarCfg(4)!).Play(game);
        _ = AwaitSuccess(game, game.Case.Window.recttf_layers);
        Assert.All(PicturesOnlyUnder(menu), picture => Assert.NotEqual(0, picture.HeldBytes));
    }

    private static bool IsBareMenu(TestGame game) => game.ShownWindows.SequenceEqual([WindowID.Menu]);

    /// <summary>Pixels that the main thread decodes for itself until the player has arrived, and a second after.</summary>
    private static long Stalls(TestGame game, Func<bool> arrived)
    {
        var before = Texture.PixelsDecodedOnMainThread;
        game.RunUntil(arrived);
        game.Run(1);
        return Texture.PixelsDecodedOnMainThread - before;
    }

    private static void WinAndGoOn(TestGame game, LvCfg level)
    {
        Solution.Of(level).Play(game);
        game.Tap(AwaitSuccess(game, game.Level.m_GameRoot).m_NextBtn);
    }

    /// <summary>The success window, once what it may offer is declined; the scene that it hides must have let go of its pictures.</summary>
    private static UISuccess AwaitSuccess(TestGame game, Node scene)
    {
        var success = game.Await<UISuccess>(WindowID.Success);
        game.DeclineUntil(() => game.Sandbox.SheetTitle is null && game.ShownWindows.Last() == WindowID.Success);
        var shown = PicturesOnlyUnder(scene);
        Assert.NotEmpty(shown);
        Assert.All(shown, picture => Assert.Equal(0, picture.HeldBytes));
        return success;
    }

    private static bool AreResting(Node menu) => PicturesOnlyUnder(menu).TrueForAll(picture => picture.HeldBytes == 0);

    // What the screen shows and no other window does: the loading bar, for one, shows the menu's logo too.
    private static List<Texture> PicturesOnlyUnder(Node screen)
    {
        HashSet<Texture> elsewhere = [], under = [];
        foreach (var graphic in Scene.Root.GetAllBelow<Graphic>(includeInactive: true))
            graphic.AddPictures(graphic.Node.IsWithin(screen) ? under : elsewhere);
        return [.. under.Except(elsewhere)];
    }
}
