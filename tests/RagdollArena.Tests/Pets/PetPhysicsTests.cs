/*
 * Plays seeded battles through the engine and compares positions and health before and after. The
 * wolf test advances frame by frame and counts bites by watching the bite effect switch on. The
 * arrow test calls WalkUnderArrows twice for the same pet, first without shots and then with them,
 * so that the undisturbed walk is the yardstick for the other. Each run builds and disposes its
 * own arena.
 */
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>Pets in whole headless battles: walking up, biting, diving, riding and falling.</summary>
public class PetPhysicsTests
{
    /// <summary>
    /// Sums over the pieces found under the controller at the time of the call, so a piece no
    /// longer in its hierarchy adds nothing.
    /// </summary>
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
        // Runs at most 600 frames, the 10 s of the message below, and ends early once the fighter
        // is gone.
        for (int k = 0; k < 10 * 60 && fighter.Exists(); k++)
        {
            arena.Engine.RunFrames(1, Frame);
            // The effect stays lit over several frames, so a bite is counted where it goes from
            // off to on. Lit for frames 5 to 9, it adds one bite and not five.
            bool on = wolf.effect_Fire.Exists() && wolf.effect_Fire.ActiveSelf;
            if (on && !wasOn) bites++;
            wasOn = on;
        }
        Assert.True(bites >= 1, $"the wolf bit {bites} times in 10 s");
        // A fighter that no longer exists has lost enough by definition; one still there must be
        // down by more than 30.
        Assert.True(!fighter.Exists() || Health(fighter) < start - 30f, $"the fighter lost {start - Health(fighter)} health; the wolf {(wolf.isDie ? "died" : "lives")}, bit {bites} times");
        // The two start about 18 apart, so the wolf must end within about 13. A fighter that is
        // gone counts as distance 0.
        if (wolf.Exists()) Assert.True(MathF.Abs(fighter.Exists() ? fighter.Body1!.Position.X - wolf.parent.Position.X : 0f) < gap - 5f, "the wolf closed in");
    }

    public static TheoryData<string, bool> ArrowTargets()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in new[] { nameof(PetKinds.Wolf), nameof(PetKinds.Dragon), nameof(PetKinds.KingKong), nameof(PetKinds.ToiletAndroid) })
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    // An arrow stops at whatever it hits. Left standing in front of a pet's hull it hung in the air
    // as a solid block the pet walked against: a pet shot at every half second stood still.
    [Theory]
    [MemberData(nameof(ArrowTargets))]
    public void A_pet_shot_at_with_arrows_walks_on_and_carries_them(string kind, bool left)
    {
        var row = PetKit.Row(kind);
        // Both runs use the same seed and the same placing, so the arrows are the one difference
        // between them.
        var (free, _) = WalkUnderArrows(row, left, shoot: false);
        var (shot, carried) = WalkUnderArrows(row, left, shoot: true);
        Assert.True(free > 10f, $"the {kind} walked only {free:0.0} in 6 s with nobody shooting");
        Assert.True(shot > 0.8f * free, $"the {kind} walked {shot:0.0} in 6 s under arrows, {free:0.0} without");
        Assert.True(carried > 0, $"no arrow stuck in the {kind}");
    }

    /// <summary>
    /// A pet walking to a far enemy; every half second an arrow of the enemy's flies into the front
    /// of its body. Returns how far the pet walked in 6 s and how many arrows it carries.
    /// </summary>
    private static (float Walked, int Carried) WalkUnderArrows(PetRow row, bool left, bool shoot)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor(600f);
        // A left pet walks towards larger x. Multiplying by side mirrors the setup: pet at -30 and
        // enemy at 60 for left, 30 and -60 for right.
        float side = left ? 1f : -1f;
        var pet = PetKit.Place(arena, row, left, -30f * side);
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, 60f * side);
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(1f);
        var root = pet.Root();
        float x0 = root.Transform.Position.X;
        var hull = root.GetComponentInChildren<DamePet>()!.GetComponent<Collider2D>()!;
        for (int k = 0; k < 12; k++)
        {
            if (shoot)
            {
                var box = hull.Bounds;
                // The arrow starts 3 in front of the hull's leading edge, read anew each round
                // because the pet has moved. At speed 40 it needs less than 0.1 s to arrive, well
                // inside the half second that follows.
                float front = left ? box.Max.X + 3f : box.Min.X - 3f;
                var arrow = RagdollArena.Content.Weapons.WeaponCatalogue.Projectile(RagdollArena.Equipment.ItemTypeRanged.Bow, !left)
                    .Instantiate(arena.Engine, new Vector2(front, (box.Min.Y + box.Max.Y) / 2f), left ? 180f : 0f);
                arrow.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-40f * side, 0f);
            }
            arena.Engine.Seconds(0.5f);
        }
        // Times side, a walk towards the enemy is positive for both teams. An arrow counts as
        // carried when it hangs under the pet's root.
        return ((root.Transform.Position.X - x0) * side, root.GetComponentsInChildren<RagdollArena.Equipment.ArrowBullet>().Count);
    }
}
