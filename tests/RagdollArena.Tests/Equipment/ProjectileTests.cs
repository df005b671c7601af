/*
 * Checks what a projectile does to the thing it meets and what becomes of the projectile
 * afterwards. A typical test opens an EngineScope, lets WeaponKit place a target that records its
 * hits, launches a shot with Fire and runs the engine past the moment of contact. It then reads
 * the recorded calls, whether the shot still exists, and effects looked up in the scene by name.
 * The scope has to come first, since targets and shots are built in the current engine. Expected
 * damage and force come from the WeaponTable row of the kind, so a change of balance there needs
 * no change here.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Weapons;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Equipment;

/// <summary>Each projectile of the catalogue against a body part, an armoured body part, a pet, a pet part and a machine.</summary>
public sealed class ProjectileTests
{
    /// <summary>
    /// What is left of a shot after a body hit: destroyed, still in the scene and free, or fixed to
    /// the part. It is public because a public theory takes it as a parameter.
    /// </summary>
    public enum After { Vanishes, Passes, Sticks }

    /// <summary>
    /// The side picks the template only. The direction comes wholly from the velocity passed in, so
    /// a right-side shot needs a negative x to fly left.
    /// </summary>
    private static GameObject Fire(ItemTypeRanged kind, Vector2 from, Vector2 velocity, bool left = true)
    {
        var shot = WeaponCatalogue.Projectile(kind, left).Instantiate(from, 0f);
        shot.GetComponent<Rigidbody2D>()!.Velocity = velocity;
        return shot;
    }

    /// <summary>
    /// Kinds that must report the table's force unchanged, armour or not. For the others the tests
    /// also accept a force of 0, and expect armour to take 3000 off.
    /// </summary>
    private static bool IsStoneKind(ItemTypeRanged k) => k is ItemTypeRanged.Cross or ItemTypeRanged.Bow or ItemTypeRanged.Stone
        or ItemTypeRanged.Javalin or ItemTypeRanged.hatche;

    /// <summary>
    /// Written out by hand, so a new weapon kind is tested against a body part only once it gets a
    /// row here.
    /// </summary>
    public static TheoryData<ItemTypeRanged, After> BodyCases => new()
    {
        { ItemTypeRanged.Piston, After.Vanishes },
        { ItemTypeRanged.Rifle, After.Vanishes },
        { ItemTypeRanged.Sniper, After.Vanishes },
        { ItemTypeRanged.Shotgun, After.Vanishes },
        { ItemTypeRanged.Sonic, After.Vanishes },
        { ItemTypeRanged.Machine, After.Passes },
        { ItemTypeRanged.Flame, After.Passes },
        { ItemTypeRanged.Magic, After.Vanishes },
        { ItemTypeRanged.Tesla, After.Vanishes },
        { ItemTypeRanged.Rocket, After.Vanishes },
        { ItemTypeRanged.XM25, After.Vanishes },
        { ItemTypeRanged.bzk, After.Vanishes },
        { ItemTypeRanged.Ninja, After.Vanishes },
        { ItemTypeRanged.grenade, After.Vanishes },
        { ItemTypeRanged.Cross, After.Sticks },
        { ItemTypeRanged.Bow, After.Sticks },
        { ItemTypeRanged.Javalin, After.Sticks },
        { ItemTypeRanged.Stone, After.Passes },
        { ItemTypeRanged.hatche, After.Passes },
    };

    [Theory]
    [MemberData(nameof(BodyCases))]
    public void Against_an_enemy_body_part(ItemTypeRanged kind, After after)
    {
        using var _ = new EngineScope();
        var row = WeaponTable.Of(kind);
        var part = WeaponKit.Part(new Vector2(3f, 0f), left: false);
        var shot = Fire(kind, Vector2.Zero, new Vector2(40f, 0f));
        // At 40 units a second the part 3 units away is reached after about 0.075 s. The rest of
        // the 0.3 s gives the shot time to vanish, stick or fly on, and gives a second, unwanted
        // hit time to show up.
        Engine.Current.RunTo(0.3);

        var call = Assert.Single(part.Calls);
        Assert.Equal("hit", call.Kind);
        // InRange includes both ends, so the 1 is taken off because DamageMax itself is never
        // dealt: a row of 5 and 6 could only give 5.
        Assert.InRange(call.Damage, row.DamageMin, row.DamageMax - 1);
        if (IsStoneKind(kind)) Assert.Equal(row.Force, call.Force);
        else Assert.Contains(call.Force, new[] { row.Force, 0 });
        switch (after)
        {
            case After.Vanishes: Assert.False(shot.Exists()); break;
            case After.Passes: Assert.True(shot.Exists()); break;
            case After.Sticks:
                Assert.True(shot.Exists());
                // Sticking means two things together: the shot becomes a child of the part, so it
                // is carried along, and its body turns kinematic, so physics no longer moves it by
                // itself.
                Assert.Equal(part.Transform, shot.Transform.Parent);
                Assert.True(shot.GetComponent<Rigidbody2D>()!.IsKinematic);
                break;
        }
        bool blasts = kind is ItemTypeRanged.Rocket or ItemTypeRanged.XM25 or ItemTypeRanged.bzk or ItemTypeRanged.grenade;
        // Compared both ways: the four explosive kinds must leave a blast in the scene, and the
        // other kinds must leave none.
        Assert.Equal(blasts, Engine.Current.Objects.FindByName("effect.blast") is not null);
    }

    [Theory]
    [InlineData(ItemTypeRanged.Cross, 0f, true)]
    [InlineData(ItemTypeRanged.Cross, 6f, false)]
    [InlineData(ItemTypeRanged.Bow, 0f, true)]
    [InlineData(ItemTypeRanged.Bow, 6f, false)]
    [InlineData(ItemTypeRanged.Javalin, 0f, true)]
    [InlineData(ItemTypeRanged.Javalin, -7f, false)]
    public void A_sticking_shot_sticks_only_into_a_part_it_stands_at(ItemTypeRanged kind, float partOffset, bool sticks)
    {
        // The contact is handed over as the physics would after a fast-carried part moved on: the
        // part now stands partOffset away from the shot (0: right at it).
        using var _ = new EngineScope();
        var part = WeaponKit.Part(new Vector2(partOffset, 0f), left: false);
        var shot = Fire(kind, Vector2.Zero, new Vector2(40f, 0f));
        // In 0.02 s the shot moves no more than about 0.8 units. An offset of 0 therefore still
        // counts as standing at the part, while 6 leaves a gap of about 5 units and -7 one of
        // nearly 8, behind the shot.
        Engine.Current.RunTo(0.02);
        var collision = new Collision2D();
        // The part's collider comes first and the shot's own second, with the normal pointing back
        // against the flight. The contact lies at the shot's position, so only the distance to the
        // part differs between the cases.
        collision.Set(part.GetComponent<BoxCollider2D>()!, shot.GetComponent<Collider2D>()!, Vector2.Zero, -Vector2.UnitX,
            shot.Transform.Position, shot.Transform.Position, 1);
        shot.SendCollisionEnter(collision);

        Assert.Equal(sticks, shot.Transform.Parent == part.Transform);
        // A stuck shot's box turns into a trigger and stops pushing things; a refused one must
        // stay solid.
        Assert.Equal(sticks, shot.GetComponent<BoxCollider2D>()!.IsTrigger);
    }

    [Theory]
    [InlineData(ItemTypeRanged.Piston)]
    [InlineData(ItemTypeRanged.Sonic)]
    [InlineData(ItemTypeRanged.Rocket)]
    [InlineData(ItemTypeRanged.Javalin)]
    public void Armour_cuts_3000_off_the_knock_back_of_bullets_only(ItemTypeRanged kind)
    {
        using var _ = new EngineScope();
        var row = WeaponTable.Of(kind);
        var part = WeaponKit.Part(new Vector2(3f, 0f), left: false, armored: true);
        Fire(kind, Vector2.Zero, new Vector2(40f, 0f));
        Engine.Current.RunTo(0.3);
        var call = Assert.Single(part.Calls);
        // The javelin takes the first branch and keeps its full force in spite of the armour. For
        // the bullets Max keeps the expected value from going below zero when a row's force is
        // under 3000.
        if (IsStoneKind(kind)) Assert.Equal(row.Force, call.Force);
        else Assert.Contains(call.Force, new[] { Math.Max(0, row.Force - 3000), 0 });
    }

    [Fact]
    public void A_flame_through_three_armoured_parts_passes_the_same_cut_force_each_time()
    {
        using var _ = new EngineScope();
        var parts = new[] { 0, 1, 2 }.Select(i => WeaponKit.Part(new Vector2(10f * (i + 1), 0f), left: false, armored: true)).ToArray();
        var flame = new GameObject("flame") { Layer = GameLayers.ProjectileLeft };
        // Waits 20 units above the row of parts, out of reach of them, until the loop moves it.
        flame.Transform.Position = new Vector2(0f, 20f);
        var rb = flame.AddComponent<Rigidbody2D>();
        rb.IsKinematic = true;
        flame.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var bullet = flame.AddComponent<Bullet_Ak47>();
        bullet.isFlame = true;
        // Armour cuts this to 2000. A cut repeated at the next part would drop it below that, to
        // -1000 or 0.
        bullet.force = 5000;
        bullet.damage_Min = 5;
        bullet.damage_Max = 6;
        Engine.Current.RunTo(0.05);
        foreach (var p in parts)
        {
            // Puts the flame onto one part, then back up to its waiting place, so it leaves each
            // part before it meets the next and every part sees one separate contact. RunTo wants
            // an absolute time, hence the addition to the current one.
            rb.Position = p.Transform.Position;
            Engine.Current.RunTo(Engine.Current.Time.TimeAsDouble + 0.05);
            rb.Position = new Vector2(0f, 20f);
            Engine.Current.RunTo(Engine.Current.Time.TimeAsDouble + 0.05);
        }
        Assert.True(flame.Exists());
        Assert.All(parts, p => Assert.Contains(Assert.Single(p.Calls).Force, new[] { 2000, 0 }));
        // The check that really proves a single cut: the calls above may also report 0, so they
        // alone could not tell a force of 2000 from one cut down to nothing.
        Assert.Equal(2000, bullet.force);
    }

    [Theory]
    [InlineData(ItemTypeRanged.Piston, false)]
    [InlineData(ItemTypeRanged.Machine, true)]
    [InlineData(ItemTypeRanged.Flame, true)]
    [InlineData(ItemTypeRanged.Rocket, false)]
    [InlineData(ItemTypeRanged.Magic, false)]
    public void Against_a_pet_and_a_machine_bullets_hurt_them(ItemTypeRanged kind, bool survives)
    {
        using var _ = new EngineScope();
        var row = WeaponTable.Of(kind);
        var pet = WeaponKit.Target<PetDouble>(new Vector2(3f, 0f));
        var a = Fire(kind, Vector2.Zero, new Vector2(40f, 0f));
        // A second lane 10 units higher, so both shots run in one engine without meeting the
        // other's target.
        var machine = WeaponKit.Target<MachineDouble>(new Vector2(3f, 10f));
        var b = Fire(kind, new Vector2(0f, 10f), new Vector2(40f, 0f));
        Engine.Current.RunTo(0.3);
        Assert.InRange(Assert.Single(pet.Hits), row.DamageMin, row.DamageMax - 1);
        Assert.InRange(Assert.Single(machine.Hits), row.DamageMin, row.DamageMax - 1);
        Assert.Equal(survives, a.Exists());
        Assert.Equal(survives, b.Exists());
        // One lookup covers both lanes: a rocket must have left at least one blast, and the other
        // kinds none in either lane.
        Assert.Equal(kind == ItemTypeRanged.Rocket, Engine.Current.Objects.FindByName("effect.blast") is not null);
    }

    [Theory]
    [InlineData(ItemTypeRanged.Machine)]
    [InlineData(ItemTypeRanged.Flame)]
    public void A_pet_part_destroys_even_a_bullet_that_passes_bodies_and_is_still_hurt(ItemTypeRanged kind)
    {
        using var _ = new EngineScope();
        // Machine and flame shots fly on through a body or a whole pet, so their removal here
        // comes from the target being a pet part.
        var part = WeaponKit.Target<PetPartDouble>(new Vector2(3f, 0f));
        var shot = Fire(kind, Vector2.Zero, new Vector2(40f, 0f));
        Engine.Current.RunTo(0.3);
        Assert.Single(part.Hits);
        Assert.False(shot.Exists());
    }

    [Theory]
    [InlineData(ItemTypeRanged.Stone)]
    [InlineData(ItemTypeRanged.Javalin)]
    [InlineData(ItemTypeRanged.Bow)]
    public void Thrown_weapons_hurt_nothing_off_the_enemy_body_layer(ItemTypeRanged kind)
    {
        using var _ = new EngineScope();
        var pet = WeaponKit.Target<PetDouble>(new Vector2(3f, 0f));
        var shot = Fire(kind, Vector2.Zero, new Vector2(40f, 0f));
        // The shot gets to the pet after about 0.075 s, so a removal 1 s after contact would
        // already have shown by 1.5 s.
        Engine.Current.RunTo(1.5);
        Assert.Empty(pet.Hits);
        // Not on the enemy layer: no 1 s removal, the throw lives out its 4 s.
        Assert.True(shot.Exists());
        Engine.Current.RunTo(4.1);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void Stone_is_gone_one_second_after_hurting_an_enemy_part()
    {
        using var _ = new EngineScope();
        WeaponKit.Part(new Vector2(3f, 0f), left: false);
        var shot = Fire(ItemTypeRanged.Stone, Vector2.Zero, new Vector2(40f, 0f));
        Engine.Current.RunTo(0.3);
        Assert.True(shot.Exists());
        // The hit at about 0.075 s puts the end near 1.08 s, well before the 4 s a missed stone
        // would last.
        Engine.Current.RunTo(1.3);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void Hatchet_stops_spinning_on_an_enemy_part_and_spins_on_past_a_friendly_one()
    {
        using var _ = new EngineScope();
        WeaponKit.Part(new Vector2(3f, 0f), left: false);
        var enemyHit = Fire(ItemTypeRanged.hatche, Vector2.Zero, new Vector2(40f, 0f)).GetComponent<MoveHatche>()!;
        var friendly = WeaponKit.Part(new Vector2(3f, 10f), left: true);
        // Flies in its own lane at height 10, so each hatchet meets one part only.
        var friendHit = Fire(ItemTypeRanged.hatche, new Vector2(0f, 10f), new Vector2(40f, 0f)).GetComponent<MoveHatche>()!;
        Engine.Current.RunTo(0.3);
        Assert.False(enemyHit.isMove);
        Assert.True(friendHit.isMove);
        Assert.Empty(friendly.Calls);
        // Far short of the 4 s flight limit, so it is the hit that removed the hatchet.
        Engine.Current.RunTo(2.05);
        Assert.False(enemyHit.Exists());
    }

    [Fact]
    public void A_plain_bullet_that_hits_nothing_lives_four_seconds_and_a_bullet_on_the_ground_raises_dust()
    {
        using var _ = new EngineScope();
        // Starts high up and flies upwards, away from the wall placed next, so nothing but its age
        // can end it.
        var free = Fire(ItemTypeRanged.Piston, new Vector2(0f, 50f), new Vector2(0f, 10f));
        WeaponKit.Wall(new Vector2(3f, 0f), Tags.Ground);
        var onGround = Fire(ItemTypeRanged.Piston, Vector2.Zero, new Vector2(40f, 0f));
        Engine.Current.RunTo(0.3);
        Assert.False(onGround.Exists());
        Assert.NotNull(Engine.Current.Objects.FindByName("effect.dust"));
        Assert.Null(Engine.Current.Objects.FindByName("effect.blast"));
        Engine.Current.RunTo(3.9);
        Assert.True(free.Exists());
        Engine.Current.RunTo(4.1);
        Assert.False(free.Exists());
    }

    [Fact]
    public void A_rocket_that_hits_a_wall_shows_no_blast()
    {
        using var _ = new EngineScope();
        // Placed without a tag, unlike the ground in the test above. The rocket still has to
        // vanish on it, but the blast belongs to hits on bodies, pets and machines.
        WeaponKit.Wall(new Vector2(3f, 0f));
        var rocket = Fire(ItemTypeRanged.Rocket, Vector2.Zero, new Vector2(40f, 0f));
        Engine.Current.RunTo(0.3);
        Assert.False(rocket.Exists());
        Assert.Null(Engine.Current.Objects.FindByName("effect.blast"));
    }

    [Fact]
    public void Tesla_bolt_switches_on_the_electric_effect_of_the_part_it_hits()
    {
        using var _ = new EngineScope();
        var part = WeaponKit.Part(new Vector2(3f, 0f), left: false);
        var sparks = new GameObject("elitric");
        // Switched off beforehand, so finding it active later can only come from the hit.
        sparks.SetActive(false);
        part.GetComponent<RagdollArena.Fighters.Blance>()!.elitric = sparks;
        Fire(ItemTypeRanged.Tesla, Vector2.Zero, new Vector2(40f, 0f));
        Engine.Current.RunTo(0.3);
        Assert.True(sparks.ActiveSelf);
    }

    [Fact]
    public void Magic_bolt_leaves_its_sparkle_on_the_part()
    {
        using var _ = new EngineScope();
        var part = WeaponKit.Part(new Vector2(3f, 0f), left: false);
        Fire(ItemTypeRanged.Magic, Vector2.Zero, new Vector2(40f, 0f));
        Engine.Current.RunTo(0.3);
        var sparkle = Engine.Current.Objects.FindByName("effect.magic");
        Assert.NotNull(sparkle);
        // The shot started 3 units away, so a distance under 1 shows that the sparkle appeared at
        // the part and not at the launch point.
        Assert.True(Vector2.Distance(part.Transform.Position, sparkle!.Transform.Position) < 1f);
    }

    [Fact]
    public void Homing_rocket_flies_through_its_first_waypoint_right_of_the_target_for_both_sides()
    {
        foreach (bool left in new[] { true, false })
        {
            // Opened inside the loop, so the second side starts on a new engine with its clock at
            // the start and no rocket left over.
            using var _ = new EngineScope();
            var target = new GameObject("target");
            target.Transform.Position = new Vector2(40f, 0f);
            var shot = Fire(ItemTypeRanged.bzk, Vector2.Zero, new Vector2(left ? 20f : -20f, 0f), left);
            var rocket = shot.GetComponent<BzkBullet>()!;
            // Set before the engine takes its first step, so the rocket has its target from the
            // start of the flight.
            rocket.target = target.Transform;
            Engine.Current.RunTo(0.14);
            Assert.True(rocket.Attack);
            // The target's (40, 0) plus 25 across and 3 up. The offset is not mirrored: a rocket
            // of the right side, launched to the left, heads for the same point.
            Assert.Equal(new Vector3(65f, 3f, 0f), rocket.tar);
            Assert.False(rocket.isActive);
        }
    }

    [Fact]
    public void A_bullet_fired_by_a_held_gun_hits_a_body_part_ten_units_away()
    {
        using var _ = new EngineScope();
        var part = WeaponKit.Part(new Vector2(10f, 0.3f), left: false);
        var row = WeaponTable.Of(ItemTypeRanged.Piston);
        var gun = WeaponCatalogue.Ranged(row, left: true).Instantiate(Vector2.Zero, 0f);
        gun.Layer = GameLayers.WeaponLeft;
        // Without gravity the gun stays at height 0, so its bullet passes close to the part at
        // height 0.3.
        gun.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        Engine.Current.Frame(WeaponKit.Step);
        gun.GetComponent<Gun2D>()!.Battle();
        // Battle leads to the shot over time, not at once, so the run has to cover the gun's own
        // firing as well as the 10 units of flight.
        Engine.Current.RunTo(1.3);
        var call = Assert.Single(part.Calls);
        Assert.InRange(call.Damage, row.DamageMin, row.DamageMax - 1);
    }
}

/// <summary>A fresh engine with the weapon layers for one test.</summary>
internal sealed class EngineScope : IDisposable
{
    /// <summary>
    /// Tests discard the scope and go through Engine.Current, so creating it is what matters.
    /// </summary>
    public EngineScope() => Engine = WeaponKit.NewEngine();

    public Engine Engine { get; }

    /// <summary>
    /// Nothing is torn down here: tests are kept apart by the new engine that the next scope makes.
    /// </summary>
    public void Dispose() { }
}
