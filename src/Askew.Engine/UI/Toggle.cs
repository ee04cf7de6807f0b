namespace Askew.Engine;

/// <summary>A button that flips between on and off.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Checkmark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnLookChanged();
            Changed?.Invoke(value);
        }
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsTapped)
            IsOn = !IsOn;
        base.OnClick(pointer);
    }

    protected override void OnLookChanged() => Checkmark?.Active = IsOn;
}
