/*
 * Checks the UI canvas through its public numbers: the scale factor, rectangles in canvas units
 * and in screen pixels, draw order, and the geometry of a draw item. Each test builds its own
 * engine, either directly or through UiFixture, sets the screen size, places objects, and reads
 * the results straight away without running a frame. The expected values assume that y grows
 * upwards and that a rectangle is given by its lower-left corner and size.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The blend is geometric, not linear: the factor is (w/800)^(1-match) × (h/600)^match. At 1600
    /// × 600 the ratios are 2 and 1, so a match of 0.5 gives √2 = 1.4142, where a plain average
    /// would give 1.5. When both ratios agree, as at 400 × 300, match has no effect.
    /// </summary>
    [Theory]
    // reference 800 × 600; a screen twice as wide, then a screen twice as high
    [InlineData(1600, 600, 0f, 2f)]
    [InlineData(1600, 600, 1f, 1f)]
    [InlineData(1600, 600, 0.5f, 1.41421356f)]
    [InlineData(800, 1200, 0f, 1f)]
    [InlineData(800, 1200, 1f, 2f)]
    [InlineData(800, 1200, 0.5f, 1.41421356f)]
    [InlineData(400, 300, 0.25f, 0.5f)]
    public void ScaleFactorBlendsWidthAndHeight(float w, float h, float match, float expected)
    {
        var engine = new Engine();
        engine.UI.SetScreenSize(w, h);
        var canvas = new GameObject(engine, "c").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(800, 600);
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas size in units is the screen size divided by the factor, so a factor of 2 on a
        // 1600-pixel width leaves 800 units.
        Assert.Equal(w / expected, canvas.Size.X, 3);
        Assert.Equal(h / expected, canvas.Size.Y, 3);
    }

    /// <summary>
    /// An out-of-range match is pulled into 0 to 1 silently, while a zero or negative size throws,
    /// and its message must keep the words "above 0".
    /// </summary>
    [Fact]
    public void MatchIsClampedAndBadSizesNameTheFix()
    {
        var engine = new Engine();
        var canvas = new GameObject(engine, "c").AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 3f;
        Assert.Equal(1f, canvas.MatchWidthOrHeight);
        canvas.MatchWidthOrHeight = -1f;
        Assert.Equal(0f, canvas.MatchWidthOrHeight);
        Assert.Contains("above 0", Assert.Throws<ArgumentOutOfRangeException>(() => engine.UI.SetScreenSize(0, 10)).Message);
        Assert.Contains("above 0", Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ReferenceResolution = new Vector2(-1, 5)).Message);
    }

    [Fact]
    public void RectsNestUnderTheirParentsAnchorsPivotAndScale()
    {
        var ui = new UiFixture();
        ui.Engine.UI.SetScreenSize(2000, 1000); // scale factor 2, canvas still 1000 × 500 units
        // A panel stretched over the right half, inset 10 units.
        var panel = new GameObject(ui.Engine, "panel");
        panel.Transform.SetParent(ui.Canvas.Transform, false);
        var pr = panel.AddComponent<UiRect>();
        pr.AnchorMin = new Vector2(0.5f, 0);
        pr.AnchorMax = Vector2.One;
        pr.SizeDelta = new Vector2(-20, -20);
        // A 100 × 50 box anchored at the panel's upper-right corner, pivot at its own upper-right, 5 units in.
        var box = new GameObject(ui.Engine, "box");
        box.Transform.SetParent(panel.Transform, false);
        var br = box.AddComponent<UiRect>();
        br.AnchorMin = br.AnchorMax = Vector2.One;
        br.Pivot = Vector2.One;
        br.SizeDelta = new Vector2(100, 50);
        br.AnchoredPosition = new Vector2(-5, -5);
        // A child without its own rect shares the box's frame.
        var plain = new GameObject(ui.Engine, "plain");
        plain.Transform.SetParent(box.Transform, false);
        var img = plain.AddComponent<UiImage>();
        // Adding the image also gives the object a rect. Once stretched, that rect fills its
        // parent, so it must equal the box's rect below.
        img.Rect.Stretch();

        // The panel's anchors span x 500 to 1000 and y 0 to 500, and 20 units less about its
        // centre gives 480 × 480 at (510, 10). Its upper-right corner is (990, 490), so the box's
        // pivot lands on (985, 485) and its lower-left corner on (885, 435). Screen values are
        // these times 2.
        Assert.Equal(new UiRectangle(510, 10, 480, 480), pr.CanvasRect);
        Assert.Equal(new UiRectangle(885, 435, 100, 50), br.CanvasRect);
        Assert.Equal(new UiRectangle(1770, 870, 200, 100), br.ScreenRect);
        Assert.Equal(br.CanvasRect, img.Rect.CanvasRect);

        // Scaling the panel by 0.5 about its centre (its pivot) pulls the box towards that centre.
        panel.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        // The panel's centre is (750, 250), so the box's corner moves from (885, 435) to (817.5,
        // 342.5) and its width halves to 50.
        var r = br.CanvasRect;
        Assert.Equal(750 + (885 - 750) * 0.5f, r.X, 3);
        Assert.Equal(250 + (435 - 250) * 0.5f, r.Y, 3);
        Assert.Equal(50, r.Width, 3);
    }

    [Fact]
    public void ARectWithoutACanvasSaysHowToFixIt()
    {
        var engine = new Engine();
        var rect = new GameObject(engine, "loose").AddComponent<UiRect>();
        // Creating the rect without a canvas is allowed; it is reading CanvasRect that throws.
        Assert.Contains("Canvas", Assert.Throws<InvalidOperationException>(() => rect.CanvasRect).Message);
    }

    [Fact]
    public void DrawListFollowsSortOrderThenHierarchyAndSkipsInactive()
    {
        var ui = new UiFixture();
        var a = ui.Image("a", new Vector2(50, 50), new Vector2(10, 10));
        var a1 = ui.Image("a1", new Vector2(5, 5), new Vector2(10, 10), a.GameObject);
        var b = ui.Image("b", new Vector2(50, 50), new Vector2(10, 10));
        var hidden = ui.Image("hidden", new Vector2(50, 50), new Vector2(10, 10));
        hidden.GameObject.SetActive(false);
        var off = ui.Image("off", new Vector2(50, 50), new Vector2(10, 10));
        off.Enabled = false;

        var top = new GameObject(ui.Engine, "top canvas").AddComponent<Canvas>();
        top.SortOrder = 5;
        var t = ui.Image("t", new Vector2(1, 1), new Vector2(2, 2), top.GameObject);
        ui.Canvas.SortOrder = 0;

        // Two ways of leaving the list are covered, an inactive object and a disabled component. A
        // child follows its parent directly, so a1 comes before b.
        var order = ui.Engine.UI.GetDrawList().Select(i => i.Graphic.Name).ToArray();
        Assert.Equal(new[] { "a", "a1", "b", "t" }, order);

        // The next call to GetDrawList must already reflect the new order, with no frame in
        // between.
        top.SortOrder = -1;
        Assert.Equal("t", ui.Engine.UI.GetDrawList()[0].Graphic.Name);
    }

    [Fact]
    public void DrawItemGivesScreenGeometryForTheBackend()
    {
        var ui = new UiFixture();
        ui.Engine.UI.SetScreenSize(2000, 1000);
        var img = ui.Image("img", new Vector2(100, 100), new Vector2(40, 20));
        img.Color = new Vector4(1, 0.5f, 0, 1);
        img.Transform.LocalRotation = 90;

        var item = Assert.Single(ui.Engine.UI.GetDrawList());
        Assert.Equal(new Vector2(200, 200), item.Pivot);
        Assert.Equal(80, item.Size.X, 3);
        Assert.Equal(40, item.Size.Y, 3);
        Assert.Equal(90, item.Rotation, 3);
        Assert.Equal(2, item.Scale, 3);
        Assert.Equal(img.Color, item.Color);
        // Turned a quarter counter-clockwise, the lower-left corner lies to the lower right of the centre.
        var c0 = item.GetCorner(0);
        Assert.Equal(220, c0.X, 3);
        Assert.Equal(160, c0.Y, 3);
        Assert.True(item.Contains(new Vector2(215, 235)));   // inside the turned box (40 wide, 80 high)
        Assert.False(item.Contains(new Vector2(235, 200)));  // inside the unturned box only
    }
}
