/*
 * Holds the data of one event in a clause and maps it to and from a level record. Map binds the
 * action type first, because MapSettings uses it to choose which keys to touch, and then binds the
 * conditions, the addition actions and the results. The dialect from the constructor takes part in
 * creating conditions and binds the results. At run time LiveEvents picks events out of a clause
 * by actionType, and LiveEvent checks their conditions and runs their results.
 */
namespace Askew.Game.Triggers;

/// <summary>
/// One thing a clause waits for: an action with its settings, the conditions that must allow it, the continuous
/// actions that follow the gesture and the results it runs. Only the settings of its own action are read.
/// </summary>
public abstract class TriggerEvent(Dialect dialect) : IRecord
{
    public ActionType actionType;

    public int clickCount = 1;
    public float clickInterval = 0.2f;
    public string clickSound = "";

    public float waitTime = 3;

    public float slideDis = 100;
    public Direction slideDir = Direction.Left;

    public int fingers = 2;
    public int multiPressFingers = 2;

    public float sDis = 100;
    public Direction sDir = Direction.Left;
    public int slideFingers = 2;

    public float USpeed = 1;
    public float VSpeed = 1;

    public Axis gyroscopeAxis = Axis.Z;
    public readonly GyroValue gyroPro = new();
    public Axis checkAxis = Axis.X;
    public float gyroFactor = 0.02f;

    public bool reversal;

    public readonly Erasure erasure = new();
    /// <summary>
    /// Must stay a writable field: TriggerLink is a struct whose Id getter may store the target's
    /// id in itself, and on a readonly field that would be kept only in a copy.
    /// </summary>
    public TriggerLink addDragMove;
    public readonly Erasure erasureAction = new();
    public readonly ErasurePos erasurePos = new();
    public bool erasureWithOutPointer;

    // Only puzzle levels read these three. Left at zero they have no effect.
    public bool resetWaitTime;
    public float slideAngle;
    public float offGyroResult;

    public readonly List<ConditionTrigger> conditions = [];
    /// <summary>
    /// LiveEvent starts these and passes them the gesture's value through calls of their own,
    /// whereas the results run only when the event fires.
    /// </summary>
    public readonly List<AdditionAction> additionActions = [];
    public readonly List<TriggerResult> results = [];

    public int AddDragMoveID => addDragMove.Id;

    /// <summary>The device lacks the sensor this event asked for, so it has become a single tap.</summary>
    public bool StandsInForSensor { get; private set; }

    public void Map(RecordMap map)
    {
        // Has to come before MapSettings, which switches on this value. Bound later, the settings
        // would be chosen by the action the object held before.
        map["triggerType"].Bind(ref actionType);
        MapSettings(map);
        // Optional gives null for a missing key, and the list then stays as it is, which is empty
        // for a new event.
        map.Optional("conditions")?.BindRecords(conditions, item => ConditionTrigger.Create(item, dialect));
        map.Optional("additionActions")?.BindRecords(additionActions, AdditionAction.Create);
        dialect.BindResults(map, results);

        // Done last and only when reading, so the settings of the requested action have already
        // been taken from the record. LiveEvents matches on actionType, so from here on the event
        // is found among the clicks. For example, a Shake event on a device without a gyroscope
        // becomes a Click with clickCount 1 and keeps the default clickInterval of 0.2.
        if (!map.IsWriting && LacksSensor())
            (actionType, clickCount, StandsInForSensor) = (ActionType.Click, 1, true);
    }

    /// <summary>
    /// Runs in the middle of Map, when actionType is known but the lists are not yet bound. An
    /// override that leaves out the base call loses the keys below.
    /// </summary>
    protected virtual void MapSettings(RecordMap map)
    {
        // An action without a case, such as Shake, Overturn or PhoneCharging, has no settings here
        // and falls through without touching the map.
        switch (actionType)
        {
            case ActionType.WaitTime:
                map["waitTime"].Bind(ref waitTime);
                break;
            case ActionType.Click:
                map["clickCount"].Bind(ref clickCount);
                map["clickInterval"].Bind(ref clickInterval);
                map["clickSound"].Bind(ref clickSound);
                break;
            case ActionType.Slide:
                map["slideDis"].Bind(ref slideDis);
                map["slideDir"].Bind(ref slideDir);
                break;
            case ActionType.MultiFinger:
                map["fingers"].Bind(ref fingers);
                break;
            case ActionType.MultiSlide:
                map["sDis"].Bind(ref sDis);
                map["sDir"].Bind(ref sDir);
                map["slideFingers"].Bind(ref slideFingers);
                break;
            case ActionType.MultiPress:
                map["multiPressFingers"].Bind(ref multiPressFingers);
                break;
            case ActionType.UVScroll:
                map["USpeed"].Bind(ref USpeed);
                map["VSpeed"].Bind(ref VSpeed);
                break;
            case ActionType.Gyroscope:
                map["gyroscopeAxis"].Bind(ref gyroscopeAxis);
                break;
            case ActionType.GyroscopePro:
                map.Optional("gyroPro")?.Bind(gyroPro);
                break;
            case ActionType.GyroAttitude:
                map["checkAxis"].Bind(ref checkAxis);
                map["gyroFactor"].Bind(ref gyroFactor);
                break;
            case ActionType.Rotate:
                map["reversal"].Bind(ref reversal);
                break;
            case ActionType.Erasure:
                map["addDragMoveID"].Bind(ref addDragMove);
                map["erasure"].Bind(erasure);
                break;
            case ActionType.ErasureTarget:
                map["erasurePos"].Bind(erasurePos);
                map["erasureAction"].Bind(erasureAction);
                map.Optional("erasureWithOutPointer")?.Bind(ref erasureWithOutPointer);
                break;
        }
    }

    /// <summary>
    /// Judges the action just read against the current device. An unknown battery status counts as
    /// having no charging sensor, and an action not listed needs none.
    /// </summary>
    private bool LacksSensor() => actionType switch
    {
        ActionType.Shake or ActionType.Overturn => !Device.HasGyroscope,
        ActionType.Gyroscope or ActionType.GyroscopePro or ActionType.GyroAttitude => !Device.HasGyroscope,
        ActionType.PhoneCharging => Device.Battery == BatteryStatus.Unknown,
        _ => false,
    };
}
