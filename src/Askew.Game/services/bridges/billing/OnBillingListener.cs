namespace Talmerk.Billing;

/// <summary>Receives the billing SDK's answers. They are not paired with requests: every listener hears every answer.</summary>
public interface OnBillingListener
{
    void OnConnection(BillingResult result) { }

    void OnQueryProduct(BillingResult result, List<ProductInfo> productInfoList) { }

    void OnPurchases(BillingResult result, List<PurchaseInfo> purchaseInfoList) { }

    void OnConsume(BillingResult result, string purchaseToken) { }

    void OnQueryOrder(BillingResult result, string productType, List<PurchaseInfo> purchaseInfoList) { }

    void OnQueryOrderHistory(BillingResult result, List<PurchaseHistoryInfo> purchaseHistoryInfoList) { }
}
