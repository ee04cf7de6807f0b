/*
 * Checks that the payment notice scales itself to the canvas it is placed on, and that its button
 * removes it and calls back once.
 */
using PaymentLimit;

namespace Askew.Tests.Services;

public class PaymentLimitTests
{
    /// <summary>
    /// With a constant pixel size the smaller of width/1080 and height/1920 decides: 540 by 1200
    /// gives min(0.5, 0.625) = 0.5. Expand can exceed 1, as 1440/1080 shows.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.ConstantPixelSize, 1080, 1920, 1)]
    [InlineData(ScaleMode.ConstantPixelSize, 540, 1200, 0.5f)]
    [InlineData(ScaleMode.ConstantPixelSize, 1440, 1920, 1)]
    [InlineData(ScaleMode.MatchWidthOrHeight, 2160, 1080, 540f / 1920)]
    [InlineData(ScaleMode.Expand, 1440, 2560, 1)]
    [InlineData(ScaleMode.Expand, 1440, 1920, 1440f / 1080)]
    [InlineData(ScaleMode.Shrink, 1080, 2400, 0.8f)]
    [InlineData(ScaleMode.ConstantPhysicalSize, 1080, 2400, 96f / 420)]
    [InlineData(ScaleMode.ConstantPhysicalSize, 1920, 960, 48f / 420)]
    public void TheNoticeFitsItsCanvasUnderEveryScaleMode(ScaleMode mode, int width, int height, float scale)
    {
        using var game = new TestGame(new() { Screen = new(width, height) });
        var canvas = new Node("Other", Scene.Root).Add(new Canvas { Mode = mode, SortOrder = 1 });

        PaymentLimitWindow.Show(canvas.Node);
        // The scale is read only after a frame has run with the notice in place.
        game.Step();

        Assert.Equal(scale, Scene.Find<PaymentLimitWindow>()!.zoneRect.Scale.X, 1e-4f);
    }

    [Fact]
    public void ItsButtonRemovesItAndTellsTheCallerOnce()
    {
        using var game = TestGame.Start();
        var closed = 0;

        // Null is a valid parent: the notice then finds its own place.
        PaymentLimitWindow.Show(null, () => closed++);
        game.Step();
        game.Tap(Scene.Find<PaymentLimitWindow>()!.Node.GetAllBelow<Button>().Single());

        Assert.Equal(1, closed);
        Assert.Null(Scene.Find<PaymentLimitWindow>());
    }
}
