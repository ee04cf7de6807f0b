namespace Askew.Game.Triggers;

/// <summary>A page as a level file or a case file describes it.</summary>
/// <param name="PageInfo">For <see cref="Page.SetJsonData"/>.</param>
/// <param name="MainSize">The size of the main picture.</param>
/// <param name="MainName">The main picture's file name without its extension; null for none.</param>
/// <param name="Clips">The objects, in the order they are made.</param>
public sealed record PageRecord(Json PageInfo, Vector2 MainSize, string? MainName, IReadOnlyList<ClipRecord> Clips)
{
    public static PageRecord Read(Json page) => new(
        page["pageInfo"],
        page.Pair("mainWidth", "mainHeight"),
        page.Find("mainName")?.AsString(),
        page["clipInfos"].AsList(ClipRecord.Read));
}
