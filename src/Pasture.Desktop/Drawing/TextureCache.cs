/*
 * Maps each engine texture, by reference, to its GPU copy. Get returns the copy while the versions
 * match; otherwise it uploads the pixels and records the new version and size. Dispose unloads
 * every copy, so textures handed out earlier must not be drawn after it.
 */
using Raylib_cs;
using EngineTexture = Pasture.Engine.Rendering.Texture2D;
using RayTexture = Raylib_cs.Texture2D;

namespace Pasture.Desktop.Drawing;

/// <summary>GPU copies of the engine's textures, uploaded again whenever a texture's version moves on.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (RayTexture Texture, int Version, int Width, int Height)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public RayTexture Get(EngineTexture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.version) return entry.Texture;
        fixed (byte* p = texture.pixels)
        {
            // Updating in place needs the same dimensions; any other size gets a new texture. On a
            // first request the failed lookup leaves entry at its default, whose Id of 0 leads to
            // the load below.
            if (entry.Texture.Id != 0 && entry.Width == texture.width && entry.Height == texture.height)
            {
                Raylib.UpdateTexture(entry.Texture, p);
            }
            else
            {
                if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
                var image = new Image { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
            }
        }
        _uploaded[texture] = (entry.Texture, texture.version, texture.width, texture.height);
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _, _, _) in _uploaded.Values) Raylib.UnloadTexture(texture);
        _uploaded.Clear();
    }
}
