using System.Numerics;
using RagdollArena.Platform.Input;

namespace RagdollArena.Tests.UI;

/// <summary>
/// A click whose press and release both reach the game before one frame (a touchpad's tap, a
/// scripted click) counts as one click, on a button and as a touch, the same as a held one.
/// </summary>
public class ShortClickTests
{
    private static readonly Vector2 Inside = new(100, 100);

    [Fact]
    public void Press_and_release_in_one_frame_click_a_button_once()
    {
        var ui = new UiFixture();
        var (_, clicks) = ui.Button("ok", Inside, new Vector2(50, 50));

        ui.Script.MoveMouse(Inside).PressMouse().ReleaseMouse().Step();
        Assert.Single(clicks);

        ui.Script.Step(3);
        Assert.Single(clicks);   // nothing left over to click again

        ui.Script.MoveMouse(Inside).PressMouse().ReleaseMouse().Step().PressMouse().ReleaseMouse().Step();
        Assert.Equal(3, clicks.Count);
    }

    [Fact]
    public void Press_and_release_in_one_frame_are_one_whole_touch()
    {
        var ui = new UiFixture();
        var input = ui.Engine.Input;
        var phases = new List<TouchPhase>();

        ui.Script.MoveMouse(Inside).PressMouse().ReleaseMouse();
        for (int frame = 0; frame < 3; frame++)
        {
            foreach (var touch in input.Touches) phases.Add(touch.Phase);
            ui.Script.Step();
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
    }
}
