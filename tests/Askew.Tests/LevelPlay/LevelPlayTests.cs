/*
 * Plays small test levels in a simulated game and checks what the level window shows: step slots,
 * clock, prop badges, error mark, spoken lines, looping sounds and the result of a restart. Each
 * test starts its own TestGame through Play or Catalogue, and the using declaration disposes it at
 * the end. A test taps objects, calls the level directly or moves time on, then reads the window's
 * nodes. Expected numbers rest on a clock of 180 seconds and, in level "a", three steps.
 */
using Askew.Game.Triggers;
using static Askew.Tests.LevelPlay.TestLevels;

namespace Askew.Tests.LevelPlay;

public sealed class LevelPlayTests
{
    [Fact]
    public void Steps_fill_the_bar_once_each_and_report_whether_a_hint_gave_them_away()
    {
        using var game = Play("a");
        game.ExpectError("无此步骤");
        game.Level.UnlockTutorialTip();
        // Four taps fill two slots: step0 and step2 count, the second tap on step2 repeats a
        // finished step, and step9 is not a step of this level, hence the error announced
        // beforehand.
        game.TapObjects("step0", "step2", "step2", "step9");
        Assert.Equal(2, game.Level.FilledSlots());

        game.TapObjects("step1");
        game.Run(0.8f);
        // The total rises before the picture does: 0.8 seconds after the tap three steps are
        // counted, but the third slot is still empty and fills within the next second.
        Assert.Equal((3, 2), (game.Level.GetTotalCompleteGoal(), game.Level.FilledSlots()));
        game.RunUntil(() => game.Level.FilledSlots() == 3, within: 1);
        // Ids are sent one above the step's index, in the order of tapping, so step2 goes out as
        // "3" before step1 as "2". Only step0 carries "tools", because the tip was unlocked before
        // it was done. The repeated and the unknown tap send nothing.
        Assert.Equal(
            [("1", "tools"), ("3", "normal"), ("2", "normal")],
            game.Sandbox.EventsNamed("progre_step_completed").Select(sent => (sent["step_id"], sent["flags"])));
    }

    [Fact]
    public void Steps_beyond_the_last_slot_still_count()
    {
        // Twelve steps meet a bar of ten slots, so the last two raise the total but have no slot
        // to fill.
        using var game = Catalogue("a").WithConfig("a", stepNum: 12, Page(0, ControlPanel())).Play("a");
        for (var step = 0; step < 12; step++)
            game.Level.CompleteStep(step, animTriggerId: 1);
        game.Run(2);
        Assert.Equal((12, 10), (game.Level.GetTotalCompleteGoal(), game.Level.FilledSlots()));
    }

    [Fact]
    public void The_hint_button_pulses_after_45_seconds_of_play_not_counting_pauses()
    {
        using var game = Play("a");
        var level = game.Level;
        // Of the 70 seconds that pass here only the first 30 count. The level's own pause and the
        // one in GameManager must each stop the clock, which therefore reads 180 - 30 = 150.
        game.PlaySeconds(30);
        level.PauseGame();
        game.PlaySeconds(20);
        level.Continue();
        GameManager.I.PauseGame = true;
        game.PlaySeconds(20);
        GameManager.I.PauseGame = false;
        Assert.Equal("150", level.m_Clock.m_CountDownText.Text);

        game.RunUntil(() => level.m_TipAnimIcon.Scale != Vector3.One);
        // The duration is the time played so far: 30 seconds before the pauses and 15 after them.
        Assert.Equal(45, level.Countdown.Duration);
        // The pulse is over within 2.2 seconds and must put the scale back to exactly one, or the
        // icon would stay swollen.
        game.Run(2.2f);
        Assert.Equal(Vector3.One, level.m_TipAnimIcon.Scale);
    }

    [Fact]
    public void The_clock_empties_with_the_seconds_and_turns_red_and_shakes_for_the_last_ten()
    {
        using var game = Play("a");
        var clock = game.Level.m_Clock;
        var calmFace = clock.m_Bg.Sprite;
        game.PlaySeconds(90);
        Assert.Equal(0.5f, clock.m_CountDownProgress.FillAmount);
        // 90 + 79 seconds leave 11, the last reading at which the clock must still wear its first
        // face.
        game.PlaySeconds(79);
        Assert.Equal(("11", calmFace), (clock.m_CountDownText.Text, clock.m_Bg.Sprite));

        foreach (var seconds in new[] { "10", "9" })
        {
            // Waiting for a tilt above 5 catches the shake in motion, first at 10 and then at 9.
            // The check 0.6 seconds later falls between two shakes, when the face must stand
            // straight again.
            game.RunUntil(() => clock.m_Bg.Node.Rotation.Z > 5, within: 1.2f);
            Assert.Equal(seconds, clock.m_CountDownText.Text);
            Assert.NotSame(calmFace, clock.m_Bg.Sprite);
            game.Run(0.6f);
            Assert.Equal(Vector3.Zero, clock.m_Bg.Node.Rotation);
        }
    }

