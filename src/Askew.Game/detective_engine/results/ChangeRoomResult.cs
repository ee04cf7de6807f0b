using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>A move between rooms. It is stored and has no effect.</summary>
public sealed class ChangeRoomResult() : TriggerResult(ResultType.ChangeRoom)
{
    public readonly RoomMessage roomMessage = new();

    protected override void MapKeys(RecordMap map) => map.Optional("roomMessage")?.Bind(roomMessage);
}

/// <summary>The room to go to, and how each room animates on the way.</summary>
public sealed class RoomMessage : IRecord
{
    public int actId;
    public readonly List<RoomInfo> roomInfos = [];

    public void Map(RecordMap map)
    {
        map["actId"].Bind(ref actId);
        map["roomInfos"].BindRecords(roomInfos, _ => new());
    }
}

/// <summary>One room's animations.</summary>
public sealed class RoomInfo : IRecord
{
    public int id;
    public readonly List<RoomAniInfo> aniInfos = [];

    public void Map(RecordMap map)
    {
        map["id"].Bind(ref id);
        map.Optional("aniInfos")?.BindRecords(aniInfos, _ => new());
    }
}

/// <summary>What a room animation changes.</summary>
public enum RoomAniType
{
    idle = -1,
    move = 0,
    scale = 1,
    alpha = 2,
}

/// <summary>One animation of a room.</summary>
public sealed class RoomAniInfo : IRecord
{
    public RoomAniType aniType;
    public readonly List<float> values = [];
    public float duration;
    public int aniEase;

    public void Map(RecordMap map)
    {
        map["aniType"].Bind(ref aniType);
        map.Optional("values")?.Bind(values);
        map["duration"].Bind(ref duration);
        map["aniEase"].Bind(ref aniEase);
    }
}
