namespace Askew.Game;

/// <summary>A product as the game registers it with the store. The price is in hundredths of the currency unit.</summary>
public sealed record LocalProductInfo(string pType, string pCode, int pPrice, string? pTitle = null);
