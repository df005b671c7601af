/*
 * Checks the animator's playback, rebinding, disabling and error message by stepping an engine by
 * hand, with no real clock. Each test builds a fresh catapult through Machine, switches state,
 * runs a counted number of frames, then reads the arm's rotation, the current state and the event
 * log. Expected values follow from frames × Dt, so changing the step, the clip lengths or the keys
 * shifts the numbers in the tests.
 */
using System.Numerics;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// A power of two, so frame times add up exactly in floating point: 4 frames are 0.25 s, right
    /// on the event, and 8 are 0.5 s, the end of Fire.
    /// </summary>
    private const float Dt = 1f / 16f;

    private static (Engine, GameObject, Transform arm, Animator, EventLog) Machine()
    {
        var engine = new Engine();
        var root = new GameObject(engine, "catapult");
        var arm = new GameObject(engine, "Arm");
        arm.Transform.SetParent(root.Transform, false);
        // Differs from both of Fire's end keys, 0 and 80, so an untouched or restored arm can be
        // told from an animated one.
        arm.Transform.LocalRotation = 15f;
        var log = root.AddComponent<EventLog>();
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", new AnimClip("idle", 1f, AnimWrapMode.Loop));
        animator.AddState("Fire", new AnimClip("fire", 0.5f)
            .AddCurve("Arm", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.5f, 80))
            .AddEvent(0.25f, "Record", "release"), next: "Idle");
        return (engine, root, arm.Transform, animator, log);
    }

    [Fact]
    public void PlayingAStateMovesItsTargetsCallsItsEventOnceAndFollowsOnToTheNextState()
    {
        var (engine, _, arm, animator, log) = Machine();
        Assert.True(animator.IsInState("Idle"));
        animator.Play("Fire");
        engine.RunFrames(4, Dt);
        Assert.Equal(new[] { (4L, "release") }, log.Calls);
        Assert.Equal(40f, arm.LocalRotation, 3);

        engine.RunFrames(4, Dt);
        Assert.Equal(80f, arm.LocalRotation, 3);
        Assert.True(animator.IsInState("Idle"));
        engine.RunFrames(20, Dt);
        Assert.Single(log.Calls);
        Assert.Equal(80f, arm.LocalRotation, 3); // idle does not touch the arm

        animator.Play("Fire"); // restarts even from the middle
        engine.RunFrames(4, Dt);
        animator.Play("Fire");
        engine.RunFrames(4, Dt);
        // One call from the first run and one from each restart, since 4 frames reach 0.25 s each
        // time.
        Assert.Equal(3, log.Calls.Count);
    }

    [Fact]
    public void RebindRestoresDefaultsAndFindsNewTargets()
    {
        var (engine, root, arm, animator, log) = Machine();
        // Both keys are 5, so the flag's expected height does not depend on the time sampled.
        animator.AddState("Wave", new AnimClip("wave", 1f, AnimWrapMode.Loop).AddCurve("Flag", AnimProperty.PositionY, new Keyframe(0, 5), new Keyframe(1, 5)));
        animator.Play("Fire");
        engine.RunFrames(6, Dt);
        Assert.NotEqual(15f, arm.LocalRotation);

        animator.Rebind();
        Assert.Equal(15f, arm.LocalRotation); // the value from before the animator touched it
        Assert.True(animator.IsInState("Idle"));

        // A target made after the first bind is found by Rebind.
        var flag = new GameObject(engine, "Flag");
        flag.Transform.SetParent(root.Transform, false);
        animator.Rebind();
        animator.Play("Wave");
        engine.Frame(Dt);
        Assert.Equal(5f, flag.Transform.LocalPosition.Y);
    }

    [Fact]
    public void DisablingFreezesAndEnablingRestartsTheDefaultState()
    {
        var (engine, _, arm, animator, log) = Machine();
        animator.DefaultState = "Fire";
        animator.Enabled = false;
        engine.RunFrames(10, Dt);
        Assert.Empty(log.Calls);
        Assert.Equal(15f, arm.LocalRotation);

        animator.Enabled = true; // like a trap's animator switched on when it catches
        Assert.True(animator.IsInState("Fire"));
        engine.RunFrames(2, Dt);
        // 2 frames are 0.125 s, a quarter of the clip: 80 × 0.25 = 20.
        Assert.Equal(20f, arm.LocalRotation, 3);
        animator.Enabled = false;
        // Ten more frames would pass the event at 0.25 s if the clip still ran.
        engine.RunFrames(10, Dt);
        Assert.Equal(20f, arm.LocalRotation, 3);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void UnknownStateNamesTheKnownOnes()
    {
        var (_, _, _, animator, _) = Machine();
        Assert.Contains("Idle, Fire", Assert.Throws<ArgumentException>(() => animator.Play("Shoot")).Message);
    }
}
