/*
 * Checks how ClipPlayer plays AnimClips: curve sampling, event timing, speed, rewinding, freezing
 * and switching clips. The tests start from Rig, which builds a small object tree with a
 * ClipPlayer and an EventLog on its root. A test then adds clips, plays one and steps the engine
 * by fixed frames. Curves and events reach EventLog by member name, so its fields and its list of
 * calls show what the player did and in which frame.
 */
using System.Numerics;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Animation;

/// <summary>Receives animation events and records them with the frame they arrived in.</summary>
internal sealed class EventLog : Component
{
    /// <summary>
    /// The expected values count frames from 1: an event fired during the first frame run is logged
    /// with frame 1.
    /// </summary>
    public readonly List<(long frame, string what)> Calls = new();
    public float Glow = 0f; // written by member curves through reflection
    public bool Lit = false;
    /// <summary>
    /// An int, so that a curve value has to be converted on its way in; the fractional sample 2.5
    /// arrives as 2.
    /// </summary>
    public int Count = 0;

    /// <summary>
    /// Private on purpose of the checks: clips name this method as a string, so renaming it breaks
    /// the events without a compile error.
    /// </summary>
    private void Record(string what) => Calls.Add((Engine.Time.FrameCount, what));
    private void Ping() => Calls.Add((Engine.Time.FrameCount, "ping"));
    public IEnumerable<string> Names => Calls.Select(c => c.what);
}

public class ClipPlayerTests
{
    // 1/16 s frames are exact in binary, so pass boundaries land exactly on frames.
    private const float Dt = 1f / 16f;

    /// <summary>
    /// Curve paths start at the player's own object: "" is the fighter, "LegL/Foot" its grandchild.
    /// EventLog sits on the same object as the player, where member curves with an empty path and
    /// the events find it. The foot's Y of -1 is there to show that a curve on X leaves Y alone.
    /// </summary>
    private static (Engine engine, GameObject root, ClipPlayer player, EventLog log) Rig()
    {
        var engine = new Engine();
        var root = new GameObject(engine, "fighter");
        var leg = new GameObject(engine, "LegL");
        leg.Transform.SetParent(root.Transform, false);
        var foot = new GameObject(engine, "Foot");
        foot.Transform.SetParent(leg.Transform, false);
        foot.Transform.LocalPosition = new Vector2(0, -1);
        var log = root.AddComponent<EventLog>();
        var player = root.AddComponent<ClipPlayer>();
        return (engine, root, player, log);
    }

    /// <summary>
    /// The first and last events lie exactly on the ends of the clip, where a wrap could drop or
    /// double them.
    /// </summary>
    private static AnimClip Marked(AnimWrapMode wrap) =>
        new AnimClip("marked", 1f, wrap)
            .AddEvent(0f, "Record", "start")
            .AddEvent(0.5f, "Record", "mid")
            .AddEvent(1f, "Record", "end");

