/*
 * Replays single cases of damaged saves, art, catalogues and numbers, each in a game or host of
 * its own. A test plants the damage before the code that reads it runs, then checks what the
 * player is left with. Where a refusal is meant to be logged, the test expects or forgives the
 * errors.
 */
using Askew.Tests.LevelPlay;

namespace Askew.Tests.Endurance;

/// <summary>Damage that once broke the game, and that the short round is too short to come upon.</summary>
public sealed class KnownDamageTests
{
    [Fact]
    public void A_case_whose_progress_is_gone_is_not_built_from_its_old_scene()
    {
        using var game = Veteran.Launch(tamper: saves => saves["VessaSaved/saved/DelInfo"] = "[]");
        game.AwaitScreen();

        game.Case.Open(Veteran.OpenCase);

        Assert.True(game.Object("cherries").Active);
    }

    /// <summary>
    /// The first two files are not JSON at all, being empty or cut short. The third parses but
    /// holds no animation, hence its different message.
    /// </summary>
    [Theory]
    [InlineData("Splash/logo", "", "left out")]
    [InlineData("Effects/tap", "[", "left out")]
    [InlineData("Loading/duck", """{"bones":[],"slots":[]}""", "has no animation")]
    public void The_game_starts_without_a_figure_that_only_decorates(string figure, string file, string error)
    {
        var content = TestLevels.Catalogue("a").Add($"Resources/Art/{figure}.skeleton.json", file);
        using var game = content.Play("a");

        Assert.Contains(game.Errors, line => line.Contains(error));
        game.ForgiveErrors();
    }

    [Fact]
    public void A_level_of_no_known_type_leads_back_to_the_menu()
    {
        using var game = TestGame.InMenu(new() { Content = Catalogues.Of([("a", LvCfg.PuzzleType), ("b", 9)]) });

        Assert.False(game.Enter(Playing.Entry("b")));
        game.ForgiveErrors();
    }

    [Fact]
    public void A_level_with_a_wild_number_of_steps_is_refused()
    {
        var content = TestLevels.Catalogue("a", "b").WithConfig("b", stepNum: int.MaxValue, TestLevels.Page(0, []));
        using var game = content.Play("a");
        game.ExpectError("stepNum: expected at most");

        Assert.False(game.Enter(Playing.Entry("b")));
    }

    [Fact]
    public void A_path_too_long_to_measure_leaves_its_object_where_it_is()
    {
        using var host = new TestHost();
        var node = new Node("Ball", host.Stage);

        // Each coordinate fits a float, which ends near 3.4e38, but its square does not, so the
        // path's length becomes infinite.
        node.MoveAlong([Vector3.One, new Vector3(-3e38f)], 1);
        host.Run(0.5f);

        Assert.Empty(host.Errors);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }

    [Fact]
    public void A_key_that_is_half_a_character_is_an_error_in_the_file() =>
        Assert.Throws<DataException>(() => Json.Parse("""{"\ud800":1}""", "file").Has("a"));

    [Fact]
    public void A_gift_does_not_wipe_out_the_largest_count_of_hints()
    {
        using var game = TestGame.InMenu();
        PropsHelper.ChangeHint(int.MaxValue, force: true);

        // Unchecked, int.MaxValue + 5 would wrap round to -2147483644.
        PropsHelper.ChangeTempHint(5);
        PropsHelper.GetAllTempProp();

        Assert.Equal(int.MaxValue, PropsHelper.GetHint());
    }
}
