namespace Askew.Engine;

/// <summary>
/// The game's implementation of a callback interface of the far side. Its public methods are the interface's; they run
/// on whichever thread the far side calls from, and take its objects as <see cref="NativeObject"/>s.
/// </summary>
public abstract class NativeProxy(string interfaceName)
{
    /// <summary>For the far side: this proxy, provided that it implements the interface.</summary>
    public NativeProxy As(string expectedInterface) => expectedInterface == interfaceName
        ? this
        : throw new NativeBridgeException($"A proxy of {interfaceName} is no {expectedInterface}.");

    /// <summary>For the far side: calls one of the interface's methods.</summary>
    public void Invoke(string method, params object?[] arguments) => MemberLookup.Call(this, method, arguments);
}