    [Fact]
    public void CurvesDriveChildTransformsByPathAndMembersByName()
    {
        var (engine, root, player, log) = Rig();
        var clip = new AnimClip("walk", 1f, AnimWrapMode.Loop)
            .AddCurve("LegL/Foot", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 8))
            .AddCurve("LegL", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.5f, 90), new Keyframe(1, 0))
            .AddCurve("", AnimProperty.ScaleY, new Keyframe(0, 1), new Keyframe(1, 3))
            .AddMemberCurve("", "Glow", new Keyframe(0, 0), new Keyframe(1, 1))
            .AddMemberCurve("", "EventLog.Lit", new Keyframe(0, 0), new Keyframe(0.5f, 1, Step: true))
            .AddMemberCurve("", "Count", new Keyframe(0, 0), new Keyframe(1, 10));
        player.AddClip(clip);
        player.Play("walk");

        // At a quarter of the clip the foot is at 8 * 0.25 = 2, the leg is halfway to its 90
        // degree key at 0.5, so 45, and the scale is 1 + 2 * 0.25 = 1.5.
        engine.RunFrames(4, Dt); // 0.25 s
        var foot = root.Transform.Find("LegL")!.Find("Foot")!;
        Assert.Equal(new Vector2(2, -1), foot.LocalPosition); // y untouched
        Assert.Equal(45f, root.Transform.Find("LegL")!.LocalRotation, 3);
        Assert.Equal(new Vector2(1, 1.5f), root.Transform.LocalScale);
        Assert.Equal(0.25f, log.Glow, 4);
        Assert.False(log.Lit);
        Assert.Equal(2, log.Count); // 2.5 rounds to even

        // Twelve frames in all put the time past the key at 0.5, so Lit has turned true, and X is
        // 8 * 0.75 = 6.
        engine.RunFrames(8, Dt); // 0.75 s in total
        Assert.Equal(6f, foot.LocalPosition.X, 3);
        Assert.True(log.Lit);
    }

    [Fact]
    public void MissingMemberOrReceiverNamesTheFix()
    {
        var (engine, _, player, _) = Rig();
        player.AddClip(new AnimClip("bad", 1f).AddMemberCurve("", "Nope", new Keyframe(0, 0)));
        player.Play("bad");
        // Neither AddClip nor Play rejects the unknown member; the error comes out of the first
        // frame that runs the clip.
        Assert.Contains("add it or fix the curve", Assert.Throws<InvalidOperationException>(() => engine.Frame(Dt)).Message);

        // A second rig is needed because the first engine still has the failing clip playing.
        var (engine2, _, player2, _) = Rig();
        player2.AddClip(new AnimClip("mute", 1f).AddEvent(0.1f, "NoSuchMethod"));
        player2.Play("mute");
        // Frames end at 0.0625, 0.125 and 0.1875 s, so the event at 0.1 comes due in the second of
        // the three.
        var ex = Assert.Throws<InvalidOperationException>(() => engine2.RunFrames(3, Dt));
        Assert.Contains("add a component with a method 'NoSuchMethod'", ex.Message);

        // An unknown clip name fails in Play itself, without a frame, and the message lists the
        // clips the player has.
        Assert.Contains("its clips are: mute", Assert.Throws<ArgumentException>(() => player2.Play("walk")).Message);
    }

    /// <summary>
    /// Each row holds the wrap mode, the speed, the number of frames and the expected calls. One
    /// frame advances the clip by speed / 16 seconds: 0.125 at speed 2, 1.5 at 24 and 2.5 at 40. An
    /// event that falls exactly on the end of a frame belongs to that frame and must not fire again
    /// in the next: at speed 24, frame 1 ends on "mid" of the second pass and frame 2 goes on with
    /// "end".
    /// </summary>
    public static TheoryData<AnimWrapMode, float, int, (long, string)[]> EventCases => new()
    {
        // loop at 0.125 clip-seconds a frame: the wrap at 1.0 fires "end" of pass 0 and "start" of pass 1 in the same frame
        {
            AnimWrapMode.Loop, 2f, 20,
            new[] { (1L, "start"), (4L, "mid"), (8L, "end"), (8L, "start"), (12L, "mid"), (16L, "end"), (16L, "start"), (20L, "mid") }
        },
        // 1.5 clip-seconds a frame: each frame jumps over several events and a wrap; each fires once per pass, in order
        {
            AnimWrapMode.Loop, 24f, 2,
            new[] { (1L, "start"), (1L, "mid"), (1L, "end"), (1L, "start"), (1L, "mid"), (2L, "end"), (2L, "start"), (2L, "mid"), (2L, "end"), (2L, "start") }
        },
        // once: everything fires once, then the clip stops
        { AnimWrapMode.Once, 2f, 20, new[] { (1L, "start"), (4L, "mid"), (8L, "end") } },
        // once, jumped over in one frame
        { AnimWrapMode.Once, 40f, 3, new[] { (1L, "start"), (1L, "mid"), (1L, "end") } },
        // ping-pong: forward, backward (mid again, turning points once), forward
        {
            AnimWrapMode.PingPong, 2f, 24,
            new[] { (1L, "start"), (4L, "mid"), (8L, "end"), (12L, "mid"), (16L, "start"), (20L, "mid"), (24L, "end") }
        },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void EventsFireOncePerPassOverTheirTime(AnimWrapMode wrap, float speed, int frames, (long, string)[] expected)
    {
        var (engine, _, player, log) = Rig();
        // AddClip returns the clip's playing state, and Speed set there applies to that clip
        // alone.
        player.AddClip(Marked(wrap)).Speed = speed;
        player.Play("marked");
        engine.RunFrames(frames, Dt);
        Assert.Equal(expected, log.Calls);
        // A Once clip stops by itself after its end, while Loop and PingPong are still playing
        // however many passes have gone by.
        Assert.Equal(wrap != AnimWrapMode.Once, player.IsPlaying("marked"));
    }

    [Fact]
    public void PerClipSpeedZeroHoldsThePoseAndPlayingAgainDoesNotRestart()
    {
        var (engine, root, player, _) = Rig();
        var walk = player.AddClip(new AnimClip("walk", 1f, AnimWrapMode.Loop).AddCurve("", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 1)));
        var stand = player.AddClip(new AnimClip("stand", 1f, AnimWrapMode.Loop).AddCurve("", AnimProperty.PositionX, new Keyframe(0, -5), new Keyframe(1, -6)));
        walk.Speed = 0.5f;
        player.Play("walk");
        engine.RunFrames(4, Dt);
        // Four frames at half speed: 0.25 s * 0.5 = 0.125 on a curve that rises by 1 a second.
        Assert.Equal(0.125f, root.Transform.LocalPosition.X, 4);

        player.Play("walk"); // already playing: continues
        engine.RunFrames(4, Dt);
        // Had the second Play restarted the clip, X would be 0.125 again.
        Assert.Equal(0.25f, root.Transform.LocalPosition.X, 4);

        // The "stand still" idiom: rewind, play the standing clip, speed 0.
        player.Rewind();
        player.Play("stand");
        // Time stays at 0 from here, yet the curve is still sampled each frame, which is what
        // pulls X back from 99 to the first key, -5.
        stand.Speed = 0;
        Assert.False(player.IsPlaying("walk"));
        root.Transform.LocalPosition = new Vector2(99, 0); // something pushed it; the clip holds it
        engine.RunFrames(5, Dt);
        Assert.Equal(-5f, root.Transform.LocalPosition.X);
        Assert.Equal(0f, stand.Time);
    }

    [Fact]
    public void RewindReturnsToTheStartAndFiresStartEventsAgain()
    {
        var (engine, root, player, log) = Rig();
        var clip = Marked(AnimWrapMode.Once).AddCurve("", AnimProperty.PositionY, new Keyframe(0, 0), new Keyframe(1, 4));
        player.AddClip(clip).Speed = 2f;
        player.Play("marked");
        engine.RunFrames(5, Dt); // clip time 0.625
        Assert.Equal(2.5f, root.Transform.LocalPosition.Y, 4);

        // Rewind resets the time at once, without a frame, and leaves the clip playing: the next
        // frame moves it to 0.125, where Y is 4 * 0.125 = 0.5.
        player.Rewind("marked");
        Assert.Equal(0f, player["marked"].Time);
        engine.RunFrames(1, Dt);
        Assert.Equal(0.5f, root.Transform.LocalPosition.Y, 4);
        // The five frames reached 0.625, so "end" never came up; the second "start" is the one
        // after the rewind.
        Assert.Equal(new[] { "start", "mid", "start" }, log.Names);
    }

    [Fact]
    public void DisabledPlayerStopAndTimeScaleZeroFreezeTheClip()
    {
        var (engine, root, player, _) = Rig();
        // The curve rises by 16 a second, so X counts the frames that advanced the clip.
        player.AddClip(new AnimClip("slide", 1f, AnimWrapMode.Loop).AddCurve("", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 16)));
        player.Play("slide");
        engine.Frame(Dt);
        Assert.Equal(1f, root.Transform.LocalPosition.X, 4);

        player.Enabled = false;
        engine.RunFrames(3, Dt);
        Assert.Equal(1f, root.Transform.LocalPosition.X, 4);
        // The three disabled frames are not caught up on: X goes from 1 to 2, not to 5.
        player.Enabled = true;
        engine.Frame(Dt);
        Assert.Equal(2f, root.Transform.LocalPosition.X, 4);

        engine.Time.TimeScale = 0;
        engine.RunFrames(3, Dt);
        Assert.Equal(2f, root.Transform.LocalPosition.X, 4);
        // With unscaled time the clip moves on by a full frame although the engine's time scale is
        // still 0.
        player.UseUnscaledTime = true;
        engine.Frame(Dt);
        Assert.Equal(3f, root.Transform.LocalPosition.X, 4);

        // Stop keeps the last pose; it does not return X to the start of the clip.
        player.Stop();
        engine.RunFrames(2, Dt);
        Assert.False(player.IsAnyPlaying);
        Assert.Equal(3f, root.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void AnEventThatSwitchesClipsStopsTheOldClipsEventsAtOnce()
    {
        var (engine, _, player, log) = Rig();
        player.AddClip(new AnimClip("a", 1f).AddEvent(0.25f, "Switch").AddEvent(0.5f, "Record", "a-late"));
        player.AddClip(new AnimClip("b", 1f).AddEvent(0f, "Record", "b-start"));
        root(player).AddComponent<Switcher>();
        // At this speed "Switch" at 0.25 and "a-late" at 0.5 fall due in the same frame, so the
        // player must notice the switch between two events of one frame.
        player["a"].Speed = 16f; // the whole clip in one frame
        player.Play("a");
        engine.RunFrames(2, Dt);
        Assert.Equal(new[] { "b-start" }, log.Names);
        Assert.True(player.IsPlaying("b"));

        // The rig's root was discarded above; the player leads back to the same object, where
        // Switcher must sit to receive the event and find the player.
        static GameObject root(ClipPlayer p) => p.GameObject;
    }

    private sealed class Switcher : Component
    {
        /// <summary>
        /// Runs inside the player's own event dispatch, so Play is called again while clip "a" is
        /// still being advanced.
        /// </summary>
        private void Switch() => GetComponent<ClipPlayer>()!.Play("b");
    }
}
