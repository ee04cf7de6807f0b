namespace Askew.Game;

/// <summary>The two ways a pooled icon flies to a world point. Either way it ends switched off, free for reuse.</summary>
internal static class IconFlight
{
    private const float Stagger = 0.1f;
    private const float BirthScale = 0.3f;
    private const float FullScale = 1.4f;
    private const float AppearTime = 0.3f;
    private const float DipDepth = 30;
    private const float DipTime = 0.2f;
    private const float FlyTime = 0.4f;
    private const float VanishScale = 0.1f;
    private const float VanishTime = 0.2f;
    private const float SettleTime = 0.1f;

    /// <summary>Makes a free icon busy, still unseen, at its starting point.</summary>
    public static Image Prepare(Image icon, Sprite? picture, Vector2 size, Vector3 start)
    {
        (icon.Sprite, icon.Color) = (picture, Color.White.WithAlpha(0));
        (icon.Node.Size, icon.Node.WorldPosition, icon.Node.Scale) = (size, start, new Vector3(BirthScale));
        icon.Node.Show();
        return icon;
    }

    /// <summary>
    /// The flight of one icon in a flock. What it carries is the player's already, so an icon whose flight is killed
    /// counts as landed at once.
    /// </summary>
    public static void InFlock(Image icon, int index, bool isLast, Vector2 target, Action onLanded)
    {
        var landed = false;
        Appear(icon, index * Stagger)
            .Append(icon.Node.MoveBy(new Vector2(0, -DipDepth), DipTime).Eased(Ease.Linear))
            .Append(Fly(icon, target.WithZ()).OnComplete(Land))
            .Append(icon.Node.ScaleTo(VanishScale, isLast ? SettleTime : VanishTime))
            .OnKill(Land);

        void Land()
        {
            if (landed)
                return;
            landed = true;
            onLanded();
        }
    }

    /// <summary>The flight of a lone icon. If it is killed the action does not run.</summary>
    public static void Alone(Image icon, Vector3 target, Action? onComplete) =>
        Appear(icon, 0).Append(Fly(icon, target)).Append(icon.Node.ScaleTo(1, SettleTime)).OnComplete(onComplete);

    private static Sequence Appear(Image icon, float delay)
    {
        var flight = Tweens.Sequence(icon);
        flight.OnComplete(() => Release(icon)).OnKill(() => Release(icon));
        return flight.Interval(delay)
            .Append(icon.FadeTo(1, AppearTime).Eased(Ease.Linear))
            .Join(icon.Node.ScaleTo(FullScale, AppearTime).Eased(Ease.Linear));
    }

    private static Tween Fly(Image icon, Vector3 target) => icon.Node.MoveWorldTo(target, FlyTime).Eased(Ease.InCubic);

    private static void Release(Image icon)
    {
        icon.Node.Hide();
        icon.Node.Scale = Vector3.One;
    }
}
