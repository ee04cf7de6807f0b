namespace Askew.Game;

/// <summary>A level's texts in one language. Tips.json and dialog.json are arrays of these.</summary>
public sealed class TipClause
{
    /// <summary>The language's name, such as "English".</summary>
    public string type = "";

    public List<TipClip> contexts = [];

    public static List<TipClause> ReadAll(Json file) => file.AsList(clause => new TipClause
    {
        type = clause.String("type", ""),
        contexts = clause.List("contexts", TipClip.Read),
    });
}

/// <summary>One text of a level, under its key.</summary>
public sealed class TipClip
{
    public string name = "";
    public string context = "";

    public static TipClip Read(Json json) => new() { name = json.String("name", ""), context = json.String("context", "") };
}
