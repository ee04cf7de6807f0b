/*
 * Gathers triangles and hands them to Skia in one call. Vertices and triangles pile up in lists,
 * and the first draw bakes them into a native copy that later draws reuse. Adding a triangle,
 * clearing, or drawing with a texture of another size makes the next draw bake again.
 */
using SkiaSharp;

namespace Askew.Engine;

/// <summary>A corner of a mesh: a local position, and a texture position as in <see cref="Sprite.Uv"/>.</summary>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>Coloured, textured triangles, drawn whichever way they wind.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<(int A, int B, int C)> _triangles = [];
    private readonly Kept<SKSizeI, SKVertices> _baked;
    private readonly Kept<SKImage, SKShader> _shader =
        new(static texture => texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Sampling));

    public Mesh() => _baked = new(Bake);

    public IReadOnlyList<Vertex> Vertices => _vertices;
    public IReadOnlyList<(int A, int B, int C)> Triangles => _triangles;

    /// <returns>The new vertex's index.</returns>
    public int AddVertex(Vector2 position, Color color, Vector2 uv)
    {
        // The baked copy can stay, since a vertex shows only through a triangle, and adding that
        // drops it.
        _vertices.Add(new Vertex(position, color, uv));
        return _vertices.Count - 1;
    }

    /// <summary>
    /// Indexes come from AddVertex and must fit 16 bits, up to 65535, for Bake.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add((a, b, c));
        _baked.Drop();
    }

    public void Clear()
    {
        _vertices.Clear();
        _triangles.Clear();
        _baked.Drop();
        _shader.Drop();
    }

    public void Draw(Painter painter, Sprite? sprite)
    {
        if (_triangles.Count == 0 || sprite is { IsLoaded: false })
            return;

        var vertices = _baked.For(sprite?.Texture.Size ?? new SKSizeI(1, 1));
        var paint = painter.SolidPaint(Color.White);
        paint.Shader = sprite is null ? null : _shader.For(sprite.Texture.Whole);
        painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        // The paint is shared and SolidPaint leaves its shader alone, so later fills would
        // otherwise show this texture.
        paint.Shader = null;
    }

    /// <summary>
    /// Flips y and scales to texture pixels: with 64 by 32, Uv (0.25, 1) becomes (16, 0).
    /// </summary>
    private SKVertices Bake(SKSizeI texture) => SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. _vertices.Select(vertex => new SKPoint(vertex.Position.X, -vertex.Position.Y))],
        [.. _vertices.Select(vertex => new SKPoint(vertex.Uv.X * texture.Width, (1 - vertex.Uv.Y) * texture.Height))],
        [.. _vertices.Select(vertex => vertex.Color.ToSkia())],
        [.. _triangles.SelectMany(triangle => new[] { (ushort)triangle.A, (ushort)triangle.B, (ushort)triangle.C })]);
}
