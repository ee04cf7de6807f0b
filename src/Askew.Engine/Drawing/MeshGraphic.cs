namespace Askew.Engine;

/// <summary>
/// A graphic that builds its own triangles. They are rebuilt after <see cref="RebuildMesh"/>, a resize or a new colour.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly Mesh _mesh = new();
    private (Rect Rect, Color Color)? _builtFor;

    public Mesh Mesh
    {
        get
        {
            if (_builtFor != (Node.Rect, Color))
            {
                _builtFor = (Node.Rect, Color);
                _mesh.Clear();
                FillMesh(_mesh);
            }
            return _mesh;
        }
    }

    /// <summary>Without one, the vertex colours alone are drawn.</summary>
    protected virtual Sprite? MeshSprite => null;

    public void RebuildMesh()
    {
        _builtFor = null;
        Redraw();
    }

    /// <summary>Fills an empty mesh; by default with the node's rectangle.</summary>
    protected virtual void FillMesh(Mesh mesh)
    {
        var (rect, uv) = (Node.Rect, MeshSprite?.Uv ?? default);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
            mesh.AddVertex(rect.Min + rect.Size * corner, Color, uv.Min + uv.Size * corner);
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(2, 3, 0);
    }

    protected internal override void Draw(Painter painter) => Mesh.Draw(painter, MeshSprite);

    internal override void AddPictures(HashSet<Texture> pictures)
    {
        if (MeshSprite is { } sprite)
            pictures.Add(sprite.Texture);
    }

    protected override void OnDestroy() => _mesh.Clear();
}
