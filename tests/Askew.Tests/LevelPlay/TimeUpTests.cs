using Askew.Game.Triggers;
using Askew.Tests.Detective;
using static Askew.Tests.Detective.TestCases;
using static Askew.Tests.LevelPlay.TestLevels;

namespace Askew.Tests.LevelPlay;

/// <summary>A level and a case meet the end of their clock by one rule, whatever the finger is doing then.</summary>
public sealed class TimeUpTests
{
    /// <summary>A rub of 50 pixels adds one to the sponge's state, again and again.</summary>
    private const string Sponge = """
        {"triggerInfo":{"id":14,"loop":true,"clauses":[
          {"failBreak":false,"triggerType":27,"addDragMoveID":0,"erasure":{"dir":0,"disLimit":50.0,"offTime":0.02},
           "results":[{"resultType":2,"stateItem":0,"opeType":1,"stateValue":1}]}]}}
        """;

    /// <summary>The box follows the finger that drags it; its state counts the drops.</summary>
    private const string Box = """
        {"triggerInfo":{"id":15,"loop":true,"clauses":[
          {"failBreak":false,"triggerType":6,"results":[{"resultType":4,"dragItem":15}]},
          {"failBreak":false,"triggerType":8,"results":[{"resultType":2,"stateItem":0,"opeType":1,"stateValue":1}]}]}}
        """;

    public enum Attempt
    {
        Level,
        Case,
    }

    [Theory]
    [InlineData(Attempt.Level, "sponge")]
    [InlineData(Attempt.Level, "box")]
    [InlineData(Attempt.Case, "sponge")]
    [InlineData(Attempt.Case, "box")]
    public void A_gesture_held_past_the_clock_plays_a_second_longer_then_is_cut_short_and_the_time_up_window_opens(
        Attempt attempt, string name)
    {
        using var game = Begin(attempt);
        var thing = game.Object(name);
        var (trigger, home) = (thing.Require<Trigger>(), thing.AnchoredPosition);
        var finger = new Finger(game, thing);
        var zeroAt = RunOutTheClock(game, attempt, finger.Wiggle);
        var countAtZero = trigger.stateValue;

        // Until then the gesture plays on: the sponge counts its rubs, the box follows the finger.
        finger.WiggleFor(0.5f);
        Assert.True(name == "sponge" ? trigger.stateValue > countAtZero + 3 : thing.AnchoredPosition != home);
        game.RunUntil(() => finger.Wiggle() && game.IsShown(WindowID.AddTime), within: 3);
        Assert.InRange(Time.Elapsed - zeroAt, TimeUp.GraceSeconds, TimeUp.GraceSeconds + 0.1f);
        var count = trigger.stateValue;
        finger.WiggleFor(0.5f);
        finger.Lift();

        Assert.Equal((count, home), (trigger.stateValue, thing.AnchoredPosition));
        Assert.Equal([WindowID.AddTime], OpenedOver(game));
        Assert.Single(game.Sandbox.EventsNamed("progre_failed"));
        game.Tap(game.Window<UIAddTime>().m_AddTimeBtn);
        game.RunUntil(() => !Countdown(game, attempt).Paused, within: 5);
    }

    [Theory]
    [InlineData(Attempt.Level)]
    [InlineData(Attempt.Case)]
    public void A_gesture_that_lands_within_the_second_opens_the_time_up_window_as_it_lands(Attempt attempt)
    {
        using var game = Begin(attempt);
        var finger = new Finger(game, game.Object("sponge"));
        RunOutTheClock(game, attempt, finger.Wiggle);
        finger.WiggleFor(0.8f);
        Assert.False(game.IsShown(WindowID.AddTime));

        finger.Lift(afterwards: 0);
        Assert.True(game.IsShown(WindowID.AddTime));
    }

    [Theory]
    [InlineData(Attempt.Level, 0.5f)]
    [InlineData(Attempt.Level, 1.5f)]
    [InlineData(Attempt.Case, 0.5f)]
    [InlineData(Attempt.Case, 1.5f)]
    public void A_button_pressed_as_the_clock_runs_out_opens_nothing_behind_the_time_up_window(Attempt attempt, float held)
    {
        using var game = Begin(attempt);
        Button pause = attempt == Attempt.Level ? game.Level.m_HomeBtn : game.Case.Window.m_SettingBtn;
        var finger = new Finger(game, pause.Node);
        RunOutTheClock(game, attempt, () => true);
        game.Run(held);
        finger.Lift();

        Assert.Equal([WindowID.AddTime], OpenedOver(game));
        Assert.False(pause.IsPressed);
        Assert.Single(game.Sandbox.EventsNamed("progre_failed"));
        game.Tap(game.Window<UIAddTime>().m_BackBtn);
        game.RunUntilShown(WindowID.Failed);
        Assert.True(pause.AcceptsTouches);
    }

    /// <summary>Starts a level or a case with the sponge and the box, and plays it until a second is left.</summary>
    private static TestGame Begin(Attempt attempt)
    {
        Func<string, int, string, string, string> prop = attempt == Attempt.Case ? Prop : Thing;
        string[] props = [prop("sponge", 14, "", Sponge), prop("box", 15, "", Box)];
        var game = attempt == Attempt.Case
            ? Of("a").WithObjects("a", [.. UsualObjects, .. props]).Begin()
            : Catalogue("a").WithConfig("a", stepNum: 3, Page(0, [.. ControlPanel(), .. props])).Play("a");
        PropsHelper.ChangeTimer(1);
        game.PlaySeconds(Clock.MaxTime - 5);
        game.RunUntil(() => Countdown(game, attempt).SecondsLeft == 1, within: 6);
        return game;
    }

    private static Countdown Countdown(TestGame game, Attempt attempt) =>
        attempt == Attempt.Level ? game.Level.Countdown : game.Case.Window.Timer.Countdown;

    /// <summary>Plays until the clock shows 0, doing something in every frame.</summary>
    /// <returns>When it reached 0, in seconds of play.</returns>
    private static float RunOutTheClock(TestGame game, Attempt attempt, Func<bool> meanwhile)
    {
        var clock = Countdown(game, attempt);
        game.RunUntil(() => meanwhile() && clock.SecondsLeft == 0, within: 2);
        return Time.Elapsed;
    }

    /// <summary>The pop-ups over the level or the case.</summary>
    private static IEnumerable<WindowID> OpenedOver(TestGame game) => game.ShownWindows.Where(id => id != WindowID.Game2);

    /// <summary>A finger put down on a thing, which can rub it or drag it to and fro.</summary>
    private sealed class Finger
    {
        private readonly TestGame _game;
        private readonly Vector2 _at;
        private int _moves;

        public Finger(TestGame game, Node thing)
        {
            (_game, _at) = (game, ((Spot)thing).Position);
            game.Fingers.Down(_at);
        }

        /// <summary>Moves to and fro beside where it came down, 80 pixels every fourth frame, for the next frame.</summary>
        /// <returns>True, so that it may stand in a condition.</returns>
        public bool Wiggle()
        {
            _game.Fingers.Move(_at + new Vector2(40 + (++_moves / 4 % 2 * 80), 0));
            return true;
        }

        public void WiggleFor(float seconds)
        {
            for (var frame = 0; frame < seconds / TestHost.FrameTime; frame++)
            {
                Wiggle();
                _game.Step();
            }
        }

        /// <summary>Lifts the finger where it came down, and plays on for a while.</summary>
        public void Lift(float afterwards = 1)
        {
            _game.Fingers.Up(_at);
            _game.Step();
            _game.Run(afterwards);
        }
    }
}
