namespace Pasture.Services.Payment;

/// <summary>One in-app purchase of an app-store receipt, as the store hands it over.</summary>
public sealed record AppStoreReceipt(
    int quantity,
    string productID,
    string transactionID,
    string originalTransactionIdentifier,
    DateTime purchaseDate,
    DateTime originalPurchaseDate,
    DateTime subscriptionExpirationDate,
    DateTime cancellationDate,
    int isFreeTrial,
    int productType,
    int isIntroductoryPricePeriod);
