namespace Askew.Engine;

/// <summary>The tree of live nodes.</summary>
public static class Scene
{
    /// <summary>A point at the world's origin; what hangs under it is in the scene.</summary>
    public static Node Root => Runtime.State<SceneGraph>().Root;

    /// <summary>The first component of that kind on an active node.</summary>
    public static T? Find<T>() where T : class => Root.GetAllBelow<T>().FirstOrDefault();

    internal static void Broadcast(Action<Component> notice)
    {
        foreach (var component in Root.GetAllBelow<Component>())
        {
            if (component.IsRunning)
                Log.Guard(() => notice(component));
        }
    }
}
