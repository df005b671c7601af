/*
 * Measures that animation updates and UI passes allocate no managed memory once they are running.
 * It builds a button with a label and a rig driven by both a ClipPlayer and a SkeletalPlayer,
 * warms them up, then compares the thread's allocation counter before and after 100 passes.
 */
using System.Numerics;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Tests.UI;

namespace RagdollArena.Tests.Animation;

public class SteadyStateAllocationTests
{
    [Fact]
    public void AnimationUpdateAndUiPassesAllocateNothingOnceRunning()
    {
        var ui = new UiFixture();
        var engine = ui.Engine;
        var (button, _) = ui.Button("b", new Vector2(100, 100), new Vector2(50, 50));
        var label = new GameObject(engine, "l");
        label.Transform.SetParent(button.Transform, false);
        label.AddComponent<UiLabel>().Text = "<b>x</b>";

        var rig = new GameObject(engine, "rig");
        var bone = new GameObject(engine, "bone");
        bone.Transform.SetParent(rig.Transform, false);
        var clips = rig.AddComponent<ClipPlayer>();
        // The member curve writes TimeScale, which the SkeletalPlayer added below provides,
        // through the member path on every pass; both keys are 1, so playback speed does not
        // change.
        clips.AddClip(new AnimClip("c", 1f, AnimWrapMode.Loop)
            .AddCurve("bone", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(1, 90))
            .AddMemberCurve("", "TimeScale", new Keyframe(0, 1), new Keyframe(1, 1)));
        clips.Play("c");
        var skel = rig.AddComponent<SkeletalPlayer>();
        skel.AddAnimation(new SkeletalAnimation("s", 0.5f).AddTimeline("bone", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(0.5f, 1)));
        skel.State.SetAnimation(0, "s", true);

        for (int i = 0; i < 5; i++) Pass(); // warm up: bindings, lists grow to size
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 100 passes of 1/60 s cover about 1.67 s, so both looping animations wrap while being
        // measured.
        for (int i = 0; i < 100; i++) Pass();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Pass()
        {
            // The pointer lies on the button, so the input pass has something to hit.
            engine.Input.SetMousePosition(new Vector2(100, 100));
            engine.UI.ProcessInput();
            engine.Animation.Update(1f / 60f, 1f / 60f);
            _ = engine.UI.GetDrawList();
            _ = engine.UI.IsPointerOverUi();
        }
    }
}
