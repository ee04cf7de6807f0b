using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>The clip animations of a case's objects. Their pictures and skeletons lie directly in the case's folder.</summary>
public static class CaseClips
{
    public static void Add(Node node, IEnumerable<Json> records, string assetName)
    {
        ClipFactory.Add(node, records, assetName, static kind => kind switch
        {
            ClipAnimationType.Frames => new DoFrameAnim_Trigger(),
            ClipAnimationType.Skeleton => new DoSinewAnim_Trigger(),
            _ => null,
        });
        foreach (var tween in node.GetAll<TweenClip>())
            tween.RetakesStartOnWaking = true;
    }

    internal static string PathOf(string assetName, string fileName) => $"{DelResPath.Level}{assetName}/{fileName}";
}
