namespace Askew.Engine;

/// <summary>
/// A handle of an object, or of a class's static side, beyond the <see cref="NativeBridge"/>. Texts, numbers and
/// booleans cross as they are; ask for anything else as another handle. What the far side throws reaches the caller.
/// </summary>
public sealed class NativeObject
{
    private readonly object _target;

    internal NativeObject(object target) => _target = target;

    public void Call(string method, params object?[] arguments) => MemberLookup.Call(_target, method, arguments);

    public T Call<T>(string method, params object?[] arguments) => Read<T>(MemberLookup.Call(_target, method, arguments), method);

    /// <summary>Reads a field.</summary>
    public T Get<T>(string field) => Read<T>(MemberLookup.Get(_target, field), field);

    /// <summary>Looks a method up once, for calls that are too frequent to go by name.</summary>
    public TDelegate Bind<TDelegate>(string method) where TDelegate : Delegate => MemberLookup.Bind<TDelegate>(_target, method);

    internal static object? Unwrap(object? value) => value is NativeObject handle ? handle._target : value;

    private static T Read<T>(object? value, string member) => MemberLookup.TryConvert(value, typeof(T), out var converted)
        ? (T)converted!
        : throw new NativeBridgeException($"'{member}' does not give a {typeof(T).Name}.");
}
