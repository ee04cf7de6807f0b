/*
 * Draws one crowd of icons in two ways, so that an engine frame can be set against plain Skia
 * calls on the same window. The constructor gives each picture a sprite, a home and a node.
 * MoveAndStep advances the frame number, moves nodes and steps the engine; DrawBare works out its
 * places from that number without changing it, so it repeats the layout of the last MoveAndStep.
 */
using Askew.Desktop;
using Askew.Headless;
using SkiaSharp;

namespace Askew.Benchmarks;

/// <summary>300 pictures in the real window, which either the engine or a bare Skia loop can draw.</summary>
internal sealed class PictureCrowd : IDisposable
{
    private const int Count = 300;
    private const int MovingEvery = 4;
    private const float Sway = 40;

    private readonly SaveFolder _saves = new();
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly DesktopMachine _desktop;
    private readonly Runtime _runtime;
    private readonly Runtime.Scope _scope;
    private readonly (Sprite Sprite, Vector2 Home, Node Node)[] _pictures;
    private int _frame;

    public PictureCrowd()
    {
        _desktop = new DesktopMachine(new Places(TestHost.BuiltContent, "no settings", _saves.Data, _saves.Cache));
        _runtime = new Runtime(_desktop.Machine, seed: 1);
        _scope = _runtime.Enter();

        // Waiting for the display would hide what a frame costs.
        SDL.SDL3.SDL_GL_SetSwapInterval(0);

        var stage = new Node("Stage", Scene.Root).Add<Canvas>().Node;
        // GetFiles promises no order, and an icon's size affects its home, so sorting and the
        // fixed seed keep the layout alike between runs.
        var icons = Directory.GetFiles($"{TestHost.BuiltContent}/Resources/Icons").Order().ToArray();
        var random = new Random(Seed: 1);
        _pictures = new (Sprite, Vector2, Node)[Count];
        for (var i = 0; i < Count; i++)
        {
            var sprite = Resources.Require<Sprite>($"Icons/{Path.GetFileNameWithoutExtension(icons[i % icons.Length])}");
            // The factor lies between -0.5 and 0.5, which keeps a resting picture on the screen:
            // 100 wide on 1000 gives -450 to 450.
            var home = (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * (Screen.Size - sprite.Size);
            var node = new Node("Picture", stage) { AnchoredPosition = home, Size = sprite.Size };
            node.Add<Image>().Sprite = sprite;
            _pictures[i] = (sprite, home, node);
        }
    }

    /// <summary>A whole engine frame in which a quarter of the pictures move.</summary>
    public void MoveAndStep()
    {
        _frame++;
        for (var i = 0; i < Count; i += MovingEvery)
            _pictures[i].Node.AnchoredPosition = PlaceOf(i);
        _runtime.Step();
    }

    /// <summary>The same pictures in the same places, with no engine.</summary>
    public void DrawBare()
    {
        var canvas = _desktop.Window.BeginFrame();
        var middle = Viewport.ScreenSize / 2;
        for (var i = 0; i < Count; i++)
        {
            var (sprite, place) = (_pictures[i].Sprite, PlaceOf(i));
            // Places count from the middle with y upwards, Skia from the top left with y
            // downwards. Middle (400, 300), place (10, 20) and a 50 by 50 sprite give the corner
            // (385, 255).
            var corner = middle + place with { Y = -place.Y } - sprite.Size / 2;
            var area = SKRect.Create(corner.X, corner.Y, sprite.Size.X, sprite.Size.Y);
            BareDrawing.Draw(canvas, i, sprite.Texture.Held, area, _paint);
        }
        _desktop.Window.EndFrame();
    }

    public void Dispose()
    {
        _runtime.Dispose();
        _scope.Dispose();
        _desktop.Dispose();
        _paint.Dispose();
        _saves.Dispose();
    }

    private Vector2 PlaceOf(int index)
    {
        if (index % MovingEvery != 0)
            return _pictures[index].Home;
        // The index shifts the phase, so neighbours don't move in step; at 0.1 radians a frame, a
        // circle takes about 63 frames.
        var (sin, cos) = MathF.SinCos(index + _frame * 0.1f);
        return _pictures[index].Home + Sway * new Vector2(cos, sin);
    }
}
