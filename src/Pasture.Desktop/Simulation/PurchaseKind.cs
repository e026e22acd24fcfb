namespace Pasture.Desktop.Simulation;

/// <summary>The purchases the screens offer.</summary>
internal enum PurchaseKind
{
    /// <summary>Opens the next farm (its first level), on the farm screen.</summary>
    FarmOpen,

    /// <summary>One level of an open farm, on the farm screen.</summary>
    FarmLevel,

    /// <summary>One grade of an open farm, paid with energy on the farm screen.</summary>
    FarmGrade,

    /// <summary>One free animal of a kind, on the animal screen.</summary>
    Animal,

    /// <summary>One level of an invention, paid with diamonds on the invention screen.</summary>
    Invention,
}
