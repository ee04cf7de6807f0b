namespace Talmerk.Kivo;

/// <summary>The analytics system that an event is meant for. It crosses the bridge as its member name.</summary>
public enum EventEndPoint
{
    FIREBASE,
    ADJUST,
    ZQ,
    UMENG,
}
