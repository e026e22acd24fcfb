namespace Pasture.Storage;

/// <summary>The stored files of a package: sorted paths ("/a/b.txt") and, at the same index, where their bytes are.</summary>
public sealed record PackageIndex(string[] Paths, PartInfo[] Parts);
