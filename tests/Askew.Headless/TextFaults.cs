using KXDetective;

namespace Askew.Headless;

/// <summary>
/// What a reader would find wrong with the texts on the screen: set too small, cut off or short of a letter, on top of
/// or crowding another text or an outlined box such as a badge or a key beside it, or across the edge of one. Texts are compared only
/// with what belongs to the same window, since a window hides what lies under it.
/// </summary>
public static class TextFaults
{
    /// <summary>Each fault names the text, where it is in the scene, and what is wrong with it.</summary>
    public static IEnumerable<string> Of(Node root)
    {
        // A text that a list has scrolled out of view is read once it is scrolled back: it is checked on its own, but
        // not against what stays in view.
        var all = root.GetAllBelow<Label>().Where(IsShown).Select(Seen.Of).ToList();
        var texts = all.Where(text => !IsMaskedOut(text.Label)).ToList();
        foreach (var text in all)
        {
            if (text.Size < TextStyle.SmallestSize - 0.5f)
                yield return $"{text}: set at {text.Size:0.#} units";
            if (text.Label.Overflows)
                yield return $"{text}: does not fit its box";
            if (text.Label.HasMissingGlyphs)
                yield return $"{text}: lacks a letter";
        }

        foreach (var (first, second) in Pairs(texts))
        {
            if (first.Window == second.Window && ScrollerOf(first.Label.Node) == ScrollerOf(second.Label.Node)
                && Convex.Distance(first.Corners, second.Corners) < CrowdingGap(first, second))
                yield return $"{first}: touches {second}";
        }

        // A text stands on the topmost box below it that holds its middle, and keeps to its fill; boxes above keep clear of it.
        var graphics = root.GetAllBelow<Graphic>();
        var order = graphics.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        var boxes = graphics.OfType<RoundedBox>().Where(box => box.Outline > 0 && IsSeen(box)).ToList();
        foreach (var text in texts)
        {
            var near = boxes.Where(box =>
                WindowOf(box.Node) == text.Window && ScrollerOf(box.Node) == ScrollerOf(text.Label.Node)
                && !box.Node.IsWithin(text.Label.Node)).ToList();
            var below = near.LastOrDefault(box =>
                order[box] < order[text.Label] && Outline.Holds(box, text.Label.InkCorners(box.Node)));
            if (below is not null && !Outline.HoldsFill(below, text.Label.InkCorners(below.Node)))
                yield return $"{text}: crosses the edge of {below.Node}";
            foreach (var above in near.Where(box => order[box] > order[text.Label]))
            {
                if (!Outline.KeepsClear(above, text.Label.InkCorners(above.Node)))
                    yield return $"{text}: lies under {above.Node}";
            }
            foreach (var beside in near.Where(box => !Outline.Holds(box, text.Label.InkCorners(box.Node))))
            {
                if (Outline.Distance(beside, text.Label.InkCorners(beside.Node)) * ScaleOf(beside.Node) is var gap
                    && gap > 0 && gap < CrowdingGap(text.Bounds, CanvasBounds(Corners(beside.Node, beside.Node.Rect, null))))
                    yield return $"{text}: crowds {beside.Node}";
            }
        }
    }

    /// <summary>What the letters cover, on the label's canvas.</summary>
    public static Rect InkOnCanvas(Label label) => CanvasBounds(label.InkCorners(null));

    /// <summary>Texts side by side on one line must stand a gap apart; other texts only must not touch.</summary>
    private static float CrowdingGap(Seen first, Seen second) => CrowdingGap(first.Bounds, second.Bounds);

    /// <summary>Things side by side on one line, a text and another text or a box, must stand a gap apart.</summary>
    private static float CrowdingGap(Rect first, Rect second)
    {
        var shared = Math.Min(first.YMax, second.YMax) - Math.Max(first.Y, second.Y);
        return shared > Math.Min(first.Height, second.Height) / 2 ? Metrics.SmallGap : float.Epsilon;
    }

    /// <summary>Canvas units to one unit of the node's space.</summary>
    private static float ScaleOf(Node node) => node.WorldScale.Y / node.GetAbove<Canvas>()!.Node.WorldScale.Y;

    private static IEnumerable<(T, T)> Pairs<T>(List<T> items) =>
        items.SelectMany((item, index) => items.Skip(index + 1).Select(other => (item, other)));

    private static bool IsSeen(Graphic graphic) => IsShown(graphic) && (graphic is not Label label || !IsMaskedOut(label));

    private static bool IsShown(Graphic graphic) =>
        graphic.IsRunning && graphic.Color.A > 0 && !IsFadedOut(graphic.Node)
        && (graphic is not Label label || label.Text.Any(char.IsLetterOrDigit));

    private static bool IsFadedOut(Node? node) =>
        node is not null && (node.Get<CanvasGroup>() is { IsRunning: true, Alpha: 0 } || IsFadedOut(node.Parent));

