/*
 * Holds an order's id, total and currency, plus its item lines. CreateOrder starts it without
 * items, and AddItem returns the same order so that calls can be chained.
 */
namespace Pasture.Services.Analytics;

/// <summary>An order as the analytics service takes it: amounts in cents.</summary>
public sealed class TalkingDataOrder
{
    private readonly List<TalkingDataOrderItem> _items = [];

    private TalkingDataOrder(string orderId, int total, string currency)
    {
        OrderId = orderId;
        Total = total;
        Currency = currency;
    }

    public string OrderId { get; }
    /// <summary>
    /// Given by the caller and not summed from the items, so the two must be kept in step.
    /// </summary>
    public int Total { get; }
    public string Currency { get; }
    public IReadOnlyList<TalkingDataOrderItem> Items => _items;

    public static TalkingDataOrder CreateOrder(string orderId, int total, string currency) => new(orderId, total, currency);

    public TalkingDataOrder AddItem(string itemId, string category, string name, int unitPrice, int count)
    {
        _items.Add(new TalkingDataOrderItem(itemId, category, name, unitPrice, count));
        return this;
    }
}
