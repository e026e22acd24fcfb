using System.Text.Json;

namespace Pasture.Services.Payment;

/// <summary>
/// The paid orders already handed to the game, so that a repeated store reply or an order the store
/// reports again after a restart is delivered exactly once. One small file, written whole.
/// </summary>
public static class PurchaseLedger
{
    public const string FileName = "purchases.json";

    // Kept for the orders a store may still report; far more than a player ever buys.
    private const int MaxOrders = 2000;
    private const int MaxFileBytes = 1 << 20;

    private static List<string>? _delivered;

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static bool IsDelivered(string orderId) => Delivered.Contains(orderId);

    /// <summary>Records a delivered order; a failed write is logged, the order stays known for this run.</summary>
    public static void MarkDelivered(string orderId)
    {
        var delivered = Delivered;
        if (delivered.Contains(orderId)) return;
        delivered.Add(orderId);
        if (delivered.Count > MaxOrders) delivered.RemoveRange(0, delivered.Count - MaxOrders);
        try
        {
            SafeFile.WriteAllText(FilePath, FrameworkUtils.JsonSerialize(delivered, indented: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[PurchaseLedger] could not write {FileName}: {e.Message}");
        }
    }

    private static List<string> Delivered => _delivered ??= Load();

    private static List<string> Load()
    {
        try
        {
            var file = new FileInfo(FilePath);
            if (!file.Exists) return [];
            if (file.Length > MaxFileBytes) throw new InvalidDataException($"larger than {MaxFileBytes} bytes");
            return FrameworkUtils.JsonDeserialize<List<string>>(File.ReadAllText(file.FullName))?.Where(o => o is not null).ToList() ?? [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Error($"[PurchaseLedger] {FileName} could not be read ({e.GetType().Name}); starting an empty ledger");
            return [];
        }
    }

    [StaticReset]
    internal static void Reset() => _delivered = null;
}
