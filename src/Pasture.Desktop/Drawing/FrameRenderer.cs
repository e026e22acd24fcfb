using Pasture.Desktop.Gallery;
using Pasture.Desktop.Text;
using Pasture.Engine.Hosting;
using Raylib_cs;

namespace Pasture.Desktop.Drawing;

/// <summary>Draws each frame: the art gallery, or the game's scene.</summary>
internal sealed class FrameRenderer : IRenderBackend, IDisposable
{
    private readonly TextRenderer _text;
    private readonly TextureCache _textures = new();
    private readonly ModelCache _models = new();
    private readonly WorldBatch _batch = new();
    private readonly GalleryView? _gallery;

    public FrameRenderer(TextRenderer text, bool gallery)
    {
        _text = text;
        if (gallery) _gallery = new GalleryView(text, _textures, _models, _batch);
    }


    public void Draw()
    {
        _text.BeginFrame();
        if (_gallery is not null)
        {
            _gallery.Draw();
            return;
        }
        Raylib.ClearBackground(new Color(189, 228, 244, 255));
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
    }
}
