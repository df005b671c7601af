/*
 * Drives a CameraController with scripted mouse and touch input and checks panning, zooming,
 * bounds, taps and pinches on the Camera it moves. Make builds the engine, a tagged main camera,
 * the controller and a ScriptedInput; a test sets the pointer state and then calls Step, which
 * runs one frame with it. Several checks compare ScreenToWorldPoint before and after, since a pan
 * or zoom is right when the same world point stays under the cursor.
 */
using System.Numerics;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Setup;

namespace RagdollArena.Tests.Setup;

public class CameraControllerTests
{
    private static (Engine engine, Camera cam, CameraController ctl, ScriptedInput input) Make(int width = 1280, int height = 720, float size = 10f)
    {
        var engine = new Engine();
        engine.Rendering.SetScreenSize(width, height);
        var camObj = new GameObject(engine, "Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = size;
        var ctl = new GameObject(engine, "camera control").AddComponent<CameraController>();
        var input = new ScriptedInput(engine);
        input.MoveMouse(640, 360).Step();
        return (engine, cam, ctl, input);
    }

    [Theory]
    [InlineData(400f, 300f, 520f, 290f)]
    [InlineData(900f, 100f, 700f, 480f)]
    public void A_drag_keeps_the_world_point_under_the_cursor_on_both_axes(float x0, float y0, float x1, float y1)
    {
        var (_, cam, _, input) = Make();
        var grabbed = cam.ScreenToWorldPoint(new Vector2(x0, y0));
        input.MoveMouse(x0, y0).PressMouse().Step();
        for (int i = 1; i <= 5; i++)
            input.MoveMouse(Vector2.Lerp(new Vector2(x0, y0), new Vector2(x1, y1), i / 5f)).Step();
        input.ReleaseMouse().Step();

        var under = cam.ScreenToWorldPoint(new Vector2(x1, y1));
        Assert.Equal(grabbed.X, under.X, 3);
        Assert.Equal(grabbed.Y, under.Y, 3);
        Assert.NotEqual(Vector2.Zero, cam.Position);
    }

    /// <summary>
    /// The size follows 10 / 2^steps: two steps give 10 / 4 = 2.5, and half a step gives 10 /
    /// 1.4142 = 7.0711.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]      // one step up halves the view
    [InlineData(-1f, 20f)]    // one step down doubles it
    [InlineData(2f, 2.5f)]
    [InlineData(0.5f, 7.0711f)] // half a touchpad step: half the factor, not a whole halving
    public void The_wheel_zooms_about_the_cursor(float steps, float expectedSize)
    {
        var (_, cam, _, input) = Make();
        var cursor = new Vector2(1000f, 200f);
        input.MoveMouse(cursor).Step();
        var before = cam.ScreenToWorldPoint(cursor);
        input.Scroll(steps).Step();

        Assert.Equal(expectedSize, cam.OrthographicSize, 3);
        var after = cam.ScreenToWorldPoint(cursor);
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
    }

    [Fact]
    public void Zooming_in_stops_at_the_smallest_view_size()
    {
        var (_, cam, _, input) = Make(size: 0.3f);
        // Without a limit, three halvings from 0.3 would end at 0.0375.
        input.Scroll(1f).Step().Scroll(1f).Step().Scroll(1f).Step();
        Assert.Equal(CameraController.MinViewSize, cam.OrthographicSize, 5);
    }

    /// <summary>
    /// The view size is half the visible height, and the bounds reach 150 either way. The width
    /// fits while size times aspect is at most 150: at 16:9 that gives 150 * 9 / 16 = 84.375, less
    /// the margin of 0.001.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 84.374f)]  // 16:9: the width limit 300 * 9 / 32 - 0.001
    [InlineData(1400, 700, 74.999f)]  // 2:1: 300 / 4 - 0.001
    [InlineData(700, 700, 149.999f)]  // square: the height limit is the smaller one
    public void Bounds_limit_the_view_size_and_keep_the_view_inside(int width, int height, float maxSize)
    {
        var (_, cam, ctl, input) = Make(width, height, size: 400f);
        ctl.useBounds = true;
        ctl.cam = cam;
        // Both the size of 400 and this position lie outside the bounds, so a single frame has to
        // shrink the view and bring it back in.
        cam.Position = new Vector2(1000f, -1000f);
        input.Step();

        Assert.Equal(maxSize, cam.OrthographicSize, 3);
        var view = cam.VisibleWorldRect;
        Assert.True(view.X >= -150.01f && view.X + view.Width <= 150.01f, $"x {view.X}..{view.X + view.Width}");
        Assert.True(view.Y >= -150.01f && view.Y + view.Height <= 150.01f, $"y {view.Y}..{view.Y + view.Height}");
    }

    /// <summary>
    /// Both limits are tried at their edge: 0.4 s and 40 pixels still count as a tap, one frame or
    /// one pixel more does not.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 40f, true)]
    [InlineData(0.45f, 40f, false)]
    [InlineData(0.2f, 41f, false)]
    public void A_tap_is_short_in_time_and_distance(float seconds, float distance, bool isTap)
    {
        var (_, _, ctl, input) = Make();
        int taps = 0;
        ctl.onTap += _ => taps++;
        input.FrameTime = 0.05f;
        input.MoveMouse(300, 300).PressMouse().Step();
        // Rounding guards against a quotient just under a whole number, which a plain cast would
        // cut by a frame. For 0.4 s this gives 8 frames: 7 in the loop and the one that releases.
        int frames = (int)MathF.Round(seconds / 0.05f);
        for (int i = 0; i < frames - 1; i++) input.Step();
        input.MoveMouse(300 + distance, 300).ReleaseMouse().Step();
        Assert.Equal(isTap ? 1 : 0, taps);
    }

    [Fact]
    public void A_pinch_to_a_single_point_leaves_the_view_size_finite()
    {
        var (engine, cam, ctl, input) = Make();
        ctl.useMouse = false;
        engine.Input.SetMousePresent(false);
        engine.Input.BeginTouch(1, new Vector2(600, 300));
        engine.Input.BeginTouch(2, new Vector2(700, 300));
        input.Step();
        // The finger distance goes from 100 to 0, so a plain ratio of distances would divide by
        // zero; the size has to stay at 10.
        engine.Input.MoveTouch(1, new Vector2(650, 300));
        engine.Input.MoveTouch(2, new Vector2(650, 300));
        input.Step();
        Assert.True(float.IsFinite(cam.OrthographicSize) && cam.OrthographicSize > 0f);
        Assert.Equal(10f, cam.OrthographicSize, 3);
    }

    [Fact]
    public void Fingers_moving_apart_shrink_the_view_by_the_ratio_of_their_distances()
    {
        var (engine, cam, ctl, input) = Make();
        engine.Input.SetMousePresent(false);
        ctl.useMouse = false;
        engine.Input.BeginTouch(1, new Vector2(600, 300));
        engine.Input.BeginTouch(2, new Vector2(700, 300));
        input.Step();
        var mid = cam.ScreenToWorldPoint(new Vector2(650, 300));
        // The distance doubles from 100 to 200, so the size halves from 10 to 5. The midpoint
        // stays at x = 650 and must keep its world point.
        engine.Input.MoveTouch(1, new Vector2(550, 300));
        engine.Input.MoveTouch(2, new Vector2(750, 300));
        input.Step();
        Assert.Equal(5f, cam.OrthographicSize, 3);
        var after = cam.ScreenToWorldPoint(new Vector2(650, 300));
        Assert.Equal(mid.X, after.X, 3);
    }

    [Fact]
    public void A_move_and_release_within_one_frame_still_pans_to_the_release_point()
    {
        var (_, cam, _, input) = Make();
        var grabbed = cam.ScreenToWorldPoint(new Vector2(300, 300));
        input.MoveMouse(300, 300).PressMouse().Step();
        input.MoveMouse(340, 300).Step();
        // The last 80 pixels of sideways movement arrive in the same frame as the release, and
        // they still belong to the drag.
        input.MoveMouse(420, 330).ReleaseMouse().Step();
        var under = cam.ScreenToWorldPoint(new Vector2(420, 330));
        Assert.Equal(grabbed.X, under.X, 3);
        Assert.Equal(grabbed.Y, under.Y, 3);
    }

    [Fact]
    public void CancelCamera_stops_the_drag_until_the_next_press()
    {
        var (_, cam, ctl, input) = Make();
        input.MoveMouse(300, 300).PressMouse().Step();
        input.MoveMouse(350, 300).Step();
        var moved = cam.Position;
        ctl.CancelCamera();
        // The button is still held here, so only the cancelled drag keeps the camera still; it
        // takes a release and a new press to start another.
        input.MoveMouse(450, 300).Step();
        Assert.Equal(moved, cam.Position);
        input.ReleaseMouse().Step();
        input.PressMouse().Step().MoveMouse(500, 300).Step();
        Assert.NotEqual(moved, cam.Position);
    }
}
