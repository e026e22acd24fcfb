namespace Pasture.Desktop.Text;

/// <summary>A font file and, for a collection, the face wanted in it (by family name, else by index).</summary>
internal sealed record FontSource(string Path, string? FaceName = null, int Index = 0);
