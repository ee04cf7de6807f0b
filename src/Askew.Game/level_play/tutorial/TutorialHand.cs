namespace Askew.Game;

/// <summary>
/// The glove that mimes a gesture, over and over. Unturned, it points up and to the left. Offsets are in canvas units,
/// from the point that is meant to the middle of the glove.
/// </summary>
public sealed class TutorialHand : Component
{
    private const float PokeSeconds = 0.3f;

    /// <summary>How far it draws back between pokes, as a multiple of its offset.</summary>
    private const float DrawBack = 1.5f;

    private const float LandingScale = 1.5f, LiftingScale = 1.2f;
    private const float AppearSeconds = 0.2f, LandSeconds = 0.3f, RestSeconds = 0.2f, SlideSeconds = 1, LiftSeconds = 0.3f;

    internal Image m_Glove = null!;

    private Tween? sq;

    /// <summary>Pokes at a node. With -1, the last two arguments mirror the glove sideways and upside down.</summary>
    public void ShowHandClickAnim(Node target, Vector2 offset, int toward = 1, int upDown = 1)
    {
        var point = PointAt(target.WorldPosition);
        Appear(point + offset, new Vector3(toward, upDown, 1));
        sq = Node.MoveTo(point + DrawBack * offset, PokeSeconds).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    /// <summary>Slides from one world point to another, turned anticlockwise by <paramref name="rotation"/> degrees.</summary>
    public void ShowHandSildeAnim(Vector3 start, Vector3 end, Vector2 offset, float rotation = 0) =>
        ShowHandSildeAnim(start, PointAt(end) - PointAt(start), offset, rotation);

    /// <summary>Slides from a world point by <paramref name="endOffset"/> canvas units.</summary>
    public void ShowHandSildeAnim(Vector3 start, Vector2 endOffset, Vector2 offset, float rotation = 0)
    {
        var from = PointAt(start) + offset;
        Appear(from, new Vector3(LandingScale));
        (Node.Rotation, m_Glove.Color) = (new Vector3(0, 0, rotation), Color.White.WithAlpha(0));
        sq = Tweens.Sequence(this)
            .Append(m_Glove.FadeTo(1, AppearSeconds).Eased(Ease.Linear))
            .Join(Node.ScaleTo(1, LandSeconds).Eased(Ease.Flash))
            .Interval(RestSeconds)
            .Append(Node.MoveTo(from + endOffset, SlideSeconds).Eased(Ease.Flash))
            .Append(m_Glove.FadeTo(0, LiftSeconds).Eased(Ease.Linear))
            .Join(Node.ScaleTo(LiftingScale, LiftSeconds).Eased(Ease.Linear))
            .Looped(Tween.Forever, LoopKind.Restart);
    }

    public void HideHandAnim()
    {
        sq?.Kill();
        (m_Glove.Color, Node.Rotation, Node.Scale) = (Color.White, Vector3.Zero, Vector3.One);
        Node.Hide();
    }

    private Vector2 PointAt(Vector3 world) => Node.Parent!.WorldToLocal(world).XY();

    private void Appear(Vector2 position, Vector3 scale)
    {
        HideHandAnim();
        (Node.AnchoredPosition, Node.Scale) = (position, scale);
        Node.Show();
    }
}
