namespace Askew.Tests.Endurance;

/// <summary>Gets from wherever the game is to the bare menu, by nothing but what a player can do.</summary>
internal sealed class WayHome(TestGame game, Random random, Solver solver)
{
    /// <summary>Shorter than a level's time limit, whose running out would free a player who is stuck.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    private static readonly string[] ExitIcons = ["close", "back", "home", "pause"];

    private bool IsHome =>
        game.ShownWindows.SequenceEqual([WindowID.Menu]) && Sight.IsWithinReach(game.Window<UIMenu>().m_SettingBtn.Node);

    public void Walk()
    {
        var deadline = game.Clock.Uptime + Patience;
        while (!IsHome && !App.IsQuitting)
        {
            if (game.Clock.Uptime > deadline)
                Assert.Fail($"No way to the menu. Buttons: {string.Join(", ", Sight.Buttons().Select(button => button.Node))}");
            TakeOneStep();
            game.Run(GameManager.ClickInterval);
        }
    }

    private static bool LeadsOut(Button button) => button.Node.GetAbove<UIPause>() is { } pause
        ? button == pause.m_ExitBtn
        : ExitIcons.Contains(button.Node.Name);

    /// <summary>Without a way out, the player is held by a lesson or a gift, and must do as it asks.</summary>
    private void TakeOneStep()
    {
        var buttons = Sight.Buttons().FindAll(button => button.AcceptsTouches);
        if (game.Sandbox.SheetTitle is not null)
            game.Press(Key.Escape);
        else if (buttons.FindLast(LeadsOut) is { } exit)
            game.Tap(exit.Node);
        else if (buttons is not [] && random.OneIn(2))
            game.Tap(random.OneOf(buttons).Node);
        else
            solver.Advance(game);
    }
}
