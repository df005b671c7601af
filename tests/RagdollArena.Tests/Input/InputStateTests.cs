/*
 * Drives the engine's input state frame by frame and checks what a component reads from it during
 * Update. Setup builds an engine with a Probe in it and a ScriptedInput that queues input and
 * steps frames; the Probe adds one entry per frame to its lists, so index n is the n-th frame
 * stepped. Tests that need several changes inside one frame, or real touches, write to
 * engine.Input directly before the step. The order of setters and steps is therefore the test
 * itself: moving a Step moves an edge into another frame.
 */
using System.Numerics;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Input;

public class InputStateTests
{
    /// <summary>Records what game code sees of the input during Update, one entry per frame.</summary>
    private sealed class Probe : Component
    {
        public readonly List<(bool held, bool down, bool up)> Keys = new();
        public readonly List<(bool held, bool down, bool up)> Buttons = new();
        public readonly List<Touch[]> TouchFrames = new();
        public readonly List<(float h, float v)> Axes = new();
        public readonly List<float> Wheel = new();
        /// <summary>
        /// The key whose state goes into Keys; other keys pressed by a test do not show there.
        /// </summary>
        public Key Watched = Key.Space;

        protected internal override void Update()
        {
            var i = Engine.Input;
            Keys.Add((i.GetKey(Watched), i.GetKeyDown(Watched), i.GetKeyUp(Watched)));
            Buttons.Add((i.GetMouseButton(0), i.GetMouseButtonDown(0), i.GetMouseButtonUp(0)));
            // The touches are copied into a fresh array, so what was seen in one frame stays
            // comparable after later frames have changed the input.
            var t = new Touch[i.TouchCount];
            for (int k = 0; k < t.Length; k++) t[k] = i.GetTouch(k);
            TouchFrames.Add(t);
            Axes.Add((i.GetAxis("Horizontal"), i.GetAxis("Vertical")));
            Wheel.Add(i.MouseScrollDelta.Y);
        }
    }

    /// <summary>
    /// The Probe is added before any frame is stepped, so its first entry belongs to the test's
    /// first Step.
    /// </summary>
    private static (Engine, Probe, ScriptedInput) Setup()
    {
        var engine = new Engine();
        var probe = new GameObject(engine, "probe").AddComponent<Probe>();
        return (engine, probe, new ScriptedInput(engine));
    }

    [Fact]
    public void KeyEdgesAreReportedOnlyInTheirFrame()
    {
        var (_, probe, script) = Setup();
        script.Step();                       // idle
        script.Press(Key.Space).Step();      // goes down
        script.Step(2);                      // held
        script.Release(Key.Space).Step();    // released
        script.Step();                       // idle again

        Assert.Equal(new[]
        {
            (false, false, false),
            (true, true, false),
            (true, false, false),
            (true, false, false),
            (false, false, true),
            (false, false, false),
        }, probe.Keys);
    }

    /// <summary>
    /// A quick tap can go down and up between two frames. The key then reads as not held, yet both
    /// edges must show in that frame, or game code that waits for GetKeyDown would miss the tap.
    /// </summary>
    [Fact]
    public void PressAndReleaseWithinOneFrameStillShowsBothEdges()
    {
        var (engine, probe, script) = Setup();
        engine.Input.SetKey(Key.Space, true);
        engine.Input.SetKey(Key.Space, false);
        script.Step(2);
        Assert.Equal((false, true, true), probe.Keys[0]);
        Assert.Equal((false, false, false), probe.Keys[1]);
    }

    [Fact]
    public void ReportingAHeldKeyAgainDoesNotRepeatItsDownEdge()
    {
        // A backend polls every key each frame and reports its state, held or not.
        var (engine, probe, script) = Setup();
        // The down edge comes from the change from up to down and not from the call: three reports
        // of true in three frames give one edge, in the first.
        for (int f = 0; f < 3; f++)
        {
            engine.Input.SetKey(Key.Space, true);
            script.Step();
        }
        Assert.Equal(new[] { true, false, false }, probe.Keys.Select(k => k.down));
    }

    [Fact]
    public void MouseButtonEdgesAndWheelAreClearedAfterTheirFrame()
    {
        var (_, probe, script) = Setup();
        // Press and scroll are both queued before the first Step and so fall into the same frame.
        // The wheel then reads 1, 0, 0, because the scroll is a change per frame and not a
        // position.
        script.PressMouse().Scroll(1).Step().Step().ReleaseMouse().Step();
        Assert.Equal(new[] { (true, true, false), (true, false, false), (false, false, true) }, probe.Buttons);
        Assert.Equal(new[] { 1f, 0f, 0f }, probe.Wheel);
    }

    /// <summary>
    /// The delta is measured from the touch's position in the frame before: from (100, 50) to (110,
    /// 60) is (10, 10), then to (130, 60) is (20, 0). The ended touch is still listed for one
    /// frame, at its last position and with a zero delta.
    /// </summary>
    [Fact]
    public void LeftButtonPressDragAndReleaseIsOneTouchWithFinger0()
    {
        var (_, probe, script) = Setup();
        script.MoveMouse(100, 50).PressMouse().Step();      // Began
        script.Step();                                      // Stationary
        script.MoveMouse(110, 60).Step();                   // Moved by (10, 10)
        script.MoveMouse(130, 60).Step();                   // Moved by (20, 0)
        script.ReleaseMouse().Step();                       // Ended
        script.Step();                                      // gone

        // A frame without touches becomes null, so the sequence also shows when the touch has
        // gone.
        var seen = probe.TouchFrames.Select(t => t.Length == 0 ? null : (Touch?)t[0]).ToArray();
        Assert.Equal(new Touch?[]
        {
            new Touch(0, TouchPhase.Began, new Vector2(100, 50), Vector2.Zero),
            new Touch(0, TouchPhase.Stationary, new Vector2(100, 50), Vector2.Zero),
            new Touch(0, TouchPhase.Moved, new Vector2(110, 60), new Vector2(10, 10)),
            new Touch(0, TouchPhase.Moved, new Vector2(130, 60), new Vector2(20, 0)),
            new Touch(0, TouchPhase.Ended, new Vector2(130, 60), Vector2.Zero),
            null,
        }, seen);
    }

