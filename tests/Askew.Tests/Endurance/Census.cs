using System.Reflection;

namespace Askew.Tests.Endurance;

/// <summary>
/// Counts, by type, all that a running engine keeps alive, by following every reference from it. So it sees a leak into
/// any list, whether or not the list's owner can be asked.
/// </summary>
internal sealed class Census
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, int> _counts = [];

    public Census(Runtime engine)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance) { engine };
        Stack<object> waiting = new([engine]);
        Dictionary<Type, FieldInfo[]> fields = [];
        while (waiting.TryPop(out var holder))
        {
            var type = holder.GetType();
            _counts[type] = _counts.GetValueOrDefault(type) + 1;
            if (!fields.TryGetValue(type, out var ownFields))
                ownFields = fields[type] = [.. FieldsOf(type)];

            var held = holder is Array array ? ItemsOf(array) : ownFields.Select(field => field.GetValue(holder));
            foreach (var item in held.OfType<object>().Where(item => IsTheEngines(item) && seen.Add(item)))
                waiting.Push(item);
        }
    }

    public int Total => _counts.Values.Sum();

    public int Of<T>() => _counts.Where(entry => entry.Key.IsAssignableTo(typeof(T))).Sum(entry => entry.Value);

    /// <summary>The types of which there are at least that many more than there were.</summary>
    public IEnumerable<string> GrownSince(Census before, int atLeast) =>
        from entry in _counts
        let former = before._counts.GetValueOrDefault(entry.Key)
        where entry.Value - former >= atLeast
        select $"{entry.Key}: {former} -> {entry.Value}";

    public override string ToString() =>
        $"{Of<Node>()} nodes, {Of<Component>()} components, {Of<Tween>()} tweens, {Of<Routine>()} routines, "
        + $"{Of<Delegate>()} listeners and other callbacks, {Total} objects in all";

    /// <summary>The test's machine remembers all it is told, and the others lead out into the rest of the process.</summary>
    private static bool IsTheEngines(object item) =>
        item is not (Machine or MemberInfo or Pointer or Thread or TaskScheduler or ExecutionContext)
        && !item.GetType().IsPrimitive && !item.GetType().IsEnum
        && item.GetType().Assembly != typeof(TestHost).Assembly;

    private static IEnumerable<object?> ItemsOf(Array array) =>
        MayHoldReferences(array.GetType().GetElementType()!) ? array.Cast<object?>() : [];

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : type.GetFields(OwnFields).Where(field => MayHoldReferences(field.FieldType)).Concat(FieldsOf(type.BaseType));

    private static bool MayHoldReferences(Type type) =>
        type is { IsPrimitive: false, IsEnum: false, IsPointer: false, IsFunctionPointer: false };
}
