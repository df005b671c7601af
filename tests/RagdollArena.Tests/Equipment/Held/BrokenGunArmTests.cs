using RagdollArena.Content.Pets;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using RagdollArena.Tests.Pets;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;
using PickupKit = RagdollArena.Tests.Equipment.Seeking.PickupKit;

namespace RagdollArena.Tests.Equipment.Held;

/// <summary>
/// A two-handed gun whose right arm comes off: the gun can no longer fire and is made solid to
/// lie on the floor, but it stayed welded to the left hand, a board held up before the fighter's
/// chest. A king kong's stones, thrown at that chest, all stopped on it, and a Bone that had
/// nothing left to hurt the king kongs with sat for minutes before two of them unhurt. A chainsaw,
/// the two-handed melee weapon, was left the same way.
/// </summary>
public class BrokenGunArmTests
{
    [Theory]
    [InlineData(ItemTypeRanged.Cross, nameof(CharacterController.Break_UpHand_R), FighterKind.Bone, false)]
    [InlineData(ItemTypeRanged.Rifle, nameof(CharacterController.Break_LowHand_R), FighterKind.Ragdoll, true)]
    [InlineData(ItemTypeRanged.Sniper, nameof(CharacterController.Break_UpHand_R), FighterKind.Bone, true)]
    public void A_gun_whose_right_arm_came_off_leaves_both_hands_and_a_king_kongs_stones_reach_its_fighter(ItemTypeRanged kind, string breakArm, FighterKind fighterKind, bool left) =>
        BreakTheRightArm(kind.ToString(), breakArm, fighterKind, left);

    // The two-handed melee weapon is left the same way: made solid, welded to the left hand.
    [Theory]
    [InlineData(nameof(CharacterController.Break_UpHand_R), FighterKind.Ragdoll, true)]
    [InlineData(nameof(CharacterController.Break_LowHand_R), FighterKind.Bone, false)]
    public void A_chainsaw_whose_right_arm_came_off_leaves_both_hands_and_a_king_kongs_stones_reach_its_fighter(string breakArm, FighterKind fighterKind, bool left) =>
        BreakTheRightArm(nameof(ItemTypeStabbing.ChainSaw), breakArm, fighterKind, left);

    private static void BreakTheRightArm(string kind, string breakArm, FighterKind fighterKind, bool left)
    {
        using var arena = new ArenaFixture(seed: 3);
        arena.Start();
        Floor();
        float forward = left ? 1f : -1f;
        var gunner = BattleSetups.Place(arena, fighterKind, left, 0f);
        var kong = PetKit.Place(arena, PetKinds.KingKong, !left, 8f * forward);
        arena.Engine.Seconds(0.3f);
        var gun = PickupKit.Take(gunner, kind);
        arena.Engine.Seconds(1f);
        Assert.NotEqual(0, PickupKit.Welds(gunner, gun).Left);

        typeof(CharacterController).GetMethod(breakArm)!.Invoke(gunner, null);
        // The broken arm is switched off 2 s later.
        arena.Engine.Seconds(2.5f);
        Assert.Equal(0, PickupKit.Welds(gunner, gun).Left);

        // Only the king kong fights: the gunner's weapon has stopped for good.
        arena.Manager.isBattle = true;
        kong.Battle();
        float before = gunner.BodyHealth();
        arena.Engine.Seconds(10f);
        Assert.True(gunner.BodyHealth() < before - 100f,
            $"the {fighterKind} kept {gunner.BodyHealth():0} of its {before:0} health before the king kong; its {kind} is at ({gun.Transform.Position.X:0.0}, {gun.Transform.Position.Y:0.0})");
    }
}
