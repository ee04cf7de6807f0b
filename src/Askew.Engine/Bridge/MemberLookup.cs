using System.Reflection;

namespace Askew.Engine;

/// <summary>
/// Finds the public member that a name on the bridge stands for. The method "showAd" is <c>ShowAd</c> and the field
/// "price" is the property <c>Price</c>, which also answers the getters "price" and "getPrice".
/// </summary>
internal static class MemberLookup
{
    private const BindingFlags Reachable = BindingFlags.Public | BindingFlags.Instance;
    private const string GetterPrefix = "get";

    public static object? Call(object target, string name, object?[] arguments)
    {
        if (TryCall(target, name, arguments, out var result))
            return result;
        if (arguments.Length > 0)
            throw Missing(target, name);
        return Get(target, name.StartsWith(GetterPrefix, StringComparison.Ordinal) ? name[GetterPrefix.Length..] : name);
    }

    /// <summary>Calls the first overload that the arguments fit; false when there is none.</summary>
    public static bool TryCall(object target, string name, object?[] arguments, out object? result)
    {
        foreach (var method in Methods(target, name))
        {
            if (Fit(arguments, method.GetParameters()) is not { } fitted)
                continue;
            result = Invoke(method, target, fitted);
            return true;
        }
        result = null;
        return false;
    }

    public static object? Get(object target, string name)
    {
        var getter = target.GetType().GetProperty(Capitalized(name), Reachable)?.GetGetMethod();
        return Invoke(getter ?? throw Missing(target, name), target, []);
    }

    public static TDelegate Bind<TDelegate>(object target, string name) where TDelegate : Delegate =>
        Methods(target, name)
            .Select(method => Delegate.CreateDelegate(typeof(TDelegate), target, method, throwOnBindFailure: false))
            .OfType<TDelegate>()
            .FirstOrDefault() ?? throw Missing(target, name);

    /// <summary>Puts a handle on a value or takes it off, as the receiver wants it. Numbers are never widened.</summary>
    public static bool TryConvert(object? value, Type wanted, out object? converted)
    {
        converted = NativeObject.Unwrap(value);
        if (converted is null)
            return !wanted.IsValueType;
        if (wanted == typeof(NativeObject))
            converted = new NativeObject(converted);
        return wanted.IsInstanceOfType(converted);
    }

    private static object?[]? Fit(object?[] arguments, ParameterInfo[] parameters)
    {
        if (arguments.Length != parameters.Length)
            return null;

        var fitted = new object?[arguments.Length];
        for (var i = 0; i < fitted.Length; i++)
        {
            if (!TryConvert(arguments[i], parameters[i].ParameterType, out fitted[i]))
                return null;
        }
        return fitted;
    }

    private static IEnumerable<MethodInfo> Methods(object target, string name) =>
        target.GetType().GetMember(Capitalized(name), MemberTypes.Method, Reachable)
            .Cast<MethodInfo>()
            .Where(method => method.DeclaringType != typeof(object));

    private static object? Invoke(MethodInfo method, object target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

    private static string Capitalized(string name) =>
        name is [var first, .. var rest] ? char.ToUpperInvariant(first) + rest : name;

    private static NativeBridgeException Missing(object target, string name) =>
        new($"{target.GetType().Name} has no member '{name}' that fits.");
}
