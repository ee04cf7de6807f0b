/*
 * Builds the panels of the case window as node trees: the question folder, the progress row, the
 * lock-on overlay and the wrong-item bubble. Each public method makes a component, fills its
 * fields while the tree is put together, and hands it back along with the root node it sits on.
 * The answer slot, the progress mark and the overlay are built once and hidden; the window's pool
 * makes its lock-on rings by copying the overlay.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;
using static KXDetective.DetectiveTemplates;

namespace KXDetective;

/// <summary>Template pieces: the panels of the case window.</summary>
internal static class CasePieces
{
    /// <summary>
    /// SlotSize sets only the height of the answers row; the slot itself is given no size here.
    /// </summary>
    private const float SlotSize = 150, SlotPictureSize = 116;
    private const float MarkSize = 48, MarkGap = 30;

    private static readonly Vector2 FolderSize = new(1048, 348);

    /// <summary>The tutorial's spotlight on the panel is this much smaller than the node it points at, on each side.</summary>
    public static readonly Vector2 GuideMargin = new(45, 20);

    /// <summary>A case folder: the inspector asks his question along its top, over the slots for what answers it.</summary>
    public static Node QuestionPanel(out DialogManager panel)
    {
        var parts = new DialogManager();
        // The folder node is 1048 + 2 * 45 = 1138 by 348 + 2 * 20 = 388, so a spotlight that is
        // smaller by the margin on each side matches the panel's 1048 by 348.
        var guide = FolderSize + 2 * GuideMargin;
        // The note comes last in the folder and the stamp last in the panel, so that each lies
        // over the rest once it is shown.
        return new Node("Dialog").Sized(FolderSize.X, FolderSize.Y).With(
            new Node("Folder").Sized(guide.X, guide.Y).As(out parts.m_TulRt).With(
                Picture(Art + "folder"),
                Picture(Art + "question").At(86, 86).As(out parts.m_Question)
                    .With(Text(TextStyle.Body.At(44), out parts.m_QestionText).Filling(new Insets(74, 8, 44, 8))),
                Inspector().At(-404, 84),
                Row(AnswerSlot(out parts.m_Item).Hidden()).Named("Answers").Spaced(Metrics.SmallGap)
                    .Sized(600, SlotSize).At(0, -70).Has(new CanvasGroup(), out parts.m_AnswersRoot),
                Picture(Art + "note").At(10, 4).Tilted(1).Hidden().As(out parts.m_Tip)
                    .With(Text(TextStyle.Body.At(44), out parts.m_DesText).Filling(new Insets(44, 56, 44, 30)))),
            Keycap(Palette.Grape, out parts.m_BackBtn,
                    Icon("video", 64).At(0, 22),
                    Localised(TextStyle.Lettering.At(32), "Case_skip_question").Sized(144, 50).At(0, -28))
                .Named("SkipQuestion").Sized(164, Metrics.IconButtonSize).At(-406, -80),
            Picture(Art + "stamp").At(190, 10).Tilted(12).Hidden().As(out parts.m_CompleteIcon)).Has(parts, out panel);
    }

    public static Node ProgressRow(out Progress progress)
    {
        var mark = new ProgressItem();
        progress = new Progress { m_Item = mark };
        // The threads come before the pill, which so covers the end that starts at its centre.
        var item = new Node("Mark").Sized(MarkSize).Hidden().Has(mark).With(
            Thread(Palette.Wood).As(out mark.m_UnderLine),
            Thread(Palette.Coral).As(out mark.m_CoverLine),
            Pill(Palette.Cream).Filling(),
            Picture(Art + "solved").Filling().As(out mark.m_Icon));
        return Row(item).Named("Progress").Spaced(MarkGap).Has(progress);

        // A thread is 48 + 30 = 78 long and shifted by 39, so it runs from the centre of its mark
        // to the centre of the next.
        static Node Thread(Color color) => Patch(color, radius: 0).Sized(MarkSize + MarkGap, 8).At((MarkSize + MarkGap) / 2, 0);
    }

    /// <summary>
    /// The LockTarget must sit on the root node, where CopyPool looks for it on each copy. The
    /// group lets touches through, so a ring does not block the item beneath it.
    /// </summary>
    public static Node Overlay(out LockTarget overlay)
    {
        overlay = new LockTarget();
        return new Node("LockTarget").Hidden().Has(overlay).With(
            PictureSlot(out overlay.m_Target),
            Puppet("Detective/lock", out overlay.m_LockAnim),
            new Node("Stars").Has(new Skeleton { Data = EffectTemplates.StarBurst }, out overlay.m_StarAnim))
            .Has(new CanvasGroup { BlocksRaycasts = false }, out overlay.m_SelfCg);
    }

    /// <summary>
    /// The heights come from WrongItemTip's constants, so change them there. Bubble and body are
    /// pivoted at the top: a new height moves their lower edge only.
    /// </summary>
    public static Node WrongItemBubble(out WrongItemTip tip)
    {
        const float Width = 680;
        tip = new WrongItemTip();
        return new Node("WrongItemTip").Sized(Width, WrongItemTip.DialogHeight).Pivoted(Alignment.Top)
            .Has(new CanvasGroup { BlocksRaycasts = false }, out tip.m_SelfCg).Has(tip).With(
                Pill(Palette.Cream).Sized(Width, WrongItemTip.BgHeight + 2 * Metrics.Outline)
                    .Pivoted(Alignment.Top).At(Alignment.Top).As(out tip.m_Body)
                    .With(Localised(TextStyle.Body.At(44), "Case_wrong_item").Filling(Insets.Symmetric(Metrics.Gap, 0))),
                Picture(Art + "bubble-tail").At(Alignment.Bottom, 0, 9).As(out tip.m_Arrow));
    }

    /// <summary>
    /// The silhouette is a child that fills the picture, so the scale that AnswerItem.Init sets on
    /// the picture shapes both. A sprite of 200 by 100 gets the scale (1, 0.5) and is drawn 116 by
    /// 58.
    /// </summary>
    private static Node AnswerSlot(out AnswerItem slot)
    {
        slot = new AnswerItem();
        var node = Picture(Art + "slot").Has(slot).With(
            Icon("question", 92).As(out slot.m_Unknown),
            PictureSlot(out slot.m_Target).Sized(SlotPictureSize).With(PictureSlot(out slot.m_Shadow).Filling()));

        // The slot keeps the item's proportions by scaling its picture.
        slot.m_Target.PreserveAspect = slot.m_Shadow.PreserveAspect = false;
        slot.m_Shadow.Color = Palette.Ink;
        return node;
    }
}
