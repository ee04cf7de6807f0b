namespace Askew.Game.Triggers;

/// <summary>A continuous action that moves, turns or scales one object.</summary>
public abstract class TransformAddition(AdditionActionType kind) : AdditionAction(kind)
{
    public TriggerLink tsfItem;
    public float speed = 1;

    public int TsfItemID => tsfItem.Id;

    /// <summary>The target, looked up at the first value and kept.</summary>
    public Trigger? Trigger { get; private set; }

    public sealed override void Check(Trigger owner, float value)
    {
        if ((Trigger ??= owner.Find(TsfItemID)) is { } target)
            Apply(target, value);
    }

    protected abstract void Apply(Trigger target, float value);

    protected override void MapKeys(RecordMap map)
    {
        map["tsfItemID"].Bind(ref tsfItem);
        map["speed"].Bind(ref speed);
    }
}

/// <summary>Adds each value to the target's position, rotation or scale, within limits.</summary>
public sealed class StepAddition(AdditionActionType kind) : TransformAddition(kind)
{
    /// <summary>True when the limits are on the target's own value, false when on the offset built up by this action.</summary>
    public bool goValue;

    public bool canBack;
    public Vector3 minValue;
    public Vector3 maxValue;
    public Vector3 axis = Vector3.UnitX;

    private Vector3 _curValue;

    public override void Start()
    {
        if (goValue)
            _curValue = Vector3.Zero;
    }

    protected override void Apply(Trigger target, float value)
    {
        if (value <= 0 && !canBack)
            return;

        var step = axis * (speed * value);
        var limits = new AxisLimits(minValue, maxValue);
        if (goValue)
        {
            Add(target, step, limits);
            return;
        }

        var before = _curValue;
        _curValue = limits.Clamp(before + step, along: axis);
        Add(target, _curValue - before, limits: null);
    }

    protected override void MapKeys(RecordMap map)
    {
        base.MapKeys(map);
        map["goValue"].Bind(ref goValue);
        map["canBack"].Bind(ref canBack);
        map.Optional("minValue")?.Bind(ref minValue);
        map.Optional("maxValue")?.Bind(ref maxValue);
        map.Optional("axis")?.Bind(ref axis);
    }

    private void Add(Trigger target, Vector3 step, AxisLimits? limits)
    {
        if (addActionType == AdditionActionType.ChangePosition)
            target.ChangePosition_Addition(step, limits);
        else if (addActionType == AdditionActionType.ChangeRotate)
            target.ChangeRotate_Addition(step, limits);
        else
            target.ChangeScale_Addition(step, limits);
    }
}

/// <summary>Scales the target with a pinch. Only the x scale is held against the limits.</summary>
public sealed class ZoomAddition() : TransformAddition(AdditionActionType.DoubleFingerZoom)
{
    public bool canBack;
    public float minScale = 1;
    public float maxScale = 2;
    public Vector3 axis = Vector3.UnitX;

    protected override void Apply(Trigger target, float value)
    {
        if (!canBack && value * speed < 0)
            return;

        var scale = target.Node.Scale + axis * (Math.Abs(speed) * value);
        if (scale.X < minScale)
            scale = new(minScale, minScale, 1);
        if (scale.X > maxScale)
            scale = new(maxScale, maxScale, 1);
        target.Node.Scale = scale;
    }

    protected override void MapKeys(RecordMap map)
    {
        base.MapKeys(map);
        map["minScale"].Bind(ref minScale);
        map["maxScale"].Bind(ref maxScale);
        map["canBack"].Bind(ref canBack);
        map.Optional("axis")?.Bind(ref axis);
    }
}

/// <summary>Blends the target between two poses as the value goes from 0 to 1.</summary>
public sealed class BlendAddition() : TransformAddition(AdditionActionType.GyroAttitude)
{
    public TransformType transType;
    public Vector3 minValue;
    public Vector3 maxValue;

    protected override void Apply(Trigger target, float value) =>
        target.Node.Set(transType, Vector3.Lerp(minValue, maxValue, Math.Clamp(speed * value, 0, 1)));

    protected override void MapKeys(RecordMap map)
    {
        base.MapKeys(map);
        map["transType"].Bind(ref transType);
        map.Optional("minValue")?.Bind(ref minValue);
        map.Optional("maxValue")?.Bind(ref maxValue);
    }
}
