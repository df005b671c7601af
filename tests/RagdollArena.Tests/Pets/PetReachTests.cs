using System.Numerics;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment.Pets;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Machines;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>
/// Enemies a pet's level probe never meets (lying low, standing high, far off the field): the pet
/// must still go to them, and a toilet's shots must still find them.
/// </summary>
public class PetReachTests
{

    [Theory]
    [InlineData(nameof(PetKinds.Wolf), 25f, 6f)]
    [InlineData(nameof(PetKinds.Saber), 25f, 6f)]
    [InlineData(nameof(PetKinds.Dragon), 40f, 8f)]
    [InlineData(nameof(PetKinds.KingKong), 60f, 9f)]
    [InlineData(nameof(PetKinds.ToiletRagdoll), 40f, 6f)]
    // An eagle far off the field: nothing within its circle.
    [InlineData(nameof(PetKinds.Eagle), 160f, 2f)]
    public void A_pet_goes_to_the_enemy_it_faces_that_its_probe_passes_by(string kind, float ahead, float height)
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        var pet = PetKit.Place(arena, PetKit.Row(kind), true, 0f);
        // An enemy with no collider on the probe's line: only its aim point stands there.
        MachineFireTests.Dummy(arena, true, new Vector2(ahead, height));
        arena.Engine.Seconds(0.3f);
        float x = pet.parent!.Position.X;
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(4f);
        Assert.True(pet.parent.Position.X - x > 1f, $"the {kind} moved {pet.parent.Position.X - x:0.00} towards an enemy {ahead} ahead");
    }

    [Theory]
    [InlineData(14f, 0.6f)]   // lying on the ground
    [InlineData(14f, 6.5f)]   // standing high
    [InlineData(30f, 2.6f)]
    [InlineData(0.3f, 6.5f)]  // pressed against the toilet: its chest just behind the head that fires
    public void A_toilets_shot_flies_at_its_enemys_aim_point(float ahead, float height)
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        var toilet = PetKit.Place(arena, PetKinds.ToiletRagdoll, true, 0f, 0f);
        var enemy = MachineFireTests.Dummy(arena, true, new Vector2(ahead, height));
        arena.Engine.RunFrames(1, ArenaFixture.Dt);
        toilet.FindEnemyGame();
        toilet.Shoot_Toilet1();
        var shot = arena.Engine.Objects.All.Single(o => o.Exists() && o.Name.StartsWith("pet.shot.", StringComparison.Ordinal));
        var v = shot.GetComponent<Rigidbody2D>()!.Velocity;
        var to = enemy.Transform.GetChild(1).Position - shot.Transform.Position;
        float off = MathF.Abs(MathF.Atan2(v.Y, v.X) - MathF.Atan2(to.Y, to.X)) * 180f / MathF.PI;
        Assert.True(off < 1f, $"the shot leaves {off:0.0} degrees off its enemy");
        Assert.Equal(PetManager.ToiletShotSpeed, v.Length(), 2);
    }
}
