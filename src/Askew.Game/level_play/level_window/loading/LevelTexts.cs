using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>The texts of a Tips.json or a dialog.json, in the language that the player had when the file was read.</summary>
public sealed class LevelTexts(TipClause? clause)
{
    public static LevelTexts None { get; } = new(null);

    public IReadOnlyList<TipClip> Entries => clause?.contexts ?? [];

    /// <summary>A missing or empty file has no texts; nor has a malformed one, which is logged.</summary>
    public static LevelTexts Read(TextAsset? file)
    {
        if (file is null or { Text: "" })
            return None;
        try
        {
            return new LevelTexts(GetTarTipClause(TipClause.ReadAll(file.ParseJson())));
        }
        catch (DataException error)
        {
            Debuger.LogError(error.Message);
            return None;
        }
    }

    /// <summary>The first clause in the player's language, or else the last in English.</summary>
    public static TipClause? GetTarTipClause(List<TipClause> clauses)
    {
        var language = I18n.Instance.CurrentLanguageExtend;
        if (language == SystemLanguageExtend.Chinese)
            language = SystemLanguageExtend.ChineseSimplified;
        return clauses.Find(candidate => candidate.type == language.Name)
            ?? clauses.FindLast(candidate => candidate.type == SystemLanguageExtend.English.Name);
    }

    /// <summary>The first text under a key, ready for display; null if there is none.</summary>
    public string? Find(string key) => GameUtil.GetArabicText(clause?.contexts.Find(entry => entry.name == key)?.context);
}
