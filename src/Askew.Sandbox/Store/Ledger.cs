namespace Askew.Sandbox;

/// <summary>One purchase in the test store.</summary>
internal sealed record Order(int Number, string Code, long UnixMilliseconds)
{
    public string Id => $"TEST-{Number:d6}";

    public string Token => $"test-token-{Number}";
}

/// <summary>What the player owns in the test store. It has a file of its own, so it outlives the game's saves.</summary>
internal sealed record Ledger(int LastNumber, IReadOnlyList<Order> Owned)
{
    private static string Path => $"{StandIns.Folder}/ledger.json";

    public static Ledger Load() => Files.Load(Path, Read) ?? new Ledger(0, []);

    public bool Save() => Files.Save(Path, Json.Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteNumber("lastNumber", LastNumber);
        writer.WriteArray("owned", Owned, order =>
        {
            writer.WriteStartObject();
            writer.WriteNumber("number", order.Number);
            writer.WriteString("code", order.Code);
            writer.WriteNumber("time", order.UnixMilliseconds);
            writer.WriteEndObject();
        });
        writer.WriteEndObject();
    }));

    private static Ledger Read(Json json) => new(json.Int("lastNumber"), json.List("owned", ReadOrder));

    private static Order ReadOrder(Json json) => new(json.Int("number"), json.String("code"), json["time"].AsLong());
}
