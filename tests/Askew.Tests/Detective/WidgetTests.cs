/*
 * Checks widgets by what they do to nodes over simulated time: the pinch zoom, the held button and
 * the flight of a found item. The first two run on the bare TestHost shared through _host, which
 * is disposed after the test. The flights need DetectiveManager's effects and so start a whole
 * TestGame. Input or a call comes first, then the clock is run, then positions and scales are
 * read.
 */
using KXDetective;

namespace Askew.Tests.Detective;

public sealed class WidgetTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(OperateHandle.InPlaceMode, 1.45f, 1.55f)]
    public void A_pinch_zooms_about_the_point_between_the_fingers(int mode, float atLeast, float atMost)
    {
        var frame = new Node("Frame", _host.Stage);
        var scene = new Node("Scene", frame) { Size = new(1000) };
        var clue = new Node("Clue", scene) { AnchoredPosition = new(100, 200) };
        frame.Add(new OperateHandle { targetRect = scene, scaler = new Node("Scaler", frame), Mode = mode });
        var before = clue.WorldPosition;

        _host.Pinch(clue, 100, 700);
        _host.Step();

        Assert.InRange(MathF.Round(scene.Scale.X, 3), atLeast, atMost);
        // The clue lies off the centre on purpose. A zoom by 2 about the scene's middle would
        // carry it from (100, 200) to (200, 400).
        Assert.Equal(0, Vector3.Distance(before, clue.WorldPosition), 0.01f);
        Assert.Equal((frame, 0, new Vector2(0.5f)), (scene.Parent, scene.SiblingIndex, scene.Pivot));
    }

    [Theory]
    [InlineData(true, 0.9f)]
    [InlineData(false, 1)]
    public void A_usable_button_shrinks_while_it_is_held(bool interactable, float held)
    {
        var node = new Node("Button", _host.Stage);
        node.Add<Image>();
        node.Add(new VyButton { Interactable = interactable });
        _host.Fingers.Down(Screen.Size / 2, 0);
        _host.Run(0.2f);
        Assert.Equal(held, node.Scale.X);
        _host.Fingers.Up(Screen.Size / 2, 0);
        _host.Run(0.6f);
        Assert.Equal(1, node.Scale.X);
    }

    [Fact]
    public void Found_items_fly_on_trails_that_are_reused_once_idle()
    {
        using var game = new TestGame();
        var effects = DetectiveManager.I.Effect;
        List<Vector2> landings = [];
        void Find()
        {
            var item = new Node("Item", game.Stage);
            effects.PlayStarMoveParticleWithItem(item, Vector2.Zero, new(2, -5), () => landings.Add(item.WorldPosition.XY()));
        }

        Find();
        Find();
        game.Run(1);
        Find();
        game.Run(1);

        // Two flights at once need two trails. The third starts a second later and takes an idle
        // one, so three landings leave two MoveAnims.
        Assert.Equal(2, effects.Node.GetAllBelow<MoveAnim>().Count);
        Assert.Equal([new(2, -5), new(2, -5), new(2, -5)], landings.Select(Vector2.Round));
    }

    [Fact]
    public void An_item_whose_flight_is_killed_goes_back_where_it_was()
    {
        using var game = new TestGame();
        var item = new Node("Item", game.Stage);
        DetectiveManager.I.Effect.PlayStarMoveParticleWithItem(item, Vector2.Zero, Vector2.One, null);
        // The clock stops before the landing, so the kill meets a flight under way.
        game.Run(0.55f);
        Tweens.KillAll();
        Assert.Equal((game.Stage, Vector3.One), (item.Parent, item.Scale));
    }
}
