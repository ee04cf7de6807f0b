namespace Askew.Headless;

/// <summary>Level catalogues to lay over the content.</summary>
public static class Catalogues
{
    /// <summary>A catalogue of that many puzzle levels, for the menu to list; there is nothing in them to play.</summary>
    public static ContentOverlay OfLength(int levels) =>
        Of([.. Enumerable.Range(1, levels).Select(id => ($"level{id}", LvCfg.PuzzleType))]);

    /// <summary>A catalogue numbered from 1, and a plain icon for each of its puzzle levels.</summary>
    public static ContentOverlay Of(IReadOnlyList<(string Name, int Type)> levels, int style = 0)
    {
        var entries = levels.Select((level, i) =>
            $$"""{"id":{{i + 1}},"assetName":"{{level.Name}}","gameType":{{level.Type}},"style":{{style}}}""");
        var icons = levels.Select(level => $$"""{"name":"level_pic_plume_{{level.Name}}","x":0,"y":0,"width":100,"height":100}""");
        var catalogue = $"[{string.Join(',', entries)}]";
        return new ContentOverlay()
            .Add("Resources/LevelConfig_A.json", catalogue)
            .Add("Resources/LevelConfig_B.json", catalogue)
            .Add(DecodeResPath.Atlas, $$"""{"picture":"DecodeLevelIcon.png","sprites":[{{string.Join(',', icons)}}]}""")
            .AddPicture(Path.ChangeExtension(DecodeResPath.Atlas, "png"), color: Palette.Sky);
    }
}
