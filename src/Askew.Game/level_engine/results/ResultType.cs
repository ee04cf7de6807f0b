/*
 * Numbers that tell the kinds of result apart. TriggerResult binds the number under its KindKey
 * before a result's own keys. Changing a number would make existing levels run a different result,
 * so a new kind needs an unused one: 0 to 41 and 45 are taken, though not listed in order.
 */
namespace Askew.Game.Triggers;

/// <summary>The kinds of <see cref="TriggerResult"/>. Level files store the numbers.</summary>
public enum ResultType
{
    Animation = 0,
    ChangeSprite = 1,
    ChangeState = 2,
    ChangeColor = 3,
    AddToDragList = 4,
    /// <summary>
    /// This and the next two kinds share TransformResult, which chooses between them when it runs.
    /// </summary>
    ChangePosition = 5,
    ChangeScale = 6,
    ChangeRotate = 7,
    ChangeRayCast = 8,
    PlaySound = 9,
    MobileVibration = 12,
    AnimationChange = 16,
    ResetDurTimmer = 17,
    RemoveTpDragList = 18,
    RectMask2D = 26,
    ChangeLogicID = 27,
    ShakeItemAnim = 32,

    // Puzzle levels only.
    GameOver = 34,
    ShowError = 35,
    AddLayoutGroup = 36,
    SetSibiling = 37,
    ChangeRectSize = 38,
    CompleteStep = 39,
    Restart = 40,
    Fail = 41,
    ShowDialog = 45,

    // Detective cases only.
    ChangeSibling = 10,
    ShowTip = 11,
    ShowingItemForbid = 13,
    ShowingItemFree = 14,
    ChangeRoom = 15,
    TheScrollActive = 19,
    FocusWithScroll = 20,
    IncentiveVideo = 21,
    Tutorial = 22,
    TutorialRecover = 23,
    Blink = 24,
    InvokeAction = 25,
    ExchangeStateValue = 28,
    GetProps = 29,
    ChangeParent = 30,
    TargetComplete = 31,
    Immovable = 33,
}
