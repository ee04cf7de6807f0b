namespace Askew.Game;

/// <summary>Builds the mesh of a rectangle with a hole in it or, reversed, that of the hole alone.</summary>
internal readonly struct HoleMesh(Mesh mesh, BaseImage image, Vector2 origin, bool reverse)
{
    private const int Quarters = 4;

    // Clockwise: the outward direction of each edge from the top one, and the corner that follows that edge.
    private static readonly Vector2[] Outwards = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    private static readonly Vector2[] Corners = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

    public static Vector2 TurnClockwise(Vector2 offset, float degrees) =>
        Vector2.Transform(offset, Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees)));

    /// <param name="halfSize">In the units of the image's parent, so that zooming the image leaves the hole as it is.</param>
    public void Rectangle(Vector2 halfSize)
    {
        var localHalf = halfSize / image.Node.Scale.XY();
        AddOuterCorners();
        AddBox(origin, localHalf);
        if (reverse)
        {
            mesh.AddTriangle(4, 5, 7);
            mesh.AddTriangle(5, 6, 7);
            return;
        }

        for (var side = 0; side < Quarters; side++)
        {
            var next = (side + 1) % Quarters;
            mesh.AddTriangle(Quarters + side, side, next);
            mesh.AddTriangle(Quarters + side, next, Quarters + next);
        }
    }

    /// <summary>Four straight edges, each twice as long as <paramref name="halfEdges"/> says, joined by quarter arcs.</summary>
    public void RoundedRectangle(float radius, Vector2 halfEdges, int precision)
    {
        var first = AddHubs();
        for (var quarter = 0; quarter < Quarters; quarter++)
        {
            var reach = Outwards[quarter] * radius;
            var centre = origin + Corners[quarter] * halfEdges;
            var edgeHub = Math.Max(quarter, 1);
            Add(origin + Corners[(quarter + Quarters - 1) % Quarters] * halfEdges + reach);
            if (quarter > 0)
                Fan(edgeHub);
            Add(centre + reach);
            Fan(edgeHub);
            if (quarter > 0)
                SwitchHub(quarter);
            AddArc(quarter, centre, reach, precision, counterWound: quarter == Quarters - 1);
        }
        Close(first);
        if (!reverse)
            mesh.AddTriangle(first, 0, 1);
    }

    public void Circle(float radius, int precision)
    {
        var first = AddHubs();
        for (var quarter = 0; quarter < Quarters; quarter++)
        {
            var reach = Outwards[quarter] * radius;
            Add(origin + reach);
            if (quarter > 0)
                Fan(quarter);
            SwitchHub(quarter);
            AddArc(quarter, origin, reach, precision, counterWound: false);
        }
        Close(first);
    }

    private int Last => mesh.Vertices.Count - 1;

    /// <summary>Adds what the outline fans out to: the outer corners, or the centre when reversed.</summary>
    /// <returns>The index of the outline's first vertex.</returns>
    private int AddHubs()
    {
        if (reverse)
            Add(origin);
        else
            AddOuterCorners();
        return mesh.Vertices.Count;
    }

    private void AddOuterCorners() => AddBox(image.Node.Rect.Center, image.Node.Rect.Size / 2);

    /// <summary>Clockwise from the top left.</summary>
    private void AddBox(Vector2 centre, Vector2 half)
    {
        for (var i = 0; i < Quarters; i++)
            Add(centre + Corners[(i + Quarters - 1) % Quarters] * half);
    }

    private void AddArc(int quarter, Vector2 centre, Vector2 reach, int precision, bool counterWound)
    {
        for (var step = 1; step <= precision; step++)
        {
            Add(centre + TurnClockwise(reach, 90f * step / (precision + 1)));
            Fan((quarter + 1) % Quarters, counterWound);
        }
    }

    /// <summary>Joins the last two vertices to an outer corner, or to the centre when reversed.</summary>
    private void Fan(int corner, bool counterWound = false)
    {
        var hub = reverse ? 0 : corner;
        if (reverse != counterWound)
            mesh.AddTriangle(hub, Last - 1, Last);
        else
            mesh.AddTriangle(Last, Last - 1, hub);
    }

    /// <summary>Fills the gap between the fan of one outer corner and that of the next.</summary>
    private void SwitchHub(int corner)
    {
        if (!reverse)
            mesh.AddTriangle(Last, corner, (corner + 1) % Quarters);
    }

    private void Close(int first)
    {
        if (reverse)
            mesh.AddTriangle(0, Last, first);
        else
            mesh.AddTriangle(first, Last, 0);
    }

    private void Add(Vector2 position)
    {
        var uv = image.overrideSprite?.Uv ?? default;
        mesh.AddVertex(position, image.Color, uv.Center + position * uv.Size / image.Node.Rect.Size);
    }
}
