namespace Askew.Game;

/// <summary>On the event bus: a video has unlocked the level of that id, or all levels.</summary>
public readonly record struct AdUnlockEvent(int id, bool isAllUnlock)
{
    public static void Trigger(int id) => EventBus.Publish(new AdUnlockEvent(id, isAllUnlock: false));

    public static void Trigger(bool isAllUnlock) => EventBus.Publish(new AdUnlockEvent(-1, isAllUnlock));
}
