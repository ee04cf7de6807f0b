using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>What is on view in a case. It stays as the last case set it.</summary>
public sealed class RendererEx : ContentArea
{
    public static RendererEx Content => Runtime.State<RendererEx>();
}
