using System.Text;

namespace VessaSDK;

public interface IMessageCallback
{
    void OnMessageReceived(Message message);
}

/// <summary>News from another thread.</summary>
/// <param name="Key">What it is about.</param>
/// <param name="State">A status value.</param>
/// <param name="DataType">How to read the payload: one of the <c>Type</c> constants.</param>
/// <param name="RawData">The payload.</param>
public sealed record Message(int Key, int State, byte DataType, byte[]? RawData)
{
    public const byte TypeString = 1;
    public const byte TypeBytes = 2;
    public const byte TypeNothing = 3;
    public const byte TypeNativeData = 4;

    private string? Text => RawData is null ? null : Encoding.UTF8.GetString(RawData);

    /// <summary>The payload as text or as bytes, whichever it is.</summary>
    public T? CovertData<T>() => DataType switch
    {
        TypeString when typeof(T) == typeof(string) => (T?)(object?)Text,
        TypeBytes when typeof(T) == typeof(byte[]) => (T?)(object?)RawData,
        TypeString or TypeBytes => throw new InvalidCastException($"Input Type is error.type code: {DataType}"),
        TypeNothing => default,
        TypeNativeData => throw new ArgumentException("please call CovertNativeData"),
        _ => throw new ArgumentException($"type error.type code: {DataType}"),
    };

    public override string ToString()
    {
        var payload = RawData is null ? "null" : $"\"{(DataType == TypeString ? Text : BitConverter.ToString(RawData))}\"";
        return $$"""{ "Key": {{Key}}, "State": {{State}}, "Type": {{DataType}}, "RawData": {{payload}}}""";
    }
}
