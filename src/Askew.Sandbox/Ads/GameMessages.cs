namespace Askew.Sandbox;

/// <summary>What the ad SDK says to the game's receiving node.</summary>
internal static class GameMessages
{
    private const string Receiver = "Kivo";

    public static void SendLaunchComplete() => NativeBridge.SendMessage(Receiver, "OnLaunchFlowComplete", "");

    /// <summary>Answers a call. One that came without an identifier wants no answer.</summary>
    public static void SendResult(string identifier, string value)
    {
        if (identifier.Length > 0)
            NativeBridge.SendMessage(Receiver, "OnResult", Payload(identifier, value));
    }

    public static string Payload(string identifier, string value) => Json.Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteString("identifier", identifier);
        writer.WriteString("value", value);
        writer.WriteEndObject();
    });
}