    [Fact]
    public void The_badges_follow_the_props_that_the_player_owns()
    {
        using var game = Play("a");
        var level = game.Level;
        (bool Plus, bool Count, bool Free) Badges() =>
            (level.m_AddTipIcon.Active, level.m_TipNumBadge.Active, level.m_FreeIcon.Active);
        // Without hints only the plus icon shows, as an invitation to get some.
        Assert.Equal((true, false, false), Badges());

        // Owning hints swaps the plus for the count. Timers have their number on the clock, so
        // they leave these badges alone.
        PropsHelper.ChangeHint(3);
        PropsHelper.ChangeTimer(2);
        Assert.Equal((false, true, false), Badges());
        Assert.Equal(("3", "2"), (level.m_TipNumText.Text, level.m_Clock.m_PropNumText.Text));

        // The free icon takes the place of both others although three hints are still owned, and
        // hiding it must bring the count back instead of the plus.
        level.ShowFreeTipIcon();
        Assert.Equal((false, false, true), Badges());
        level.HideFreeTipIcon();
        Assert.Equal((false, true, false), Badges());
    }

    [Fact]
    public void A_wrong_move_is_marked_on_its_object_for_a_second()
    {
        using var game = Play("a");
        var mark = game.Level.m_Error;
        game.TapObjects("wrong");
        // The mark is looked at after 0.9 and after 1.1 seconds, on either side of its one second.
        game.Run(0.9f);
        Assert.True(mark.Active);
        Assert.True(Vector3.Distance(game.Object("wrong").WorldPosition, mark.WorldPosition) < 0.001f);
        game.Run(0.2f);
        Assert.False(mark.Active);

        // No object has the id 99. The mark must then still appear, at the world's origin, and not
        // stay where the last mistake was.
        game.Level.ShowError(vyId: 99);
        Assert.Equal((true, Vector3.Zero), (mark.Active, mark.WorldPosition));
    }

    [Theory]
    [InlineData("a", false)]
    [InlineData("short", true)]
    public void A_spoken_line_shows_until_three_seconds_after_the_last_even_when_muted(string name, bool muted)
    {
        using var game = Play(name);
        var level = game.Level;
        AudioManager.I.SwitchSoundState(muted);
        game.TapObjects("say");
        game.RunUntil(() => level.m_Dialog.Active, within: 1);
        Assert.Equal($"Hello from {name}", level.m_DialogText.Text);
        // Muting silences the voice only; the text and its timing must be the same in both cases.
        Assert.Equal(!muted, game.Speaker.Heard.Contains("voice"));

        // The second line comes two seconds into the first. If the first line's three seconds
        // still ran, the dialog would close one second later, but it must be open after 2.9. The
        // level is paused meanwhile, so the dialog's time does not depend on the level's. A key
        // without text shows the fallback sentence.
        game.Run(2);
        level.ShowDialog("unwritten", "voice");
        level.PauseGame();
        game.Run(2.9f);
        Assert.Equal((true, "No Dialog Configuration"), (level.m_Dialog.Active, level.m_DialogText.Text));
        game.Run(0.2f);
        Assert.False(level.m_Dialog.Active);

        // Asking for the clip "mute" raises an error that names its file, and a second later the
        // dialog must be closed, not left open for want of a sound to follow.
        game.ExpectError("mute.mp3");
        level.ShowDialog("hello", "mute");
        game.Run(1);
        Assert.False(level.m_Dialog.Active);
    }

    [Fact]
    public void A_levels_own_sound_loops_until_it_is_stopped_or_the_level_is_left()
    {
        using var game = Play("a");
        game.TapObjects("chime");
        game.RunUntil(() => game.Speaker.Looping.Contains("chime"), within: 1);
        // The name is given in capitals to show that a sound is found whatever its case.
        game.Level.PlaySound("CHIME", AnimationOperationType.Stop, loop: false);
        Assert.Empty(game.Speaker.Looping);

        game.TapObjects("chime");
        Assert.Equal(["chime"], game.Speaker.Looping);
        // No Stop is sent this time, so the reset button itself has to end the loop.
        game.Tap(game.Level.m_ResetBtn);
        Assert.Empty(game.Speaker.Looping);
    }

