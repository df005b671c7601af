using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Equipment.Held;

/// <summary>
/// A weapon whose arms come off drops to the floor and lies there, a gun as well as a melee
/// weapon: a held gun's collider is off (or a trigger), and once the arm holding it was switched
/// off it fell through the floor for ever, still counted as its fighter's gun; and the grip
/// renewed on turning round made a dropped weapon a held one again, so it fell all the same.
/// </summary>
public sealed class DroppedWeaponTests
{
    public enum Arms { Right, Both }

    public static TheoryData<string, Arms> Cases() => new()
    {
        { nameof(ItemTypeRanged.Piston), Arms.Right },
        { nameof(ItemTypeRanged.Bow), Arms.Right },
        { nameof(ItemTypeRanged.Stone), Arms.Right },
        { nameof(ItemTypeRanged.Rifle), Arms.Both },
        { nameof(ItemTypeRanged.ShotgunAuto), Arms.Both },
        { nameof(ItemTypeRanged.Flame), Arms.Both },
        { nameof(ItemTypeStabbing.Sword), Arms.Right },
        { nameof(ItemTypeStabbing.ChainSaw), Arms.Both },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_weapon_whose_arms_come_off_lies_on_the_floor(string kind, Arms arms)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var f = Fighter(e, FighterKind.Ragdoll, true, 0f);
        Fighter(e, FighterKind.Ragdoll, false, 40f);
        e.RunSeconds(0.2f, Frame);
        bool gun = Enum.TryParse<ItemTypeRanged>(kind, out var ranged);
        var weapon = gun
            ? Gun(e, ranged, true, f.LowerHandRight!.Position)
            : Melee(e, Enum.Parse<ItemTypeStabbing>(kind), true, f.LowerHandRight!.Position);
        if (gun) f.Pick_Ranged(weapon);
        else f.Pick_Stabbing(weapon);
        e.RunSeconds(1f, Frame);
        Assert.NotEqual((0, 0), f.Welds(weapon));

        // The lower arm that holds the weapon is switched off with it; an upper arm break leaves
        // the lower arm hanging on, and the weapon with it.
        f.Break_LowHand_R();
        if (arms == Arms.Both) f.Break_LowHand_L();
        // The arms are switched off 2 s after they broke; the weapon comes down with or after them.
        float lowest = float.MaxValue;
        for (int k = 0; k < 8; k++)
        {
            e.RunSeconds(0.5f, Frame);
            // The enemy check turns the fighter round now and then, which renews a held weapon's grip.
            f.RestoreFacing();
            lowest = MathF.Min(lowest, weapon.Transform.Position.Y);
        }
        Assert.True(weapon.ActiveInHierarchy, $"the {kind} is shown");
        Assert.True(lowest > -0.5f, $"the {kind} sank to y {lowest:F1} under the floor's top at 0");
        Assert.True(MathF.Abs(weapon.GetComponent<Rigidbody2D>()!.Velocity.Y) < 0.5f, $"the {kind} is still falling");
    }
}
