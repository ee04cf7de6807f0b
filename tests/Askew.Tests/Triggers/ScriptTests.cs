/*
 * Drives scripts through the stage's clock, taps and show or hide calls, and reads progress from
 * two counters: stateValue, which a clause raises by one when it is given no other results, and
 * curentLogicID, the position of the clause that is waiting. The first tests cover the order,
 * looping and handing over of clauses, the middle ones cover time, and the later ones cover
 * conditions and the results attached to their groups. Objects are numbered from 1 in the order
 * they are added, and 99 names none.
 */
using Askew.Game.Triggers;
using static Askew.Headless.Script;
using static Askew.Tests.Triggers.Gestures;

namespace Askew.Tests.Triggers;

/// <summary>How a trigger moves through its clauses, and what its conditions allow.</summary>
public class ScriptTests
{
    private const string OnShow = "triggerType:11";
    private const string OnHide = "triggerType:10";

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 5)]
    public void A_script_ends_after_its_last_clause_unless_it_loops(bool loop, int firings)
    {
        using var stage = new TriggerStage();
        // Each tap fires one clause. Five taps fire both clauses once without looping, and go
        // round as 1, 2, 1, 2, 1 with it.
        var trigger = stage.Add($"{On(Tap)}, {On(Tap)}", loop: loop);

        Taps(5)(stage);

        Assert.Equal(firings, trigger.stateValue);
    }

    [Fact]
    public void A_jump_of_ones_own_script_is_followed_by_the_usual_advance()
    {
        using var stage = new TriggerStage();
        // Number 99 does not exist, so the jump falls on the running trigger itself. It goes to 3,
        // and finishing the clause adds one.
        var trigger = stage.Add(On(Tap, "{resultType:27, logicItemID:99, logicid:3}"));

        stage.Tap(trigger);

        Assert.Equal(4, trigger.curentLogicID);
    }

    /// <summary>
    /// Within a frame the kinds of event are tried in a fixed order. A following clause can fire in
    /// the same frame only if its kind is still to be tried, so swapping the two leaves the second
    /// waiting for the next frame.
    /// </summary>
    [Theory]
    [InlineData(AtOnce, "triggerType:29", 2)]
    [InlineData("triggerType:29", AtOnce, 1)]
    public void Two_clauses_fire_in_one_frame_only_in_the_recognisers_order(string first, string second, int firings)
    {
        using var stage = new TriggerStage();
        var trigger = stage.Add($"{On(first)}, {On(second)}");

        stage.Step();

        Assert.Equal(firings, trigger.stateValue);
    }

    [Fact]
    public void A_looping_chain_in_which_every_clause_fails_is_walked_once_round_a_frame()
    {
        using var stage = new TriggerStage();
        // The timed condition adds one frame to the timer each time the clause is judged, so the
        // timer counts the visits. Never then makes the clause fail, and failBreak passes control
        // to the next one.
        var failing = On(AtOnce, when: $"{{cdtType:4, durTime:0.0}}, {Never}", failBreak: true);
        var trigger = stage.Add($"{failing}, {failing}, {failing}", loop: true);

        stage.Step();

        // Three clauses visited once give three frame times. A walk without a bound would not
        // return, since no clause can stop it.
        Assert.Equal(3 * TestHost.FrameTime, trigger.Checks.conditionTimerPro, 0.001f);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Show_and_hide_events_that_set_each_other_off_are_cut_with_one_error()
    {
        using var stage = new TriggerStage();
        // Each show event hides and shows its own object twice, and so sets off two more. A bound
        // on depth alone would let the work double at each level.
        var blink = $"{Hide(1)}, {Show(1)}";
        var runaway = stage.Add(On(OnShow, $"{blink}, {blink}"), loop: true);
        var innocent = stage.Add(On(OnHide));
        // Hides the node directly, so that the ShowItem below is a real change from hidden to
        // shown.
        runaway.Node.Hide();

        runaway.ShowItem();
        // Cutting off the runaway must not silence the events of other triggers afterwards.
        innocent.HideItem();

        Assert.Contains("trigger 1", Assert.Single(stage.Errors));
        Assert.Equal(1, innocent.stateValue);
    }

    [Fact]
    public void A_long_finite_chain_of_show_events_runs_to_its_end_and_showing_twice_fires_once()
    {
        using var stage = new TriggerStage();
        // Each object shows the next, 300 deep, and the last names 301, which does not exist. This
        // is the counterpart of the runaway test: a long chain that ends must not be cut. ToList
        // creates the objects before the first is hidden.
        var dominoes = Enumerable.Range(1, 300)
            .Select(id => stage.Add(On(OnShow, $"{Count}, {Show(id + 1)}"), loop: true)).ToList();
        dominoes.ForEach(domino => domino.Node.Hide());

        dominoes[0].ShowItem();
        // The object is already showing, so nothing may fire, although its script loops and is
        // waiting for the same event again.
        dominoes[0].ShowItem();

        Assert.All(dominoes, domino => Assert.Equal(1, domino.stateValue));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_wait_goes_on_from_the_time_that_the_clause_before_collected()
    {
        using var stage = new TriggerStage();
        var waitOrTap = $"{{failBreak:false, events:[{{triggerType:1, waitTime:3.0, results:[{Count}]}}, {{{Tap}, results:[{Count}]}}]}}";
        var trigger = stage.Add($"{waitOrTap}, {On("triggerType:1, waitTime:3.0")}");

        // The first clause collects 2 s before the tap ends it. The second needs 3 s in total, so
        // it is still waiting after another 0.8 s and fires within the next 0.3 s. A timer that
        // restarted would need 3 s more.
        stage.Run(2);
        Taps(1)(stage);
        stage.Run(0.8f);
        Assert.Equal((1, 1), (trigger.stateValue, trigger.curentLogicID));

        stage.Run(0.3f);
        Assert.Equal(2, trigger.stateValue);
    }

    [Fact]
    public void A_stopped_trigger_lets_no_time_pass_but_still_hears_taps()
    {
        using var stage = new TriggerStage();
        var trigger = (WyLvEditor.VyTrigger)stage.Add($"{On(Tap)}, {On("triggerType:1, waitTime:0.5")}");
        // Between Init and InitOver the wait collects no time: the full second after the tap does
        // not satisfy a wait of 0.5 s.
        trigger.Init();

        Taps(1, pause: 1)(stage);
        Assert.Equal(1, trigger.stateValue);

        trigger.InitOver();
        stage.Run(0.6f);
        Assert.Equal(2, trigger.stateValue);
    }

    /// <summary>
    /// The holds of 1.5 s and 0.6 s add up to 2.1 s, enough for 2 s. With persp set each press is
    /// measured alone and neither is long enough.
    /// </summary>
    [Theory]
    [InlineData("{cdtType:0, dTime:2.0, persp:false}", 1)]
    [InlineData("{cdtType:0, dTime:2.0, persp:true}", 0)]
    [InlineData("{cdtType:4, durTime:2.0}", 1)]
    public void Time_held_adds_up_over_presses_unless_it_must_be_unbroken(string duration, int firings)
    {
        using var stage = new TriggerStage();
        var trigger = stage.Add(On("triggerType:12", when: duration));

        stage.Hold(trigger, 1.5f);
        stage.Hold(trigger, 0.6f);

        Assert.Equal(firings, trigger.stateValue);
    }

    // Object 1 has state 3 and is turned by -30 degrees. 2 overlaps it, 3 shares an edge with 2, and 4 takes no touches.
    [Theory]
    [InlineData(true, "cdtType:1, scTris:[{stateTris:[]}]")]
    [InlineData(true, "cdtType:1, scTris:[{stateTris:[{targetID:1, compareType:4, stateValue:3}]}]")]
    [InlineData(false, "cdtType:1, scTris:[{stateTris:[{targetID:1, compareType:1, stateValue:3}]}]")]
    [InlineData(true, "cdtType:1, scTris:[{stateTris:[{targetID:1, compareType:0, stateValue:4}]}]")]
    [InlineData(false, "cdtType:1, scTris:[{stateTris:[{targetID:99, compareType:5, stateValue:3}]}]")]
    [InlineData(true, "cdtType:1, scTris:[{stateTris:[{targetID:99, compareType:9, stateValue:3}]}]")]
    [InlineData(true, "cdtType:2, conTris:[{consID:[2]}, {consID:[2,99,3,1]}]")]
    [InlineData(false, "cdtType:2, conTris:[{consID:[2,3,4]}, {consID:[99,1]}]")]
    [InlineData(true, "cdtType:3, tsfTris:[{tsfTris:[{targetID:1, tsfType:1, axis:2, compareType:2, tsfValue:330.0}]}]")]
    [InlineData(true, "cdtType:3, tsfTris:[{tsfTris:[{targetID:1, tsfType:3, axis:2, compareType:2, tsfValue:-30.0}]}]")]
    [InlineData(true, "cdtType:3, tsfTris:[{tsfTris:[{targetID:3, tsfType:0, axis:0, compareType:0, tsfValue:0.0}]}, {}]")]
    [InlineData(false, "cdtType:3, tsfTris:[{tsfTris:[{targetID:99, tsfType:0, axis:0, compareType:9, tsfValue:0.0}]}, {}]")]
    [InlineData(false, "cdtType:5")]
    [InlineData(true, "cdtType:5, multiTouch:{compareType:3, touchCount:0}")]
    [InlineData(false, "cdtType:6")]
    [InlineData(true, "cdtType:6, visibleFrom:{compareType:2, corners:0}")]
    [InlineData(false, "cdtType:7, supportGyro:false")]
    [InlineData(false, "cdtType:8, goalTarId:0")]
    [InlineData(true, "cdtType:42")]
    public void A_condition_allows_its_event_or_not(bool allows, string condition)
    {
        using var stage = new TriggerStage();
        var first = stage.Add();
        (first.stateValue, first.Node.Rotation) = (3, new Vector3(0, 0, -30));
        // Objects are 400 wide by default, so object 2 covers x from -400 to 0 and object 3 from 0
        // to 400. They meet at 0 without counting as being in contact.
        stage.Add(at: new(-200, 0));
        stage.Add(at: new(200, 0));
        // Object 4 lies over both 2 and 3; only its switched-off touches keep the group [2,3,4]
        // from passing.
        stage.Add().ChangeRaycast(false);
        var judge = stage.AddProp(On(AtOnce, when: $"{{{condition}}}"));

        stage.Step();

        Assert.Equal(allows, judge.stateValue == 1);
        Assert.Empty(stage.Errors);
    }

    // A level tool writes null for a list of groups that does not exist.
    [Theory]
    [InlineData(Twin.Puzzle)]
    [InlineData(Twin.Case)]
    public void Checks_of_groups_allow_their_event_without_a_list_but_not_with_an_empty_one(Twin twin)
    {
        using var stage = new TriggerStage(twin);
        stage.Add();
        string[] conditions =
        [
            "{cdtType:1}", "{cdtType:1, scTris:null}", "{cdtType:1, scTris:[]}",
            "{cdtType:2}", "{cdtType:2, conTris:null}", "{cdtType:2, conTris:[]}",
            "{cdtType:3}", "{cdtType:3, tsfTris:null}", "{cdtType:3, tsfTris:[]}",
        ];
        var judges = conditions.Select(condition => stage.AddProp(On(AtOnce, when: condition))).ToList();

        stage.Step();

        // The three answers repeat for each condition type: a list that is missing or null allows
        // the event, while an empty one holds no group that could pass.
        Assert.Equal([true, true, false, true, true, false, true, true, false], judges.Select(judge => judge.stateValue == 1));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Tiles_that_share_an_edge_are_not_in_contact_wherever_they_lie()
    {
        using var stage = new TriggerStage();
        var (tile, next) = (stage.Add(size: 100).Node, stage.Add(size: 100).Node);

        // Trying a thousand positions catches rounding that depends on where the tiles lie. A gap
        // of 0 must give no contact at any of them, and an overlap of 0.1 must give contact at
        // each.
        Assert.Equal((0, 1000), (Contacts(apart: 100), Contacts(apart: 99.9f)));

        int Contacts(float apart) => Enumerable.Range(-500, 1000).Count(x =>
        {
            (tile.AnchoredPosition, next.AnchoredPosition) = (new(x, 0), new(x + apart, 0));
            return tile.IsContact(next) || next.IsContact(tile);
        });
    }

    [Fact]
    public void The_first_passing_groups_results_run_before_the_events_own_even_when_they_fire_other_events()
    {
        // Writes a numbered entry into the stage's calls. Positive numbers give the expected
        // order, and negative ones mark results that must not run.
        static string Say(int id) => $"{{resultType:35, errorPosItemId:{id}}}";
        static string Groups(string first, string second) =>
            $"{{cdtType:1, scTris:[{{results:[{first}]}}, {{results:[{second}]}}]}}";
        using var stage = new TriggerStage();
        stage.Add(On(OnHide, Say(2), when: Groups(Say(1), Say(-1))));
        // Hiding object 1 fires its event in the middle of this group's results, so 1 and 2 are
        // recorded before 3, and this event's own 4 comes last.
        stage.Add(On(AtOnce, Say(4), when: Groups($"{Hide(1)}, {Say(3)}", Say(-2))));
        // The group passes but Never does not, so its results must be held back until the other
        // conditions have been judged.
        stage.Add(On(AtOnce, when: $"{Groups(Say(-3), "")}, {Never}"));

        stage.Step();

        Assert.Equal(["error at 1", "error at 2", "error at 3", "error at 4"], stage.Calls);
    }

    [Theory]
    [InlineData(Twin.Puzzle)]
    [InlineData(Twin.Case)]
    public void Waiting_triggers_allocate_nothing(Twin twin)
    {
        using var stage = new TriggerStage(twin);
        foreach (var clause in WaitingClauses)
            stage.Add(clause);
        // These frames let one-time allocations happen before the measurement starts. The measured
        // loop steps the Runtime itself, which keeps the stage's own work out of the count.
        stage.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            stage.Runtime.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
