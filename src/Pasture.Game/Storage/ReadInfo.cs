namespace Pasture.Storage;

/// <summary>What a lookup hands back: the package and the span of the file's bytes in it.</summary>
public readonly record struct ReadInfo(string readPath, long offset, long size, uint crc32);
