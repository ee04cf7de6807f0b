using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>An event of a detective case: it can also wait for a key of the device.</summary>
public sealed class VyEvent() : TriggerEvent(CaseDialect.Instance)
{
    public NativeKey nativeKey;

    protected override void MapSettings(RecordMap map)
    {
        base.MapSettings(map);
        if (actionType == ActionType.NativeKeyDown)
            map["nativeKey"].Bind(ref nativeKey);
    }
}
