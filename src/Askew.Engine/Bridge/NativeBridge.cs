using System.Collections.Concurrent;

namespace Askew.Engine;

/// <summary>
/// The way to the platform's SDKs, by name only: the game asks for a class and calls it, the far side registers
/// that class, and neither is compiled against the other. Safe on any thread.
/// </summary>
public static class NativeBridge
{
    /// <summary>The class whose static field "currentActivity" holds the activity that hosts the engine.</summary>
    public const string PlayerClass = "askew.engine.Player";

    /// <summary>False when nothing stands on the far side; every lookup then fails.</summary>
    public static bool IsAvailable => !Classes.IsEmpty;

    public static NativeObject CurrentActivity => Class(PlayerClass).Get<NativeObject>("currentActivity");

    private static ClassTable Classes => Runtime.State<ClassTable>();

    /// <summary>Offers a class whose static methods and fields are the public members of an object.</summary>
    public static void RegisterStatics(string className, object statics) =>
        Classes[className] = new(new NativeObject(statics), null);

    /// <summary>Offers a class whose instances are made from the constructor's arguments.</summary>
    public static void RegisterConstructor(string className, Func<object?[], object> construct) =>
        Classes[className] = new(null, construct);

    /// <summary>The static side of a class, or null when there is no such class.</summary>
    public static NativeObject? FindClass(string className) => Classes.GetValueOrDefault(className)?.Statics;

    public static NativeObject Class(string className) => FindClass(className) ?? throw NoSuchClass(className);

    public static NativeObject Create(string className, params object?[] arguments)
    {
        var construct = Classes.GetValueOrDefault(className)?.Construct ?? throw NoSuchClass(className);
        return new NativeObject(construct(Array.ConvertAll(arguments, NativeObject.Unwrap)));
    }

    /// <summary>
    /// For the far side: in the next frame, on the main thread, calls a method that takes one text on the components
    /// of the top-level node of that name.
    /// </summary>
    public static void SendMessage(string nodeName, string method, string text) => MainThread.Post(() =>
    {
        var delivered = false;
        foreach (var component in Scene.Root.Find(nodeName)?.GetAll<Component>() ?? [])
            delivered |= MemberLookup.TryCall(component, method, [text], out _);
        if (!delivered)
            Log.Warning($"Nothing on '{nodeName}' receives the message {method}.");
    });

    private static NativeBridgeException NoSuchClass(string className) => new($"There is no class {className}.");

    private sealed record NativeClass(NativeObject? Statics, Func<object?[], object>? Construct);

    private sealed class ClassTable : ConcurrentDictionary<string, NativeClass>;
}

/// <summary>The other side of the bridge has no class or member of the name and types that were asked for.</summary>
public sealed class NativeBridgeException(string message) : Exception(message);
