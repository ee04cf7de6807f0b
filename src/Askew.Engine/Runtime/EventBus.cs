namespace Askew.Engine;

/// <summary>Hands event records, at once, to whoever listens for their type. Main thread only.</summary>
public static class EventBus
{
    private static Dictionary<Type, Delegate[]> Channels => Runtime.State<ChannelTable>();

    /// <summary>A listener that is already subscribed is not added again.</summary>
    public static void Subscribe<T>(Action<T> listener)
    {
        if (!Listeners<T>().Contains(listener))
            Channels[typeof(T)] = [.. Listeners<T>(), listener];
    }

    public static void Unsubscribe<T>(Action<T> listener) => Channels[typeof(T)] = [.. Listeners<T>().Except([listener])];

    /// <summary>Listeners hear it in the order they subscribed; one that has left by its turn does not.</summary>
    public static void Publish<T>(T message)
    {
        foreach (var listener in Listeners<T>())
        {
            if (Listeners<T>().Contains(listener))
                Log.Guard(() => ((Action<T>)listener)(message));
        }
    }

    private static Delegate[] Listeners<T>() => Channels.GetValueOrDefault(typeof(T), []);

    private sealed class ChannelTable : Dictionary<Type, Delegate[]>;
}
