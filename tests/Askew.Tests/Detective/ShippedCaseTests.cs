/*
 * Plays the shipped cases, named by the detective entries of the catalogue, through the game's own
 * input and windows. Solution turns a case's config into steps, which the tests play in one go, or
 * one by one where they must stop between questions or in the middle of a drag. Progress and the
 * question index tell how far a case has come, and Describe turns the stage into text so that it
 * can be compared across a restart. Each test starts from its own TestGame.
 */
using KXDetective;

namespace Askew.Tests.Detective;

public sealed class ShippedCaseTests
{
    public static TheoryData<string> Cases =>
        [.. Catalogues.Shipped.Where(entry => entry.IsDetective).Select(entry => entry.assetName)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_case_is_solved_by_its_solution_on_every_screen(string name)
    {
        // Each screen shape gets a new game, disposed at the end of its round, so progress from
        // one shape can't pass the next.
        foreach (var screen in ScreenShape.All)
        {
            using var game = TestGame.InCase(name, new() { Screen = screen });

            Solution.Of(game.Case.Window.Case.Cfg).Play(game);

            game.RunUntilShown(WindowID.Success, within: 5);
            Assert.True(game.Case.Progress is { pass: true, allPass: true });
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Doing_nothing_answers_no_question(string name)
    {
        using var game = TestGame.InCase(name);

        game.Run(60);

        Assert.Equal((0, false), (game.Case.Window.Questions.Index, game.Case.Progress.pass));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_case_can_be_left_after_any_question_and_stands_as_it_stood(string name)
    {
        using var first = TestGame.InCase(name);
        // A using variable can't be reassigned, so a second one follows the restarts.
        var game = first;
        var question = 0;
        foreach (var step in Solution.Of(game.Case.Window.Case.Cfg).Steps)
        {
            Solution.PlayStep(game, step);
            // An unchanged index means that the step did not finish its question. Only a change
            // leads on to the restart.
            if (game.Case.Window.Questions.Index == question)
                continue;

            question++;
            var left = Describe(game.Case.Window);
            game = game.Restart();
            game.Case.Open(name);
            Assert.Equal(left, Describe(game.Case.Window));
        }

        // Without this the test could pass with no comparison made. Two changes of the index mean
        // two restarts were compared.
        Assert.True(question >= 2);
        game.RunUntilShown(WindowID.Success, within: 5);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_of_a_case_fits_its_place_in_every_language(string name)
    {
        using var game = TestGame.InCase(name);
        var window = game.Case.Window;
        var tips = Json.Parse(File.ReadAllText($"{TestHost.BuiltContent}/{window.Case.RootPath}Tips.json"), name);
        foreach (var text in TipClause.ReadAll(tips).SelectMany(clause => clause.contexts))
        {
            // The name of a text decides its label: "j-3" goes to the end text, "3" to the
            // question and "key" to the description. The last arm reads the first character, so a
            // name must not be empty.
            var place = text.name switch
            {
                "ChapterName" => window.m_LoadAnim.m_TitleText,
                ['j', '-', ..] => window.m_EndDesText,
                _ => char.IsDigit(text.name[0]) ? window.m_Dialog.m_QestionText : window.m_Dialog.m_DesText,
            };
            place.Text = text.context;
            Assert.False(place.Overflows || place.HasMissingGlyphs || place.FittedFontSize < 32, text.context);
        }
        Assert.All(window.Stage.targetList, goal => Assert.NotNull(window.GetTextStr(goal.GetSpriteName())));
    }

    [Theory]
    [InlineData("02", "net")]
    [InlineData("02", "fishing-rod")]
    [InlineData("03", "key")]
    public void A_drag_cut_short_over_its_target_by_losing_the_focus_opens_nothing_and_can_be_made_again(string name, string item)
    {
        using var game = TestGame.InCase(name);
        var steps = Solution.Of(game.Case.Window.Case.Cfg).Steps;
        var drag = steps.Single(step => step.Has("drag") && step["drag"].AsString() == item);
        foreach (var step in steps.TakeWhile(step => step != drag))
            Solution.PlayStep(game, step);
        // The drag is done by hand from here, because PlayStep would finish it.
        var (carried, target) = (game.Object(item), game.Object(drag["to"].AsString()));
        game.Case.Reach(carried, target);
        var home = (carried.AnchoredPosition, carried.Scale);

        var (from, to) = (((Spot)carried).Position, ((Spot)target).Position);
        // The finger goes down and moves in ten steps onto the target but is never lifted, so the
        // lost focus is what ends the drag.
        game.Fingers.Down(from);
        game.Step();
        for (var step = 1; step <= 10; step++)
        {
            game.Fingers.Move(Vector2.Lerp(from, to, step / 10f));
            game.Step();
        }
        game.SetFocus(false);
        game.Run(0.5f);
        game.SetFocus(true);

        Assert.True(target.Active);
        Assert.Equal(home, (carried.AnchoredPosition, carried.Scale));
        // SkipWhile stops at the drag itself, so the interrupted step is played again before the
        // rest.
        foreach (var step in steps.SkipWhile(step => step != drag))
            Solution.PlayStep(game, step);
        game.RunUntilShown(WindowID.Success, within: 5);
    }

    // What moves by itself is left out of the comparison.
    private static List<string> Describe(DetectiveGameWindow window) =>
    [
        .. window.Stage.triggers.All.Where(each => each.Node.Active).OrderBy(each => each.id).Select(each =>
            each.Node.GetAll<Game.Triggers.BaseAnimation_Trigger>().Any(animation => animation.autoPlay)
                ? $"{each.Node.Name} {each.curentLogicID}"
                : $"{each.Node.Name} {each.curentLogicID} {each.Node.AnchoredPosition} {each.Node.Scale} {each.Img!.Color}"),
    ];
}
