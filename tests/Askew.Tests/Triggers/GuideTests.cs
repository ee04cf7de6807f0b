/*
 * Follows the level guide as a reader would: it cuts the JSON listings out of the document, builds
 * a level from them with pictures added, and plays it until it is passed.
 */
namespace Askew.Tests.Triggers;

public class GuideTests
{
    [Fact]
    public void The_level_that_the_guide_builds_can_be_won()
    {
        const string Folder = "Assets/Res/Decode/lamp/";
        var guide = File.ReadAllText(Path.Combine(TestHost.ContentSources, "../docs/levels.md"));
        // The text before the first fence is dropped, and order matters: config, tips, then
        // catalogue entry.
        var listings = guide.Split("```json")[1..].Select(rest => rest.Split("```")[0]).ToArray();
        var catalogue = $"[{listings[2].Replace("99", "1")}]";
        var content = new ContentOverlay()
            .Add(Folder + "config.json", listings[0]).Add(Folder + "Tips.json", listings[1])
            .Add("Resources/LevelConfig_A.json", catalogue).Add("Resources/LevelConfig_B.json", catalogue);
        foreach (var picture in new[] { "background", "lamp", "ic_progress_no", "ic_progress_yes" })
            content.AddPicture($"{Folder}texture/{picture}.png");
        using var game = TestGame.InLevel("lamp", new() { Content = content });

        game.Tap(game.Object("lamp"));
        game.Tap(game.Object("lamp"));

        game.RunUntil(() => game.Progress("lamp").pass, within: 2);
    }
}
