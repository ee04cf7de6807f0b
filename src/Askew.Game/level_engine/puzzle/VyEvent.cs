using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>An event of a puzzle level: it has three more settings, and can wait for a drawn line.</summary>
public sealed class VyEvent() : TriggerEvent(PuzzleDialect.Instance)
{
    /// <summary>The objects to be touched, in order.</summary>
    public readonly TriggerLinks linePoints = new();

    /// <summary>The tint of a point that has been reached.</summary>
    public Color linePointColor = Color.White;

    public List<int> LinePointsId => linePoints.Ids;

    protected override void MapSettings(RecordMap map)
    {
        base.MapSettings(map);
        switch (actionType)
        {
            case ActionType.WaitTime:
                map.Optional("resetWaitTime")?.Bind(ref resetWaitTime);
                break;
            case ActionType.Slide:
                map.Optional("slideAngle")?.Bind(ref slideAngle);
                break;
            case ActionType.GyroAttitude:
                map.Optional("offGyroResult")?.Bind(ref offGyroResult);
                break;
            case ActionType.DrawLine when map.Optional("linePoints") is { } points:
                points.Bind(LinePointsId);
                map.Optional("linePointColor")?.Bind(ref linePointColor);
                break;
        }
    }
}
