namespace Askew.Game.Triggers;

/// <summary>The triggers of one level, found by id in constant time. Of several with one id, the first added is found.</summary>
public sealed class TriggerIndex<T> where T : Trigger
{
    private readonly List<T> _all = [];
    private readonly Dictionary<int, T> _byId = [];

    /// <summary>In the order they were added.</summary>
    public IReadOnlyList<T> All => _all;

    /// <summary>Add a trigger once its record is read. Ids of 0 and below name no object, so those are only listed.</summary>
    public void Add(T trigger)
    {
        _all.Add(trigger);
        if (trigger.id > 0)
            _byId.TryAdd(trigger.id, trigger);
    }

    public T? Find(int id) => _byId.GetValueOrDefault(id);

    public void Clear()
    {
        _all.Clear();
        _byId.Clear();
    }
}
