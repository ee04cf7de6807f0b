namespace Askew.Game;

/// <summary>A manager: a singleton that belongs in the first scene, so that having to create it is an error.</summary>
public abstract class MonoSingleton<T> : VySingleton<T> where T : MonoSingleton<T>, new()
{
    /// <summary>The instance; a missing one is added to the scene, and its name logged as an error.</summary>
    public static new T I => Find() ?? CreateReporting();

    private static T CreateReporting()
    {
        // Created first: whoever listens to the log may well ask for this very manager.
        var instance = Create();
        Log.Error(typeof(T).Name);
        return instance;
    }
}
