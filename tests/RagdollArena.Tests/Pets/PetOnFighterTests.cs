using System.Numerics;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;
using PickupKit = RagdollArena.Tests.Equipment.Seeking.PickupKit;

namespace RagdollArena.Tests.Pets;

/// <summary>
/// A pet standing on an enemy fighter's head and shoulders, a legless Bone sitting on the floor:
/// its probe and its bite ran over the fighter, it found the fighter right there and bit the air
/// above it, and the fighter's level lines passed under it. Two sabers stood so on a Bone for
/// minutes. The pet walks down off the fighter, turns to it and bites it.
/// </summary>
public class PetOnFighterTests
{
    /// <summary>
    /// The pet stands <paramref name="off"/> from the middle of the Bone's head. A dragon's probe
    /// starts far behind it, so it comes down with the Bone still in its probe, behind it.
    /// </summary>
    [Theory]
    [InlineData(nameof(PetKinds.Saber), true, 0f)]
    [InlineData(nameof(PetKinds.Saber), false, 0f)]
    [InlineData(nameof(PetKinds.Wolf), true, 0f)]
    [InlineData(nameof(PetKinds.Wolf), false, 1f)]
    [InlineData(nameof(PetKinds.KingKong), true, 0f)]
    [InlineData(nameof(PetKinds.Dragon), false, 0f)]
    [InlineData(nameof(PetKinds.Dragon), true, 1f)]
    public void A_pet_standing_on_a_legless_enemy_comes_down_and_hurts_it(string name, bool petLeft, float off)
    {
        var row = PetKit.Row(name);
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        var bone = BattleSetups.Place(arena, FighterKind.Bone, !petLeft, 0f);
        arena.Engine.Seconds(0.5f);
        // Armed, as the Bone was: its pieces give a pet no contact damage.
        bone.Pick_Ranged(PickupKit.Gun(arena.Engine, ItemTypeRanged.Cross, !petLeft, bone.LowerHandRight!.Position));
        arena.Engine.Seconds(1f);
        bone.BreakBothLegs();
        // The lost legs set it hopping towards its enemy; it sits still, as one that stands to shoot.
        bone.StopAllRoutines();
        arena.Engine.Seconds(3f);
        Assert.True(bone.Legless);
        var head = bone.Head!.GetComponent<Collider2D>()!.Bounds;
        var pet = PetKit.Place(arena, row, petLeft, head.Center.X + off, head.Max.Y + 0.05f);
        arena.Engine.Seconds(1f);
        var feet = pet.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.True(feet.Min.Y > head.Center.Y, $"the {name}'s feet at {feet.Min.Y:0.0} are not on the Bone's head at {head.Center.Y:0.0}");

        // Only the pet fights; the Bone never enters the battle.
        arena.Manager.isBattle = true;
        pet.Battle();
        float before = bone.BodyHealth();
        arena.Engine.Seconds(12f);
        Assert.True(bone.BodyHealth() < before - 100f,
            $"the Bone kept {bone.BodyHealth():0} of its {before:0} health; the {name} stands at ({pet.parent!.Position.X:0.0}, {pet.parent.Position.Y:0.0})");
    }
}
