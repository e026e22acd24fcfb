namespace Pasture.Storage;

/// <summary>Where one stored file's bytes sit inside the package.</summary>
public readonly record struct PartInfo(long size, long offset, uint crc32);
