using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Showcase;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Tests.Content;

/// <summary>The showcase scene and the 12-piece figure, stepped headless.</summary>
public sealed class ShowcaseTests
{
    private const float Step = 1f / 60f;

    // Hinge limits are solved with the contacts: in the frames of a hard impact (a limb pinned
    // between the floor and the falling torso) a joint may pass its limit for a moment before the
    // solver pushes it back. Without limits the same falls swing joints by well over 90°.
    private const float ImpactSlackDegrees = 25f;

    // At rest the solver holds every joint within a degree of its limits.
    private const float RestSlackDegrees = 1.5f;

    private static (Engine engine, ShowcaseController controller) LoadShowcase()
    {
        var engine = new Engine(new EngineOptions { Seed = 5 });
        ShowcaseScene.Register(engine);
        engine.Scenes.Load(ShowcaseScene.Name);
        engine.Frame(Step);
        var controller = engine.Objects.FindFirst<ShowcaseController>()
            ?? throw new InvalidOperationException("The showcase has no controller.");
        return (engine, controller);
    }

    /// <summary>Steps and returns the largest amount by which any hinge left its limits on any frame.</summary>
    private static float RunAndTrackLimits(Engine engine, JointedFigure figure, int frames)
    {
        float worst = 0f;
        for (int f = 0; f < frames; f++)
        {
            engine.Frame(Step);
            foreach (var h in figure.Hinges)
            {
                float a = h.JointAngle;
                float over = MathF.Max(h.Limits.Min - a, a - h.Limits.Max);
                worst = MathF.Max(worst, over);
            }
        }
        return worst;
    }

    private static void AssertRestingWithinLimits(JointedFigure figure)
    {
        foreach (var h in figure.Hinges)
            Assert.True(h.JointAngle >= h.Limits.Min - RestSlackDegrees && h.JointAngle <= h.Limits.Max + RestSlackDegrees,
                $"{h.GameObject.Name} rests at {h.JointAngle:0.0}°, outside {h.Limits.Min}..{h.Limits.Max}.");
    }

    [Fact]
    public void Showcase_figure_falls_folds_and_rests_on_the_floor_within_its_hinge_limits()
    {
        var (engine, controller) = LoadShowcase();
        var figure = controller.Figure!;
        float headStart = figure.Piece("Head").Transform.Position.Y;

        float worst = RunAndTrackLimits(engine, figure, 6 * 60);

        Assert.True(worst <= ImpactSlackDegrees, $"A hinge left its limits by {worst:0.0}°.");
        AssertRestingWithinLimits(figure);
        Assert.Equal(12, figure.Pieces.Count);
        Assert.Equal(11, figure.Hinges.Count);
        // Fallen: the head is well below where it started, and nothing sank into the floor.
        Assert.True(figure.Piece("Head").Transform.Position.Y < headStart - 1.2f, "The figure did not fall over.");
        foreach (var body in figure.Bodies)
        {
            Assert.True(body.Position.Y > ShowcaseScene.FloorTop, $"{body.GameObject.Name} is below the floor at {body.Position}.");
            // Lying: no piece higher than two thirds of a standing figure (an arm may rest propped on the body).
            Assert.True(body.Position.Y < ShowcaseScene.FloorTop + FigureBuilder.Height * 2f / 3f, $"{body.GameObject.Name} is not lying on the floor ({body.Position}).");
            Assert.True(body.Velocity.Length() < 0.2f, $"{body.GameObject.Name} is still moving at {body.Velocity}.");
        }
        // Folded: at least one hinge sits well away from its standing angle of 0.
        Assert.Contains(figure.Hinges, h => MathF.Abs(h.JointAngle) > 20f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_figure_dropped_tumbling_keeps_every_hinge_within_its_limits(bool facingLeft)
    {
        var engine = new Engine(new EngineOptions { Seed = 9 });
        var floor = new GameObject(engine, "floor");
        floor.Transform.Position = new Vector2(0f, -1f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(60f, 2f);
        var figure = new FigureBuilder().Build(engine, new Vector2(0f, 4f), facingLeft);
        figure.Root.Transform.Rotation = 70f;
        engine.Frame(Step);
        // Spin the chest hard so that every joint is thrown against its stops on landing.
        figure.Bodies[0].AngularVelocity = 600f;

        float worst = RunAndTrackLimits(engine, figure, 5 * 60);

        Assert.True(worst <= ImpactSlackDegrees, $"A hinge left its limits by {worst:0.0}°.");
        AssertRestingWithinLimits(figure);
        foreach (var body in figure.Bodies)
            Assert.InRange(body.Position.Y, 0f, 1.5f);
    }

    [Fact]
    public void A_mirrored_figure_is_built_as_the_mirror_image()
    {
        var engine = new Engine();
        var builder = new FigureBuilder();
        var right = builder.Build(engine, new Vector2(5f, 0f));
        var left = builder.Build(engine, new Vector2(-5f, 0f), facingLeft: true);
        for (int i = 0; i < right.Pieces.Count; i++)
        {
            var r = right.Pieces[i].Transform.Position - new Vector2(5f, 0f);
            var l = left.Pieces[i].Transform.Position - new Vector2(-5f, 0f);
            Assert.Equal(r.X, -l.X, 4);
            Assert.Equal(r.Y, l.Y, 4);
        }
        Assert.Equal(FigureBuilder.PieceNames, right.Pieces.Select(p => p.Name));
    }

    [Fact]
    public void The_ray_is_drawn_from_its_origin_to_the_nearest_hit()
    {
        var (engine, controller) = LoadShowcase();
        engine.RunFrames(30, Step);
        var ray = controller.Ray!;
        var line = ray.GetComponent<LineRenderer>()!;

        Assert.True(ray.LastHit.Hit, "The ray hit nothing.");
        Assert.Equal(ray.Origin, line.GetWorldPosition(0));
        Assert.Equal(ray.LastHit.Point, line.GetWorldPosition(1));
        // Nothing lies between the origin and the drawn end: a cast just short of it hits nothing.
        var end = line.GetWorldPosition(1);
        float reach = Vector2.Distance(ray.Origin, end) - 0.05f;
        Assert.False(engine.Physics.Raycast(ray.Origin, ray.Direction, reach).Hit);
    }

    [Fact]
    public void Clicking_the_drop_button_adds_a_crate_that_lands_and_counts_in_the_label()
    {
        var (engine, controller) = LoadShowcase();
        engine.UI.SetScreenSize(1280, 720);
        var label = controller.Label!;
        Assert.Contains(">4<", label.Text);

        var crates = engine.Objects.FindAllWithTag(Tags.ShowcaseCrate).Length;
        var script = new ScriptedInput(engine, Step);
        // The canvas's reference is 1280 x 720, so at that screen size canvas units are pixels.
        script.Click(ShowcaseHud.ButtonCentre);

        Assert.Equal(1, controller.DroppedCount);
        Assert.Equal(5, controller.CrateCount);
        Assert.Equal(crates + 1, engine.Objects.FindAllWithTag(Tags.ShowcaseCrate).Length);
        Assert.Contains(">5<", label.Text);
        Assert.Equal("Engine showcase   crates: 5   click the button to drop one", label.PlainText);

        var dropped = engine.Objects.FindAllWithTag(Tags.ShowcaseCrate).Single(c => c.Name.StartsWith("Dropped", StringComparison.Ordinal));
        engine.RunFrames(4 * 60, Step);
        Assert.InRange(dropped.Transform.Position.Y, ShowcaseScene.FloorTop + 0.4f, ShowcaseScene.FloorTop + 3.5f);
    }
}
