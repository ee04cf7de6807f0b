namespace Askew.Engine;

/// <summary>Fades, disables or makes untouchable a node and everything under it.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>A group faded to nothing still takes touches.</summary>
    public float Alpha { get; set => SetVisual(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false, buttons and toggles ignore touches; they still keep them from what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, touches pass through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal static bool AllowsInteraction(Node? node) =>
        node is null
        || (node.Get<CanvasGroup>() is not { IsRunning: true, Interactable: false } && AllowsInteraction(node.Parent));
}