    /// <summary>Whether a list has scrolled the text wholly out of its view.</summary>
    private static bool IsMaskedOut(Label label)
    {
        var ink = CanvasBounds(label.InkCorners(null));
        for (var node = label.Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<RectMask>() is { IsRunning: true } && !CanvasBounds(Corners(node, node.Rect, null)).Overlaps(ink))
                return true;
        }
        return false;
    }

    /// <summary>The list that moves the node, if any: what scrolls is compared only with what scrolls with it.</summary>
    private static ScrollView? ScrollerOf(Node node) => node.GetAbove<ScrollView>();

    private static Node? WindowOf(Node node) =>
        node.GetAbove<UIWindowBase>()?.Node ?? node.GetAbove<DetectiveGameWindow>()?.Node ?? node.GetAbove<Canvas>()?.Node;

    extension(Label label)
    {
        /// <summary>The corners of the letters' ink in the space of another node, or else of the label's canvas.</summary>
        private Vector2[] InkCorners(Node? space) => Corners(label.Node, label.InkBounds, space);
    }

    private static Vector2[] Corners(Node node, Rect rect, Node? space)
    {
        space ??= node.GetAbove<Canvas>()!.Node;
        Vector2 Place(float x, float y)
        {
            var local = space.WorldToLocal(node.ToWorld(new Vector3(x, y, 0)));
            return new Vector2(local.X, local.Y);
        }

        return [Place(rect.X, rect.Y), Place(rect.XMax, rect.Y), Place(rect.XMax, rect.YMax), Place(rect.X, rect.YMax)];
    }

    private static Rect CanvasBounds(Vector2[] corners) =>
        Rect.Spanning(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));

    /// <summary>A text as it is seen: its size in canvas units and its ink on the canvas.</summary>
    private sealed record Seen(Label Label, Node? Window, float Size, Vector2[] Corners)
    {
        public Rect Bounds { get; } = CanvasBounds(Corners);

        public static Seen Of(Label label)
        {
            var canvas = label.Node.GetAbove<Canvas>()!.Node;
            var scale = label.Node.WorldScale.Y / canvas.WorldScale.Y;
            return new(label, WindowOf(label.Node), label.FittedFontSize * scale, label.InkCorners(null));
        }

        public override string ToString() => $"{Label.Node} \"{Label.Text}\"";
    }

    /// <summary>Where an outlined box's line runs, in the box's own space.</summary>
    private static class Outline
    {
        /// <summary>Whether the middle of the ink lies on the box.</summary>
        public static bool Holds(RoundedBox box, Vector2[] ink)
        {
            var (rect, radius) = Shape(box);
            return Inside((ink[0] + ink[2]) / 2, rect, radius);
        }

        /// <summary>Whether the ink lies wholly inside the line.</summary>
        public static bool HoldsFill(RoundedBox box, Vector2[] ink)
        {
            var (rect, radius) = Shape(box);
            return ink.All(point => Inside(point, rect.Shrunk(Insets.All(box.Outline)), Math.Max(0, radius - box.Outline)));
        }

        /// <summary>Whether the ink stays wholly off the box, line included.</summary>
        public static bool KeepsClear(RoundedBox box, Vector2[] ink) => Distance(box, ink) > 0;

        /// <summary>How far the ink stays off the box, line included; 0 or less where it lies on it.</summary>
        public static float Distance(RoundedBox box, Vector2[] ink)
        {
            var (rect, radius) = Shape(box);
            var core = rect.Shrunk(Insets.All(radius));
            Vector2[] corners = [core.Min, new(core.XMax, core.Y), core.Max, new(core.X, core.YMax)];
            return Convex.Distance(ink, corners) - radius;
        }

        /// <summary>The outer edge of the box and its corners' radius, as it is drawn.</summary>
        private static (Rect Rect, float Radius) Shape(RoundedBox box)
        {
            var rect = box.Node.Rect;
            var line = Math.Min(rect.Width, rect.Height) - box.Outline;
            return (rect, Math.Clamp(box.Radius - box.Outline / 2, 0, Math.Max(0, line) / 2) + box.Outline / 2);
        }

        private static bool Inside(Vector2 point, Rect rect, float radius)
        {
            var core = rect.Shrunk(Insets.All(radius));
            var nearest = Vector2.Clamp(point, core.Min, Vector2.Max(core.Min, core.Max));
            return point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax
                && Vector2.Distance(point, nearest) <= radius;
        }
    }

    /// <summary>Distances between convex polygons, given by their corners in order.</summary>
    private static class Convex
    {
        public static float Distance(Vector2[] a, Vector2[] b)
        {
            if (Overlap(a, b))
                return 0;
            return Math.Min(
                a.Min(point => Edges(b).Min(edge => ToSegment(point, edge))),
                b.Min(point => Edges(a).Min(edge => ToSegment(point, edge))));
        }

        /// <summary>No axis across an edge of either separates them.</summary>
        private static bool Overlap(Vector2[] a, Vector2[] b) =>
            Edges(a).Concat(Edges(b)).All(edge =>
            {
                var axis = new Vector2(edge.To.Y - edge.From.Y, edge.From.X - edge.To.X);
                var (aMin, aMax) = (a.Min(p => Vector2.Dot(p, axis)), a.Max(p => Vector2.Dot(p, axis)));
                var (bMin, bMax) = (b.Min(p => Vector2.Dot(p, axis)), b.Max(p => Vector2.Dot(p, axis)));
                return aMax >= bMin && bMax >= aMin;
            });

        private static IEnumerable<(Vector2 From, Vector2 To)> Edges(Vector2[] corners) =>
            corners.Select((corner, index) => (corner, corners[(index + 1) % corners.Length]));

        private static float ToSegment(Vector2 point, (Vector2 From, Vector2 To) edge)
        {
            var along = edge.To - edge.From;
            var t = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - edge.From, along) / along.LengthSquared(), 0, 1);
            return Vector2.Distance(point, edge.From + t * along);
        }
    }
}
