/*
 * Finds one picture in the streaming assets or the saved copy and keeps it as a texture, leaving
 * the web step to the base class. Both local places share one routine, which decodes the bytes
 * through a CopyRequest and, on a miss, moves on to the place it was given as next.
 */
using SkiaSharp;

namespace KXDetective;

/// <summary>One downloadable picture. A saved copy that cannot be read stays until a download replaces it.</summary>
public sealed class ImageAsset(string name, string streamingPath, string savedPath, string webPath)
    : AssetBase(name, streamingPath, savedPath, webPath)
{
    public NamedTexture? Texture { get; private set; }

    public override bool IsValid => Texture is not null;

    /// <summary>An action that is added twice runs twice.</summary>
    public override void AddCompleteAction(Action? action) => m_LoadCompleteCallbacks.Add(action);

    public override void UnloadAsset()
    {
        if (Texture is null)
            return;
        Texture.Dispose();
        (Texture, AssetState) = (null, AssetState.NotStarted);
    }

    protected override IEnumerator<Wait> IEStreamingLoad() =>
        Load("StreamingPath", m_StreamingPath, StreamingAssets.Read, next: LoadType.Saved);

    protected override IEnumerator<Wait> IESavedLoad() => Load("SavedPath", m_SavedPath, Files.ReadBytes, next: LoadType.Web);

    private IEnumerator<Wait> Load(string place, string path, Func<string, byte[]?> read, LoadType next)
    {
        var request = new CopyRequest<SKImage>(() => read(path), Pixels.Decode);
        yield return request.Finished;
        // The texture is built only if the load has not succeeded already; otherwise Take disposes
        // the newly decoded pixels and the texture in use stays.
        if (Take(request.Result, pixels => Texture = new NamedTexture(Name, pixels)))
            yield break;
        Debuger.Log($"未在<color=yellow>{place}</color>路径下找到对应<color=yellow>Texture</color>:{path}");
        MoveOnTo(next);
    }
}
