namespace Askew.Game;

public enum PropType
{
    All = 0,
    Hint = 1,
    Timer = 2,
}

/// <summary>On the event bus: the count of a prop changed. Each change is told for its own type and then for All.</summary>
public readonly record struct PropChangeEvent(PropType propType)
{
    public static void Trigger(PropType propType) => EventBus.Publish(new PropChangeEvent(propType));
}

/// <summary>On the event bus: the last flying icon of a grant has landed.</summary>
public readonly record struct PropAnimShowOverEvent(PropType propType)
{
    public static void Trigger(PropType propType) => EventBus.Publish(new PropAnimShowOverEvent(propType));
}
