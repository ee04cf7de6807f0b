using static Askew.Game.ABTestManager;

namespace Askew.Game;

/// <summary>The live test: option B plays another level catalogue under other ad pacing.</summary>
public sealed class AbTest006() : ABTestCell(Key, localTest: false, optionCount: 2, testOption: OptionB)
{
    public const string Key = "Optimizelevels_20260518";

    public static string GetLevelConfigName() => OptionOf(Key) == OptionB ? "LevelConfig_B" : "LevelConfig_A";

    public static string GetAdOnlineParamName() => OptionOf(Key) == OptionB ? "AdControlParam_B" : "AdControlParam";
}
