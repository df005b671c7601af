/*
 * Drives the walk rig scene with scripted keys and judges the result from the transforms of the
 * rig's pieces. Load gives each test case a new engine with the same seed, so no pose or facing
 * carries over. The tests then compare scales or the average X before and after the key calls.
 */
using System.Numerics;
using RagdollArena.Content.DevScenes;
using RagdollArena.Fighters;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using Xunit.Abstractions;

namespace RagdollArena.Tests.Content;

/// <summary>The keyboard walking rig: facing keys keep the ragdoll's size, and the arrows walk it both ways.</summary>
public class WalkRigSceneTests(ITestOutputHelper output)
{
    private static (Engine Engine, ScriptedInput Keys, Movement Rig) Load()
    {
        var engine = new Engine(new EngineOptions { Seed = 5 });
        WalkRigScene.Register(engine);
        engine.Scenes.Load(WalkRigScene.Name);
        var keys = new ScriptedInput(engine);
        // Sixty steps are one second (the walking test counts 240 as 4 s), so measuring starts
        // from a rig that has already been simulated.
        keys.Step(60);
        var rig = engine.Objects.FindFirst<Movement>()!;
        return (engine, keys, rig);
    }

    [Fact]
    public void K_then_L_mirrors_every_piece_and_keeps_its_size()
    {
        var (_, keys, rig) = Load();
        var built = rig.body.Select(p => p.Transform.LocalScale).ToArray();
        // With X above 1, a key handler that wrote a plain 1 or -1 would fail the comparisons
        // below.
        Assert.All(built, s => Assert.True(s.X > 1f, $"pieces are built larger than 1 ({s})"));

        keys.Tap(Key.K);
        for (int i = 0; i < built.Length; i++)
            Assert.Equal(new Vector2(-built[i].X, built[i].Y), rig.body[i].Transform.LocalScale);

        keys.Tap(Key.K);   // a second K leaves it facing left, not flipped back
        Assert.All(rig.body, p => Assert.True(p.Transform.LocalScale.X < 0f));

        keys.Tap(Key.L);
        for (int i = 0; i < built.Length; i++)
            Assert.Equal(built[i], rig.body[i].Transform.LocalScale);
    }

    [Theory]
    [InlineData(Key.RightArrow, 1f)]
    [InlineData(Key.LeftArrow, -1f)]
    public void Holding_an_arrow_walks_that_way_facing_it(Key arrow, float direction)
    {
        var (_, keys, rig) = Load();
        float start = Middle(rig);

        keys.Press(arrow).Step(240).Release(arrow).Step();
        // The factor makes progress positive both ways: with the left arrow, going from 0 to -2
        // gives -2 * -1 = 2.
        float walked = (Middle(rig) - start) * direction;
        output.WriteLine($"{arrow}: walked {walked:F2} units in 4 s");

        Assert.True(walked > 1.5f, $"{arrow} walked {walked:F2} units the wrong way or not at all");
        Assert.All(rig.body, p => Assert.Equal(direction, MathF.Sign(p.Transform.LocalScale.X)));
    }

    /// <summary>
    /// Averaging over the pieces keeps one swinging limb from passing for a walk.
    /// </summary>
    private static float Middle(Movement rig) => rig.body.Average(p => p.Transform.Position.X);
}
