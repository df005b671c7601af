/*
 * Checks pick-ups against expected values written out by hand, for every melee and ranged kind
 * crossed with four fighter kinds. The two table tests first look at what changes within the
 * pick-up call, such as flags, reach, speed and masses, then run the engine for 0.4 s and look at
 * the grip, which is made later. The remaining tests cover single rules: shields, the timing of
 * the two-handed grip, mirroring when facing left, and a pick-up in the middle of a battle.
 */
using RagdollArena.Content.Fighters;
using System.Numerics;
using RagdollArena.Content.Grips;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;


namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>What a pick-up does per weapon kind and fighter kind: reach, pause, speed, masses, grip and welds.</summary>
public class PickupTableTests
{
    // The three speed columns: Ragdoll (Bone alike), Android 0.01 lower, Bambo 0.03 higher.
    private static readonly (FighterKind Kind, float Offset)[] Columns =
        [(FighterKind.Ragdoll, 0f), (FighterKind.Bone, 0f), (FighterKind.Android, -0.01f), (FighterKind.Bambo, 0.03f)];

    /// <summary>
    /// Takes the weapon kinds from the enum and not from the expectation table. A kind added to the
    /// enum without a row below therefore fails with a missing key instead of going untested.
    /// </summary>
    public static TheoryData<ItemTypeStabbing, FighterKind, float> MeleeCases()
    {
        var d = new TheoryData<ItemTypeStabbing, FighterKind, float>();
        foreach (var k in Enum.GetValues<ItemTypeStabbing>())
            foreach (var (kind, offset) in Columns) d.Add(k, kind, offset);
        return d;
    }

    /// <summary>
    /// Pairs every ranged kind with each fighter column in the same way, so a new gun needs a row
    /// in both the reach table and, if the default does not suit it, the body switch.
    /// </summary>
    public static TheoryData<ItemTypeRanged, FighterKind, float> RangedCases()
    {
        var d = new TheoryData<ItemTypeRanged, FighterKind, float>();
        foreach (var k in Enum.GetValues<ItemTypeRanged>())
            foreach (var (kind, offset) in Columns) d.Add(k, kind, offset);
        return d;
    }

    // Expected values written out from the weapon table, not read from the code's table.
    private static readonly Dictionary<ItemTypeStabbing, (float? Reach, float? Pause, float? Speed, string Grip)> MeleeExpect = new()
    {
        [ItemTypeStabbing.Point_2] = (null, null, null, "none"),
        [ItemTypeStabbing.Woonden] = (7, 0.9f, 0.33f, "one"),
        [ItemTypeStabbing.Arbiter] = (10, 2.35f, 0.33f, "one"),
        [ItemTypeStabbing.Axe] = (7, 1.65f, 0.32f, "one"),
        [ItemTypeStabbing.Cerberus] = (13, 1.6f, 0.30f, "one"),
        [ItemTypeStabbing.ChainSword] = (7, 0.9f, 0.34f, "one"),
        [ItemTypeStabbing.ChainSaw] = (6, 2.1f, 0.29f, "two"),
        [ItemTypeStabbing.Hammer] = (8, 2f, 0.33f, "one"),
        [ItemTypeStabbing.Knife] = (3, 0.6f, 0.35f, "one"),
        [ItemTypeStabbing.LightBlue] = (7, 1.25f, 0.34f, "one"),
        [ItemTypeStabbing.LightRed] = (7, 1.25f, 0.34f, "one"),
        [ItemTypeStabbing.Mace] = (8, 1.8f, 0.33f, "one"),
        [ItemTypeStabbing.Pike] = (7, 1.35f, 0.32f, "one"),
        [ItemTypeStabbing.PowerPan] = (7, 1.1f, 0.32f, "one"),
        [ItemTypeStabbing.Scissor] = (4, 1.5f, 0.35f, "one"),
        [ItemTypeStabbing.Shovel] = (7, 1.35f, 0.33f, "one"),
        [ItemTypeStabbing.Stormbreaker] = (8, 1.95f, 0.30f, "one"),
        [ItemTypeStabbing.Sword] = (7, 1f, 0.35f, "one"),
        [ItemTypeStabbing.Dual_Sword] = (7, 1f, 0.35f, "dual"),
        [ItemTypeStabbing.Ruyi] = (7, 1f, 0.35f, "staff"),
        [ItemTypeStabbing.Pollase] = (7, 1.65f, 0.32f, "one"),
        [ItemTypeStabbing.ICE] = (7, 1.65f, 0.32f, "one"),
    };

