using System.Diagnostics;
using Pasture.Content;
using Pasture.Desktop.Gallery;
using Pasture.Desktop.Text;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Rendering.Art;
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
    private bool _warmedUp;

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
            if (!_warmedUp) WarmUp();
            // The UI is laid out first so the world pass can skip what the UI's opaque panels will cover.
            UIDrawList.Build();
            _occluders.Collect(UIDrawList.items);
            _scene.Draw(_occluders);
            _ui.Draw();
        }
        _overlay.Draw(Devices.Overlay);
    }

    /// <summary>
    /// The software renderer builds each kind of draw (the world's shader, sprites, text, clipping) the first time it
    /// is used, and the sprite atlas must go up to the GPU once: tens of milliseconds in all. Done under the
    /// launcher's black first frame, whose clear wipes it, the boot notice and the meadow do not stall on it.
    /// </summary>
    private void WarmUp()
    {
        _warmedUp = true;
        var watch = Stopwatch.StartNew();
        if (Resources.Load<SpriteAtlas>(ContentLibrary.AtlasPath) is { } atlas) _ui.WarmUp(atlas.texture);
        if (ModelRecipes.All() is [var recipe, ..]) _scene.WarmUp(recipe);
        Log.Info($"Drawing: warmed up in {watch.Elapsed.TotalMilliseconds:F0} ms");
    }

    public OverlayView Overlay => _overlay;

    /// <summary>The world's triangles and draw calls in the last frame drawn.</summary>
    public (int Triangles, int DrawCalls) Drawn => (_batch.Triangles, _batch.DrawCalls);

    /// <summary>
    /// The text renderer is handed in through the constructor, so it is left undisposed here and
    /// must be released elsewhere.
    /// </summary>
    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
    }
}
