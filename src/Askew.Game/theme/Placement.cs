namespace Askew.Game;

/// <summary>Chained steps that size, place and fill the nodes of a template. Each returns the node it was given.</summary>
public static class Placement
{
    extension(Node node)
    {
        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Appends children, back to front.</summary>
        public Node With(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                child.SetParent(node);
            return node;
        }

        public Node Has(Component component)
        {
            node.Add(component);
            return node;
        }

        public Node Has<T>(T component, out T added) where T : Component => node.Has(added = component);

        /// <summary>Hands the node to a field of the window.</summary>
        public Node As(out Node reference) => reference = node;

        /// <summary>Hands one of the node's components to a field of the window.</summary>
        public Node As<T>(out T component) where T : Component
        {
            component = node.Require<T>();
            return node;
        }

        public Node Hidden()
        {
            node.Hide();
            return node;
        }

        /// <summary>Gives it a fixed size, which a row or column then leaves alone.</summary>
        public Node Sized(float width, float height)
        {
            node.AnchorMin = node.AnchorMax = (node.AnchorMin + node.AnchorMax) / 2;
            node.SizeDelta = new Vector2(width, height);
            node.Get<ContentFitter>()?.DestroyNow();
            node.Get<LayoutElement>()?.Stretched = false;
            return node;
        }

        public Node Sized(float side) => node.Sized(side, side);

        /// <summary>Puts its pivot, normally its middle, at an offset from the parent's middle.</summary>
        public Node At(float x, float y) => node.At(Alignment.Center, x, y);

        /// <summary>Puts its pivot at an offset from a corner or edge of the parent; y is up.</summary>
        public Node At(Alignment anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = anchor.ToAnchor();
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        public Node Pivoted(Alignment pivot)
        {
            node.Pivot = pivot.ToAnchor();
            return node;
        }

        /// <summary>Stretches it over the parent, less a margin.</summary>
        public Node Filling(Insets margin = default)
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.SizeDelta = -new Vector2(margin.Horizontal, margin.Vertical);
            node.AnchoredPosition = new Vector2(margin.Left, margin.Bottom) + node.SizeDelta * node.Pivot;
            node.Get<ContentFitter>()?.DestroyNow();
            return node;
        }

        /// <summary>Makes it a band of the parent's width, along the top, middle or bottom, pivoted on that edge.</summary>
        public Node Across(Alignment edge, float height, float y = 0)
        {
            var level = edge.ToAnchor().Y;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (new(0, level), new(1, level), new(0.5f, level));
            (node.SizeDelta, node.AnchoredPosition) = (new(0, height), new(0, y));
            node.Get<ContentFitter>()?.DestroyNow();
            return node;
        }

        /// <summary>Moves it down by the height of the screen's notch.</summary>
        public Node ClearNotch()
        {
            node.AnchoredPosition -= new Vector2(0, GameManager.I.GetNotchHeight());
            return node;
        }

        /// <summary>Turns it anticlockwise.</summary>
        public Node Tilted(float degrees)
        {
            node.Rotation = new Vector3(0, 0, degrees);
            return node;
        }

        /// <summary>In a row or column, it shares the length that the other children leave.</summary>
        public Node Flexible()
        {
            node.GetOrAdd<LayoutElement>().Flexible = true;
            node.Get<ContentFitter>()?.FitWidth = false;
            return node;
        }

        /// <summary>In a column, it takes the column's full breadth.</summary>
        public Node Stretched()
        {
            node.GetOrAdd<LayoutElement>().Stretched = true;
            node.Get<ContentFitter>()?.FitWidth = false;
            return node;
        }

        /// <summary>In a row or column, it stays where it was put and takes no room.</summary>
        public Node Floating()
        {
            node.GetOrAdd<LayoutElement>().Ignored = true;
            return node;
        }

        /// <summary>Sets the gap between the children of a row or column.</summary>
        public Node Spaced(float gap)
        {
            node.Require<StackLayout>().Spacing = gap;
            return node;
        }

        /// <summary>Sets the margin inside a row, column or grid.</summary>
        public Node Padded(Insets padding)
        {
            node.Require<LayoutGroup>().Padding = padding;
            return node;
        }
    }
}
