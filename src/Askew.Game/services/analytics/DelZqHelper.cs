/*
 * Gives the detective mode its own event methods over the sending code of ZqHelper, whose event
 * names, keys and Send come in through the static using. The level events share ZqHelper's event
 * names, and the step_id built here marks them as detective ones. Everything ends in BaseReport,
 * which adds the area, scene, type and position ids.
 */
using static Askew.Game.ZqHelper;

namespace KXDetective;

/// <summary>The detective mode's analytics events. A position is a question's place in its case, from 0.</summary>
public static class DelZqHelper
{
    public const string GuideSelect = "guide_select";
    public const string GuideCheck = "guide_check";
    public const string GuideMagnifier = "guide_magnifier";
    public const string GuideSolution = "guide_solution";
    public const string GuideSlide = "guide_slide";
    public const string GuideQuestion = "guide_question";

    public const string FlagNormal = "normal";
    public const string FlagTools = "tools";
    public const string FlagSkipAd = "skip_ad";
    public const string FlagSkipTools = "skip_tools";

    public const string UnlockHint = "unlock_hint";

    public static void LvStart(int levelId, int pos) => Send(E_progre_start, Step(levelId, pos));

    /// <summary>
    /// The order of the integers differs between these methods: time comes before the level here
    /// and last in LvExit, so swapped arguments still compile.
    /// </summary>
    public static void LvCompleted(string flags, int timeCost, int levelId, int pos) =>
        Send(E_progre_completed, (K_flags, flags), (K_time_cost, timeCost), Step(levelId, pos));

    public static void LvExit(int levelId, int pos, int timeCost) =>
        Send(E_progre_exit, (K_time_cost, timeCost), Step(levelId, pos));

    public static void ProgreSkip(int levelId, int pos) => Send("progre_skip", Step(levelId, pos));

    public static void LvStepCompleted(string flags, int levelId, int pos, int stepOrder1, int timeCost) =>
        Send(E_progre_step_completed, (K_flags, flags), ("step_order1", stepOrder1), Step(levelId, pos), (K_time_cost, timeCost));

    public static void TulReport(string key) => Tul(key);

    public static void BtnClickReport(string key) => BtnClick(key);

    /// <summary>
    /// BaseReport writes its ids into the caller's dictionary, so pass one that may be changed.
    /// </summary>
    public static void Report(string eventKey, Dictionary<string, object?> data) => BaseReport(eventKey, data);

    /// <summary>
    /// Level 12 at position 0 gives "detective_Level_12_1": the place is counted from 1 in the id.
    /// </summary>
    private static (string, object) Step(int levelId, int pos) => (K_step_id, $"detective_Level_{levelId}_{pos + 1}");
}
