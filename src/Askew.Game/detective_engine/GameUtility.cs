using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>The detective engine's way out to its mode, and the helpers that the mode's windows share.</summary>
public abstract class GameUtility : SceneUtility
{
    /// <summary>The mode's manager, which puts itself here when it wakes.</summary>
    public static IDetectiveMode? Mode
    {
        get => Runtime.State<Registration>().Mode;
        set => Runtime.State<Registration>().Mode = value;
    }

    public static VyTrigger? GetTriggerScriptByID(int id) => Mode?.CaseWindow?.GetTriggerScriptByID(id);

    public static bool CanClickGoalItem(VyTrigger trigger) => Mode?.CaseWindow?.IsCurGoal(trigger) == true;

    public static void ClickGoalItemHandle(VyTrigger trigger) => Mode?.CaseWindow?.ClickGoalItemHandle(trigger);

    public static void ClickWrongItem(VyTrigger trigger) => Mode?.CaseWindow?.ClickWrongItem(trigger);

    public static void PlayErrorSound() => Mode?.PlayErrorSound();

    /// <summary>Where the Tutorial results of case files end: the mode runs its own tutorial and ignores them.</summary>
    public static void Tutorial(VyTrigger trigger) { }

    /// <summary>Where Blink results end: the mode has no such effect.</summary>
    public static void Blink(float[] dur) { }

    /// <summary>Without the mode there is no camera to go by, and the point is returned as it is.</summary>
    public static Vector3 ScreenToWorldPoint(Vector3 sourcePos) =>
        Mode is null ? sourcePos : Camera.ScreenToWorld(sourcePos.XY());

    /// <inheritdoc cref="ScreenToWorldPoint"/>
    public static Vector3 WorldToScreenPoint(Vector3 sourcePos) =>
        Mode is null ? sourcePos : Camera.WorldToScreen(sourcePos).WithZ();

    /// <summary>The canvas position of a world point.</summary>
    public static Vector2 WorldToScreenPos(Vector2 srcPos) => srcPos / (Mode?.CanvasTf.Scale.X ?? 1);

    /// <summary>The topmost trigger under the pointer.</summary>
    public static Trigger? UiHitted() => UiHitted(Input.PointerPosition, 0);

    public static void ForceRebuildLayoutImmediate(Node obj) => Layout.Rebuild(obj);

    public static bool IsWidthScaler() => GameUtil.IsWidthScaler();

    public static float RealHeight() => GameUtil.RealHeight();

    public static float RealWidth() => GameUtil.RealWidth();

    public static string GetText(string key, params string[]? args) => GameUtil.GetText(key, args);

    public static int GetNumByWeight(int[] numList, int[] weightList) => GameUtil.GetNumByWeight(numList, weightList);

    public static int GetIndexByWeight(int[]? weightList) => GameUtil.GetIndexByWeight(weightList);

    public static int GetIndexByWeight(int[]? weightList, float[] weightFactor) =>
        GameUtil.GetIndexByWeight(weightList, weightFactor);

    private sealed class Registration
    {
        public IDetectiveMode? Mode { get; set; }
    }
}
