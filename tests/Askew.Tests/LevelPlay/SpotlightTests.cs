/*
 * Checks the masks that cover the screen around a hole: the area their meshes fill, the taps they
 * let through and where a clipped picture ends. Cover lays a mask of 1000 by 1000 on the stage,
 * and Area sums its triangles. xUnit builds the class anew for each test case, so each has its own
 * host, released by Dispose.
 */
namespace Askew.Tests.LevelPlay;

public sealed class SpotlightTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The mask's 1,000,000 is shared between the two modes: the round hole takes 31,397 and leaves
    /// 968,603, and the square one, 200 by 200, takes 40,000 and leaves 960,000.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 112, 112, 968_603)]
    [InlineData(true, true, 0, 109, 108, 31_397)]
    [InlineData(true, false, 50, 112, 112, 918_603)]
    [InlineData(true, true, -50, 109, 108, 31_397)]
    [InlineData(false, false, 0, 8, 8, 960_000)]
    [InlineData(false, true, 0, 8, 2, 40_000)]
    public void The_mesh_covers_all_but_the_hole_exactly_once(
        bool round, bool reverse, float corner, int vertices, int triangles, float area)
    {
        var mesh = Cover(new HollowOutImage
        {
            HollowCircle = round,
            Reverse = reverse,
            origin = new(200, -100),
            radius = 100,
            size = new(100),
            cornerSize = new(corner),
        }).Mesh;
        Assert.Equal((vertices, triangles), (mesh.Vertices.Count, mesh.Triangles.Count));
        Assert.Equal(area, Area(mesh), 5f);
    }

    [Fact]
    public void Only_taps_on_the_unpadded_target_pass_wherever_the_hole_is()
    {
        var target = new Node("Target", _host.Stage) { AnchoredPosition = new(300, 0) };
        target.Add(new Image { RaycastPadding = new Insets(Left: 20) });
        var mask = Cover(new KXDetective.HollowOutImage());
        // A point passes when the topmost hit is anything but the mask, including nothing.
        bool Passes(float x) => Raycast.Topmost(Screen.Size / 2 + new Vector2(x, 0)) != mask.Node;
        Assert.False(Passes(300));

        var opened = 0;
        mask.SetTarget(Vector2.Zero, 300, 100, 0.15f, target, () => opened++);
        _host.Run(0.2f);
        Assert.Equal((100, 1), (mask.radius, opened));
        // The hole lies at 0, yet 0 is blocked. Points 35 to either side of the target's centre at
        // 300 pass and those 45 away don't, so the left padding of 20 moves no edge.
        Assert.Equal([false, false, true, true, false], new float[] { 0, 255, 265, 335, 345 }.Select(Passes));
    }

    [Theory]
    [InlineData(false, 980_000)]
    [InlineData(true, 20_000)]
    public void The_following_hole_stays_put_while_its_mask_is_panned_and_zoomed(bool reverse, float area)
    {
        var mask = Cover(new HollowOutImageThirdMode { radius = 100, precision = 0, Reverse = reverse });
        (mask.Node.AnchoredPosition, mask.Node.Scale) = (new(120, -60), new(2));
        _host.Step();
        Assert.Equal(0, mask.Node.ToWorld(mask.origin.WithZ()).Length(), 0.001f);
        Assert.Equal(area, Area(mask.Mesh), 1f);
    }

    [Theory]
    [InlineData(-280, true)]
    [InlineData(-290, false)]
    public void A_clipped_image_ends_at_the_edge_of_its_window(int y, bool shown)
    {
        var panned = new Node("Panned", _host.Stage) { AnchoredPosition = new(0, -285) };
        new Node("Picture", panned).Add(new HollowOutSpriteClipImage { useHollowOut = true });
        using var frame = _host.Capture(scale: 1);
        // Pixel rows count downwards, so y is subtracted: -280 reads 280 rows below the middle.
        Assert.Equal(shown, frame.GetPixel(frame.Width / 2, frame.Height / 2 - y).Red > 0);
    }

    /// <summary>
    /// Half the absolute cross product ignores the winding, so overlaps raise the sum and gaps
    /// lower it.
    /// </summary>
    private static float Area(Mesh mesh) => mesh.Triangles.Sum(triangle =>
    {
        var corner = mesh.Vertices[triangle.A].Position;
        var (u, v) = (mesh.Vertices[triangle.B].Position - corner, mesh.Vertices[triangle.C].Position - corner);
        return Math.Abs(u.X * v.Y - u.Y * v.X) / 2;
    });

    private T Cover<T>(T mask) where T : Component => new Node("Mask", _host.Stage) { Size = new(1000) }.Add(mask);
}
