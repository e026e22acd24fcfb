/*
 * Reads the frame drawn so far back into an engine texture: queued draws are flushed, the image is
 * brought to four bytes a pixel, and its pixels are copied to managed memory before the native
 * image is freed.
 */
using System.Runtime.InteropServices;
using Pasture.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Pasture.Engine.Rendering.Texture2D;

namespace Pasture.Desktop.Drawing;

/// <summary>The game's screen captures: what has been drawn of the current frame so far.</summary>
internal sealed unsafe class RaylibScreenCapture : IScreenCaptureSource
{
    public EngineTexture CaptureScreen()
    {
        // Queued quads reach the framebuffer only on a flush; without this they would be missing
        // from the capture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
            var texture = new EngineTexture(image.Width, image.Height) { name = "screen" };
            texture.SetPixels(bytes, image.Width, image.Height);
            texture.Apply();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
