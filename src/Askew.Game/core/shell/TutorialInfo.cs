namespace Askew.Game;

/// <summary>The tutorials the player has been through, in order; stored as <c>{"completeList":[2,3]}</c>.</summary>
public sealed class TutorialInfo
{
    public List<TutorialStep> completeList { get; private init; } = [];

    /// <summary>Text that is not such a record reads as an empty one.</summary>
    public static TutorialInfo FromJson(string text)
    {
        if (text == "")
            return new();
        try
        {
            var json = Json.Parse(text, GameManager.TutorialSaveKey);
            return new() { completeList = json.List(nameof(completeList), step => (TutorialStep)step.AsInt()) };
        }
        catch (DataException error)
        {
            Log.Warning(error.Message);
            return new();
        }
    }

    public string ToJson() => $$"""{"{{nameof(completeList)}}":[{{string.Join(',', completeList.Select(step => (int)step))}}]}""";
}
