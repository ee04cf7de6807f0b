namespace Talmerk.Billing;

/// <summary>
/// A product as the game registers it and as purchases name it. The price is in hundredths of the currency unit.
/// </summary>
public sealed record ProductConfig(string Code, string Type, int Price, string? Title, string? Desc)
{
    public static ProductConfig Build(string type, string code, int Price, string? Title, string? Desc = null) =>
        new(code, type, Price, Title, Desc ?? Title);
}
