/*
 * Checks what changes on a fighter when it puts on armour, a shield, head gear or a bomb, and when
 * it refuses one. Most tests let a fresh fighter stand for a moment, give it a pickup by calling a
 * Pick method directly, and compare positions, flags and walk speed with values written out in the
 * case tables. A few go through the manager's search events or a running battle to cover walking
 * to an item and returning to the fight. Pickups given by call lie far away at x = 30, so touching
 * them plays no part.
 */
using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Armour;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Fighters;
using RagdollArena.Tests.Equipment.Seeking;
using static RagdollArena.Tests.Equipment.Armour.ArmourKit;

namespace RagdollArena.Tests.Equipment.Armour;

/// <summary>Putting on armour, shields, head gear and the bomb: where the pieces go, what is refused, what the walk becomes.</summary>
public class DressingTests
{
    [Fact]
    public void A_fighter_walks_to_a_placed_armour_set_and_wears_it_piece_by_piece()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, -6f);
        e.RunSeconds(0.3f, Frame);
        var item = ArmourItem(e, ItemTypeArmor.IronArmor, true, new Vector2(-2f, 1f));
        // Fires the left team's armour search; the fighter then has to cover about 4 units, from
        // -6 to -2, and pick the set up by itself.
        arena.Manager.m_FindArmor_L.Fire();
        e.RunSeconds(6f, Frame);
        Assert.True(c.isArmor);
        Assert.False(item.Exists());
        Assert.Equal(12, Pieces(c).Count);
        Assert.Equal(0.30f, c.speedAnim, 3);
    }

    // Offsets of the dressing table written out per set, part and facing (x as seen in the world).
    public static TheoryData<ItemTypeArmor, BodyPart, bool, float, float> OffsetCases() => new()
    {
        { ItemTypeArmor.RomanArmor, BodyPart.Head, true, -0.4f, 0.4f },
        { ItemTypeArmor.RomanArmor, BodyPart.Head, false, 0.4f, 0.4f },
        { ItemTypeArmor.RomanArmor, BodyPart.Body3, true, -0.4f, 0.1f },
        { ItemTypeArmor.RomanArmor, BodyPart.Body3, false, 0.4f, 0.1f },
        { ItemTypeArmor.ChinaArmor, BodyPart.Head, false, 0.4f, 0.4f },
        { ItemTypeArmor.MilitaryArmor, BodyPart.Body2, true, 0.1f, 0f },
        { ItemTypeArmor.MilitaryArmor, BodyPart.Body2, false, -0.1f, 0f },
        { ItemTypeArmor.MilitaryArmor, BodyPart.LowerLegLeft, false, 0f, -0.8f },
        { ItemTypeArmor.IronArmor, BodyPart.LowerLegRight, true, 0.1f, 0f },
        { ItemTypeArmor.IronArmor, BodyPart.LowerLegLeft, false, 0.1f, 0f },
        { ItemTypeArmor.IronArmor, BodyPart.Head, false, 0f, 1f },
        { ItemTypeArmor.MuskArmor, BodyPart.Head, true, 0f, 0.8f },
        { ItemTypeArmor.PersidenArmor, BodyPart.LowerHandRight, true, 0f, -0.4f },
        { ItemTypeArmor.StarArmor, BodyPart.UpLegLeft, false, 0f, -0.2f },
        { ItemTypeArmor.LeatherArmor, BodyPart.UpHandLeft, true, 0f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(OffsetCases))]
    public void Each_piece_goes_at_its_part_plus_the_sets_offset_mirrored_by_facing(ItemTypeArmor set, BodyPart part, bool faceRight, float x, float y)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, faceRight, 0f);
        e.RunSeconds(0.2f, Frame);
        Assert.Equal(faceRight, c.isFaceR);
        // Read before the pick, and no frame runs until the piece is measured, so movement of the
        // fighter cannot enter the offset.
        var at = c.Piece(part).Transform.Position;
        c.Pick_Armor(ArmourItem(e, set, faceRight, new Vector2(30f, 1f)));
        // Single also fails when the part wears no piece or more than one.
        var piece = Pieces(c).Single(p => p.Part == part).Piece;
        // The offset is a difference of world positions: a Roman helmet sits at -0.4 in x from the
        // head of a fighter facing right and at +0.4 when it faces left.
        var offset = piece.Transform.Position - at;
        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
    }

    public static TheoryData<ItemTypeArmor, int> SetSizes() => new()
    {
        { ItemTypeArmor.MilitaryArmor, 12 }, { ItemTypeArmor.IronArmor, 12 }, { ItemTypeArmor.LeatherArmor, 12 },
        { ItemTypeArmor.SamuraiArmor, 12 }, { ItemTypeArmor.RomanArmor, 10 }, { ItemTypeArmor.PersidenArmor, 12 },
        { ItemTypeArmor.StarArmor, 12 }, { ItemTypeArmor.ChinaArmor, 10 }, { ItemTypeArmor.MuskArmor, 10 },
    };

    [Theory]
    [MemberData(nameof(SetSizes))]
    public void A_set_dresses_all_twelve_parts_or_leaves_the_upper_legs_bare(ItemTypeArmor set, int pieces)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Android, false, 0f);
        e.RunSeconds(0.2f, Frame);
        c.Pick_Armor(ArmourItem(e, set, false, new Vector2(30f, 1f)));
        var worn = Pieces(c);
        Assert.Equal(pieces, worn.Count);
        // Equal counts mean that no part was dressed twice, which the total alone would not
        // reveal.
        Assert.Equal(worn.Count, worn.Select(w => w.Part).Distinct().Count());
        if (pieces == 10) Assert.DoesNotContain(worn, w => w.Part is BodyPart.UpLegLeft or BodyPart.UpLegRight);
        // Worn pieces keep their own size: the parts' tenfold scale does not reach them.
        foreach (var (_, piece) in worn)
        {
            // The x scale is compared without its sign because this right-team fighter faces left
            // and its pieces may be mirrored, giving -1.
            Assert.Equal(1f, MathF.Abs(piece.Transform.LossyScale.X), 3);
            Assert.Equal(1f, piece.Transform.LossyScale.Y, 3);
        }
    }

    [Fact]
    public void A_second_set_is_refused_and_the_first_stays()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Bone, true, 0f);
        e.RunSeconds(0.2f, Frame);
        c.Pick_Armor(ArmourItem(e, ItemTypeArmor.SamuraiArmor, true, new Vector2(30f, 1f)));
        // Taken after the first set, which may itself change the walk speed, so the later
        // comparison isolates the refused second set.
        float speed = c.speedAnim;
        var second = ArmourItem(e, ItemTypeArmor.LeatherArmor, true, new Vector2(30f, 1f));
        c.Pick_Armor(second);
        // Frames run before the check, so that a pickup wrongly marked for removal would be gone
        // by then.
        e.RunSeconds(0.1f, Frame);
        Assert.True(second.Exists());
        Assert.False(second.GetComponent<ArmorManager>()!.isPicked);
        Assert.Equal(12, Pieces(c).Count);
        Assert.Equal(speed, c.speedAnim);
    }

    [Fact]
    public void Dressing_copies_pieces_and_leaves_the_templates_as_they_were()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var left = Fighter(e, FighterKind.Ragdoll, false, 0f);   // a right-team fighter faces left
        var right = Fighter(e, FighterKind.Ragdoll, true, 6f);
        e.RunSeconds(0.2f, Frame);
        left.Pick_Armor(ArmourItem(e, ItemTypeArmor.RomanArmor, false, new Vector2(30f, 1f)));
        right.Pick_Armor(ArmourItem(e, ItemTypeArmor.RomanArmor, true, new Vector2(30f, 1f)));
        // The array keeps the order left, right: index 0 belongs to the fighter facing left, whose
        // helmet must be mirrored, and index 1 to the one facing right.
        var helmets = new[] { left, right }.Select(c => Pieces(c).Single(p => p.Part == BodyPart.Head).Piece).ToArray();
        Assert.NotSame(helmets[0], helmets[1]);
        Assert.True(helmets[0].Transform.IsMirrored);
        Assert.False(helmets[1].Transform.IsMirrored);
        // A new copy of the template reveals any damage to it: had dressing mirrored, attached or
        // extended the template instead of a copy, the scale, parent or child count would differ
        // here.
        var fresh = left.dataArmor!.data.Roman_Head!.Instantiate(e, Vector2.Zero);
        Assert.Equal(Vector2.One, fresh.Transform.LocalScale);
        Assert.Null(fresh.Transform.Parent);
        Assert.Equal(1, fresh.Transform.ChildCount);
    }

    // Walk-clip speeds after a shield, per fighter kind (Android, Ragdoll, Bambo; Bone as Ragdoll), written out.
    public static TheoryData<ItemTypeShield, FighterKind, float?> ShieldSpeeds() => new()
    {
        { ItemTypeShield.Shield_Iron, FighterKind.Bambo, 0.33f },
        { ItemTypeShield.Shield_Iron, FighterKind.Android, 0.29f },
        { ItemTypeShield.Shield_Roman, FighterKind.Bone, 0.32f },
        { ItemTypeShield.Shield_Police, FighterKind.Ragdoll, 0.31f },
        { ItemTypeShield.Shield_Power, FighterKind.Bambo, 0.34f },
        { ItemTypeShield.Shield_Magic, FighterKind.Android, null },
        { ItemTypeShield.Shield_Wooden, FighterKind.Bambo, null },
    };

    [Theory]
    [MemberData(nameof(ShieldSpeeds))]
    public void A_shield_sets_the_walk_clip_speed_of_its_kind_or_leaves_it(ItemTypeShield shield, FighterKind kind, float? speed)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, kind, true, 0f);
        e.RunSeconds(0.2f, Frame);
        // Kept for the cases whose expected speed is null, which means that the shield leaves the
        // walk speed alone.
        float before = c.speedAnim;
        c.Pick_Shield(ShieldItem(e, shield, true, new Vector2(30f, 1f)));
        Assert.True(c.isShield);
        Assert.Equal(speed ?? before, c.speedAnim, 3);
        Assert.Equal(CharacterController.ShieldArmMass, c.LowerHandLeft!.Mass, 3);
        // The angle is positive because this left-team fighter faces right; facing left the sign
        // is reversed, as the turning test checks.
        Assert.Equal(90f, c.LowerHandLeft.GetComponent<Blance>()!.targetRotation);
    }

    /// <summary>
    /// The weapon is given as text, family and kind joined by a colon, so one theory can cover two
    /// different enums. The flag says whether a shield is accepted next to that weapon.
    /// </summary>
    public static TheoryData<string, bool> HeldWeapons() => new()
    {
        { "gun:" + ItemTypeRanged.Rifle, false },
        { "gun:" + ItemTypeRanged.Bow, false },
        { "gun:" + ItemTypeRanged.Piston, true },
        { "gun:" + ItemTypeRanged.Ninja, true },
        { "melee:" + ItemTypeStabbing.ChainSaw, false },
        { "melee:" + ItemTypeStabbing.Dual_Sword, false },
        { "melee:" + ItemTypeStabbing.Sword, true },
    };

    [Theory]
    [MemberData(nameof(HeldWeapons))]
    public void The_held_weapon_decides_whether_a_shield_is_taken(string weapon, bool taken)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, 0f);
        e.RunSeconds(0.2f, Frame);
        // The part before the colon picks the helper and the part after it is parsed as an enum
        // name, so a misspelt kind fails the test with an exception.
        var (family, kind) = (weapon.Split(':')[0], weapon.Split(':')[1]);
        var at = c.LowerHandRight!.Position;
        if (family == "gun") c.Pick_Ranged(PickupKit.Gun(e, Enum.Parse<ItemTypeRanged>(kind), true, at));
        else c.Pick_Stabbing(PickupKit.Melee(e, Enum.Parse<ItemTypeStabbing>(kind), true, at));
        e.RunSeconds(0.3f, Frame);
        var shield = ShieldItem(e, ItemTypeShield.Shield_Iron, true, new Vector2(30f, 1f));
        c.Pick_Shield(shield);
        // Three frames are enough for an accepted pickup to be removed. A refused one must still
        // exist, which the last check covers with the same flag.
        e.RunSeconds(0.05f, Frame);
        Assert.Equal(taken, c.isShield);
        Assert.Equal(taken, !shield.Exists());
    }

    [Fact]
    public void A_worn_shield_sits_on_its_sides_shield_layer_and_meets_only_the_enemy()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, 0f);
        e.RunSeconds(0.2f, Frame);
        c.Pick_Shield(ShieldItem(e, ItemTypeShield.Shield_Roman, true, new Vector2(30f, 1f)));
        // The shield is recognised as the forearm's one direct child with a box collider; a second
        // such child would make Single throw.
        var worn = c.LowerHandLeft!.Transform.Children.Select(t => t.GameObject).Single(o => o.GetComponent<BoxCollider2D>() is not null);
        int layer = e.Layers.NameToLayer("Shield.L");
        Assert.Equal(layer, worn.Layer);
        Assert.Equal(layer, c.LayerIgnoreRaycast);
        // The worn shield has no body of its own: its collider belongs to the forearm's, so a blow
        // on the shield acts on the arm.
        Assert.Same(c.LowerHandLeft, worn.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        // The enemy's shots and blows and bodies meet it; nothing of its own side does.
        foreach (var (other, meets) in new[] { ("Projectile.R", true), ("Weapon.R", true), ("Body.R", true), ("Projectile.L", false), ("Weapon.L", false), ("Body.L", false) })
            Assert.Equal(meets, e.Physics.GetLayerCollision(layer, e.Layers.NameToLayer(other)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shielded_fighter_turning_to_walk_to_an_item_behind_it_carries_its_shield_before_it(bool leftTeam)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, leftTeam, 0f);
        e.RunSeconds(0.2f, Frame);
        c.Pick_Shield(ShieldItem(e, ItemTypeShield.Shield_Wooden, leftTeam, new Vector2(30f, 1f)));
        var worn = c.LowerHandLeft!.Transform.Children.Select(t => t.GameObject).Single(o => o.GetComponent<BoxCollider2D>() is not null);
        var arm = c.LowerHandLeft.GetComponent<Blance>()!;
        // Distance from the upper torso to the shield, counted positive in the direction faced.
        // With the torso at 0.7, a shield at 1.2 gives 0.5 facing right, and one at 0.2 gives 0.5
        // facing left.
        float Front() => (worn.GetComponent<BoxCollider2D>()!.Bounds.Center.X - c.Body1!.Position.X) * (c.isFaceR ? 1f : -1f);
        // The arm needs time to swing up to its guard position before the distance means anything.
        e.RunSeconds(1f, Frame);
        Assert.Equal(leftTeam, c.isFaceR);
        Assert.True(Front() > 0.3f, $"shield {Front()} before turning");

        // An armour set behind the fighter: it turns round and walks to it before any battle.
        ArmourItem(e, ItemTypeArmor.LeatherArmor, leftTeam, new Vector2(leftTeam ? -9f : 9f, 1f));
        // The teams have separate search events, so the one of the fighter's own team is fired.
        if (leftTeam) arena.Manager.m_FindArmor_L.Fire();
        else arena.Manager.m_FindArmor_R.Fire();
        e.RunSeconds(1.5f, Frame);
        Assert.False(arena.Manager.isBattle);
        Assert.Equal(!leftTeam, c.isFaceR);
        // The guard angle changes sign with the facing; if it kept the old sign after a turn, the
        // arm would hold the shield behind the fighter.
        Assert.Equal(c.isFaceR ? FighterPoses.ShieldGuard : -FighterPoses.ShieldGuard, arm.targetRotation);
        Assert.True(Front() > 0.3f, $"shield {Front()} after turning");
    }

    // The camera blast goes 1 to the left team's right and 1 to the right team's left, whatever the facing.
    public static TheoryData<ItemTypeXmen, bool, bool, float, float> HeadGearCases() => new()
    {
        { ItemTypeXmen.CameraBlast, true, false, 1f, 0.3f },
        { ItemTypeXmen.CameraBlast, true, true, 1f, 0.3f },
        { ItemTypeXmen.CameraBlast, false, true, -1f, 0.3f },
        { ItemTypeXmen.CameraBlast, false, false, -1f, 0.3f },
        { ItemTypeXmen.XmenBlast, true, true, 0f, 0.1f },
        { ItemTypeXmen.SpeakerBlast, false, false, 0f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(HeadGearCases))]
    public void Head_gear_goes_on_the_head_at_its_offset(ItemTypeXmen kind, bool leftTeam, bool faceRight, float x, float y)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Bambo, leftTeam, 0f);
        e.RunSeconds(0.2f, Frame);
        // A left-team fighter starts facing right and a right-team one left, so only the cases
        // that differ are turned. The argument is the negated wish: false is passed to face right.
        if (c.isFaceR != faceRight) c.FaceCharacter(!faceRight);
        // Read after the turn and right before the pick, so the offset is measured from the head
        // as it stands when the gear goes on.
        var at = c.Head!.Transform.Position;
        c.Pick_Xmen(HeadGearItem(e, kind, leftTeam, new Vector2(30f, 1f)));
        Assert.True(c.isXmen);
        var gear = c.Head.Transform.Children.Select(t => t.GameObject).Single(o => o.GetComponent<RagdollArena.Equipment.Area.XmenAttack>() is not null);
        // For the camera the expected x depends on the team alone, so the rows with the same team
        // and opposite facings share one value.
        Assert.Equal(x, gear.Transform.Position.X - at.X, 3);
        Assert.Equal(y, gear.Transform.Position.Y - at.Y, 3);
    }

    [Fact]
    public void The_bomb_goes_on_the_middle_torso_a_little_forward()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, false, 0f);
        e.RunSeconds(0.2f, Frame);
        var at = c.Body2!.Transform.Position;
        c.Pick_Bomb(BombItem(e, false, new Vector2(30f, 1f)));
        Assert.True(c.isBomb);
        var bomb = c.Body2.Transform.Children.Select(t => t.GameObject).Single(o => o.GetComponent<RagdollArena.Equipment.Area.BombAttack>() is not null);
        // This right-team fighter faces left, so forward is negative x.
        Assert.Equal(-0.3f, bomb.Transform.Position.X - at.X, 3);
        // The mask holds the single bit of the left team's bodies, the enemies of this right-team
        // wearer.
        Assert.Equal(1 << RagdollArena.Content.Layers.GameLayers.BodyLeft, bomb.GetComponent<RagdollArena.Equipment.Area.BombAttack>()!.layerPoint);
    }

    [Fact]
    public void A_pick_up_during_the_battle_sends_the_fighter_back_into_it()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, -4f);
        var enemy = Fighter(e, FighterKind.Ragdoll, false, 10f);
        arena.Controller.Addpeople_Left(c.GameObject, 1);
        arena.Controller.Addpeople_Right(enemy.GameObject, 1);
        e.RunSeconds(0.2f, Frame);
        arena.Manager.Btn_Battle();
        e.RunSeconds(0.5f, Frame);
        // No frame runs between the pick and the checks, so the return to the battle has to happen
        // within the call itself.
        c.Pick_Armor(ArmourItem(e, ItemTypeArmor.LeatherArmor, true, new Vector2(30f, 1f)));
        Assert.True(c.isBattle);
        // Asks by method name whether the repeated enemy search is scheduled. Without it the
        // fighter would carry the battle flag but would not go on looking for an enemy.
        Assert.True(c.IsInvoking(nameof(CharacterController.FindEnemyRayCastXanh)));
        Assert.True(c.isArmor);
    }
}
