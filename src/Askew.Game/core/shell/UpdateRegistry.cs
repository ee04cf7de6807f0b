namespace Askew.Game;

/// <summary>
/// The per-frame items. Changes take effect after the next pass, additions first, so an item may make them
/// during it.
/// </summary>
internal sealed class UpdateRegistry
{
    private readonly List<IUpdate> _updates = [];
    private readonly List<IUpdate> _tempAddUpdates = [];
    private readonly List<IUpdate> _tempRemoveUpdates = [];

    public void Add(IUpdate item) => _tempAddUpdates.Add(item);

    public void Remove(IUpdate item) => _tempRemoveUpdates.Add(item);

    public void Update(float seconds)
    {
        foreach (var item in _updates)
            UpdateOne(item, seconds);

        _updates.AddRange(_tempAddUpdates);
        _tempAddUpdates.Clear();
        foreach (var item in _tempRemoveUpdates)
            _updates.Remove(item);
        _tempRemoveUpdates.Clear();
    }

    private static void UpdateOne(IUpdate item, float seconds)
    {
        if (item is SceneObject { IsDestroyed: true })
            return;
        try
        {
            item.OnUpdate(seconds);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