    /// <summary>
    /// A null speed means that the pick-up leaves the fighter's speed alone. Two welds stand for
    /// one on each hand; any other number is expected on the right hand alone, so the Piston's 8
    /// reads as (8, 0).
    /// </summary>
    private static readonly Dictionary<ItemTypeRanged, (float Reach, float? Speed, int Welds)> RangedExpect = new()
    {
        [ItemTypeRanged.Cross] = (25, 0.33f, 2), [ItemTypeRanged.Bow] = (30, null, 1), [ItemTypeRanged.Flame] = (15, 0.29f, 2),
        [ItemTypeRanged.Javalin] = (30, null, 1), [ItemTypeRanged.Machine] = (25, 0.31f, 2), [ItemTypeRanged.Magic] = (40, null, 2),
        [ItemTypeRanged.Ninja] = (20, null, 1), [ItemTypeRanged.Piston] = (15, null, 8), [ItemTypeRanged.Rifle] = (20, 0.33f, 2),
        [ItemTypeRanged.Rocket] = (27, 0.30f, 2), [ItemTypeRanged.Shotgun] = (27, 0.33f, 2), [ItemTypeRanged.Sniper] = (30, 0.33f, 2),
        [ItemTypeRanged.Sonic] = (25, 0.33f, 2), [ItemTypeRanged.Stone] = (20, null, 1), [ItemTypeRanged.Tesla] = (20, null, 2),
        [ItemTypeRanged.XM25] = (25, 0.32f, 2), [ItemTypeRanged.ShotgunAuto] = (27, 0.33f, 2), [ItemTypeRanged.bzk] = (100, 0.30f, 2),
        [ItemTypeRanged.hatche] = (30, null, 1), [ItemTypeRanged.grenade] = (20, null, 1),
    };

    // Weapon gravity and weapon-arm masses, written out from the weapon table (null: left as it was).
    private static (float? Gravity, float? Arms) MeleeBody(ItemTypeStabbing kind) => kind switch
    {
        ItemTypeStabbing.Point_2 => (null, null),
        ItemTypeStabbing.Arbiter => (null, 0.9f),
        ItemTypeStabbing.Cerberus => (0.5f, null),
        ItemTypeStabbing.Mace => (1f, null),
        _ => (1f, 0.8f),
    };

    /// <summary>
    /// Gravity is never null here, unlike for melee weapons, because every gun sets it. Null arm
    /// masses mean that the arms keep the 0.45 the test gave them.
    /// </summary>
    private static (float Gravity, float? Arms) RangedBody(ItemTypeRanged kind) => kind switch
    {
        ItemTypeRanged.Javalin or ItemTypeRanged.hatche => (0f, null),
        ItemTypeRanged.Sonic or ItemTypeRanged.Stone => (1f, null),
        ItemTypeRanged.Ninja or ItemTypeRanged.grenade => (1f, 0.8f),
        _ => (0.5f, null),
    };

