using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>What is on view in a puzzle level. Play never sets it, so no corner is.</summary>
public sealed class RendererEx : ContentArea
{
    public static RendererEx Content => Runtime.State<RendererEx>();
}
