namespace Askew.Game.Triggers;

/// <summary>The kinds of <see cref="AdditionAction"/>.</summary>
public enum AdditionActionType
{
    ChangePosition = 0,
    ChangeRotate = 1,
    ChangeScale = 2,
    DoubleFingerZoom = 3,
    GyroAttitude = 4,
    Erasure = 5,
}

/// <summary>
/// A continuous action: while its event's gesture lasts, it turns each signed value from the recogniser into a change
/// of the scene. This base stands for a kind that is not known, and does nothing.
/// </summary>
public class AdditionAction(AdditionActionType kind) : IRecord
{
    private const string KindKey = "addActionType";

    public AdditionActionType addActionType = kind;

    public static AdditionAction Create(RecordMap map) => map.Kind<AdditionActionType>(KindKey) switch
    {
        >= AdditionActionType.ChangePosition and <= AdditionActionType.ChangeScale and var kind => new StepAddition(kind),
        AdditionActionType.DoubleFingerZoom => new ZoomAddition(),
        AdditionActionType.GyroAttitude => new BlendAddition(),
        AdditionActionType.Erasure => new ErasureAddition(),
        var unknown => new AdditionAction(unknown),
    };

    public void Map(RecordMap map)
    {
        map[KindKey].Bind(ref addActionType);
        MapKeys(map);
    }

    /// <summary>The gesture begins.</summary>
    public virtual void Start() { }

    public virtual void Check(Trigger owner, float value) { }

    protected virtual void MapKeys(RecordMap map) { }
}
