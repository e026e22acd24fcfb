namespace Pasture.Desktop.Simulation;

/// <summary>
/// One purchase the player could make: <paramref name="Index"/> is the farm, the animal kind or the invention slot;
/// <paramref name="Payback"/> is the price over the income it is expected to add (seconds for coins, a ranking for
/// the other currencies).
/// </summary>
internal readonly record struct Purchase(PurchaseKind Kind, int Index, Currency Currency, BigInteger Price, double Payback);
