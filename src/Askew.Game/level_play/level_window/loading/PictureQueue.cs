namespace Askew.Game;

/// <summary>Collects the pictures that a level's images want, to load each once and all in one batch.</summary>
public sealed class PictureQueue
{
    private readonly OrderedDictionary<string, List<Image>> _loadDic = [];
    private int _awaited;

    /// <summary>The addresses, in the order they were first asked for.</summary>
    public IReadOnlyList<string> Addresses => _loadDic.Keys;

    /// <summary>Over when every picture has arrived or failed.</summary>
    public Wait Finished => Wait.Until(() => _awaited == 0);

    /// <param name="path">The picture's address without its extension.</param>
    /// <param name="image">Gets the picture when it arrives.</param>
    public void AddLoadSprite(string path, Image image)
    {
        var address = $"{path}.png";
        _loadDic.TryAdd(address, []);
        _loadDic[address].Add(image);
    }

    /// <summary>Starts the batch. A picture that fails leaves its own images empty, and no others.</summary>
    public void Load(LevelAssets assets, string batchKey)
    {
        _awaited = _loadDic.Count;
        if (_awaited > 0)
            assets.LoadAll<Sprite>(batchKey, Addresses, ShowAll, _ => LoadOneByOne(assets));
    }

    /// <summary>
    /// As <see cref="Load"/>, for a routine to follow step by step: once the batch has come, its pictures go to their images
    /// a few in each frame, so that the first drawing of each does not all come in one frame.
    /// </summary>
    public IEnumerable<Wait> LoadInTurn(LevelAssets assets, string batchKey, int perFrame)
    {
        _awaited = _loadDic.Count;
        if (_awaited == 0)
            yield break;
        IList<Sprite>? batch = null;
        assets.LoadAll<Sprite>(batchKey, Addresses, pictures => batch = pictures, _ => LoadOneByOne(assets));
        yield return Wait.Until(() => batch is not null || _awaited == 0);
        if (batch is null)
            yield break;
        // Shown before its turn to go to the graphics card, a picture would go there whole in its first drawing.
        yield return Wait.Until(() => !batch.Any(picture => picture.Texture.WaitsForUpload));

        // Dealt out largest first, a picture to each frame in turn, so that no frame gets several large ones; the largest
        // goes in the last frame, away from the first, which also pays for what the page draws for the first time.
        List<Image>[] images = [.. _loadDic.Values];
        var bySize = LargestFirst(batch, Math.Min(images.Length, batch.Count));
        var turns = (bySize.Length + perFrame - 1) / perFrame;
        for (var turn = turns - 1; turn >= 0; turn--)
        {
            for (var i = turn; i < bySize.Length; i += turns)
                Show(images[bySize[i]], batch[bySize[i]]);
            yield return Wait.NextFrame;
        }
    }

    public void Clear()
    {
        _loadDic.Clear();
        _awaited = 0;
    }

    // The pictures' indices, largest first, and of two alike the earlier first. A sort of plain numbers, which the runtime
    // has compiled ahead: one of pairs would be compiled in the frame, while the player waits.
    private static int[] LargestFirst(IList<Sprite> pictures, int count)
    {
        var order = new int[count];
        for (var i = 0; i < count; i++)
            order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            var larger = PixelsOf(pictures[b]).CompareTo(PixelsOf(pictures[a]));
            return larger != 0 ? larger : a.CompareTo(b);
        });
        return order;
    }

    private static float PixelsOf(Sprite picture) => picture.Size.X * picture.Size.Y;

    private void ShowAll(IList<Sprite> pictures)
    {
        foreach (var (images, picture) in _loadDic.Values.Zip(pictures))
            Show(images, picture);
        _awaited = 0;
    }

    // A batch fails as a whole.
    private void LoadOneByOne(LevelAssets assets)
    {
        foreach (var (address, images) in _loadDic)
            assets.Load<Sprite>(address, picture => Show(images, picture), _ => _awaited--);
    }

    private void Show(List<Image> images, Sprite picture)
    {
        images.ForEach(image => image.Sprite = picture);
        _awaited--;
    }
}
