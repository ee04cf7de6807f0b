namespace Askew.Game;

/// <summary>A component of which the scene holds one. Of two, the one that woke last counts.</summary>
public abstract class VySingleton<T> : Component where T : VySingleton<T>, new()
{
    /// <summary>The instance; one is added to the scene if there is none.</summary>
    public static T I => Find() ?? Create();

    /// <summary>An override calls this first.</summary>
    protected override void Awake() => Runtime.State<Slot>().Instance = (T)this;

    private protected static T? Find()
    {
        var slot = Runtime.State<Slot>();
        return slot.Instance = slot.Instance.OrNull() ?? Scene.Find<T>();
    }

    private protected static T Create() => new Node(typeof(T).Name, Scene.Root).Add<T>();

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
