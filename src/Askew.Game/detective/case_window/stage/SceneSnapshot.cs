using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>Takes down how a case's pages and objects stand.</summary>
internal static class SceneSnapshot
{
    public static List<DecodePageData> GetCurrentPageDatas(CaseStage stage) =>
    [
        .. stage.Pages.Select(page => page.pageInfo).Select(info => new DecodePageData
        {
            id = info.id,
            pos = VectorEx.VectorToFloat(info.oriPos),
            scale = info.oriScale,
            alpha = info.oriAlpha,
            isActive = info.isActive,
        }),
    ];

    /// <summary>Null, with an error logged, if a script has left an object where no number can say.</summary>
    public static List<DecodeClipData>? GetCurrentClipDatas(CaseStage stage)
    {
        List<DecodeClipData> clips = [.. stage.SavedObjects.Select(StateOf)];
        if (clips.TrueForAll(clip => double.IsFinite(clip.pos!.Sum() + clip.rot!.Sum() + clip.scale!.Sum())))
            return clips;
        Debuger.LogError("can't get leveldata");
        return null;
    }

    // A found goal item is kept as it stood before its find hid it: the progress file hides it again, and a find that
    // did not reach that file must leave the item there to be found once more.
    private static DecodeClipData StateOf(VyTrigger trigger)
    {
        var node = trigger.Node;
        List<BaseAnimation_Trigger> animations = [.. node.GetAll<BaseAnimation_Trigger>()];
        var state = new DecodeClipData
        {
            vyID = trigger.id,
            logicID = trigger.curentLogicID,
            stateValue = trigger.stateValue,
            active = node.Active || trigger is { goalItem: true, found: true },
            imgRaycast = trigger.Img is not { } image ? 0 : image.RaycastTarget ? SavedScene.CatchesTaps : SavedScene.IgnoresTaps,
            color = trigger.GetCurrentColor().ToHtml(),
            pos = [.. VectorEx.VectorToFloat(node.AnchoredPosition)],
            rot = Numbers(Angles.Wrap(node.Rotation)),
            scale = Numbers(node.Scale),
            animInfos = animations.ConvertAll(each => new AnimationInfo
            {
                animID = each.animID,
                autoPlay = each.autoPlay && each.OnPlayMode,
            }),
        };
        foreach (var animation in animations.Where(each => each.autoPlay))
            Rewind(state, animation);
        return state;
    }

    /// <summary>An animation that plays by itself will play again, and so is saved at its start.</summary>
    private static void Rewind(DecodeClipData state, BaseAnimation_Trigger animation)
    {
        switch (animation)
        {
            case PositionClip move: state.pos = move.GetStartPos(); break;
            case DoRotate_Trigger turn: state.rot = turn.GetStartRotate(); break;
            case DoScale_Trigger growth: state.scale = growth.GetStartScale(); break;
            case DOColor_Trigger tint: state.color = tint.GetStartColor(); break;
        }
    }

    private static List<double> Numbers(Vector3 vector) => [vector.X, vector.Y, vector.Z];
}
