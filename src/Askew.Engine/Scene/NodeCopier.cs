using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Askew.Engine;

/// <summary>
/// Copies a subtree. Each component is made anew and given what a template could have set on the source: its public
/// and internal fields and its public read-write properties. Private state and callbacks start afresh. References
/// into the subtree, also inside arrays and lists, lead to the copies; all other references are shared.
/// </summary>
internal sealed class NodeCopier
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, Setting[]> s_settings = new();

    private readonly Dictionary<SceneObject, SceneObject> _copies = [];

    public static Node Copy(Node source)
    {
        var copier = new NodeCopier();
        var root = copier.CopyTree(source, null);
        foreach (var (original, copy) in copier._copies)
        {
            if (original is not Component)
                continue;
            foreach (var setting in s_settings.GetOrAdd(original.GetType(), FindSettings))
                setting.Write(copy, copier.Remap(setting.Read(original)));
        }
        return root;
    }

    private static Setting[] FindSettings(Type type)
    {
        var fields = type.GetFields(AnyInstance)
            .Where(field => (field.IsPublic || field.IsAssembly) && !field.IsInitOnly)
            .Select(field => new Setting(field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties()
            .Where(property => property is { GetMethod: { IsPublic: true, IsStatic: false }, SetMethod.IsPublic: true })
            .Select(property => new Setting(property.PropertyType, property.GetValue, property.SetValue));
        return [.. fields.Concat(properties).Where(setting => !setting.Type.IsAssignableTo(typeof(Delegate)))];
    }

    private Node CopyTree(Node source, Node? parent)
    {
        var copy = new Node(source.Name, parent) { Active = source.Active, Layer = source.Layer, Tag = source.Tag };
        copy.CopyGeometryFrom(source);
        _copies[source] = copy;
        foreach (var component in source.Components)
            _copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        foreach (var child in source.Children)
            CopyTree(child, copy);
        return copy;
    }

    private object? Remap(object? value)
    {
        if (value is SceneObject target)
            return _copies.GetValueOrDefault(target, target);
        if (value is not IList { IsReadOnly: false } items)
            return value;

        var copy = (IList)(items is Array array ? array.Clone() : Activator.CreateInstance(items.GetType(), items)!);
        for (var i = 0; i < copy.Count; i++)
            copy[i] = Remap(copy[i]);
        return copy;
    }

    private sealed record Setting(Type Type, Func<object?, object?> Read, Action<object?, object?> Write);
}
