/*
 * Tests the two sides of hiding world objects behind the interface: which UI rectangles count as
 * solid cover, and which screen rectangle a sphere in the world takes up. The first test builds a
 * canvas, steps the host, builds UIDrawList and gives its items to UiOccluders, in that order,
 * since collecting needs a built list. The second compares SceneRenderer.ScreenBounds with points
 * projected by the camera itself. Both set the screen size first, because the expected positions
 * depend on it.
 */
using System.Numerics;
using Pasture.Desktop.Drawing;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;
using Pasture.Engine.UI;

namespace Pasture.Desktop.Tests;

public class UiOcclusionTests
{
    /// <summary>A 40x40 sprite, solid inside a 10-pixel border whose corners are cut away (a rounded panel's).</summary>
    private static Sprite Panel()
    {
        var texture = new Texture2D(40, 40);
        for (var y = 0; y < 40; y++)
            for (var x = 0; x < 40; x++)
            {
                // Clears a 6x6 square in each corner, within the 10-pixel border, so the centre
                // cell stays fully opaque.
                var corner = (x < 6 || x >= 34) && (y < 6 || y >= 34);
                texture.SetPixel(x, y, corner ? Color.clear : Color.white);
            }
        return new Sprite("panel", texture, new Rect(0, 0, 40, 40), new Vector4Border(10, 10, 10, 10));
    }

    private static Image Picture(Transform canvas, string name, Vector2 at, Sprite? sprite, ImageType type = ImageType.Simple, float alpha = 1f)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, canvas).transform;
        rt.anchoredPosition = at;
        rt.sizeDelta = new Vector2(400, 400);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = type;
        image.color = Color.white with { a = alpha };
        return image;
    }

    [Fact]
    public void Only_solid_full_alpha_quads_and_the_solid_centres_of_sliced_panels_hide_the_world()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(720, 1280);
        var go = GameObject.CreateUI("Canvas");
        go.AddComponent<CanvasScaler>();
        go.AddComponent<Canvas>();
        var panel = Panel();
        // Canvas units are screen pixels here (720x1280 at its reference size); each picture is 400x400 around its point.
        Picture(go.transform, "plain", new Vector2(-160, 400), null);
        Picture(go.transform, "sliced", new Vector2(-160, -200), panel, ImageType.Sliced);
        Picture(go.transform, "simple", new Vector2(160, -200), panel);
        Picture(go.transform, "faded", new Vector2(160, 400), null, alpha: 0.97f);
        host.Step();
        UIDrawList.Build();
        var occluders = new UiOccluders();
        occluders.Collect(UIDrawList.items);

        // Turns a canvas point, measured from the middle of the 720x1280 screen, into a screen
        // rectangle. Around(-160, 400, 190) is x 10 to 390 and y 850 to 1230, inside the picture's
        // 0 to 400 and 840 to 1240.
        static Rect Around(float x, float y, float half) => Rect.MinMax(360 + x - half, 640 + y - half, 360 + x + half, 640 + y + half);
        Assert.True(occluders.Hides(Around(-160, 400, 190)));
        Assert.False(occluders.Hides(Around(-160, 400, 210)), "reaches past the quad");
        // The sliced panel hides within its centre cell only: borders of 10 sprite pixels are 10 canvas units here.
        Assert.True(occluders.Hides(Around(-160, -200, 180)));
        // The centre cell is 400 - 2 * 10 = 380 wide and reaches 190 from the middle, so 180 fits
        // and 195 does not.
        Assert.False(occluders.Hides(Around(-160, -200, 195)), "reaches into the panel's rounded border");
        // A whole sprite with see-through corners hides nothing, and neither does a faded quad.
        Assert.False(occluders.Hides(Around(160, -200, 20)));
        // At an alpha of 0.97 a little of the world still shows through.
        Assert.False(occluders.Hides(Around(160, 400, 20)));
    }

    [Fact]
    public void A_spheres_screen_bounds_hold_every_point_of_it_and_none_is_given_at_the_camera()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(540, 960);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.fieldOfView = 45;
        camera.transform.position = new Vector3(0, 15, -17);
        camera.transform.LookAt(new Vector3(0, 0, 1));
        var random = GameRandom.Seeded(3);
        for (var n = 0; n < 50; n++)
        {
            // Centres lie in x -12 to 12, y 0 to 3 and z -8 to 12, at least 15 units from the
            // camera. With radii below 2.2 no sphere reaches it, so bounds must exist.
            var center = new Vector3(random.NextSingle() * 24 - 12, random.NextSingle() * 3, random.NextSingle() * 20 - 8);
            var radius = 0.2f + random.NextSingle() * 2;
            var bounds = SceneRenderer.ScreenBounds(camera, center, radius)!.Value;
            for (var k = 0; k < 200; k++)
            {
                // Scaled to length 1, so that the point lies on the sphere's surface, where its
                // outline on screen comes from.
                var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
                var p = camera.WorldToScreenPoint(center + direction * radius);
                // The slack of 0.001 takes up float rounding.
                Assert.True(p.X >= bounds.xMin - 1e-3f && p.X <= bounds.xMax + 1e-3f && p.Y >= bounds.yMin - 1e-3f && p.Y <= bounds.yMax + 1e-3f,
                    $"a point of the sphere at {center} r {radius} lands at {p}, outside {bounds}");
            }
        }
        // The centre is half a unit ahead and the radius is 1, so the camera sits inside the
        // sphere and no rectangle can describe it.
        Assert.Null(SceneRenderer.ScreenBounds(camera, camera.transform.position + camera.transform.forward * 0.5f, 1f));
    }
}
