namespace KXDetective;

/// <summary>A burst of stars that fly outwards from a point and fade.</summary>
public sealed class BoomAnim : RadialStarEffect
{
    private const float MinStarScale = 0.6f;
    private const float MaxStarScale = 1.1f;
    private const float HalfTurnTime = 0.4f;
    private const float BurstTime = 0.6f;

    public void Show(Vector2 worldPosition, Action? completeAction)
    {
        BeginAt(worldPosition);
        foreach (var (index, star) in itemList.Index())
        {
            star.Node.LocalPosition = Vector3.Zero;
            star.Color = Color.White;
            Light(star, MinStarScale, MaxStarScale);
            Spin(star, index % 2 == 0 ? -1 : 1, HalfTurnTime);
            Own(star.Node.MoveTo(RandomDirection() * BoomRadius, BurstTime).Eased(Ease.OutFlash));

            // The first fade to end hides the burst, which kills the others.
            Own(star.FadeTo(0, BurstTime).Eased(Ease.InFlash)).OnComplete(() => Hide(completeAction));
        }
    }
}
