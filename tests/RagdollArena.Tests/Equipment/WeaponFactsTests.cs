/*
 * Compares weapon facts written out by hand with what the catalogue, the weapon table and the grip
 * tables deliver. The ranged theory takes one row per kind and checks the gun, its projectile and
 * its grip together. The remaining tests cover which melee kinds refuse a shield and where the
 * dress weapons get their numbers. Tests that instantiate templates call WeaponKit.NewEngine
 * first, since the copies need a current engine with the weapon layers.
 */
using System.Numerics;
using RagdollArena.Content.Grips;
using RagdollArena.Content.Weapons;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;

namespace RagdollArena.Tests.Equipment;

/// <summary>
/// Per-kind facts of the weapons, written out here independently of the tables, and checked on what
/// the tables build and on what the fighter reads.
/// </summary>
public sealed class WeaponFactsTests
{
    // kind; firing path (s: shoots, t: throw routines, b: bow); muzzle flash; heavy (thrown) projectile;
    // thrown by hand; goes with a shield; right-arm angle when firing (0: the grip pose stays)
    public static TheoryData<ItemTypeRanged, char, bool, bool, bool, bool, float> Ranged => new()
    {
        { ItemTypeRanged.Cross, 's', true, false, false, false, 0f },
        { ItemTypeRanged.Bow, 'b', false, false, false, false, 90f },
        { ItemTypeRanged.Flame, 's', false, false, false, false, 0f },
        { ItemTypeRanged.Javalin, 't', false, true, true, true, 120f },
        { ItemTypeRanged.Machine, 's', true, false, false, false, 0f },
        { ItemTypeRanged.Magic, 's', false, false, false, false, 0f },
        { ItemTypeRanged.Ninja, 's', false, false, true, true, 120f },
        { ItemTypeRanged.Piston, 's', true, false, false, true, 90f },
        { ItemTypeRanged.Rifle, 's', true, false, false, false, 0f },
        { ItemTypeRanged.Rocket, 's', true, false, false, false, 0f },
        { ItemTypeRanged.Shotgun, 's', true, false, false, false, 0f },
        { ItemTypeRanged.Sniper, 's', true, false, false, false, 0f },
        { ItemTypeRanged.Sonic, 's', true, false, false, false, 0f },
        { ItemTypeRanged.Stone, 't', false, true, true, true, 120f },
        { ItemTypeRanged.Tesla, 's', true, false, false, false, 0f },
        { ItemTypeRanged.XM25, 's', true, false, false, false, 0f },
        { ItemTypeRanged.ShotgunAuto, 's', true, false, false, false, 0f },
        { ItemTypeRanged.bzk, 's', true, false, false, false, 0f },
        { ItemTypeRanged.hatche, 't', false, true, true, true, 120f },
        { ItemTypeRanged.grenade, 't', false, true, true, true, 120f },
    };

    [Theory]
    [MemberData(nameof(Ranged))]
    public void A_gun_kind_fires_throws_flashes_and_weighs_as_its_row_says(
        ItemTypeRanged kind, char path, bool flash, bool heavy, bool handThrown, bool shield, float armAngle)
    {
        WeaponKit.NewEngine();
        var gun = WeaponCatalogue.Ranged(WeaponTable.Of(kind), left: true).Instantiate(Vector2.Zero, 0f).GetComponent<Gun2D>()!;
        // The path letter is split into two flags: 't' expects (true, false), 'b' expects (false,
        // true), and 's' expects both to be false.
        Assert.Equal((path == 't', path == 'b'), (gun.isStone, gun.isBow));
        Assert.Equal(flash, gun.effect is not null);
        var shot = WeaponCatalogue.Projectile(kind, left: true).Instantiate(new Vector2(20f, 0f), 0f);
        // The last argument is the number of decimals compared, so 0.05 and 0.3 stay clearly
        // apart.
        Assert.Equal(heavy ? 0.3f : 0.05f, shot.GetComponent<Rigidbody2D>()!.Mass, 3);

        var grip = GripTables.Of(kind);
        Assert.Equal((handThrown, shield), (grip.HandThrown, grip.GoesWithShield));
        // A zero in the row is turned into null before comparing, so a grip that stored an angle
        // of 0 instead of no angle would fail.
        Assert.Equal(armAngle == 0f ? null : armAngle, grip.ShotArmAngle);
    }

    [Fact]
    public void Only_the_two_handed_saw_and_the_dual_swords_refuse_a_shield()
    {
        var refusing = Enum.GetValues<ItemTypeStabbing>().Where(k => !GripTables.GoesWithShield(k));
        // GetValues goes through the kinds in ascending order of their values, so the expected
        // list has to follow the enum's order. A further kind that refuses a shield makes the
        // sequence longer and fails.
        Assert.Equal([ItemTypeStabbing.ChainSaw, ItemTypeStabbing.Dual_Sword], refusing);
    }

    /// <summary>
    /// The sword is held against the Dual_Sword row and the staff against the Ruyi row. Damage and
    /// force are compared with the table rather than with literals, so rebalancing a row needs no
    /// change here.
    /// </summary>
    [Fact]
    public void The_dress_weapons_take_the_numbers_of_the_weapon_that_puts_them_on()
    {
        WeaponKit.NewEngine();
        var sword = WeaponCatalogue.DressSword.Instantiate(Vector2.Zero, 0f).GetComponent<DualSword>()!;
        var staff = WeaponCatalogue.DressStaff.Instantiate(Vector2.Zero, 0f);
        var dual = WeaponTable.Of(ItemTypeStabbing.Dual_Sword);
        var ruyi = WeaponTable.Of(ItemTypeStabbing.Ruyi);
        Assert.Equal((dual.DamageMin, dual.DamageMax, dual.Force), (sword.damge_Min, sword.damge_Max, sword.force));
        var s = staff.GetComponent<DualSword>()!;
        Assert.Equal((ruyi.DamageMin, ruyi.DamageMax, ruyi.Force), (s.damge_Min, s.damge_Max, s.force));
        // For this row, Special is the turning speed of the staff.
        Assert.Equal(ruyi.Special, staff.GetComponent<RuyiRotation>()!.speed);
    }
}
