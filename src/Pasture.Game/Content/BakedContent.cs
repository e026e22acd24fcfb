namespace Pasture.Content;

/// <summary>What the content cache keeps: the painted atlas as RGBA rows from the top, and each sound's 16-bit PCM by name.</summary>
public sealed record BakedContent(int AtlasWidth, int AtlasHeight, byte[] AtlasPixels, IReadOnlyDictionary<string, short[]> Sounds);
