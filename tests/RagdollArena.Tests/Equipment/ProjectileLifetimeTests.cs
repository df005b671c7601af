/*
 * Checks how long shots stay in the scene and whom a throw picks out. A test opens an EngineScope
 * first, because the templates and Engine.Current used after it work on the engine it creates.
 * RunTo takes a point on that engine's clock, not a span, so the times within one test count from
 * the same start. The lifetime tests look at the shot while it must still fly and again once its
 * time is up; the throw test counts shots by name before and after an enemy appears.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Weapons;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Equipment;

/// <summary>Shots that miss leave the scene; throws find the enemy team by the one team tag the fighters carry.</summary>
public sealed class ProjectileLifetimeTests
{
    public static TheoryData<ItemTypeRanged> EveryShotButTheFlame()
    {
        // Built from the enum, so a newly added kind joins the theory by itself.
        var data = new TheoryData<ItemTypeRanged>();
        foreach (var kind in Enum.GetValues<ItemTypeRanged>())
            if (kind != ItemTypeRanged.Flame) data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryShotButTheFlame))]
    public void A_shot_that_hits_nothing_is_gone_after_4_s_of_flight(ItemTypeRanged kind)
    {
        using var _ = new EngineScope();
        var shot = WeaponCatalogue.Projectile(kind, left: false).Instantiate(Vector2.Zero, 0f);
        shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-40f, 0f);
        Engine.Current.RunTo(1.9);
        Assert.True(shot.Exists(), "still in flight after 1.9 s");
        Engine.Current.RunTo(4.1);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void A_machine_bullet_that_hits_late_in_its_flight_still_lives_3_s_after_the_hit()
    {
        using var _ = new EngineScope();
        // Hit at about 3.5 s: 140 units away at 40 units a second.
        var pet = WeaponKit.Target<PetDouble>(new Vector2(140f, 0f));
        var shot = WeaponCatalogue.Projectile(ItemTypeRanged.Machine, left: true).Instantiate(Vector2.Zero, 0f);
        shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(40f, 0f);
        Engine.Current.RunTo(3.6);
        Assert.Single(pet.Hits);
        // The hit at about 3.5 s moves the end to about 6.5 s. Being alive at 6.3 s is well past
        // the 4 s flight limit, and being gone at 6.8 s rules out a longer stay.
        Engine.Current.RunTo(6.3);
        Assert.True(shot.Exists(), "the hit replaced the flight limit by the 3 s rule");
        Engine.Current.RunTo(6.8);
        Assert.False(shot.Exists());
    }

    [Theory]
    [InlineData(ItemTypeRanged.Stone, true)]
    [InlineData(ItemTypeRanged.Stone, false)]
    [InlineData(ItemTypeRanged.grenade, true)]
    [InlineData(ItemTypeRanged.grenade, false)]
    public void A_throw_at_the_enemy_tag_finds_an_enemy_fighter_and_only_an_enemy(ItemTypeRanged kind, bool left)
    {
        using var _ = new EngineScope();
        var e = Engine.Current;
        var gun = WeaponCatalogue.Ranged(WeaponTable.Of(kind), left).Instantiate(Vector2.Zero, 0f);
        gun.Layer = GameLayers.Weapon(left);
        // Nothing holds the gun here, so a kinematic body keeps it from falling while the engine
        // runs.
        gun.GetComponent<Rigidbody2D>()!.IsKinematic = true;
        var thrower = gun.GetComponent<Gun2D>()!;
        string shotName = "shot." + kind + (left ? ".L" : ".R");
        // Scans the scene anew on each call, so a throw shows as a rise in the count; a left stone
        // is looked for as shot.Stone.L.
        int Shots() => e.Objects.All.Count(o => o.Name == shotName);

        // Only a fighter of its own team on the field: nothing to throw at.
        FighterTemplates.For(FighterKind.Ragdoll, left).Instantiate(e, new Vector2(left ? -20f : 20f, 0f));
        e.RunTo(0.1);
        thrower.ThrowAtTag();
        Assert.Equal(0, Shots());

        // An enemy fighter, copied from its template with the tag it carries there.
        var enemy = FighterTemplates.For(FighterKind.Bambo, !left).Instantiate(e, new Vector2(left ? 20f : -20f, 0f));
        Assert.Equal(Tags.EnemyTeam(left), enemy.Tag);
        // No engine step lies between this throw and the count, so the shot has to be created
        // inside the call itself.
        thrower.ThrowAtTag();
        Assert.Equal(1, Shots());
    }
}