    /// <summary>
    /// A touch has a single phase per frame, so unlike a key it cannot show both edges at once. The
    /// end is held back to the second frame, and the touch is gone in the third.
    /// </summary>
    [Fact]
    public void AClickWithinOneFrameReportsBeganThenEndedNextFrame()
    {
        var (engine, probe, script) = Setup();
        engine.Input.SetMousePosition(new Vector2(5, 5));
        engine.Input.SetMouseButton(0, true);
        engine.Input.SetMouseButton(0, false);
        script.Step(3);
        Assert.Equal(TouchPhase.Began, Assert.Single(probe.TouchFrames[0]).Phase);
        Assert.Equal(TouchPhase.Ended, Assert.Single(probe.TouchFrames[1]).Phase);
        Assert.Empty(probe.TouchFrames[2]);
    }

    [Fact]
    public void RightButtonAndMouseMovesWithoutPressMakeNoTouch()
    {
        var (engine, probe, script) = Setup();
        script.MoveMouse(10, 10).PressMouse(1).Step().MoveMouse(20, 20).Step();
        // Emulation is on up to this point, so the first two frames prove the right button and
        // bare moves make no touch. With it off, even the left button makes none.
        engine.Input.MouseEmulatesTouch = false;
        script.PressMouse(0).Step();
        Assert.All(probe.TouchFrames, t => Assert.Empty(t));
    }

    [Fact]
    public void RealTouchesKeepTheirOwnPhasesAlongsideEachOther()
    {
        var (engine, probe, script) = Setup();
        // Finger 3 begins alone. In the next frame it moves while finger 4 begins, then it is
        // cancelled while finger 4 rests, and in the last frame finger 4 is left alone.
        engine.Input.BeginTouch(3, new Vector2(1, 1));
        script.Step();
        engine.Input.BeginTouch(4, new Vector2(9, 9));
        engine.Input.MoveTouch(3, new Vector2(2, 1));
        script.Step();
        engine.Input.CancelTouch(3);
        script.Step();
        script.Step();

        Assert.Equal(new[] { TouchPhase.Began }, probe.TouchFrames[0].Select(t => t.Phase));
        Assert.Equal(new[] { (3, TouchPhase.Moved), (4, TouchPhase.Began) }, probe.TouchFrames[1].Select(t => (t.FingerId, t.Phase)));
        // From (1, 1) to (2, 1): the other finger's start at (9, 9) must not leak into this delta.
        Assert.Equal(new Vector2(1, 0), probe.TouchFrames[1][0].DeltaPosition);
        Assert.Equal(new[] { (3, TouchPhase.Canceled), (4, TouchPhase.Stationary) }, probe.TouchFrames[2].Select(t => (t.FingerId, t.Phase)));
        Assert.Equal(new[] { 4 }, probe.TouchFrames[3].Select(t => t.FingerId));
        // Finger 4 has not been lifted, so the flag still holds after the other finger was
        // cancelled.
        Assert.True(engine.Input.HasRealTouches);
    }

    /// <summary>
    /// Opposite keys cancel out, as D with the left arrow gives 0. Two keys for the same direction
    /// do not add up: S with the down arrow gives -1, not -2.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.RightArrow }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.D, Key.LeftArrow }, 0f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.DownArrow, Key.RightArrow }, 1f, -1f)]
    [InlineData(new[] { Key.S, Key.DownArrow }, 0f, -1f)]
    public void AxesFollowArrowsAndWasd(Key[] held, float horizontal, float vertical)
    {
        var (_, probe, script) = Setup();
        foreach (var k in held) script.Press(k);
        script.Step();
        // The full value must be there in the first frame, so the axis has no ramp-up.
        Assert.Equal((horizontal, vertical), probe.Axes[0]);
    }

    [Fact]
    public void UnknownAxisAndButtonNameTheFix()
    {
        var input = new Engine().Input;
        // The message for a wrong axis must name a valid one, so that the caller can correct the
        // name from the error alone.
        Assert.Contains("Horizontal", Assert.Throws<ArgumentException>(() => input.GetAxis("Jump")).Message);
        Assert.Contains("0 (left)", Assert.Throws<ArgumentOutOfRangeException>(() => input.GetMouseButton(5)).Message);
    }

    [Fact]
    public void TypedTextIsVisibleForOneFrame()
    {
        var (engine, _, script) = Setup();
        // The sink's ??= keeps the first text that arrives and ignores later ones. Type steps the
        // frames itself and hands over one character per frame, so "ok" leaves "o" here, and the
        // input string is empty again afterwards.
        string? seen = null;
        var obj = new GameObject(engine, "reader");
        obj.AddComponent(new Reader(s => seen ??= s));
        script.Type("ok");
        Assert.Equal("o", seen);
        Assert.Equal("", engine.Input.InputString);
    }

    private sealed class Reader : Component
    {
        private readonly Action<string> sink;
        public Reader() : this(_ => { }) { }
        public Reader(Action<string> sink) => this.sink = sink;
        protected internal override void Update()
        {
            // Empty frames must not reach the sink: an empty string is not null, so the test's ??=
            // would keep it and never take the typed letter.
            if (Engine.Input.InputString.Length > 0) sink(Engine.Input.InputString);
        }
    }
}
