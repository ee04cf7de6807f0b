using System.Globalization;

namespace Talmerk.Kivo;

/// <summary>A callback reduced to the one form the SDK answers in: a text. A text that cannot be read throws.</summary>
public sealed class FlattenAction(Action<string?> successAction)
{
    public static FlattenAction UnitFlatten(Action action) => new(_ => action());

    public static FlattenAction UnitFlatten(Action<Unit> action) => new(_ => action(Unit.Value));

    public static FlattenAction IntFlatten(Action<int> action) =>
        new(text => action(int.Parse(text ?? "", CultureInfo.InvariantCulture)));

    /// <param name="action">Receives the member that the text names, in any case.</param>
    /// <param name="unreadable">What any other text counts as, where the caller must hear of it.</param>
    public static FlattenAction EnumFlatten<T>(Action<T> action, T? unreadable = null) where T : struct, Enum =>
        new(text => action(SdkText.ToEnum<T>(text) ?? unreadable ?? throw new FormatException($"No {typeof(T).Name}: {text}")));

    public static FlattenAction JsonFlatten<T>(Action<T> action) => new(text => action(SdkText.ToRecord<T>(text)));

    public void CallOk(string? s) => successAction(s);
}

/// <summary>Stands for the absence of a value.</summary>
public sealed record Unit
{
    public static Unit Value { get; } = new();
}

/// <summary>The outcome of the real-name dialog, which carries nothing.</summary>
public sealed record RealNameResult;
