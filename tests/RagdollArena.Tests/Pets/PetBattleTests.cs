/*
 * Plays a wolf against a ragdoll 16 units apart under four seeds and writes the outcome to the
 * test output; it asserts nothing, so only an exception fails it.
 */
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using Xunit.Abstractions;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

public class PetBattleTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Explore_wolf_against_ragdoll(int seed)
    {
        using var arena = new ArenaFixture(seed: seed);
        arena.Start();
        Floor();
        var wolf = PetKit.Place(arena, PetKinds.Wolf, true, -8f);
        var r = BattleSetups.Place(arena, FighterKind.Ragdoll, false, 8f);
        arena.Engine.Seconds(1f);
        arena.Manager.Btn_Battle();
        float t = 0;
        // The break skips the increment, so t is the start of the last half second: an end within
        // the first step prints 0, a battle that runs out prints 60.
        for (; t < 60f; t += 0.5f)
        {
            arena.Engine.Seconds(0.5f);
            if (!wolf.Exists() || !r.Exists()) break;
        }
        output.WriteLine($"seed {seed}: t={t} wolf {(wolf.Exists() ? $"alive hp {wolf.Healthy} x {wolf.parent!.Position.X:0.0}" : "gone")} ragdoll {(r.Exists() ? (r.isDie ? "dead" : "alive") : "gone")} L={arena.Controller.value_Left} R={arena.Controller.value_Right}");
    }
}
