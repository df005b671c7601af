/*
 * Exercises the weapons' own damage, despawn, sound and spin code without real fighters, on
 * targets from `WeaponKit` that record each hit. Most hit tests make a trigger with `Blade` and
 * bring it onto a target with `Touch`, which also advances the engine; the solid-collider and
 * three-heads tests launch free weapons at speed instead. The `EngineScope` must be opened before
 * any object is made, because the helpers work on `Engine.Current`. Only the sound test sets up
 * platform services, with their data in a `TempFolder`.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Weapons;
using RagdollArena.Core;
using RagdollArena.Equipment;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;

namespace RagdollArena.Tests.Equipment;

/// <summary>Melee hits: the trigger only while held, the solid collider only on enemies, the rolls, the heads, the dress weapons, despawn and sound.</summary>
public sealed class MeleeTests
{
    /// <summary>
    /// The parking place for blades, 30 above the origin and so clear of the targets, where `Blade`
    /// creates them and `Touch` returns them.
    /// </summary>
    private static readonly Vector2 Away = new(0f, 30f);

    /// <summary>
    /// A catalogue weapon made into a kinematic trigger that the test moves in and out of a target
    /// (the targets are dynamic: two kinematic bodies never touch).
    /// </summary>
    private static GameObject Blade(ItemTypeStabbing kind, bool left, bool held)
    {
        var w = WeaponCatalogue.Melee(WeaponTable.Of(kind), left).Instantiate(Away, 0f);
        var rb = w.GetComponent<Rigidbody2D>()!;
        rb.IsKinematic = true;
        w.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        // Without this the weapon keeps its catalogue layer, on which its trigger deals no damage.
        if (held) w.Layer = GameLayers.Weapon(left);
        return w;
    }

    /// <summary>
    /// Each round rests the weapon on the spot for 0.05 s and then parks it for 0.05 s, so the next
    /// round is a new entry and may hurt again. Thirty rounds take 3 s, well inside the ten seconds
    /// after which a free weapon is removed.
    /// </summary>
    private static void Touch(GameObject weapon, Vector2 at, int times = 1)
    {
        var rb = weapon.GetComponent<Rigidbody2D>()!;
        var e = Engine.Current;
        for (int i = 0; i < times; i++)
        {
            // A resting target falls asleep and a moved kinematic body does not wake it.
            foreach (var body in e.Objects.FindAll<Rigidbody2D>()) body.WakeUp();
            rb.Position = at;
            e.RunTo(e.Time.TimeAsDouble + 0.05);
            rb.Position = Away;
            e.RunTo(e.Time.TimeAsDouble + 0.05);
        }
    }

    [Fact]
    public void The_blade_trigger_hurts_only_while_the_weapon_is_held()
    {
        using var _ = new EngineScope();
        var row = WeaponTable.Of(ItemTypeStabbing.Sword);
        var part = WeaponKit.Part(new Vector2(0f, 0f), left: false);
        var free = Blade(ItemTypeStabbing.Sword, left: true, held: false);
        Touch(free, part.Transform.Position);
        Assert.Empty(part.Calls);

        // Only the layer changes between the two touches, so the layer alone accounts for the hit.
        free.Layer = GameLayers.WeaponLeft;
        Touch(free, part.Transform.Position);
        var call = Assert.Single(part.Calls);
        Assert.Equal("stab", call.Kind);
        // `DamageMax` is exclusive, so the highest possible roll is one below it.
        Assert.InRange(call.Damage, row.DamageMin, row.DamageMax - 1);
        Assert.Equal(row.Force, call.Force);
        // The manager keeps the last roll in `damge`, and it must be the very number the target
        // received.
        Assert.Equal(call.Damage, free.GetComponent<StabbingManager>()!.damge);
    }

    [Fact]
    public void A_held_blade_never_touches_its_own_sides_body_layer()
    {
        using var _ = new EngineScope();
        var own = WeaponKit.Part(Vector2.Zero, left: true);
        var sword = Blade(ItemTypeStabbing.Sword, left: true, held: true);
        Touch(sword, own.Transform.Position);
        Assert.Empty(own.Calls);
    }

    [Fact]
    public void The_held_trigger_hurts_machines_pets_and_pet_parts_each_with_its_own_roll()
    {
        using var _ = new EngineScope();
        // All three receivers sit on one object, so a single touch must reach each of them, and
        // exactly once.
        var machine = WeaponKit.Target<MachineDouble>(new Vector2(0f, 0f));
        var both = machine.GameObject.AddComponent<PetDouble>();
        var petPart = machine.GameObject.AddComponent<PetPartDouble>();
        var axe = Blade(ItemTypeStabbing.Axe, left: false, held: true);
        Touch(axe, Vector2.Zero);
        Assert.Single(machine.Hits);
        Assert.Single(both.Hits);
        Assert.Single(petPart.Hits);
    }

    /// <summary>
    /// Bounds 10 and 12 can give 10 or 11, never 12; the reversed pair 12 and 10 gives 12, and the
    /// equal pair 7 and 7 gives 7.
    /// </summary>
    [Theory]
    [InlineData(10, 11, new[] { 10 })]
    [InlineData(10, 12, new[] { 10, 11 })]
    [InlineData(12, 10, new[] { 12 })]
    [InlineData(7, 7, new[] { 7 })]
    public void The_roll_is_half_open_and_reversed_bounds_give_the_minimum(int min, int max, int[] allowed)
    {
        using var _ = new EngineScope();
        var part = WeaponKit.Part(Vector2.Zero, left: false);
        var knife = Blade(ItemTypeStabbing.Knife, left: true, held: true);
        var m = knife.GetComponent<StabbingManager>()!;
        // Replaces the table's bounds on this one knife, leaving the shared row as it is.
        m.damge_Min = min;
        m.damge_Max = max;
        Touch(knife, Vector2.Zero, times: 30);
        // The test moves the blade by teleports; a few of those re-entries go unreported by the
        // physics step, so the count is a floor, and the point is the set of values drawn.
        Assert.InRange(part.Calls.Count, 20, 30);
        // Compares the sorted distinct values, so a missing value fails as well as a forbidden
        // one. With two equally likely values, 20 draws miss one of them about once in 500,000
        // runs.
        Assert.Equal(allowed, part.Calls.Select(c => c.Damage).Distinct().OrderBy(d => d));
    }

    [Fact]
    public void The_solid_collider_of_a_free_weapon_hurts_enemy_parts_only()
    {
        using var _ = new EngineScope();
        var enemy = WeaponKit.Part(new Vector2(3f, 0f), left: false);
        var friend = WeaponKit.Part(new Vector2(3f, 10f), left: true);
        // Two lanes 10 apart: a left sword flies at the enemy part along y 0 and another at the
        // friendly part along y 10.
        foreach (var y in new[] { 0f, 10f })
        {
            var sword = WeaponCatalogue.Melee(WeaponTable.Of(ItemTypeStabbing.Sword), left: true).Instantiate(new Vector2(0f, y), 0f);
            var rb = sword.GetComponent<Rigidbody2D>()!;
            // Without gravity the sword flies level; at 20 units a second it covers the 3 units in
            // about 0.15 s, well within the 0.4 s run.
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(20f, 0f);
        }
        Engine.Current.RunTo(0.4);
        Assert.Equal("stab", Assert.Single(enemy.Calls).Kind);
        Assert.Empty(friend.Calls);
    }

    [Fact]
    public void The_three_heads_deal_fixed_damage_and_force_to_enemy_body_layers_only()
    {
        using var _ = new EngineScope();
        var row = WeaponTable.Of(ItemTypeStabbing.Cerberus);
        var enemy = WeaponKit.Part(new Vector2(5f, 0f), left: false);
        var friend = WeaponKit.Part(new Vector2(5f, 10f), left: true);
        foreach (var y in new[] { 0f, 10f })
        {
            var w = WeaponCatalogue.Melee(row, left: true).Instantiate(new Vector2(0f, y), 0f);
            var rb = w.GetComponent<Rigidbody2D>()!;
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(20f, 0f);
        }
        Engine.Current.RunTo(0.5);
        // Looks for one call with the fixed damage and the heads' force and tolerates others,
        // since the weapon's solid collider can also hurt an enemy.
        Assert.Contains(enemy.Calls, c => c is ("stab", 22, Cerberus_Col.HitForce));
        // The force is what tells a head's hit apart, so the friend's calls are searched for that
        // alone.
        Assert.DoesNotContain(friend.Calls, c => c.Force == Cerberus_Col.HitForce);
    }

    [Fact]
    public void The_dual_swords_dress_piece_hurts_only_on_a_held_weapon_layer()
    {
        using var _ = new EngineScope();
        var part = WeaponKit.Part(Vector2.Zero, left: false);
        // Placed 6 below the part so that each touch reaches one target; a touch that hit both
        // would break the `Assert.Single` checks.
        var pet = WeaponKit.Target<PetDouble>(new Vector2(0f, -6f));
        var piece = WeaponCatalogue.DressSword.Instantiate(Away, 0f);
        Touch(piece, Vector2.Zero);
        Assert.Empty(part.Calls);
        piece.Layer = GameLayers.WeaponLeft;
        Touch(piece, Vector2.Zero);
        Touch(piece, new Vector2(0f, -6f));
        // The piece has no row of its own in this check: its damage must fall in the range of the
        // dual swords.
        var row = WeaponTable.Of(ItemTypeStabbing.Dual_Sword);
        Assert.InRange(Assert.Single(part.Calls).Damage, row.DamageMin, row.DamageMax - 1);
        Assert.Single(pet.Hits);
    }

    [Fact]
    public void A_free_weapon_is_gone_after_ten_seconds_unless_a_fighter_took_it()
    {
        using var _ = new EngineScope();
        var free = WeaponCatalogue.Melee(WeaponTable.Of(ItemTypeStabbing.Hammer), true).Instantiate(Vector2.Zero, 0f);
        var taken = WeaponCatalogue.Melee(WeaponTable.Of(ItemTypeStabbing.Hammer), true).Instantiate(new Vector2(10f, 0f), 0f);
        var gun = WeaponCatalogue.Ranged(WeaponTable.Of(ItemTypeRanged.Rifle), false).Instantiate(new Vector2(20f, 0f), 0f);
        var takenGun = WeaponCatalogue.Ranged(WeaponTable.Of(ItemTypeRanged.Rifle), false).Instantiate(new Vector2(30f, 0f), 0f);
        Engine.Current.RunTo(5.0);
        // Marked halfway through the wait, which shows that a weapon taken after it appeared is
        // spared too.
        taken.GetComponent<StabbingManager>()!.isPicked = true;
        takenGun.GetComponent<RangedManager>()!.isPicked = true;
        // The checks at 9.9 s and 10.1 s bracket the limit: still there just before it, gone just
        // after.
        Engine.Current.RunTo(9.9);
        Assert.True(free.Exists());
        Engine.Current.RunTo(10.1);
        Assert.False(free.Exists());
        Assert.False(gun.Exists());
        Assert.True(taken.Exists());
        Assert.True(takenGun.Exists());
    }

    [Fact]
    public void After_the_arm_breaks_the_swing_is_silent_even_with_sound_on()
    {
        using var temp = new TempFolder();
        PlatformServices.Current = PlatformServices.CreateHeadless(temp.Path, new ManualDateTimeSource(new DateTime(2024, 1, 1)), "com.test.weapons");
        try
        {
            using var _ = new EngineScope();
            var sword = WeaponCatalogue.Melee(WeaponTable.Of(ItemTypeStabbing.Sword), true).Instantiate(Vector2.Zero, 0f);
            Engine.Current.Frame(WeaponKit.Step);
            var m = sword.GetComponent<StabbingManager>()!;
            // With sound switched off in the settings the silence at the end would prove nothing.
            Assert.True(SaveData.SoundOn);
            m.StabbAudioAtk();
            Assert.True(m.audio!.IsPlaying);
            m.StabbAudioOff();
            Assert.False(m.audio.IsPlaying);
            // The second swing stays silent although the setting is still on: `StabbAudioOff`
            // stops the current sound and also leaves `isSound` false for later swings.
            m.StabbAudioAtk();
            Assert.False(m.audio.IsPlaying);
            Assert.False(m.isSound);
        }
        finally
        {
            // The services are static and would leak into other tests. The scope inside the `try`
            // is disposed before this runs, and the folder is deleted only after it.
            PlatformServices.ClearCurrent();
        }
    }

    [Fact]
    public void The_staff_spins_from_the_battle_start_and_at_once_when_placed_during_a_battle()
    {
        using var _ = new EngineScope();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var before = WeaponCatalogue.DressStaff.Instantiate(Vector2.Zero, 0f).GetComponent<RuyiRotation>()!;
        // The staff must run before the start action fires, so that it is already listening.
        Engine.Current.RunTo(0.1);
        Assert.False(before.isRot);
        // `isBattle` is still false here, so only the action can have set this staff spinning.
        manager.m_StartAction_R.Fire();
        Assert.True(before.isRot);

        // The action isn't fired again, so the second staff has to learn of the battle from this
        // flag.
        manager.isBattle = true;
        var during = WeaponCatalogue.DressStaff.Instantiate(Vector2.Zero, 0f).GetComponent<RuyiRotation>()!;
        Engine.Current.RunTo(0.2);
        Assert.True(during.isRot);
    }

    [Fact]
    public void The_staff_spins_once_its_battle_starts_and_never_stops()
    {
        using var _ = new EngineScope();
        var staff = WeaponCatalogue.DressStaff.Instantiate(Vector2.Zero, 0f);
        var spin = staff.GetComponent<RuyiRotation>()!;
        Engine.Current.RunTo(0.5);
        Assert.False(spin.isRot);
        Assert.Equal(0f, staff.Transform.Rotation);
        // There is no game manager in this test; the battle start is called on the component
        // directly.
        spin.Battle();
        Engine.Current.RunTo(0.75);
        Assert.True(spin.isRot);
        // A quarter second of spin must turn it 100 to 260 degrees, that is 400 to 1040 degrees a
        // second, in either direction.
        Assert.InRange(MathF.Abs(staff.Transform.Rotation), 100f, 260f);
    }
}

/// <summary>A temporary folder removed after the test.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The fresh GUID gives each instance its own folder, so tests running side by side don't
        // share saved data.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ra-weapons-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        // A file still in use raises an `IOException`, which is swallowed so that clean-up can't
        // fail a test that passed; the folder then stays behind. Other exception types still come
        // through.
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
