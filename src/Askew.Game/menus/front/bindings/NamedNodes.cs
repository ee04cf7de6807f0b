namespace Askew.Game;

/// <summary>How a binding finds the parts of a layout by name, and writes to those that the layout has.</summary>
internal static class NamedNodes
{
    /// <summary>The node and all below it, hidden ones included, depth first.</summary>
    public static IEnumerable<Node> Tree(this Node root) => root.Children.SelectMany(Tree).Prepend(root);

    public static Node? NodeNamed(this Node root, string name) => root.Tree().FirstOrDefault(node => node.Name == name);

    /// <summary>The first such component on a node of that name. The search does not go below a node that has the name.</summary>
    public static T? ComponentNamed<T>(this Node root, string name) where T : Component => root.Name == name
        ? root.Get<T>()
        : root.Children.Select(child => child.ComponentNamed<T>(name)).FirstOrDefault(found => found is not null);

    public static void Write(this Label? label, string? text) => label?.Text = text ?? "";

    /// <summary>A negative number is written as 0.</summary>
    public static void Write(this Label? label, int number) => label.Write($"{Math.Max(0, number)}");

    /// <summary>Has a click call whoever is listening by then, in order.</summary>
    public static void Requests(this Button? button, Func<Action?> listeners) => button?.Clicked += () => listeners()?.Invoke();
}
