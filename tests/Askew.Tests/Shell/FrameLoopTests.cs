/*
 * Checks the shell's frame loop: taps that follow each other too fast, update items joining and
 * leaving, and actions queued for the main thread. Items and actions are handed to GameManager.I,
 * and game.Step then runs single frames, so a test can tell which frame a call fell into.
 */
namespace Askew.Tests.Shell;

public sealed class FrameLoopTests
{
    [Fact]
    public void A_double_tap_acts_once()
    {
        using var game = ProbeWindow.StartGameWith(WindowID.Pause);
        var window = game.Open<ProbeWindow>(WindowID.Pause);
        // Opening the window has already noted calls; they are cleared so that only taps are
        // counted.
        window.Calls.Clear();
        game.Tap(window.Button.Node);
        game.Run(0.2f);
        game.Tap(window.Button.Node);
        Assert.Single(window.Calls);
        game.Run(0.1f);
        game.Tap(window.Button.Node);
        Assert.Equal(2, window.Calls.Count);
    }

    /// <summary>
    /// An item added twice is called twice, and a removal takes out one entry. So "-+" on an empty
    /// loop adds one and removes it, giving 0, while after an earlier "+" it goes from 1 to 2 and
    /// back to 1.
    /// </summary>
    [Theory]
    [InlineData("+", "", 1)]
    [InlineData("++", "", 2)]
    [InlineData("++", "-", 1)]
    [InlineData("+-", "", 0)]
    [InlineData("-+", "", 0)]
    [InlineData("+", "-+", 1)]
    public void Requests_to_join_or_leave_the_loop_are_applied_additions_first(string first, string second, int callsPerFrame)
    {
        using var game = ProbeWindow.StartGameWith();
        var calls = 0;
        var item = new Item(() => calls++);
        foreach (var frame in new[] { first, second })
        {
            foreach (var request in frame)
                (request == '+' ? GameManager.I.AddUpdateItem : (Action<IUpdate>)GameManager.I.RemoveUpdateItem)(item);
            game.Step();
        }
        // Counts only the frame after the requests have been applied.
        calls = 0;
        game.Step();
        Assert.Equal(callsPerFrame, calls);
    }

    [Fact]
    public void Queued_actions_run_in_order_and_a_failure_stops_nothing_else()
    {
        using var game = ProbeWindow.StartGameWith();
        var (shell, ran) = (GameManager.I, new List<string>());
        shell.AddUpdateItem(new Item(() => throw new InvalidOperationException("bad item")));
        shell.AddUpdateItem(new Item(() => ran.Add("item")));
        // This step only lets the items join: the expected list has no "item" from it.
        game.Step();

        Background.Run(() =>
        {
            shell.MainQue.Enqueue(() => throw new InvalidOperationException("bad action"));
            shell.MainQue.Enqueue(null);
            // An action queued by a running action waits for the next frame, behind that frame's
            // items.
            shell.MainQue.Enqueue(() => shell.MainQue.Enqueue(() => ran.Add("next frame")));
            shell.MainQue.Enqueue(() => ran.Add("action"));
        });
        game.ExpectError("bad item");
        game.ExpectError("bad action");
        game.Step(2);
        Assert.Equal(["action", "item", "next frame", "item"], ran);
    }

    private sealed class Item(Action update) : IUpdate
    {
        public void OnUpdate(float at) => update();
    }
}
