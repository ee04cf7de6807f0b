/*
 * Checks the widgets around a case in a running game: the end panel, the gift window and the
 * chapter cells with their timed tips, and also how an item finds its middle. Create loads the
 * prefab named after a component type under the manager's UI root, so a widget test must start a
 * TestGame first, and the cell tests load the chapter data as well. ShowEnd builds the end panel
 * on top of Create. The local Tap waits out the manager's cooldown, while game.Tap is called
 * directly where a tap must come at once.
 */
using KXDetective;
using GiftWindow = KXDetective.GiftWindow;
using LevelItem = KXDetective.LevelItem;

namespace Askew.Tests.Detective;

public class ChapterWidgetTests
{
    private static DetectiveManager Manager => DetectiveManager.I;

    [Fact]
    public void The_end_panel_shows_a_tile_for_each_question_celebrates_and_leads_on()
    {
        using var game = TestGame.InCase("01");
        var next = game.Case.Window.Case.NextCfg!;

        var panel = ShowEnd(game, next, questions: 6);

        // Question n has n goals, so six questions give counts of 1 to 6. The first row takes the
        // first four, where a count of 1 leaves the text empty, and the second row takes the other
        // two.
        Assert.Equal(["", "x2", "x3", "x4"], TilesIn(panel.m_ItemRoot1).Select(tile => tile.m_NumText.Text));
        Assert.Equal(2, TilesIn(panel.m_ItemRoot2).Count);
        foreach (var picture in TilesIn(panel.Node).Select(tile => tile.m_TarImg))
        {
            // The longer side has to fill the tile and the shape has to stay: a picture of 200 by
            // 100 would need a scale of 1 by 0.5.
            var (scale, size) = (picture.Node.Scale, picture.Sprite!.Size);
            Assert.Equal(1, Math.Max(scale.X, scale.Y));
            Assert.Equal(size.X / size.Y, scale.X / scale.Y, 0.001);
        }
        Assert.Equal((980, false), (panel.m_ContentBg.Size.Y, panel.m_AllComplete.IsRunning));
        // The celebration must not run at the moment of Show, but has to begin within two seconds
        // of game time.
        Assert.False(panel.m_CaidaiAnim.IsRunning);
        game.RunUntil(() => panel.m_CaidaiAnim.IsRunning, within: 2);
        Assert.Contains("tada", game.Speaker.Heard);

        Tap(game, panel.m_NextBtn);
        game.RunUntil(() => game.PlayedLevel == next.id);
    }

