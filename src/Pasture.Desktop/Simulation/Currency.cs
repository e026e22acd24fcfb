namespace Pasture.Desktop.Simulation;

/// <summary>What a purchase is paid with.</summary>
internal enum Currency
{
    Coins,
    Energy,
    Diamonds,
}
