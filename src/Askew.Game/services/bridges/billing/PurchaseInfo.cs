namespace Talmerk.Billing;

/// <summary>One purchase. It is a class so that printing it never shows its token.</summary>
public sealed class PurchaseInfo
{
    public required bool Valid { get; init; }

    /// <summary>Whoever holds it can consume the purchase.</summary>
    public required string GooglePurchaseToken { get; init; }

    public long GooglePurchaseTime { get; init; }
    public required string OrderId { get; init; }
    public string? Platform { get; init; }

    /// <summary>The first product of the purchase, if it lists any.</summary>
    public ProductConfig? ProductConfig { get; init; }
}

/// <summary>One row of the order history.</summary>
public sealed class PurchaseHistoryInfo
{
    public required string PurchaseToken { get; init; }
    public long PurchaseTime { get; init; }
    public ProductConfig? ProductConfig { get; init; }
}
