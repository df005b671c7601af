/*
 * Checks SkeletalPlayer and its track state: timelines applied on top of the bones' setup pose,
 * looping, events, track priority and resets. Make builds a dragon with a head, jaw and tail and
 * gives its player the animations "idle" and "attack". The tests set animations on numbered
 * tracks, run the engine in frames of 1/16 s and then read the bones or the recorded events.
 */
using System.Numerics;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Animation;

public class SkeletalPlayerTests
{
    private const float Dt = 1f / 16f;

    /// <summary>
    /// Keeps the engine, the player, the two animated bones and the log of events that Make wires
    /// together.
    /// </summary>
    private sealed class Pet
    {
        public Engine Engine = new();
        public SkeletalPlayer Player = null!;
        public Transform Jaw = null!, Tail = null!;
        public List<(long frame, string name)> Events = new();
    }

    private static Pet Make()
    {
        var p = new Pet();
        var root = new GameObject(p.Engine, "dragon");
        var head = new GameObject(p.Engine, "head");
        head.Transform.SetParent(root.Transform, false);
        var jaw = new GameObject(p.Engine, "jaw");
        jaw.Transform.SetParent(head.Transform, false);
        // A setup pose other than zero shows that timeline values are offsets: a key of 40 turns
        // the jaw to 10 + 40 = 50, and an X key of 2 moves it to 1 + 2 = 3. Expected values in the
        // tests depend on these numbers.
        jaw.Transform.LocalRotation = 10f;
        jaw.Transform.LocalPosition = new Vector2(1, 0);
        var tail = new GameObject(p.Engine, "tail");
        tail.Transform.SetParent(root.Transform, false);
        p.Jaw = jaw.Transform;
        p.Tail = tail.Transform;
        p.Player = root.AddComponent<SkeletalPlayer>();
        // The tail peaks at 30 halfway through. The jaw timeline stays at 0, so idle drives the
        // jaw too and competes with "attack" when both play.
        p.Player.AddAnimation(new SkeletalAnimation("idle", 1f)
            .AddTimeline("tail", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.5f, 30), new Keyframe(1, 0))
            .AddTimeline("jaw", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(1, 0)));
        p.Player.AddAnimation(new SkeletalAnimation("attack", 1f)
            .AddTimeline("jaw", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(1, 40))
            .AddTimeline("jaw", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 2))
            .AddEvent(0.25f, "fire_on")
            .AddEvent(0.75f, "fire_off"));
        var pet = p;
        // The frame number is read when the event fires, so the log shows the frame of delivery.
        p.Player.EventFired += name => pet.Events.Add((pet.Engine.Time.FrameCount, name));
        return p;
    }

    [Fact]
    public void LoopingTrackWrapsAndNonLoopingTrackHoldsItsLastPose()
    {
        var p = Make();
        p.Player.State.SetAnimation(1, "attack", loop: false);
        int completes = 0;
        // Complete belongs to the track entry, so it can only be hooked up once SetAnimation has
        // created that entry.
        p.Player.State.GetCurrent(1)!.Complete += _ => completes++;
        p.Engine.RunFrames(8, Dt); // 0.5 s
        Assert.Equal(30f, p.Jaw.LocalRotation, 3);   // setup 10 + 20
        Assert.Equal(2f, p.Jaw.LocalPosition.X, 3);  // setup 1 + 1
        // 1.5 s in all, half a second past the end: the jaw stays at 10 + 40, Complete does not
        // repeat and the finished entry remains current on its track.
        p.Engine.RunFrames(16, Dt);
        Assert.Equal(50f, p.Jaw.LocalRotation, 3);
        Assert.Equal(1, completes);
        Assert.True(p.Player.State.GetCurrent(1)!.IsComplete);
        Assert.Equal(new[] { "fire_on", "fire_off" }, p.Events.Select(e => e.name));

        var loop = p.Player.State.SetAnimation(1, "attack", loop: true);
        p.Engine.RunFrames(20, Dt); // 1.25 s
        Assert.Equal(20f, p.Jaw.LocalRotation, 3); // 10 + 40 * 0.25
        // TrackTime counts on through the loops, while AnimationTime is the position within the
        // pass: 1.25 - 1 = 0.25.
        Assert.Equal(1.25f, loop.TrackTime, 4);
        Assert.Equal(0.25f, loop.AnimationTime, 4);
    }

    /// <summary>
    /// Events lie at 0.25 and 0.75 s of each pass. At scale 1 that is frames 4 and 12, then 16
    /// later 20 and 28. At scale 40 one frame covers 2.5 s and meets 0.25, 0.75, 1.25, 1.75 and
    /// 2.25, hence five events.
    /// </summary>
    [Theory]
    [InlineData(1f, 32, new[] { 4L, 12L, 20L, 28L })]       // four events over two passes
    [InlineData(16f, 2, new[] { 1L, 1L, 2L, 2L })]         // a whole pass per frame: each event once per pass
    [InlineData(40f, 1, new[] { 1L, 1L, 1L, 1L, 1L })]     // 2.5 passes in one frame
    public void EventsReachTheCallbackOncePerPass(float timeScale, int frames, long[] expectedFrames)
    {
        var p = Make();
        p.Player.TimeScale = timeScale;
        p.Player.State.SetAnimation(0, "attack", loop: true);
        p.Engine.RunFrames(frames, Dt);
        Assert.Equal(expectedFrames, p.Events.Select(e => e.frame));
        var names = p.Events.Select(e => e.name).ToArray();
        // Order matters as well as number: the two events must alternate, also when several passes
        // fall into one frame.
        for (int i = 0; i < names.Length; i++) Assert.Equal(i % 2 == 0 ? "fire_on" : "fire_off", names[i]);
    }

    [Fact]
    public void TrackEventCarriesTheEntryAndHandlersMayRestartTheAnimation()
    {
        var p = Make();
        var seen = new List<(int track, string anim, string evt)>();
        p.Player.TrackEvent += (entry, e) =>
        {
            seen.Add((entry.TrackIndex, entry.Animation.Name, e.Name));
            // An attack handler that switches back to idle at the second event.
            if (e.Name == "fire_off") p.Player.State.SetAnimation(1, "idle", true);
        };
        p.Player.State.SetAnimation(1, "attack", false);
        p.Engine.RunFrames(16, Dt);
        Assert.Equal(new[] { (1, "attack", "fire_on"), (1, "attack", "fire_off") }, seen);
        Assert.Equal("idle", p.Player.State.GetCurrent(1)!.Animation.Name);
    }

    [Fact]
    public void HigherTracksOverrideLowerOnesOnTheSameBone()
    {
        var p = Make();
        p.Player.State.SetAnimation(0, "idle", true);
        p.Player.State.SetAnimation(1, "attack", true);
        // Both tracks stand at 0.5 s. Attack gives the jaw 10 + 20 = 30, whereas idle alone would
        // leave it at 10.
        p.Engine.RunFrames(8, Dt);
        Assert.Equal(30f, p.Jaw.LocalRotation, 3);  // attack wins on the jaw
        Assert.Equal(30f, p.Tail.LocalRotation, 3); // idle still moves the tail
    }

    [Fact]
    public void ClearTracksStopsEverythingAndSetupPoseRestoresTheBones()
    {
        var p = Make();
        p.Player.State.SetAnimation(1, "attack", true);
        p.Engine.RunFrames(8, Dt);
        p.Player.State.ClearTracks();
        // These 16 frames would have carried the attack past "fire_off" at 0.75 s, so the single
        // logged event shows that the track is gone.
        p.Engine.RunFrames(16, Dt);
        Assert.Equal(30f, p.Jaw.LocalRotation, 3); // pose kept, nothing advances
        Assert.Single(p.Events);

        // Takes effect at once, with no frame in between.
        p.Player.SetToSetupPose();
        Assert.Equal(10f, p.Jaw.LocalRotation);
        Assert.Equal(new Vector2(1, 0), p.Jaw.LocalPosition);
    }

    [Fact]
    public void InitializeWithOverwriteClearsTracksAndResetsThePose()
    {
        // The "play looping from a clean state" helper: reinitialise, clear, set track 1, setup pose.
        var p = Make();
        p.Player.State.SetAnimation(0, "attack", true);
        p.Engine.RunFrames(8, Dt);
        // Drops the tracks and resets the bones immediately, but keeps the added animations:
        // "idle" is still found by name below.
        p.Player.Initialize(overwrite: true);
        Assert.Null(p.Player.State.GetCurrent(0));
        Assert.Equal(10f, p.Jaw.LocalRotation);
        p.Player.State.ClearTracks();
        p.Player.State.SetAnimation(1, "idle", true);
        p.Player.SetToSetupPose();
        p.Engine.RunFrames(8, Dt);
        Assert.Equal(30f, p.Tail.LocalRotation, 3);
    }

    [Fact]
    public void TimeScaleZeroStallsAndMisuseNamesTheFix()
    {
        var p = Make();
        p.Player.State.SetAnimation(0, "attack", true);
        p.Engine.Time.TimeScale = 0f;
        // At normal speed 30 frames are 1.875 s, enough to fire both events.
        p.Engine.RunFrames(30, Dt);
        Assert.Empty(p.Events);
        Assert.Equal(0f, p.Player.State.GetCurrent(0)!.TrackTime);

        Assert.Contains("idle, attack", Assert.Throws<ArgumentException>(() => p.Player.State.SetAnimation(0, "fly", true)).Message);
        // Adding an animation for a missing bone is accepted; the error comes when it is set on a
        // track.
        p.Player.AddAnimation(new SkeletalAnimation("wings", 1f).AddTimeline("wing", AnimProperty.Rotation, new Keyframe(0, 1)));
        Assert.Contains("add the bone", Assert.Throws<InvalidOperationException>(() => p.Player.State.SetAnimation(0, "wings", true)).Message);
    }
}
