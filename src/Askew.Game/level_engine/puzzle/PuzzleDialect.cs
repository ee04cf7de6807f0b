/*
 * Decides which classes stand for the events and results of puzzle levels. Kinds with settings of
 * their own get a dedicated result class, three that need none wrap a GameUtility method in a
 * CallResult, and the rest are left to the base dialect.
 */
using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>The events and results of puzzle levels.</summary>
public sealed class PuzzleDialect : Dialect
{
    /// <summary>
    /// Shared by VyEvent and VyTrigger; the class itself holds no state.
    /// </summary>
    public static PuzzleDialect Instance { get; } = new();

    public override TriggerEvent NewEvent() => new VyEvent();

    public override TriggerResult NewResult(ResultType kind) => kind switch
    {
        ResultType.AddToDragList => new GuidedDragResult(),
        ResultType.AddLayoutGroup => new AddLayoutGroupResult(),
        ResultType.SetSibiling => new SetSibilingResult(),
        ResultType.ChangeRectSize => new ChangeRectSizeResult(),
        ResultType.CompleteStep => new CompleteStepResult(),
        ResultType.ShowError => new ShowErrorResult(),
        ResultType.ShowDialog => new ShowDialogResult(),
        ResultType.GameOver => new CallResult(kind, GameUtility.GameOver),
        ResultType.Restart => new CallResult(kind, GameUtility.GameRestart),
        ResultType.Fail => new CallResult(kind, GameUtility.GameFailed),
        _ => base.NewResult(kind),
    };
}
