using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;
using PickupKit = RagdollArena.Tests.Equipment.Seeking.PickupKit;

namespace RagdollArena.Tests.Pets;

/// <summary>
/// An enemy fighter on a pet's back: there the pet's level probe and bite pass under it and its own
/// level casts start inside the pet's sight trigger, so neither could ever reach the other.
/// </summary>
public class PetBackTests
{
    [Theory]
    [InlineData(nameof(PetKinds.Saber), FighterKind.Bone, true)]
    [InlineData(nameof(PetKinds.ToiletRagdoll), FighterKind.Bone, false)]
    [InlineData(nameof(PetKinds.Wolf), FighterKind.Ragdoll, true)]
    public void A_fighter_put_on_an_enemy_pets_back_is_shaken_off_and_the_battle_ends(string name, FighterKind kind, bool petLeft)
    {
        var row = PetKit.Row(name);
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        var pet = PetKit.Place(arena, row, petLeft, 0f);
        arena.Engine.Seconds(0.5f);
        var back = pet.GetComponent<BoxCollider2D>()!.Bounds;
        var fighter = BattleSetups.Place(arena, kind, !petLeft, 0f);
        // Stood on the middle of the back, feet on it.
        fighter.Transform.Position = new Vector2(back.Center.X, back.Max.Y + 0.3f);
        arena.Engine.Seconds(1f);
        arena.Manager.Btn_Battle();
        float t = 0f;
        while (t < 90f && arena.Controller.value_Left > 0 && arena.Controller.value_Right > 0)
        {
            arena.Engine.Seconds(0.5f);
            t += 0.5f;
        }
        Assert.True(arena.Controller.value_Left <= 0 || arena.Controller.value_Right <= 0,
            $"after 90 s the {kind} is at ({fighter.Body3?.Position.X:0.0}, {fighter.Body3?.Position.Y:0.0}) and the {name} at {pet.parent?.Position.X:0.0}; both stand");
    }
}

/// <summary>
/// A legless fighter sitting on an enemy pet's back, too low for the pet's shake-off to find:
/// its level lines start inside the pet's sight trigger and looked past it at an enemy farther
/// off, so it hopped on towards that one and never struck the pet it sat on.
/// </summary>
public class LeglessOnPetBackTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_legless_fighter_on_an_enemy_pets_back_strikes_that_pet(bool left)
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        float s = left ? 1f : -1f;
        var saber = PetKit.Place(arena, PetKinds.Saber, !left, 0f);
        // The enemy farther on, where the lines from the back meet it; it stays out of the battle.
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, 10f * s);
        var bone = BattleSetups.Place(arena, FighterKind.Bone, left, -6f * s);
        arena.Engine.Seconds(0.5f);
        bone.Pick_Stabbing(PickupKit.Melee(arena.Engine, ItemTypeStabbing.PowerPan, left, bone.LowerHandRight!.Position));
        bone.BreakBothLegs();
        Assert.True(bone.Legless);
        arena.Engine.Seconds(2.5f);
        var back = saber.GetComponent<BoxCollider2D>()!.Bounds;
        float lift = back.Max.Y + 0.9f - bone.Body3!.Position.Y;
        // On the slope of the roof on the pet's head side, the pet's middle before it: it faces the
        // enemy farther on, over the pet's rump, and hops that way.
        bone.Transform.Position += new Vector2(back.Center.X - 0.9f * s - bone.Body3.Position.X, lift);
        arena.Engine.Seconds(1f);
        var onBack = saber.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.True(bone.Body3.Position.X > onBack.Min.X && bone.Body3.Position.X < onBack.Max.X && bone.Body3.Position.Y > onBack.Max.Y - 0.5f,
            $"the Bone's pelvis at ({bone.Body3.Position.X:0.0}, {bone.Body3.Position.Y:0.0}) sits on the back {onBack.Min.X:0.0}..{onBack.Max.X:0.0} at {onBack.Max.Y:0.0}");

        // Only the Bone enters the battle: the pet under it and the enemy farther on stay put.
        if (left) bone.Battle_L(); else bone.Battle_R();
        int health = saber.Healthy;
        bool swung = false;
        for (int k = 0; k < 60 && !swung; k++)
        {
            arena.Engine.Frame(Frame);
            swung = bone.IsInvoking(nameof(CharacterController.RecoverPoseLeft)) || bone.IsInvoking(nameof(CharacterController.RecoverPoseRight));
        }
        Assert.True(swung, $"the Bone on the saber's back did not swing within 1 s; its pelvis is at ({bone.Body3.Position.X:0.0}, {bone.Body3.Position.Y:0.0})");
        arena.Engine.Seconds(6f);
        Assert.True(saber.Healthy < health, $"the saber under the Bone kept its {health} health");
    }
}

/// <summary>
/// A legless gunner on an enemy pet's back: its lines start inside the pet's sight trigger, so the
/// aim that sends shots into a pet below the line of fire never found the pet under it, and every
/// shot flew on past the pet's rump at nothing while the pet, its bite and fire running under the
/// gunner, never hurt it either.
/// </summary>
public class GunnerOnPetBackTests
{
    [Theory]
    [InlineData(nameof(PetKinds.Dragon), ItemTypeRanged.Piston, false)]
    [InlineData(nameof(PetKinds.Saber), ItemTypeRanged.Rifle, true)]
    public void A_legless_gunner_on_an_enemy_pets_back_shoots_into_that_pet(string name, ItemTypeRanged kind, bool left)
    {
        var row = PetKit.Row(name);
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        float s = left ? 1f : -1f;
        var pet = PetKit.Place(arena, row, !left, 0f);
        // The enemy farther on, over the pet's rump, that the gunner faces; it stays out of the battle.
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, 12f * s);
        var bone = BattleSetups.Place(arena, FighterKind.Bone, left, -8f * s);
        arena.Engine.Seconds(0.5f);
        bone.Pick_Ranged(PickupKit.Gun(arena.Engine, kind, left, bone.LowerHandRight!.Position));
        arena.Engine.Seconds(1f);
        bone.BreakBothLegs();
        Assert.True(bone.Legless);
        arena.Engine.Seconds(2.5f);
        var back = pet.GetComponent<BoxCollider2D>()!.Bounds;
        bone.Transform.Position += new Vector2(back.Center.X - bone.Body3!.Position.X, back.Max.Y + 0.9f - bone.Body3.Position.Y);
        arena.Engine.Seconds(1f);
        var onBack = pet.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.True(bone.Body3.Position.X > onBack.Min.X && bone.Body3.Position.X < onBack.Max.X && bone.Body3.Position.Y > onBack.Max.Y - 0.5f,
            $"the Bone's pelvis at ({bone.Body3.Position.X:0.0}, {bone.Body3.Position.Y:0.0}) sits on the back {onBack.Min.X:0.0}..{onBack.Max.X:0.0} at {onBack.Max.Y:0.0}");

        // Only the gunner fights.
        arena.Manager.isBattle = true;
        if (left) bone.Battle_L(); else bone.Battle_R();
        int health = PetHealth(pet);
        arena.Engine.Seconds(8f);
        Assert.True(PetHealth(pet) < health, $"the {name} under the Bone kept its {health} health");
    }

    /// <summary>A pet's health and its parts': hits land on either.</summary>
    private static int PetHealth(RagdollArena.Equipment.Pets.PetManager pet) =>
        pet.Healthy + pet.Root().GetComponentsInChildren<RagdollArena.Equipment.Pets.DamePet>().Sum(p => p.Healthy);
}
