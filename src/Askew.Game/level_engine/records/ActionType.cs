namespace Askew.Game.Triggers;

/// <summary>What an event waits for. Level files store the numbers; one that an engine does not know never fires.</summary>
public enum ActionType
{
    None = 0,
    WaitTime = 1,
    Click = 2,
    PressDown = 3,
    Press = 4,
    PressUp = 5,
    BeginDrag = 6,
    Drag = 7,
    EndDrag = 8,
    GoalItemFound = 9,
    Hide = 10,
    Show = 11,
    Touch = 12,
    Shake = 13,
    Create = 14,
    Slide = 15,
    Overturn = 16,
    MultiFinger = 17,
    MultiSlide = 18,
    MultiPress = 19,
    UVScroll = 20,
    DoubleFingerZoom = 21,
    Gyroscope = 22,
    Rotate = 26,
    Erasure = 27,
    DoubleFingerZoomPro = 28,
    GyroscopePro = 29,
    GyroAttitude = 30,
    PhoneCharging = 33,
    ErasureTarget = 34,

    // Puzzle levels only.
    DrawLine = 36,

    // Detective cases only.
    Reset = 23,
    BackRoom = 24,
    LeaveRoom = 25,
    NativeKeyDown = 31,
    IncentiveVideo = 32,
    GameCallBack = 35,
}
