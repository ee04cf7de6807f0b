namespace KXDetective;

/// <summary>A trail that flies from one world point to another and drops spinning, fading stars on its way.</summary>
public sealed class MoveAnim : StarEffect
{
    private const float MinStarScale = 0.75f;
    private const float MaxStarScale = 1.1f;
    private const float HalfTurnTime = 0.4f;
    private const float Drift = 45;
    private const float DriftTime = 0.5f;
    private const float FadeTime = 0.5f;

    private static readonly Vector3 CargoLandingScale = new(0.3f, 0.3f, 1);

    public float flyTime = 0.6f;

    /// <summary>Makes the stars. There is only one type.</summary>
    public void Init(int type, int itemNum) => MakeStars(itemNum);

    /// <summary>The first action runs on arrival, the second a little later, when the stars have faded.</summary>
    public void Show(Vector2 startPos, Vector2 targetPos, Action? moveCompleteAction, Action? hideCompeleteAction)
    {
        BeginAt(startPos);
        Own(Node.MoveWorldTo(targetPos.WithZ(zPo), flyTime).Eased(Ease.Linear)).OnComplete(moveCompleteAction);
        showCo = StartRoutine(ShowAnim(hideCompeleteAction));
    }

    /// <summary>Carries a node along, which stays on the trail after it lands. A flight cut short hands it back.</summary>
    public void Show(Node tar, Vector2 startPos, Vector2 targetPos, Action? moveCompleteAction, Action? hideCompeleteAction)
    {
        Show(startPos, targetPos, moveCompleteAction, hideCompeleteAction);

        var home = tar.Parent;
        tar.SetParent(Node, keepWorldPlace: true);
        tar.AnchoredPosition = Vector2.Zero;
        Own(tar.ScaleTo(CargoLandingScale, flyTime).Eased(Ease.InExpo))
            .OnComplete(() => tar.Scale = Vector3.One)
            .OnKill(() => HandBack(tar, home));
    }

    // Being switched off ends the routine that would have hidden it.
    protected override void OnDisable() => Hide(null);

    private static void HandBack(Node cargo, Node? home)
    {
        cargo.SetParent(home.OrNull());
        cargo.Scale = Vector3.One;
    }

    private IEnumerator<Wait> ShowAnim(Action? completeAction)
    {
        for (var i = 0; i < itemList.Count; i++)
        {
            var star = itemList[i];
            var side = i % 2 == 0 ? 1 : -1;
            Light(star, MinStarScale, MaxStarScale);
            star.Node.SetParent(Node.Parent, keepWorldPlace: true);
            Own(star.Node.MoveBy(new Vector2(side * Drift, Drift), DriftTime).Eased(Ease.Linear));
            Spin(star, -side, HalfTurnTime);
            yield return Wait.Seconds(flyTime / ItemNum);

            star.Color = Color.White;
            var fade = Own(star.FadeTo(0, FadeTime).Eased(Ease.InFlash));
            if (i == itemList.Count / 2)
                fade.OnComplete(() => Hide(completeAction));
        }
    }
}
