namespace Askew.Engine;

/// <summary>Shows a value from 0 to 1 by stretching a fill over that much of the fill's parent, from the left.</summary>
public sealed class ProgressBar : Component
{
    public Node? Fill { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Stretch();
        }
    }

    protected override void OnEnable() => Stretch();

    private void Stretch() => Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
}
