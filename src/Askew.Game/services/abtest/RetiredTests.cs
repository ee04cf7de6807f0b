using static Askew.Game.ABTestManager;

namespace Askew.Game;

// These tests are no longer registered. Their readers still answer from an option that an earlier build stored.

/// <summary>Whether puzzles or detective cases come first.</summary>
public sealed class AbTest001() : ABTestCell(Key, localTest: true, optionCount: 2, testOption: OptionB)
{
    public const string Key = "DetectiveMix_20250623";

    public static bool IsDecodeFirst() => OptionOf(Key) != OptionB;
}

/// <summary>New art for the first levels.</summary>
public sealed class AbTest002() : ABTestCell(Key, localTest: true, optionCount: 2, testOption: OptionB)
{
    public const string Key = "ArtOptimization_20250729";

    public static bool IsNewDecode() => OptionOf(Key) == OptionB;

    public static bool IsNewArtLevel(string assetName) => assetName is ['3', '6', >= '1' and <= '9'] or "370";
}

/// <summary>Short levels between the long ones.</summary>
public sealed class AbTest003() : ABTestCell(Key, localTest: false, optionCount: 3, testOption: OptionC)
{
    public const string Key = "ShortLevelInsertion_20251103";

    public static string GetShortLevelNum() => CatalogueFor(OptionOf(Key), "LevelConfig");
}

/// <summary>More long levels. It was settled on option A for everyone.</summary>
public sealed class AbTest004() : ABTestCell(Key, localTest: false, optionCount: 3, testOption: OptionA)
{
    public const string Key = "AddLongLevel_20260121";

    public static string GetLevelConfigName() => "LevelConfig_A";
}

/// <summary>Reworked levels, in two variants.</summary>
public sealed class AbTest005() : ABTestCell(Key, localTest: false, optionCount: 3, testOption: OptionA)
{
    public const string Key = "Optimizelevels_20260317";

    public static string GetLevelConfigName() => CatalogueFor(OptionOf(Key), "LevelConfig_A");

    public static bool IsNewLevel() => OptionOf(Key) != OptionA;
}
