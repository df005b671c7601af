/*
 * Checks the mapping between screen pixels and world points, where a camera gets its pixel size,
 * and which camera counts as the main one. The first test derives the edges of the view from size
 * and aspect ratio and compares them with both directions of the mapping. The others change screen
 * size, tag, enabled state or lifetime and read the outcome through the camera or the engine's
 * Rendering. Engines are passed to MakeCamera explicitly.
 */
using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Engine engine, string name = "cam", string tag = "Untagged")
    {
        var go = new GameObject(engine, name) { Tag = tag };
        return go.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(5f, 1280, 720)]
    [InlineData(12.5f, 800, 600)]
    [InlineData(0.5f, 333, 1000)]
    public void Screen_to_world_maps_the_view_and_round_trips(float size, int width, int height)
    {
        var engine = new Engine();
        var cam = MakeCamera(engine);
        cam.OrthographicSize = size;
        cam.SetPixelSize(width, height);
        cam.Transform.Position = new Vector2(3f, -2f);
        // OrthographicSize is half the height of the view in world units, and the width follows
        // from the aspect ratio: size 5 at 1280 × 720 gives 5 × 1280 / 720, about 8.89.
        float halfW = size * width / height;

        AssertNear(new Vector2(3f, -2f), cam.ScreenToWorldPoint(new Vector2(width / 2f, height / 2f)));
        // Screen y grows upwards from the lower left.
        AssertNear(new Vector2(3f - halfW, -2f - size), cam.ScreenToWorldPoint(Vector2.Zero));
        AssertNear(new Vector2(3f + halfW, -2f + size), cam.ScreenToWorldPoint(new Vector2(width, height)));

        foreach (var world in new[] { new Vector2(0, 0), new Vector2(7.25f, 1.5f), new Vector2(-40f, 33f) })
            AssertNear(world, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world)));
        // Here the error is in pixels, whose numbers are larger than the world units above, so the
        // tolerance is wider.
        foreach (var screen in new[] { new Vector2(10, 20), new Vector2(width - 1, 0) })
            AssertNear(screen, cam.WorldToScreenPoint(cam.ScreenToWorldPoint(screen)), 1e-2f);

        // The window matrix is the same map with y measured down from the top.
        var top = Vector2.Transform(new Vector2(3f - halfW, -2f + size), cam.WorldToWindowMatrix);
        AssertNear(Vector2.Zero, top, 1e-2f);
    }

    [Fact]
    public void Pixel_size_follows_the_screen_unless_the_camera_has_its_own()
    {
        var engine = new Engine();
        var cam = MakeCamera(engine);
        engine.Rendering.SetScreenSize(1000, 500);
        Assert.Equal((1000, 500), (cam.PixelWidth, cam.PixelHeight));
        // A pan of one screen-height of pixels moves two orthographic sizes of world.
        var delta = cam.ScreenToWorldPoint(new Vector2(0, 500)) - cam.ScreenToWorldPoint(Vector2.Zero);
        // The full height of 500 pixels spans 10 units, so the default orthographic size is 5.
        AssertNear(new Vector2(0, 10f), delta);
        cam.SetPixelSize(640, 480);
        Assert.Equal((640, 480), (cam.PixelWidth, cam.PixelHeight));
        // Zero by zero drops the camera's own size, and the width comes from the screen again.
        cam.SetPixelSize(0, 0);
        Assert.Equal(1000, cam.PixelWidth);
        Assert.Throws<ArgumentOutOfRangeException>(() => cam.OrthographicSize = 0f);
    }

    [Fact]
    public void Main_camera_prefers_the_tag_then_the_first_enabled()
    {
        var engine = new Engine();
        Assert.Null(Camera.Main);
        var plain = MakeCamera(engine, "plain");
        Assert.Same(plain, Camera.Main);
        var tagged = MakeCamera(engine, "main", Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);
        // A disabled camera does not count even with the tag, so the plain one takes over.
        tagged.Enabled = false;
        Assert.Same(plain, engine.Rendering.MainCamera);
        // Enabled again first, so that the next fallback can only be due to the destruction.
        tagged.Enabled = true;
        engine.Objects.Destroy(tagged.GameObject, 0f);
        // The frame lets the destruction take effect before Main is read.
        engine.Frame(0.016f);
        Assert.Same(plain, Camera.Main);
        plain.BackgroundColor = Color.Red;
        Assert.Equal(Color.Red, engine.Rendering.BackgroundColor);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
