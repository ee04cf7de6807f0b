using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>Hands a saved scene back to the pages and objects while they are built.</summary>
internal sealed class SavedScene(DecodePagesData? data)
{
    public const int CatchesTaps = 1, IgnoresTaps = 2;

    private readonly ILookup<int, DecodeClipData> _clips = (data?.clipDatas ?? []).ToLookup(clip => clip.vyID);
    private int _sceneryTaken;

    public static ClipRecord Restored(ClipRecord clip, DecodeClipData state) => clip with
    {
        Position = VectorEx.FloatToVector2(state.pos),
        Rotation = Triple(state.rot!),
        Scale = Triple(state.scale!),
        Color = Color.TryParse(state.color, out var color) ? color : clip.Color,
        RayTar = state.imgRaycast is CatchesTaps or IgnoresTaps ? state.imgRaycast == CatchesTaps : clip.RayTar,
        Enable = state.active,
    };

    /// <summary>
    /// The state of the object that is built next: the first record with its id or, for each object without one, the next
    /// record with id 0. Null if there is none, or if it lacks numbers.
    /// </summary>
    public DecodeClipData? TakeClipData(int id)
    {
        var state = id == 0 ? _clips[0].ElementAtOrDefault(_sceneryTaken++) : GetDecodeClipDataByID(id);
        return state is { pos.Count: >= 2, rot.Count: >= 3, scale.Count: >= 3 } ? state : null;
    }

    public DecodeClipData? GetDecodeClipDataByID(int id) => _clips[id].FirstOrDefault();

    public void SetDecodePageWithData(DetectivePage page)
    {
        if (data?.pageDatas?.Find(record => record.id == page.pageInfo.id) is { pos.Length: >= 2 } state)
            page.SetInfo(state.id, VectorEx.FloatToVector2(state.pos), (float)state.scale, (float)state.alpha, state.isActive);
    }

    private static Vector3 Triple(List<double> numbers) => new((float)numbers[0], (float)numbers[1], (float)numbers[2]);
}
