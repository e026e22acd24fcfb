/*
 * Checks that CameraAspectComponents.Viewport fits the camera to a height-to-width ratio of
 * 1136/640: a taller screen gives up height, a wider one gives up width.
 */
using Pasture.Engine.Core;
using Pasture.UI.Framework;

namespace Pasture.Game.Tests.UI;

public class ScreenAdaptationTests
{
    [Theory]
    [InlineData(1080, 2340, 0f, 0.09f, 1f, 0.82f)]
    [InlineData(640, 1136, 0f, 0f, 1f, 1f)]
    [InlineData(1536, 2048, 0.12f, 0f, 0.75f, 1f)]
    public void The_camera_is_letterboxed_to_the_design_shape(int width, int height, float x, float y, float w, float h)
    {
        // For 1080 by 2340, 1.775 / 2.167 leaves 0.82 of the height and a margin of 0.09 at each
        // end.
        var viewport = CameraAspectComponents.Viewport(1136f / 640f, height / (float)width, new Rect(0, 0, 1, 1));
        Assert.Equal((x, y, w, h), (viewport.x, viewport.y, viewport.width, viewport.height));
    }
}
