namespace Askew.Headless;

/// <summary>Level catalogues to lay over the content.</summary>
public static class Catalogues
{
    /// <summary>The entries of the catalogue that the game ships with.</summary>
    public static List<LvCfg> Shipped =>
        Json.Parse(File.ReadAllText($"{TestHost.BuiltContent}/Resources/LevelConfig_A.json"), "catalogue").AsList(LvCfg.Read);

    /// <summary>A catalogue of that many puzzle levels, for the menu to list; there is nothing in them to play.</summary>
    public static ContentOverlay OfLength(int levels) =>
        Of([.. Enumerable.Range(1, levels).Select(id => ($"level{id}", LvCfg.PuzzleType))]);

    /// <summary>A catalogue numbered from 1, and a plain icon for each of its entries.</summary>
    public static ContentOverlay Of(IReadOnlyList<(string Name, int Type)> levels, int style = 0)
    {
        var entries = levels.Select((level, i) =>
            $$"""{"id":{{i + 1}},"assetName":"{{level.Name}}","gameType":{{level.Type}},"style":{{style}}}""");
        var catalogue = $"[{string.Join(',', entries)}]";
        var content = new ContentOverlay()
            .Add("Resources/LevelConfig_A.json", catalogue).Add("Resources/LevelConfig_B.json", catalogue);
        AddIcons(content, DecodeResPath.Atlas, levels.Select(level => $"level_pic_plume_{level.Name}"));
        AddIcons(content, DelResPath.Atlas, levels.Select(level => $"level_pic_detective_{level.Name}"));
        return content;
    }

    private static void AddIcons(ContentOverlay content, string atlas, IEnumerable<string> names)
    {
        var picture = Path.ChangeExtension(atlas, "png");
        var icons = names.Select(name => $$"""{"name":"{{name}}","x":0,"y":0,"width":100,"height":100}""");
        content.Add(atlas, $$"""{"picture":"{{Path.GetFileName(picture)}}","sprites":[{{string.Join(',', icons)}}]}""")
            .AddPicture(picture, color: Palette.Sky);
    }
}
