using Pasture.Desktop.Gallery;
using Pasture.Desktop.Text;
using Pasture.Engine.Hosting;
using Pasture.Engine.Device;
using Pasture.Engine.UI;

namespace Pasture.Desktop.Drawing;

/// <summary>Draws each frame: the art gallery, or the game's scene.</summary>
internal sealed class FrameRenderer : IRenderBackend, IDisposable
{
    private readonly TextRenderer _text;
    private readonly TextureCache _textures = new();
    private readonly ModelCache _models = new();
    private readonly WorldBatch _batch = new();
    private readonly GalleryView? _gallery;
    private readonly SceneRenderer _scene;
    private readonly OverlayView _overlay;
    private readonly UiRenderer _ui;
    private readonly UiOccluders _occluders = new();

    public FrameRenderer(TextRenderer text, bool gallery)
    {
        _text = text;
        _scene = new SceneRenderer(_models, _batch);
        _overlay = new OverlayView(text);
        _ui = new UiRenderer(text, _textures);
        if (gallery) _gallery = new GalleryView(text, _textures, _models, _batch);
    }

    public void Draw()
    {
        _text.BeginFrame();
        if (_gallery is not null) _gallery.Draw();
        else
        {
            // The UI is laid out first so the world pass can skip what the UI's opaque panels will cover.
            UIDrawList.Build();
            _occluders.Collect(UIDrawList.items);
            _scene.Draw(_occluders);
            _ui.Draw();
        }
        _overlay.Draw(Devices.Overlay);
    }

    public OverlayView Overlay => _overlay;

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
    }
}
