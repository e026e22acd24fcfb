using System.Globalization;

namespace Pasture.Engine.Device;

/// <summary>The device's region as a two-letter code ("CN", "JP"): from the command line, else the system culture.</summary>
public static class RegionCode
{
    /// <summary>The option when one is given, else the region of the current culture.</summary>
    public static string Resolve(string? option) =>
        string.IsNullOrWhiteSpace(option) ? FromCulture(CultureInfo.CurrentCulture) : option.Trim().ToUpperInvariant();

    /// <summary>The culture's region, or "" for a culture without one (invariant or language-only).</summary>
    public static string FromCulture(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || string.IsNullOrEmpty(culture.Name)) return "";
        try
        {
            return new RegionInfo(culture.Name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}
