/*
 * Checks how a player gets an A/B group: drawn from the list in an online parameter, kept from
 * earlier, or drawn from a local test's own options. The tests run a sandboxed game until
 * ABTestManager has settled the groups, then read the result back with GetOption. The user
 * property "abtest" tells a fresh draw from a group that was merely assigned: it is sent for the
 * first and stays null for the second.
 */
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.Services;

public class ABTestTests
{
    private static string Option => ABTestManager.GetOption(AbTest006.Key, "none");

    [Fact]
    public void NewPlayersAreSplitByTheOnlineList()
    {
        HashSet<string> drawn = [];
        // Eight fixed seeds are enough to see both groups; the set drops repeats, so only the
        // variety of results counts.
        for (var seed = 0; seed < 8; seed++)
        {
            using var game = new TestGame(Listing("A_B") with { Seed = seed });
            game.RunUntil(() => ABTestManager.I.received);

            Assert.Equal($"{AbTest006.Key}_{Option}", game.Sandbox.UserProperty("abtest"));
            Assert.Equal($"LevelConfig_{Option}", AbTest006.GetLevelConfigName());
            drawn.Add(Option);
        }
        Assert.Equal(["A", "B"], drawn.Order());
    }

    [Theory]
    [InlineData("", false, null, "A")]
    [InlineData("B", true, null, "A")]
    [InlineData("A", false, "B", "B")]
    public void NothingIsDrawnWithoutAListForAnOldPlayerOrASecondTime(
        string list, bool isOldPlayer, string? stored, string expected)
    {
        // In the last row the stored B wins over a list that offers only A, so a stored group is
        // not drawn again.
        using var game = TestGame.Start(Listing(list), prepare: () =>
        {
            if (isOldPlayer)
                Prefs.SetInt(GameManager.SetupVersionSaveKey, 0);
            if (stored is not null)
                ABTestManager.SaveOption(AbTest006.Key, stored);
        });

        Assert.Equal(expected, Option);
        Assert.Null(game.Sandbox.UserProperty("abtest"));
    }

    [Fact]
    public void ALocalTestDrawsAmongItsOwnOptions()
    {
        using var game = new TestGame();
        ABTestManager.I.AddAbTestCell<AbTest001>();
        game.RunUntil(() => ABTestManager.I.received);

        var option = ABTestManager.GetOption(AbTest001.Key, "none");
        Assert.True(option is "A" or "B");
        Assert.Equal($"{AbTest001.Key}_{option}", game.Sandbox.UserProperty("abtest"));
    }

    private static HostOptions Listing(string options) => WithOnlineParameter(AbTest006.Key, $"\"{options}\"");
}
