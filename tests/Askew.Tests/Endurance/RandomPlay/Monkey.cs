/*
 * Plays the game with random moves until a budget of frames is spent. Play draws from a list in
 * which each move stands as often as its weight; Make logs the move, carries it out and has the
 * watchdog check the game. A restart swaps _game, while the save folder, network and clock in
 * _machine carry over to the next launch. The draws share one Random, so adding or reordering one
 * changes all that follows for a seed.
 */
using System.Net.Sockets;
using Askew.Sandbox;

namespace Askew.Tests.Endurance;

/// <summary>One player, who does anything at any moment. The seed decides all, the device included.</summary>
internal sealed class Monkey : IDisposable
{
    /// <summary>
    /// Counts lines, not moves: a move that aims adds one for its target, so a story may cover
    /// fewer than 25 moves.
    /// </summary>
    private const int MovesRemembered = 25;

    private readonly Random _random;
    private readonly Itinerary _itinerary;
    private readonly Watchdog _watchdog;
    private readonly Solver _solver = new();
    private readonly SaveFolder _saves = new();
    private readonly HostOptions _machine;
    private readonly Action[] _moves;
    private readonly Queue<string> _lastMoves = new();

    /// <summary>One who pays soon has no ads and no want of props, and so never sees what comes with those.</summary>
    private readonly bool _neverPays;

    private TestGame _game;

    public Monkey(int seed, Itinerary itinerary)
    {
        (_random, _itinerary, _watchdog) = (new Random(seed), itinerary, new Watchdog(itinerary));
        _machine = new HostOptions
        {
            Seed = seed,
            Screen = _random.OneOf(ScreenShape.All),
            Device = _random.OneIn(3) ? ScriptedDevice.Phone() : new ScriptedDevice(),
            Network = new LoopbackNetwork { IsReachable = true }.AddHost("time.test", TellTime),
            Clock = new SteppedClock(),
            Saves = _saves,
        };
        (int Weight, Action Move)[] moves =
        [
            (240, TapButton), (40, TapTwoButtons), (30, HoldButtonThroughTap), (60, TapObject), (50, DragObject),
            (40, TapAnywhere), (40, Swipe), (10, Pinch), (10, TurnWheel), (25, Escape), (140, Solve),
            (120, Hesitate), (8, DozeOff), (10, SwitchAway), (6, ChangeNetwork), (3, SleepForHours), (3, SetClockWrong),
            (8, GoHome), (2, Restart), (2, LosePower),
        ];
        // The weights add up to 847, so TapButton is drawn about 28 times in 100, and LosePower
        // twice in 847.
        _moves = [.. moves.SelectMany(move => Enumerable.Repeat(move.Move, move.Weight))];
        // Seeds 0 to 5 cover all four pairings of this rule with the one below: seed 3 may pay and
        // starts further on, seed 4 does neither.
        _neverPays = seed % 3 != 0;
        _game = Launch();
        if (seed % 2 != 0)
            StartFurtherOn();
    }

    /// <summary>Where the game is and how it got there.</summary>
    public string Story => $"{string.Join('\n', _lastMoves)}\nNow: {Sight.Describe(_game)}";

    private Vector2 Anywhere => Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    public void Play(int frames)
    {
        // The end is fixed once, from the frames already counted. A move is not broken off at the
        // limit, so play may overrun it.
        for (var end = _itinerary.Frames + frames; _itinerary.Frames < end;)
            Make(App.IsQuitting ? Restart : _random.OneOf(_moves));
        Make(GoHome);
    }

    public void Dispose()
    {
        // Whatever was logged has failed the test already.
        _game.Logged.Clear();
        _game.Dispose();
        _saves.Dispose();
    }

    private void Make(Action move)
    {
        var name = move.Method.Name;
        _itinerary.Moves[name] = _itinerary.Moves.GetValueOrDefault(name) + 1;
        // Written before the move, so that one which throws is still in the story.
        Remember($"{name} at frame {Time.Frame}, {Sight.Describe(_game)}");
        move();
        _watchdog.Check(_game);
        if (_neverPays && _game.Sandbox.SheetTitle == BillingSdk.SheetTitle)
            _game.Sandbox.CancelPurchase();
    }

    /// <summary>Passes the first half of the catalogue for the player, who would seldom get to its end otherwise.</summary>
    private void StartFurtherOn()
    {
        var progress = CfgManager.I;
        _game.RunStartUp();
        foreach (var entry in progress.cfgs.Take(progress.cfgs.Count / 2))
            progress.GetTarInfo(entry)!.pass = true;
        // Unlocking covers the whole catalogue, while only the first half, rounded down, is marked
        // as passed: 3 entries of 7.
        progress.cfgs.ForEach(progress.UnlockTarLevel);
        GameManager.I.SetLastLevel(progress.cfgs[^1].id);
        Restart();
    }

    private void Remember(string line)
    {
        _lastMoves.Enqueue(line);
        if (_lastMoves.Count > MovesRemembered)
            _lastMoves.Dequeue();
    }

    /// <summary>
    /// The position is taken once, so a target that moves afterwards can be missed. With no targets
    /// the move still goes ahead, at a random point.
    /// </summary>
    private Vector2 Aim(IReadOnlyList<Node> targets)
    {
        if (targets is [])
            return Anywhere;
        var target = _random.OneOf(targets);
        Remember($"  {target}");
        return ((Spot)target).Position;
    }

