/*
 * Holds one line of an order, with UnitPrice in cents.
 */
namespace Pasture.Services.Analytics;

public sealed record TalkingDataOrderItem(string ItemId, string Category, string Name, int UnitPrice, int Count);
