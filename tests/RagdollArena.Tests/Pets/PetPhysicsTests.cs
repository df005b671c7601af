using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>Pets in whole headless battles: walking up, biting, diving, riding and falling.</summary>
public class PetPhysicsTests
{
    private static float Health(CharacterController c) => c.GetComponentsInChildrenOf<Blance>().Sum(b => b.healthy);

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_wolf_walks_up_to_a_fighter_and_bites_it(int seed, bool wolfLeft)
    {
        using var arena = new ArenaFixture(seed: seed);
        arena.Start();
        Floor();
        var wolf = PetKit.Place(arena, PetKinds.Wolf, wolfLeft, wolfLeft ? -9f : 9f);
        var fighter = BattleSetups.Place(arena, FighterKind.Ragdoll, !wolfLeft, wolfLeft ? 9f : -9f);
        arena.Engine.Seconds(1f);
        float start = Health(fighter);
        float gap = MathF.Abs(fighter.Body1!.Position.X - wolf.parent!.Position.X);
        arena.Manager.Btn_Battle();
        int bites = 0;
        bool wasOn = false;
        for (int k = 0; k < 10 * 60 && fighter.Exists(); k++)
        {
            arena.Engine.RunFrames(1, Frame);
            bool on = wolf.effect_Fire.Exists() && wolf.effect_Fire.ActiveSelf;
            if (on && !wasOn) bites++;
            wasOn = on;
        }
        Assert.True(bites >= 1, $"the wolf bit {bites} times in 10 s");
        Assert.True(!fighter.Exists() || Health(fighter) < start - 30f, $"the fighter lost {start - Health(fighter)} health; the wolf {(wolf.isDie ? "died" : "lives")}, bit {bites} times");
        if (wolf.Exists()) Assert.True(MathF.Abs(fighter.Exists() ? fighter.Body1!.Position.X - wolf.parent.Position.X : 0f) < gap - 5f, "the wolf closed in");
    }
}
