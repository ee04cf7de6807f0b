namespace Askew.Sandbox;

// The objects that the billing SDK hands to the game. The bridge reads their properties as fields and getters.

/// <summary>How an operation ended.</summary>
internal sealed record BillingOutcome(BillingOutcome.Named State, string ResponseCode, string ResponseMsg)
{
    public static BillingOutcome Success { get; } = new(new("SUCCESS"), "0", "");
    public static BillingOutcome Cancelled { get; } = new(new("CANCEL"), "1", "The player cancelled.");
    public static BillingOutcome NoSuchProduct { get; } = new(new("ERROR_NOT_FOUND"), "4", "There is no such product.");
    public static BillingOutcome NotRecorded { get; } = new(new("ERROR_OTHER"), "6", "The ledger could not be saved.");
    public static BillingOutcome AlreadyOwned { get; } = new(new("ERROR_OWNED"), "7", "The product is already owned.");
    public static BillingOutcome NotOwned { get; } = new(new("ERROR_NOT_OWNED"), "8", "The purchase is not owned.");

    internal sealed record Named(string Name);
}

/// <summary>A product as the game registered it; the price is in cents.</summary>
internal sealed record Product(string Type, string Code, int Price, string Title, string? Desc)
{
    public bool IsConsumable => Type == "inapp-consumable";

    public string PriceText => FormattableString.Invariant($"${Price / 100m:0.00}");
}

/// <summary>A product as the store lists it.</summary>
internal sealed class Listing(Product product)
{
    private const long MicrosPerCent = 10_000;

    public string Code => product.Code;
    public string Type => product.Type;
    public string Title => product.Title;
    public string? Desc => product.Desc;
    public string Price => product.PriceText;
    public long PriceAmountMicros => product.Price * MicrosPerCent;
    public string PriceCurrencyCode => "USD";

    /// <summary>Only subscriptions have them.</summary>
    public object? GoogleProductDetails => null;
}

/// <summary>A purchase as the store reports it.</summary>
internal sealed class Receipt(Order order, Product product)
{
    public bool IsValid => true;
    public string PurchaseToken => order.Token;
    public long PurchaseTime => order.UnixMilliseconds;
    public string OrderId => order.Id;
    public string Platform => "sandbox";
    public NativeList<Product> ProductList => new([product]);
}