    [Fact]
    public void After_the_last_case_the_end_panel_reuses_its_tiles_and_leads_out()
    {
        using var game = TestGame.InCase("01");
        var panel = ShowEnd(game, game.Case.Window.Case.NextCfg, questions: 5);
        var tiles = TilesIn(panel.Node);
        panel.Hide();

        // Null for the next case is what turns the panel from leading on to leading out. Three
        // questions also fit in one row, hence the lower height and the hidden second row.
        panel.Show(game.Case.Window.Case.Cfg, null, Questions(game, 3));

        // The first three of the five earlier tiles must come back as the same objects, with no
        // others found beside them.
        Assert.Equal(tiles[..3], TilesIn(panel.Node));
        Assert.Equal((620, false, false), (panel.m_ContentBg.Size.Y, panel.m_HasNxt.Active, panel.m_ItemRoot2.Active));

        var choice = Create<ModuleItem>();
        choice.Node.At(0, 600);
        choice.Init(panel.m_AllComplete, 3);
        Tap(game, choice.m_SelfBtn);
        // This item was created by the test and not by the panel, so the chosen id is handed to it
        // by hand.
        choice.Selected(panel.m_AllComplete.CurId);
        Assert.Equal((3, true), (panel.m_AllComplete.CurId, choice.m_Selected.Active));

        Tap(game, panel.m_AllComplete.m_EnterBtn);
        game.RunUntilShown(WindowID.Menu);
        Assert.Null(game.Case.Played);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_gift_opens_and_pays_one_hint_or_two_for_a_video(bool video, int hints)
    {
        using var game = TestGame.InCase("01");
        var (gift, before, closed) = (Create<GiftWindow>(), PropsHelper.GetHint(), false);
        gift.Init(game.Case.Window);

        gift.Show(() => closed = true);
        // Directly after Show there is no button to find. The free button comes within three
        // seconds, and closing stays barred until a gift has been taken.
        Assert.Empty(gift.Node.GetAllBelow<Button>());
        game.RunUntil(() => gift.m_FreeBtn.IsRunning, within: 3);
        Assert.Equal(("Hint x1", false), (gift.m_NumText.Text, gift.m_CloseBtn.IsRunning));
        Tap(game, video ? gift.m_AdBtn : gift.m_FreeBtn);
        if (video)
            game.Sandbox.WatchVideo();

        Assert.Equal(($"Hint x{hints}", before + hints), (gift.m_NumText.Text, PropsHelper.GetHint()));
        Assert.Equal([gift.m_CloseBtn], gift.Node.GetAllBelow<Button>());
        // This tap goes out at once, without the wait for the cooldown that the local Tap makes.
        game.Tap(gift.m_CloseBtn.Node);
        Assert.Equal((true, false), (closed, gift.Node.Active));
        // After a restart the flag can come only from the save, so this shows that taking the gift
        // was written down.
        game.Restart();
        Assert.True(CfgManager.I.GetDelInfo("01")!.getReward);
    }

    [Theory]
    [InlineData(3, 7, "3 dash 7", 0)]
    [InlineData(12, 10, "1 2 dash 1 0", -19)]
    public void An_unlocked_cell_shows_its_number_and_has_no_tip(int chapterId, int levelId, string digits, float y)
    {
        using var game = TestGame.InCase("01");
        Manager.LoadData();
        var (cell, level) = (Create<LevelItem>(), new LevelCfg { levelID = levelId, assetName = "01" });

        // The numbers are made up, but the asset name belongs to a case that is open in fresh
        // progress.
        cell.Init(new ChapterCfg { chapterID = chapterId, levels = [level, new LevelCfg { levelID = 10 }] }, level);
        Tap(game, cell.m_SelfBtn);

        var shown = cell.m_NumberRoot.GetAllBelow<Image>().Select(image => image.Sprite!.Name["digit-".Length..]);
        Assert.Equal((digits, y), (string.Join(' ', shown), cell.m_NumberRoot.AnchoredPosition.Y));
        Assert.Equal((false, false), (cell.m_Tip.Active, cell.m_CompleteIcon.Active));
    }

    [Theory]
    [InlineData(nameof(LevelItem))]
    [InlineData(nameof(LastItem))]
    public void A_tap_shows_the_tip_of_a_locked_or_last_cell_for_two_seconds_or_until_the_next(string template)
    {
        using var game = TestGame.InCase("01");
        Manager.LoadData();
        // Both templates are driven through TipCell. Only a LevelItem needs Init, here with the
        // second case of chapter one, which is locked in fresh progress.
        var cell = Manager.ResUtil.LoadPrefab(template, Manager.GameUIRoot).Require<TipCell>();
        (cell as LevelItem)?.Init(Manager.GetChapterCfg(1)!, Manager.GetLvCfg(1, 2)!);

        Tap(game, cell.m_SelfBtn);
        // This second tap falls within the cooldown and must not close the tip. The tip is then
        // still there after 1.8 seconds and gone after 2.1.
        game.Tap(cell.m_SelfBtn.Node);
        game.Run(1.8f);
        Assert.True(cell.m_Tip.Active);
        game.Run(0.3f);
        Assert.False(cell.m_Tip.Active);

        // These two taps both wait for the cooldown, so the first shows the tip and the second
        // hides it.
        Tap(game, cell.m_SelfBtn);
        Tap(game, cell.m_SelfBtn);
        Assert.False(cell.m_Tip.Active);
    }

    [Fact]
    public void An_item_finds_its_middle_through_its_ancestors_as_far_as_the_root()
    {
        using var host = new TestHost();
        var root = new Node("Page", host.Stage) { Tag = ItemBase.RootTag }.At(300, 0);
        var holder = new Node("Holder", root).Sized(200, 100).Pivoted(Alignment.BottomLeft).At(10, 20);
        var item = new Node("Item", holder).At(5, -5).Add<ItemBase>();

        // The holder starts at (10, 20) with its pivot at the bottom left, its middle is (100, 50)
        // further on, and the item is (5, -5) from there: 10 + 100 + 5 = 115 and 20 + 50 - 5 = 65.
        // The walk stops at the tagged root, so the root's own 300 is left out.
        Assert.Equal(new Vector2(115, 65), item.GetCenterAnchorPosition());
        // The world position does include the root's 300, at 100 units to one world unit: (300 +
        // 115) / 100 = 4.15.
        Assert.Equal(0, Vector2.Distance(new Vector2(4.15f, 0.65f), item.GetCenterWorldPosition()), 0.001);
        Assert.Same(item.Node, item.GetRaycastRect());
    }

    private static T Create<T>() where T : Component =>
        Manager.ResUtil.LoadPrefab(typeof(T).Name, Manager.GameUIRoot).Require<T>();

    private static List<OverItem> TilesIn(Node node) => node.GetAllBelow<OverItem>();

    /// <summary>The first question has one goal item, the second two, and so on.</summary>
    private static Dictionary<int, List<VyTrigger>> Questions(TestGame game, int count)
    {
        var goals = game.Case.Window.Stage.targetList;
        // The remainder keeps the index in range when there are more questions than goals; a goal
        // is then used for several questions.
        return Enumerable.Range(1, count).ToDictionary(id => id, id => Enumerable.Repeat(goals[id % goals.Count], id).ToList());
    }

    private static GameOverWindow ShowEnd(TestGame game, LvCfg? next, int questions)
    {
        var panel = Create<GameOverWindow>();
        panel.Init(game.Case.Window);
        panel.Show(game.Case.Window.Case.Cfg, next, Questions(game, questions));
        return panel;
    }

    private static void Tap(TestGame game, Button button)
    {
        // A tap during the cooldown would be ignored, so a test that means two separate taps has
        // to go through here.
        game.RunUntil(() => Manager.IsCooledDown);
        game.Step();
        game.Tap(button);
    }
}
