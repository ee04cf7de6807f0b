namespace Talmerk.Kivo;

/// <summary>A message from the SDK: a call's identifier and its result, or an ad event's name and its <see cref="Ad"/>.</summary>
public sealed class CallbackPayload
{
    public string? identifier;
    public string? value;

    public string? Identifier => identifier;
    public string? Value => value;

    public static CallbackPayload FromJson(string json) => SdkText.ToRecord<CallbackPayload>(json);
}