    private Vector2 AnyButton() => Aim(Sight.Buttons().ConvertAll(button => button.Node));

    private Vector2 AnyObject() => Aim(Sight.Objects());

    private void TapButton()
    {
        _game.Tap(AnyButton());
        _game.Run(_random.Between(0, 0.6f));
    }

    private void TapTwoButtons()
    {
        var (first, second) = (AnyButton(), _random.OneIn(4) ? AnyObject() : AnyButton());
        _game.Gesture(TestHost.FrameTime, _ => first, _ => second);
    }

    /// <summary>The held button is let go after something else has happened, when the taps' cool-down may be over.</summary>
    private void HoldButtonThroughTap()
    {
        const int Thumb = 2;
        var held = AnyButton();
        _game.Fingers.Down(held, Thumb);
        _game.Step();
        if (_random.OneIn(3))
            _solver.Advance(_game);
        else
            TapButton();
        // The finger lifts where it went down, even if the button has moved or gone since.
        _game.Fingers.Up(held, Thumb);
        _game.Step();
    }

    private void TapObject() => _game.Hold(AnyObject(), _random.OneIn(10) ? 1.5f : 0);

    private void DragObject() => _game.Drag(AnyObject(), AnyObject(), _random.Between(0, 0.4f));

    private void TapAnywhere() => _game.Tap(Anywhere);

    private void Swipe() => _game.Drag(Anywhere, Anywhere, _random.Between(0, 0.4f));

    private void Pinch() => _game.Pinch(AnyObject(), _random.Between(0, 500), _random.Between(0, 500), seconds: 0.2f);

    private void TurnWheel()
    {
        // Next leaves out its upper bound, so the notches run from -5 to 5, and 0 is possible.
        var (point, notches) = (Anywhere, new Vector2(0, _random.Next(-5, 6)));
        _game.Fingers.Send(sink => sink.Wheel(point, notches));
        _game.Step();
    }

    private void Escape() => _game.Press(Key.Escape);

    /// <summary>A few steps or very many; it stops when something covers the level.</summary>
    private void Solve()
    {
        bool IsUncovered() => _game.ShownWindows.All(id => id is WindowID.Game2 or WindowID.Tutorial or WindowID.UseProp);

        // The windows are looked at again before each step, as the last one may have opened
        // something, such as a message.
        for (var steps = _random.OneOf([1, 3, 20]); steps > 0 && IsUncovered(); steps--)
            _solver.Advance(_game);
    }

    private void Hesitate() => _game.Run(_random.Between(0, 1));

    /// <summary>In the longest frames there are, until the time limit is near or past.</summary>
    private void DozeOff()
    {
        // With 3 the player wakes while time remains; with 0 the loop lasts until the time is
        // spent, the clock stops or the app pauses. Without a running clock no frame passes.
        var left = _random.Next(4);
        while (!App.IsPaused && Sight.IsClockRunning && Sight.Countdown!.SecondsLeft > left)
            _game.Step(frameTime: Time.MaxDelta);
    }

    /// <summary>With a finger down, and at times minimising the window.</summary>
    private void SwitchAway()
    {
        var (held, minimised) = (_random.OneIn(2) ? AnyButton() : AnyObject(), _random.OneIn(2));
        _game.Fingers.Down(held);
        _game.Step();
        _game.Fingers.Send(sink => sink.PauseChanged(minimised));
        _game.SetFocus(false);
        Hesitate();
        // Lifted before the focus returns, so the game has to cope with a press that ends while it
        // is in the background.
        _game.Fingers.Up(held);
        _game.Fingers.Send(sink => sink.PauseChanged(false));
        _game.SetFocus(true);
    }

    /// <summary>
    /// Drawn afresh, not toggled: three times in four the network is reachable, whatever it was
    /// before.
    /// </summary>
    private void ChangeNetwork() => _machine.Network.IsReachable = !_random.OneIn(4);

    private void SleepForHours() => _game.Clock.Advance(TimeSpan.FromHours(_random.Between(0, 30)));

    private void SetClockWrong() => _game.Clock.Now += TimeSpan.FromDays(_random.Between(-3, 3));

    private void GoHome() => new WayHome(_game, _random, _solver).Walk();

    private void Restart()
    {
        _game.Dispose();
        _game = Launch();
    }

    private void LosePower()
    {
        _watchdog.ExpectPowerCut();
        _game.CutPower();
        Restart();
    }

    /// <summary>The publisher may have changed its mind since the last launch.</summary>
    private TestGame Launch()
    {
        // Drawn at each use, so ads and survey are switched off separately: both are on in 25
        // launches of 36.
        string Mostly() => _random.OneIn(6) ? "false" : "true";

        var settings = $$"""
            {"timeServers": ["time.test"],
             "sandbox": {"adFill": {{Mostly()}}, "survey": {{Mostly()}},
                         "onlineParameters": {"{{AbTest006.Key}}": "A_B"} } }
            """;
        return new TestGame(_machine with { Settings = settings, Seed = _random.Next() }, _watchdog.Attach);
    }

    /// <summary>
    /// Adds the game clock's uptime to a new clock's time and does not read its Now, which is what
    /// SetClockWrong shifts.
    /// </summary>
    private byte[] TellTime() => _machine.Network.IsReachable
        ? SntpServer.Reply(new SteppedClock().Now + _game.Clock.Uptime)
        : throw new SocketException((int)SocketError.NetworkUnreachable);
}