    [Fact]
    public void A_restart_restores_every_page_and_leaves_the_clock_and_the_steps()
    {
        // One tap on the cat hides the vase and the ghost on the other page, moves the cat and
        // sets its state to 5, so that the restart has visibility, place and state to restore on
        // both pages.
        const string Havoc = """
            {"resultType":1,"hideItems":[11,21]}, {"resultType":5,"tsfItemID":12,"endValue":[9.0,9.0,0.0]},
            {"resultType":2,"stateItem":12,"opeType":2,"stateValue":5}
            """;
        string[] ground = [.. ControlPanel(), Thing("vase", 11, with: """{"layer":3}"""), Thing("cat", 12, onTap: Havoc)];
        var overlay = Page(1, [Thing("ghost", 21)], takesInput: false);
        using var game = Catalogue("a").WithConfig("a", 3, Page(0, ground), overlay).Play("a");
        var (level, pages) = (game.Level, game.Level.Stage.Pages);
        var catsPlace = game.Object("cat").AnchoredPosition;
        game.PlaySeconds(5);
        game.TapObjects("step0", "cat");
        Assert.False(game.Object("vase").Active);

        game.TapObjects("restart");
        // Two frames into the restart the page must refuse touches, so that no tap lands on
        // half-restored objects. Five frames later it has to be finished.
        game.Step(2);
        Assert.False(pages[0].CanvasGroup!.BlocksRaycasts);
        game.Step(5);
        Assert.True(game.Object("vase").Active && game.Object("ghost").Active);
        Assert.Equal((catsPlace, 0), (game.Object("cat").AnchoredPosition, level.GetTriggerScriptByID(12)!.stateValue));
        // The objects must be back in their own layers too: the vase in layer 3, which its
        // settings name, and the ghost in layer 0.
        Assert.Equal((pages[0].layers[3], pages[1].layers[0]), (game.Object("vase").Parent, game.Object("ghost").Parent));
        // Input returns only to the page that had it. The overlay was built without input and must
        // stay that way.
        Assert.Equal([true, false], pages.Select(page => page.CanvasGroup!.BlocksRaycasts));
        // The 5 seconds played and the one finished step outlive the restart: 180 - 5 = 175.
        Assert.Equal((175, 1), (level.Countdown.SecondsLeft, level.FilledSlots()));

        // The cat's trigger has to work a second time, not count as already used.
        game.TapObjects("cat");
        Assert.False(game.Object("vase").Active);
    }

    [Fact]
    public void A_restart_stacks_the_objects_as_they_were_built()
    {
        const string OnShelf = """{"parentID":11}""";
        // Renaming the key leaves the glass without trigger info, while the jar on the same shelf
        // keeps its own, so the order is checked for both kinds of object.
        var glass = Thing("glass", 13, with: OnShelf).Replace("triggerInfo", "unused");
        string[] things = [.. ControlPanel(), Thing("shelf", 11), Thing("jar", 12, with: OnShelf), glass];
        using var game = Catalogue("a").WithConfig("a", 0, Page(0, things)).Play("a");
        string[] Stacking() => [.. game.Level.m_GameRoot.GetAllBelow<Image>().Select(image => image.Node.Name)];
        var built = Stacking();
        // Moving one object to the front gives the restart an order to repair; otherwise the
        // comparison would pass even if it did nothing.
        game.Object("win").BringToFront();

        game.TapObjects("restart");
        game.Step(7);
        Assert.Equal(built, Stacking());
    }

    [Fact]
    public void Props_in_flight_when_a_level_is_swept_away_are_still_credited()
    {
        using var game = Play("a", "b");
        PropsHelper.ChangeTempHint(3);
        EffectMgr.I.PlayFlyPropsAnim(3, PropType.Hint, game.Level.m_Top, game.Level.m_TipIcon, minusProp: true, null);
        // After 0.2 seconds the hints are still on their way when level 2 replaces the level they
        // were flying in. The count is then read from the new level.
        game.Run(0.2f);
        GameManager.I.EnterLevel(CfgManager.I.GetTarCfg(2)!);
        game.RunUntilPlaying();
        Assert.Equal("3", game.Level.m_TipNumText.Text);
    }
}