    [Theory]
    [MemberData(nameof(MeleeCases))]
    public void Melee_pick_up(ItemTypeStabbing weaponKind, FighterKind fighterKind, float offset)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, fighterKind, true, 0f);
        e.RunSeconds(0.2f, Frame);
        // The reach is set to 1.5, a value no row uses, and remembered in the same statement.
        // Speed and pause are only read. These three stand in for the null entries of Point_2,
        // which must change none of them.
        float speedBefore = c.speedAnim, reachBefore = c.limitX1 = 1.5f, pauseBefore = c.speed_Stabbing;
        var weapon = Melee(e, weaponKind, true, c.LowerHandRight!.Position + new Vector2(1f, 0f));
        var weaponBody = weapon.GetComponent<Rigidbody2D>()!;
        // Off-table values, so that a row that leaves them alone shows.
        weaponBody.GravityScale = 0.25f;
        // Both right arm pieces get 0.45, which differs from the 0.8 and 0.9 of the table. An arm
        // that the pick-up should have set, or should have left alone, can then be told apart.
        c.UpHandRight!.Mass = c.LowerHandRight.Mass = 0.45f;
        c.Pick_Stabbing(weapon);
        var (reach, pause, speed, grip) = MeleeExpect[weaponKind];

        Assert.True(c.isWeapon && c.isStabbing);
        Assert.Same(weapon, c.stabbing);
        Assert.True(weapon.GetComponent<StabbingManager>()!.isPicked);
        // A null entry falls back to the value noted before the pick-up, so one line checks both
        // that a value was set and that it was left alone.
        Assert.Equal(reach ?? reachBefore, c.limitX1, 3);
        Assert.Equal(pause ?? pauseBefore, c.speed_Stabbing, 3);
        // The fighter's offset is added only when the weapon has a speed: a Sword gives 0.35, on
        // Bambo 0.35 + 0.03 = 0.38 and on Android 0.34. Without a weapon speed the old speed
        // stays, with no offset.
        Assert.Equal(speed is { } s ? s + offset : speedBefore, c.speedAnim, 3);
        var (gravity, arms) = MeleeBody(weaponKind);
        Assert.Equal(gravity ?? 0.25f, weaponBody.GravityScale, 3);
        Assert.Equal(arms ?? 0.45f, c.LowerHandRight.Mass, 3);
        Assert.Equal(arms ?? 0.45f, c.UpHandRight.Mass, 3);

        // The attachment follows the pick-up call after a short delay, so counting the welds at
        // once would find none. 0.4 s leaves enough time for the slowest grip, the chainsaw's,
        // which is hidden for 0.1 s first.
        e.RunSeconds(0.4f, Frame);
        var (right, left) = c.Welds(weapon);
        switch (grip)
        {
            // A one-handed weapon hangs on the right hand by a single weld and has moved to the
            // fighter's ignore-raycast layer.
            case "one": Assert.Equal((1, 0), (right, left)); Assert.Equal(c.LayerIgnoreRaycast, weapon.Layer); break;
            case "two": Assert.Equal((1, 1), (right, left)); Assert.True(weapon.ActiveSelf); break;
            case "none": Assert.Equal((0, 0), (right, left)); break;
            // Takes both "dual" and "staff". Here the picked item is not welded but hidden, and
            // copies carrying a DualSword component appear as children of the lower arms.
            default:
                Assert.Equal((0, 0), (right, left));
                Assert.False(weapon.ActiveSelf, "the picked item stays hidden");
                int copies = c.LowerHandRight.Transform.Children.Count(t => t.GameObject.GetComponent<DualSword>() is not null)
                             + c.LowerHandLeft!.Transform.Children.Count(t => t.GameObject.GetComponent<DualSword>() is not null);
                // Copies are summed over both arms: two for the dual swords, one for the staff.
                // The test does not say which arm holds the single staff.
                Assert.Equal(grip == "dual" ? 2 : 1, copies);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(RangedCases))]
    public void Ranged_pick_up(ItemTypeRanged weaponKind, FighterKind fighterKind, float offset)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, fighterKind, false, 0f);
        e.RunSeconds(0.2f, Frame);
        float speedBefore = c.speedAnim;
        // The ranged cases use a fighter of the right side and put the gun to the left of its
        // hand, so this table is checked from the opposite side to the melee one.
        var gun = Gun(e, weaponKind, false, c.LowerHandRight!.Position + new Vector2(-1f, 0f));
        c.UpHandRight!.Mass = c.LowerHandRight.Mass = 0.45f;
        c.Pick_Ranged(gun);
        var (reach, speed, welds) = RangedExpect[weaponKind];

        Assert.True(c.isWeapon && c.isRanger && !c.isStabbing);
        Assert.True(gun.GetComponent<RangedManager>()!.isPicked);
        // Guns write their reach to limitX2, while melee weapons write theirs to limitX1.
        Assert.Equal(reach, c.limitX2, 3);
        Assert.Equal(speed is { } s ? s + offset : speedBefore, c.speedAnim, 3);
        var (gravity, arms) = RangedBody(weaponKind);
        Assert.Equal(gravity, gun.GetComponent<Rigidbody2D>()!.GravityScale, 3);
        Assert.Equal(arms ?? 0.45f, c.LowerHandRight.Mass, 3);
        Assert.Equal(arms ?? 0.45f, c.UpHandRight.Mass, 3);

        e.RunSeconds(0.4f, Frame);
        var (right, left) = c.Welds(gun);
        bool two = welds == 2;
        // Two welds are split as one per hand; other counts sit on the right hand. A Rifle gives
        // (1, 1), a Bow (1, 0) and the Piston (8, 0).
        Assert.Equal(two ? (1, 1) : (welds, 0), (right, left));
        Assert.True(gun.ActiveSelf);
        // Once attached, the gun must have no frozen axis left, so that it can follow the arm that
        // it is welded to.
        Assert.Equal(RigidbodyConstraints2D.None, gun.GetComponent<Rigidbody2D>()!.Constraints);
    }

    /// <summary>
    /// A gun that takes only one weld is not enough to be allowed: the Bow hangs on the right hand
    /// alone and is still refused to a shielded fighter.
    /// </summary>
    [Theory]
    [InlineData(ItemTypeRanged.Piston, true)]
    [InlineData(ItemTypeRanged.Ninja, true)]
    [InlineData(ItemTypeRanged.Stone, true)]
    [InlineData(ItemTypeRanged.Javalin, true)]
    [InlineData(ItemTypeRanged.hatche, true)]
    [InlineData(ItemTypeRanged.grenade, true)]
    [InlineData(ItemTypeRanged.Bow, false)]
    [InlineData(ItemTypeRanged.Rifle, false)]
    [InlineData(ItemTypeRanged.bzk, false)]
    public void A_shielded_fighter_takes_only_the_one_handed_guns_that_go_with_a_shield(ItemTypeRanged kind, bool taken)
    {
        // Shields themselves come with the dressing; the flag is what the pick-up reads.
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, 0f);
        e.RunSeconds(0.2f, Frame);
        c.isShield = true;
        var gun = Gun(e, kind, true, c.LowerHandRight!.Position);
        c.Pick_Ranged(gun);
        // A refusal has to leave both sides untouched. If the gun were marked as picked while the
        // fighter stayed empty-handed, other fighters would treat it as taken.
        Assert.Equal(taken, c.isWeapon);
        Assert.Equal(taken, gun.GetComponent<RangedManager>()!.isPicked);
    }

    [Fact]
    public void The_chainsaw_is_hidden_for_0_1_s_with_the_two_hand_pose_then_joined_to_both_hands()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Android, true, 0f);
        e.RunSeconds(0.2f, Frame);
        var saw = Melee(e, ItemTypeStabbing.ChainSaw, true, c.LowerHandRight!.Position);
        // The grip is called directly, without the pick-up around it, so the 0.1 s is counted from
        // this line.
        c.GrapStabbing_Point(false, saw);
        Assert.False(saw.ActiveSelf);
        // The pose is already set while the saw is hidden, so the arms have time to move before
        // the welds fix them. The angles belong to the upper left, upper right, lower left and
        // lower right arm, in that order.
        Assert.Equal(new[] { 20f, -40f, 20f, 10f }, new[] { c.UpHandLeft, c.UpHandRight, c.LowerHandLeft, c.LowerHandRight }.Select(rb => rb!.GetComponent<Blance>()!.targetRotation));
        // At 0.05 s the saw must still be hidden; the next wait brings the time to 0.15 s, past
        // the 0.1 s limit.
        e.RunSeconds(0.05f, Frame);
        Assert.False(saw.ActiveSelf);
        e.RunSeconds(0.1f, Frame);
        Assert.True(saw.ActiveSelf);
        Assert.Equal((1, 1), c.Welds(saw));
        // As a trigger the saw's box reports contacts without pushing bodies away, so it does not
        // shove the arms that hold it.
        Assert.True(saw.GetComponent<BoxCollider2D>()!.IsTrigger);
    }

    [Fact]
    public void A_sword_gripped_facing_left_is_mirrored_at_the_attach()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, false, 0f);
        e.RunSeconds(0.2f, Frame);
        // The rest of the test depends on this: a fighter facing right would give no reason to
        // mirror the sword.
        Assert.False(c.isFaceR);
        var sword = Melee(e, ItemTypeStabbing.Sword, false, c.LowerHandRight!.Position);
        c.Pick_Stabbing(sword);
        // No weld exists directly after the call. Mirroring and weld are both checked 0.05 s
        // later, because the sword is flipped when it is attached and not when it is picked up.
        Assert.Equal(0, c.Welds(sword).Right);
        e.RunSeconds(0.05f, Frame);
        Assert.Equal(new Vector2(-1f, 1f), sword.Transform.LocalScale);
        Assert.Equal(1, c.Welds(sword).Right);
        Assert.True(sword.GetComponent<BoxCollider2D>()!.IsTrigger);
    }

    [Fact]
    public void A_weapon_picked_up_during_a_battle_is_still_welded_and_the_fighter_keeps_fighting()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, 0f);
        var enemy = Fighter(e, FighterKind.Ragdoll, false, 30f);
        // Both fighters are entered with the controller, one on each side, before the battle
        // button is pressed. They stand 30 apart, beyond the reach of any melee weapon in the
        // table.
        arena.Controller.Addpeople_Left(c.GameObject, 1);
        arena.Controller.Addpeople_Right(enemy.GameObject, 1);
        e.RunSeconds(0.5f, Frame);
        arena.Manager.Btn_Battle();
        // Makes sure that the battle really began; otherwise the pick-up below would be an
        // ordinary one and the test would prove nothing.
        Assert.True(arena.Manager.isBattle);
        e.RunSeconds(0.5f, Frame);
        var saw = Melee(e, ItemTypeStabbing.ChainSaw, true, c.LowerHandRight!.Position);
        c.Pick_Stabbing(saw);
        e.RunSeconds(0.5f, Frame);
        Assert.Equal((1, 1), c.Welds(saw));
        Assert.True(saw.ActiveSelf);
        // Watches 90 frames, which is 1.5 s. In each of them at least one of the four calls that
        // carry the fight on must be pending; a frame with none would leave the fighter standing
        // idle for good. The message lists the calls that were pending, found by method name.
        for (int k = 0; k < 90; k++)
        {
            e.Frame(Frame);
            Assert.True(c.IsInvoking(nameof(c.FindEnemyRayCastXanh)) || c.IsInvoking(nameof(c.RestartBattle)) || c.IsInvoking(nameof(c.RecoverPoseRight)) || c.IsInvoking(nameof(c.RecoverPoseLeft)),
                $"frame {k}: dead {c.isDie} attack {c.isAttack} timers {string.Join(",", typeof(CharacterController).GetMethods().Select(m => m.Name).Distinct().Where(n => c.IsInvoking(n)))}");
        }
        Assert.True(enemy.isBattle);
    }
}
