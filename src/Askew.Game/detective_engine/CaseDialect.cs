/*
 * Decides which classes the events and results of a detective case are made from. Each event is a
 * VyEvent, while NewResult picks a class by kind and leaves the kinds it does not list to the base
 * dialect.
 */
using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>The events and results of detective cases.</summary>
public sealed class CaseDialect : Dialect
{
    /// <summary>
    /// VyEvent passes this shared instance to its base constructor, and VyTrigger returns the same
    /// one as its dialect.
    /// </summary>
    public static CaseDialect Instance { get; } = new();

    public override TriggerEvent NewEvent() => new VyEvent();

    /// <summary>
    /// Each call makes a new result. A kind listed here never reaches the base, so removing its
    /// line hands that kind to the base's choice.
    /// </summary>
    public override TriggerResult NewResult(ResultType kind) => kind switch
    {
        ResultType.ChangeSibling => new ChangeSiblingResult(),
        ResultType.ChangeParent => new ChangeParentResult(),
        ResultType.ExchangeStateValue => new ExchangeStateValueResult(),
        ResultType.Immovable => new ImmovableResult(),
        ResultType.ShowingItemForbid => new ShowingItemForbidResult(),
        ResultType.ShowingItemFree => new CallResult(kind, TriggerOperations.ShowingItemFree),
        ResultType.InvokeAction => new InvokeActionResult(),

        // These are read and written back, and do nothing.
        ResultType.ShowTip => new ShowTipResult(),
        ResultType.ChangeRoom => new ChangeRoomResult(),
        ResultType.TheScrollActive => new ScrollActiveResult(),
        ResultType.FocusWithScroll => new FocusWithScrollResult(),
        ResultType.IncentiveVideo => new IncentiveVideoResult(),
        ResultType.Tutorial => new TutorialResult(),
        ResultType.Blink => new BlinkResult(),
        ResultType.GetProps => new GetPropsResult(),
        ResultType.TargetComplete => new TargetCompleteResult(),
        _ => base.NewResult(kind),
    };
}
