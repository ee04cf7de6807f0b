namespace Talmerk.Billing;

/// <summary>A product with the price that the store asks for it.</summary>
public sealed record ProductInfo
{
    public required string Code { get; init; }
    public required string Type { get; init; }

    /// <summary>Formatted by the store, and shown as it is.</summary>
    public required string Price { get; init; }

    public decimal PriceAmountMicros { get; init; }
    public string? PriceCurrencyCode { get; init; }
    public string? Title { get; init; }
    public string? Desc { get; init; }
    public List<GoogleSubsOffsetInfo> OffsetInfos { get; } = [];

    public void AddGoogleSubsOffset(string price, string offsetToken, long priceAmountMicros, string priceCurrencyCode) =>
        OffsetInfos.Add(new(price, offsetToken, priceAmountMicros, priceCurrencyCode));
}

/// <summary>One offer of a subscription.</summary>
public sealed record GoogleSubsOffsetInfo(string Price, string OffsetToken, long PriceAmountMicros, string PriceCurrencyCode);
