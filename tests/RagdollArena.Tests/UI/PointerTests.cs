/*
 * Drives the UI with scripted mouse and touch input and checks which element receives it. The
 * fixture supplies an engine with a canvas, and its buttons come with a list that gains the
 * button's name on each click. A test moves, presses and releases over one of two fixed points,
 * steps the engine and then reads those lists. The later tests ask instead whether the pointer is
 * over the UI at all, which game code needs to tell a tap on the interface from one on the world.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The test buttons are 50 × 50 and centred here, so they span 75 to 125 on both axes and
    /// Outside lies well clear of them.
    /// </summary>
    private static readonly Vector2 Inside = new(100, 100);
    private static readonly Vector2 Outside = new(300, 300);

    /// <summary>
    /// A click needs the press and the release over the same button, so the mixed cases must leave
    /// the count at one. Calling Click from code obeys Interactable just as the mouse does.
    /// </summary>
    [Fact]
    public void ClickIsPressAndReleaseOverAnInteractableButton()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("ok", Inside, new Vector2(50, 50));

        ui.Script.Click(Inside);
        Assert.Single(clicks);

        // pressed over it, released elsewhere
        ui.Script.MoveMouse(Inside).PressMouse().Step().MoveMouse(Outside).ReleaseMouse().Step();
        // pressed elsewhere, released over it
        ui.Script.MoveMouse(Outside).PressMouse().Step().MoveMouse(Inside).ReleaseMouse().Step();
        // a click outside
        ui.Script.Click(Outside);
        Assert.Single(clicks);

        button.Interactable = false;
        ui.Script.Click(Inside);
        button.Click();
        Assert.Single(clicks);

        button.Interactable = true;
        button.Click();
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// The button is usable again by the time of the release, yet the press must have been dropped
    /// when it was switched off. If the state were checked only at the release, this click would go
    /// through.
    /// </summary>
    [Fact]
    public void MakingAButtonNonInteractableWhilePressedCancelsTheClick()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("ok", Inside, new Vector2(50, 50));
        ui.Script.MoveMouse(Inside).PressMouse().Step();
        button.Interactable = false;
        button.Interactable = true;
        ui.Script.ReleaseMouse().Step();
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Later siblings lie on top, so "upper" covers "lower" completely. The steps separate two
    /// ideas: a button that cannot be pressed still catches the pointer, while a graphic with
    /// RaycastTarget off does not.
    /// </summary>
    [Fact]
    public void ThePointerGoesToTheTopmostElementOnly()
    {
        var ui = new UiFixture();
        var (_, lower) = ui.Button("lower", Inside, new Vector2(50, 50));
        var (upper, upperClicks) = ui.Button("upper", Inside, new Vector2(50, 50));

        ui.Script.Click(Inside);
        Assert.Equal(new[] { "upper" }, upperClicks);
        Assert.Empty(lower);

        // A non-interactable button on top still blocks the one below.
        upper.Interactable = false;
        ui.Script.Click(Inside);
        Assert.Empty(lower);

        // A non-blocking graphic on top lets the pointer through.
        upper.GetComponent<UiImage>()!.RaycastTarget = false;
        ui.Script.Click(Inside);
        Assert.Equal(new[] { "lower" }, lower);

        // A canvas with a higher sort order wins even though it was made first.
        var ui2 = new UiFixture();
        ui2.Canvas.SortOrder = 10;
        var (_, front) = ui2.Button("front", Inside, new Vector2(50, 50));
        // This canvas keeps its default sort order and is made later, so without the sort order of
        // 10 its button would be expected in front.
        var back = new GameObject(ui2.Engine, "back canvas").AddComponent<Canvas>();
        var (_, behind) = ui2.Button("behind", Inside, new Vector2(50, 50), back.GameObject);
        ui2.Script.Click(Inside);
        Assert.Equal(new[] { "front" }, front);
        Assert.Empty(behind);
    }

    [Fact]
    public void AClickOnAChildGraphicReachesTheButtonAbove()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("parent", Inside, new Vector2(50, 50));
        // With the button's own image ignoring the pointer, the icon is the one thing left to hit,
        // so the click can reach the button only through its child.
        button.GetComponent<UiImage>()!.RaycastTarget = false;
        // The position is measured from the parent's corner: 75 + 25 = 100, so the icon lies right
        // under the click.
        ui.Image("icon", new Vector2(25, 25), new Vector2(10, 10), button.GameObject);
        ui.Script.Click(Inside);
        Assert.Single(clicks);
    }

    /// <summary>
    /// A pause menu has to work while the game's time stands still, so input handling must not
    /// depend on scaled time. Two clicks show that the button also recovers after the first.
    /// </summary>
    [Fact]
    public void ButtonsWorkAtTimeScaleZero()
    {
        var ui = new UiFixture();
        var (_, clicks) = ui.Button("resume", Inside, new Vector2(50, 50));
        ui.Engine.Time.TimeScale = 0f;
        ui.Script.Click(Inside);
        ui.Script.Click(Inside);
        Assert.Equal(2, clicks.Count);
        Assert.True(ui.Engine.UI.IsPointerOverUi());
    }

    [Fact]
    public void TintFollowsTheButtonState()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("b", Inside, new Vector2(50, 50));
        button.PressedColor = new Vector4(0.5f, 0.5f, 0.5f, 1);
        button.HighlightedColor = new Vector4(0.9f, 0.9f, 0.9f, 1);
        button.DisabledColor = new Vector4(0.2f, 0.2f, 0.2f, 0.5f);
        var image = button.GetComponent<UiImage>()!;
        image.Color = new Vector4(1, 0, 0, 1);

        ui.Script.MoveMouse(Outside).Step();
        Assert.Equal(UiButtonState.Normal, button.State);
        ui.Script.MoveMouse(Inside).Step();
        Assert.Equal(UiButtonState.Highlighted, button.State);
        ui.Script.PressMouse().Step();
        Assert.Equal(UiButtonState.Pressed, button.State);
        // The tint is multiplied with the image's own colour: red (1, 0, 0, 1) times the pressed
        // grey (0.5, 0.5, 0.5, 1) gives (0.5, 0, 0, 1).
        Assert.Equal(new Vector4(0.5f, 0, 0, 1), ui.Engine.UI.GetDrawList()[0].Color);
        ui.Script.ReleaseMouse().Step();
        Assert.Equal(UiButtonState.Highlighted, button.State);
        // The state changes at once, without a step, and the disabled tint also halves the alpha
        // in the draw list.
        button.Interactable = false;
        Assert.Equal(UiButtonState.Disabled, button.State);
        Assert.Equal(new Vector4(0.2f, 0, 0, 0.5f), ui.Engine.UI.GetDrawList()[0].Color);
    }

    public enum Case { Active, Outside, InactiveParent, InactiveSelf, NonBlocking, DisabledImage, Label, DisabledCanvas, DestroyedNextFrame }

    /// <summary>
    /// Each case changes one thing about a blocking image under the pointer, and Active leaves it
    /// as it was to show that the setup does block.
    /// </summary>
    [Theory]
    [InlineData(Case.Active, true)]
    [InlineData(Case.Outside, false)]
    [InlineData(Case.InactiveParent, false)]
    [InlineData(Case.InactiveSelf, false)]
    [InlineData(Case.NonBlocking, false)]
    [InlineData(Case.DisabledImage, false)]
    [InlineData(Case.Label, false)]
    [InlineData(Case.DisabledCanvas, false)]
    [InlineData(Case.DestroyedNextFrame, false)]
    public void PointerOverUiOnlyCountsActiveBlockingElements(Case c, bool expected)
    {
        var ui = new UiFixture();
        // Centred at (500, 250) with a size of 1000 × 500, the panel starts at (0, 0), so
        // positions inside it equal canvas positions.
        var panel = ui.Image("panel", new Vector2(500, 250), new Vector2(1000, 500));
        panel.RaycastTarget = false; // a full-screen backdrop that must not block
        var image = ui.Image("img", Inside, new Vector2(50, 50), panel.GameObject);
        var point = Inside;
        switch (c)
        {
            case Case.Outside: point = Outside; break;
            case Case.InactiveParent: panel.GameObject.SetActive(false); break;
            case Case.InactiveSelf: image.GameObject.SetActive(false); break;
            case Case.NonBlocking: image.RaycastTarget = false; break;
            case Case.DisabledImage: image.Enabled = false; break;
            case Case.Label:
                // Takes the image off the canvas so that the label is alone under the pointer;
                // otherwise the image would still block.
                image.GameObject.Transform.SetParent(null);
                var label = new GameObject(ui.Engine, "label");
                label.Transform.SetParent(panel.Transform, false);
                label.AddComponent<UiLabel>().Rect.Place(Vector2.Zero, new Vector2(50, 50), Inside);
                break;
            case Case.DisabledCanvas: ui.Canvas.Enabled = false; break;
            case Case.DestroyedNextFrame:
                image.Destroy(image.GameObject);
                Assert.True(ui.Engine.UI.IsPointerOverUi(point)); // destruction is deferred
                ui.Engine.Frame(0.01f);
                break;
        }
        Assert.Equal(expected, ui.Engine.UI.IsPointerOverUi(point));
        // Asks again through the mouse position, since the form without a point must agree with
        // the one that is given a point.
        ui.Script.MoveMouse(point);
        Assert.Equal(expected, ui.Engine.UI.IsPointerOverUi());
    }

    /// <summary>
    /// An engine without a canvas must answer the question with false instead of failing.
    /// </summary>
    [Fact]
    public void NoCanvasMeansNothingIsUnderThePointer()
    {
        var engine = new Engine();
        Assert.False(engine.UI.HasEventSystem);
        Assert.False(engine.UI.IsPointerOverUi(new Vector2(1, 1)));
    }

    [Fact]
    public void ARealTouchDrivesTheUiLikeTheMouse()
    {
        var ui = new UiFixture();
        var (_, clicks) = ui.Button("b", Inside, new Vector2(50, 50));
        // Turns the mouse's touch emulation off so that the click can come only from the touch.
        // The same id, 7, has to be used to begin and to end it.
        ui.Engine.Input.MouseEmulatesTouch = false;
        ui.Engine.Input.BeginTouch(7, Inside);
        // The touch counts as the pointer as soon as it begins, before a frame is stepped.
        Assert.True(ui.Engine.UI.IsPointerOverUi());
        ui.Script.Step();
        ui.Engine.Input.EndTouch(7, Inside);
        ui.Script.Step();
        Assert.Single(clicks);
    }
}
