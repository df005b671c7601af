/*
 * Checks the weapon tables and the templates built from them. Some tests read only the rows of
 * WeaponTable: their counts, ranges, balance and drawn sizes. The others take a template from
 * WeaponCatalogue, or from an asset it has filled, instantiate it and inspect the components of
 * the copy. An engine has to exist before a template is instantiated, and GameLayers has to be
 * installed on it before layers are compared.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Equipment;

/// <summary>The weapon templates of the catalogue: every field filled for both sides from the one table, and each copy complete.</summary>
public sealed class WeaponCatalogueTests
{
    [Fact]
    public void Every_melee_and_ranged_field_is_filled_for_both_sides_including_the_irregular_right_name()
    {
        var equids = new Equids();
        WeaponCatalogue.Fill(equids);
        // Pins the table sizes, so the loop below can't pass by running over an empty table. With
        // 21 and 20 rows and two sides each, it reads 82 fields. A new weapon means raising the
        // number here.
        Assert.Equal(21, WeaponTable.Melee.Length);
        Assert.Equal(20, WeaponTable.Ranged.Length);
        // Reads this field by its own name rather than through a row's accessor, so a row that
        // points at some other field can't hide that this one stayed empty.
        Assert.NotNull(equids.stormbreake_R);
        foreach (var f in WeaponTable.Melee.SelectMany(r => new[] { r.Item.Left, r.Item.Right })
                     .Concat(WeaponTable.Ranged.SelectMany(r => new[] { r.Item.Left, r.Item.Right })))
            Assert.NotNull(f.Get(equids));
        // Every melee kind but the non-placeable one, and every ranged kind, has exactly one row.
        Assert.Equal(Enum.GetValues<ItemTypeStabbing>().Where(k => k != ItemTypeStabbing.Point_2), WeaponTable.Melee.Select(r => r.Kind).Order());
        // Both sides are in ascending order, so the order of rows in the table doesn't matter. A
        // missing or doubled kind makes the sequences differ.
        Assert.Equal(Enum.GetValues<ItemTypeRanged>(), WeaponTable.Ranged.Select(r => r.Kind).Order());
    }

    /// <summary>
    /// The comparison is strict, so a row with equal bounds fails too. The handler name passed as
    /// the message tells which row is at fault.
    /// </summary>
    [Fact]
    public void Every_row_draws_a_damage_from_a_non_empty_range()
    {
        Assert.All(WeaponTable.Melee, r => Assert.True(r.DamageMin < r.DamageMax, r.Item.Handler));
        Assert.All(WeaponTable.Ranged, r => Assert.True(r.DamageMin < r.DamageMax, r.Item.Handler));
        // Rows with a speed of zero are left out of the check. For the others both limits are
        // allowed values.
        Assert.All(WeaponTable.Ranged.Where(r => r.BulletSpeed > 0f), r => Assert.InRange(r.BulletSpeed, 20f, 1000f));
    }

    /// <summary>
    /// A row fails when no other row beats it strictly on at least one count, so a tie is not
    /// enough. In the melee half a lower Mass counts as the better value, in the ranged half a
    /// lower Time.
    /// </summary>
    [Fact]
    public void No_weapon_wins_on_every_count()
    {
        // Each melee weapon is beaten by another on damage, on speed of swing or on knock-back.
        foreach (var a in WeaponTable.Melee)
            Assert.Contains(WeaponTable.Melee, b => b != a && (b.DamageMax > a.DamageMax || b.Force > a.Force || b.Mass < a.Mass));
        foreach (var a in WeaponTable.Ranged)
            Assert.Contains(WeaponTable.Ranged, b => b != a && (b.DamageMax > a.DamageMax || b.Time < a.Time || b.Force > a.Force));
    }

    [Fact]
    public void Melee_copies_carry_their_kind_side_seek_tag_body_collider_look_and_sound()
    {
        // The new engine becomes Engine.Current, which is why the result can be dropped. It must
        // come before Instantiate, which is handed no engine.
        new Engine();
        GameLayers.Install(Engine.Current);
        foreach (var row in WeaponTable.Melee)
            foreach (bool left in new[] { true, false })
            {
                var o = WeaponCatalogue.Melee(row, left).Instantiate(Vector2.Zero, 0f);
                var m = o.GetComponent<StabbingManager>()!;
                Assert.Equal(row.Kind, m.itemTypeStabbing);
                Assert.Equal(left, m.isLeft);
                Assert.Equal(Tags.StabbingSeek(left), o.Tag);
                Assert.Equal((row.DamageMin, row.DamageMax, row.Force), (m.damge_Min, m.damge_Max, m.force));
                // Looked up by interface, so the test holds whichever handler class the row names.
                Assert.NotNull(o.GetComponent<IStabbingItem>());
                Assert.NotNull(o.GetComponent<Rigidbody2D>());
                // A held weapon has a solid collider, unlike the dress weapons, whose collider is
                // a trigger.
                Assert.False(o.GetComponent<BoxCollider2D>()!.IsTrigger);
                Assert.NotNull(o.GetComponentInChildren<SpriteRenderer>()!.Sprite);
                Assert.NotNull(m.audio!.Clip);
                // Comparing two truth values checks both directions: Cerberus must have the part,
                // and any other kind must not.
                Assert.Equal(row.Kind == ItemTypeStabbing.Cerberus, o.GetComponentInChildren<Cerberus_Col>() is not null);
            }
    }

    [Fact]
    public void Gun_copies_carry_the_fire_kind_muzzles_and_both_projectile_templates()
    {
        new Engine();
        GameLayers.Install(Engine.Current);
        foreach (var row in WeaponTable.Ranged)
        {
            var o = WeaponCatalogue.Ranged(row, left: false).Instantiate(Vector2.Zero, 0f);
            var gun = o.GetComponent<Gun2D>()!;
            Assert.Equal(Tags.Gun_R, o.Tag);
            Assert.Equal(row.Kind, gun.RangGun!.itemTypeRanged);
            Assert.NotNull(o.GetComponent<IRangedItem>());
            Assert.NotNull(gun.bulletSpawnPoint);
            // Same compares references, so Projectile has to return one template per kind and side
            // on repeated calls. A right-hand gun still carries both sides' templates.
            Assert.Same(WeaponCatalogue.Projectile(row.Kind, true), gun.bulletPrefab_L);
            Assert.Same(WeaponCatalogue.Projectile(row.Kind, false), gun.bulletPrefab_R);
            Assert.Equal(row.Kind == ItemTypeRanged.Bow, gun.isBow);
            // ShotgunAuto belongs to both groups: it needs the fourth muzzle and a limit above 1.
            // Shotgun has the muzzle but a limit of at most 1.
            bool spread = row.Kind is ItemTypeRanged.Shotgun or ItemTypeRanged.ShotgunAuto;
            Assert.Equal(spread, gun.bulletSpawnPoint4 is not null);
            bool burst = row.Kind is ItemTypeRanged.Machine or ItemTypeRanged.Rifle or ItemTypeRanged.ShotgunAuto;
            Assert.Equal(burst, gun.limit > 1);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Projectiles_fly_on_their_sides_layer_which_never_meets_their_own_team(bool left)
    {
        var e = new Engine();
        GameLayers.Install(e);
        int own = GameLayers.Body(left);
        int enemy = GameLayers.EnemyBody(left);
        foreach (var kind in Enum.GetValues<ItemTypeRanged>())
        {
            var shot = WeaponCatalogue.Projectile(kind, left).Instantiate(Vector2.Zero, 0f);
            // The layer is read from the copy, so this covers both the layer the template sets and
            // the collision matrix that Install wrote.
            Assert.False(e.Physics.GetLayerCollision(shot.Layer, own), kind.ToString());
            Assert.True(e.Physics.GetLayerCollision(shot.Layer, enemy), kind.ToString());
            Assert.True(shot.GetComponent<Bullet_Ak47>() is not null || shot.GetComponent<StoneObj>() is not null, kind.ToString());
        }
    }

    [Fact]
    public void The_dress_weapons_fill_the_armour_asset()
    {
        // The asset is filled before an engine exists: building the templates needs none, only
        // instantiating them does.
        var armor = new Armor();
        WeaponCatalogue.FillDressWeapons(armor);
        new Engine();
        var sword = armor.stab_Woon!.Instantiate(Vector2.Zero, 0f);
        var staff = armor.stab_arbiter!.Instantiate(Vector2.Zero, 0f);
        Assert.NotNull(sword.GetComponent<DualSword>());
        Assert.Null(sword.GetComponent<RuyiRotation>());
        Assert.NotNull(staff.GetComponent<DualSword>());
        Assert.True(staff.GetComponent<RuyiRotation>()!.speed > 0f);
        Assert.True(sword.GetComponent<BoxCollider2D>()!.IsTrigger);
    }

    /// <summary>
    /// The limits leave room around the stated proportions: half of 5 to 6 units is 2.5 to 3,
    /// inside the sword's 2.5 to 3.5. The bow is measured along Y, the other three along X.
    /// </summary>
    [Fact]
    public void Weapons_are_drawn_at_the_fighters_scale()
    {
        // A fighter stands about 5-6 game units: a sword is about half of that, a pistol a fifth.
        Assert.InRange(WeaponTable.Of(ItemTypeStabbing.Sword).Art().ColliderSize.X, 2.5f, 3.5f);
        Assert.InRange(WeaponTable.Of(ItemTypeStabbing.Pike).Art().ColliderSize.X, 4.5f, 6f);
        Assert.InRange(WeaponTable.Of(ItemTypeRanged.Piston).Art().Look.ColliderSize.X, 1f, 2f);
        Assert.InRange(WeaponTable.Of(ItemTypeRanged.Bow).Art().Look.ColliderSize.Y, 2.5f, 4f);
    }
}
