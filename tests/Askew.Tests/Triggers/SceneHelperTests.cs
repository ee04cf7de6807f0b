/*
 * Checks helpers that work directly on nodes and pictures, without running a script: finding what
 * lies under a point, searching and re-parenting nodes, drawing random numbers, and counting the
 * corners inside a view. The tests need no step, since each helper answers at once. Those that
 * need triggers build a TriggerStage and the others a plain TestHost, which also collects the
 * errors.
 */
using Askew.Game.Triggers;
using WyLvEditor;

namespace Askew.Tests.Triggers;

public class SceneHelperTests
{
    [Fact]
    public void Stacked_triggers_are_counted_from_the_top_past_plain_pictures()
    {
        using var stage = new TriggerStage();
        var (lower, upper) = (stage.Add(), stage.Add());
        // A picture without a trigger must not take up an index; if it did so above the two
        // triggers, index 0 would no longer give the upper one.
        new Node("glass", stage.Page.layers[1]).Add<Image>();

        Assert.Equal([upper, lower, null], Enumerable.Range(0, 3).Select(index => GameUtility.UiHitted(Gestures.Middle, index)));
    }

    [Fact]
    public void A_deep_search_prefers_a_direct_child_and_then_goes_depth_first()
    {
        using var host = new TestHost();
        var root = new Node("root");
        var deep = new Node("key", new Node("drawer", new Node("desk", root)));
        // This key is nearer to the root than the first one, so a breadth-first search would
        // return it. Depth-first, the desk's branch is finished before the shelf's is begun.
        _ = new Node("key", new Node("shelf", root));
        Assert.Same(deep, GameUtility.FindDeepChild(root, "key"));

        var direct = new Node("key", root);
        Assert.Same(direct, GameUtility.FindDeepChild(root, "key"));
        Assert.Null(GameUtility.FindDeepChild<Image>(root, "lock"));
    }

    [Fact]
    public void An_adopted_child_loses_its_placement_and_takes_the_layer_all_the_way_down()
    {
        using var host = new TestHost();
        var child = new Node("child") { AnchoredPosition = new(5, 6), Scale = new(2), Rotation = new(0, 0, 30) };
        var grandchild = new Node("grandchild", child);

        GameUtility.AddChildToTarget(new Node("target") { Layer = 5 }, child);

        Assert.Equal((Matrix4x4.Identity, 5), (child.LocalToWorld, grandchild.Layer));
    }

    [Fact]
    public void Distinct_numbers_are_drawn_only_from_a_range_that_holds_enough()
    {
        using var host = new TestHost();

        // The upper bound is exclusive: 2 to 7 holds exactly the five numbers asked for, while 0
        // to 4 holds four, which gives null and an error.
        Assert.Equal([2, 3, 4, 5, 6], GameUtility.GetRandomRangeIndex(2, 7, 5)!.Order());
        Assert.Null(GameUtility.GetRandomRangeIndex(0, 4, 5));
        Assert.Equal(["随机数量不足"], host.Errors);
    }

    // The object's corners are at 2 world units from the origin.
    [Theory]
    [InlineData(-2, 2.01f, 4)]
    [InlineData(-2, 2, 1)]
    [InlineData(3, -3, 0)]
    public void The_view_includes_its_left_and_bottom_edges_only(float low, float high, int corners)
    {
        using var stage = new TriggerStage();
        var view = new ContentArea();

        // The points are left, right, top and bottom. With bounds -2 and 2 only the corner (-2,
        // -2) counts, because 2 itself is outside; 2.01 lets in the other three.
        view.SetContentRect(new(low, 0), new(high, 0), new(0, high), new(0, low));

        Assert.Equal(corners, view.CountCornersVisibleFrom(stage.Add().Node));
    }
}
