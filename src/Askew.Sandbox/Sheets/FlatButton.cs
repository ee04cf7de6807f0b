namespace Askew.Sandbox;

/// <summary>
/// A sheet's button: blue when prominent and grey otherwise, darker under the finger, pale when it cannot be used.
/// </summary>
internal sealed class FlatButton(RoundedBox face, Label caption) : Button
{
    private static readonly Color PressedShade = new(0.85f, 0.85f, 0.85f);

    public bool Prominent
    {
        get;
        set
        {
            field = value;
            OnLookChanged();
        }
    }

    protected override void OnLookChanged()
    {
        var color = Prominent ? Tones.Accent : Tones.Mist;
        face.Color = IsPressed ? color * PressedShade : color.WithAlpha(Interactable ? 1 : 0.35f);
        caption.Color = Prominent ? Color.White : Tones.Slate;
    }
}
