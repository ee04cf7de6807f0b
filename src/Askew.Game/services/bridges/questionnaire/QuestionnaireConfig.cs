namespace Talmerk.Questionnaire.Info;

/// <summary>A survey as the SDK reports it. The wording of its questions stays with the SDK.</summary>
public sealed record QuestionnaireConfig(string ID, string? Title, List<Question> QuestionList);

/// <summary>One question: for each of its choices, whether the player selected it.</summary>
public sealed record Question(List<bool> ChoiceList);
