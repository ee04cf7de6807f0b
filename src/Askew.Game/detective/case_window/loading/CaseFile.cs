using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>A case as its config.json and Sort.json describe it.</summary>
/// <param name="Pages">In the order they are built.</param>
/// <param name="Questions">Their ids, in the order they are asked. There is at least one, and each has a goal item.</param>
public sealed record CaseFile(IReadOnlyList<PageRecord> Pages, IReadOnlyList<int> Questions)
{
    /// <summary>A question that nothing answers is logged and passed over.</summary>
    /// <exception cref="DataException">A file is malformed, or no question is left.</exception>
    public static CaseFile Read(Json config, Json sort)
    {
        var pages = config.AsList(PageRecord.Read);
        var answered = pages.SelectMany(page => page.Clips).Select(clip => clip.TriggerInfo).OfType<Json>()
            .Where(script => script.Bool("goalItem")).Select(script => script.Int("belongTo")).ToHashSet();

        List<int> questions = [];
        foreach (var question in sort.Items.DistinctBy(id => id.AsInt()))
        {
            if (answered.Contains(question.AsInt()))
                questions.Add(question.AsInt());
            else
                Debuger.LogError(question.Expected("a question that has a goal item").Message);
        }
        return questions is [] ? throw sort.Error("expected at least one question") : new CaseFile(pages, questions);
    }
}
