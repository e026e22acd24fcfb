namespace Pasture.Services.Promo;

/// <summary>
/// Pictures from other people's servers: refused above a byte size or a side length read from the header,
/// before anything is decoded, so a hostile file cannot take the game's memory.
/// </summary>
public static class RemoteImage
{
    public const int MaxBytes = 4 * 1024 * 1024;
    public const int MaxSide = 2048;

    /// <summary>The decoded picture, or null with the reason in <paramref name="why"/>.</summary>
    public static Texture2D? Decode(byte[] bytes, string name, out string why)
    {
        if (bytes.Length > MaxBytes)
        {
            why = $"image of {bytes.Length} bytes is over the {MaxBytes} byte limit";
            return null;
        }
        if (!Texture2D.TryReadSize(bytes, out var width, out var height))
        {
            why = "not an image";
            return null;
        }
        if (width > MaxSide || height > MaxSide)
        {
            why = $"image of {width}x{height} is over the {MaxSide} pixel limit";
            return null;
        }
        var texture = new Texture2D(2, 2) { name = name };
        if (!texture.LoadImage(bytes))
        {
            why = "the image could not be decoded";
            return null;
        }
        why = "";
        return texture;
    }

    /// <summary>A kept picture as a sprite covering all of it, or null (logged) when it is missing, unreadable or refused.</summary>
    public static Sprite? SpriteFromFile(string? path)
    {
        if (path is null || !File.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[RemoteImage] cannot read {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
        if (Decode(bytes, path, out var why) is not { } texture)
        {
            Log.Warning($"[RemoteImage] {Path.GetFileName(path)} refused: {why}");
            return null;
        }
        return new Sprite(Path.GetFileName(path), texture, new Rect(0, 0, texture.width, texture.height));
    }
}
