/*
 * Turns an opened case package into sprites, configuration, tips and an order list, and passes
 * them to a callback. The routine first lists the package's texts and sprites, then decodes the
 * texts that hold pictures over several frames, and parses the named JSON texts last. Attempt
 * turns the expected read errors into a false result, on which the callback gets four nulls.
 */
namespace KXDetective;

/// <summary>Receives what a case's package holds. What it lacks is null; all four are when it is missing or damaged.</summary>
public delegate void CaseLoaded(Sprite[]? sprites, Json? config, TipClause? tips, List<int>? order);

/// <summary>Takes a case's package apart, decoding one packed picture in each frame.</summary>
internal static class CaseBundleReader
{
    private const string ConfigName = "config", TipsName = "Tips", OrderName = "Sort";

    private static readonly string[] SkeletonMarks = ["_tex", "_ske", Path.GetFileNameWithoutExtension(SkeletonData.FileSuffix)];

    public static IEnumerator<Wait> Read(ABAsset asset, CaseLoaded callback)
    {
        var package = asset.Asset;
        if (package is null || !Attempt(() => (package.LoadAll<TextAsset>(), package.LoadAll<Sprite>()), out var contents))
        {
            Debuger.LogError("Vessa:<color=red>没有找到ab包</red>");
            callback(null, null, null, null);
            yield break;
        }

        var (texts, sprites) = contents;
        if (texts is [])
            yield break;
        foreach (var picture in texts.Where(HoldsAPicture))
        {
            // A picture that cannot be decoded is left out and the rest go on. The texture lands
            // in the asset's own list, so UnloadAsset frees it with the package.
            if (ImageHeader.Parser2Sprite(picture.Bytes, asset.Textures, picture.Name) is { } sprite)
                sprites.Add(sprite);
            yield return Wait.NextFrame;

            // Unloaded meanwhile, which has freed the sprites gathered so far.
            if (asset.Asset != package)
                yield break;
        }

        if (Attempt(() => Parse(texts), out var data))
            callback([.. sprites], data.Config, data.Tips, data.Order);
        else
            callback(null, null, null, null);
    }

    /// <summary>
    /// The three data names must match exactly, while a skeleton mark counts anywhere in the name:
    /// "hero_tex" is passed over.
    /// </summary>
    private static bool HoldsAPicture(TextAsset text) =>
        text.Name is not (ConfigName or TipsName or OrderName) && !Array.Exists(SkeletonMarks, text.Name.Contains);

    private static (Json? Config, TipClause? Tips, List<int>? Order) Parse(List<TextAsset> texts)
    {
        // Of several texts with one name the last wins, and an empty text counts as absent.
        Json? Find(string name) => texts.FindLast(text => text.Name == name) is { Text: not "" } file ? file.ParseJson() : null;

        var tips = Find(TipsName) is { } clauses ? LevelTexts.GetTarTipClause(TipClause.ReadAll(clauses)) : null;
        return (Find(ConfigName), tips, Find(OrderName)?.AsList(id => id.AsInt()));
    }

    /// <summary>
    /// Exceptions of other kinds are not caught here and leave the routine.
    /// </summary>
    private static bool Attempt<T>(Func<T> read, out T result) where T : struct
    {
        try
        {
            result = read();
            return true;
        }
        catch (Exception error) when (error is DataException or InvalidDataException or IOException)
        {
            Debuger.LogError(error.Message);
            result = default;
            return false;
        }
    }
}
