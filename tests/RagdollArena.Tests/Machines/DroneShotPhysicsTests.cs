using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Machines;
using RagdollArena.Equipment.Machines;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Machines;

/// <summary>A drone's shots against a standing fighter, bare and armoured, in a whole headless scene.</summary>
public class DroneShotPhysicsTests
{
    private const int Shots = 6;

    /// <summary>
    /// Fires the red drone's shots one by one at the chest of a blue Ragdoll standing at x = 0 from
    /// 2.5 units on its right, and returns the fighter's change of momentum along x over each hit.
    /// </summary>
    private static (List<float> Kicks, float PushImpulse) Fire(bool armoured)
    {
        using var arena = new ArenaFixture(seed: 3);
        arena.Start();
        Floor();
        var fighter = Spawn(FighterKind.Ragdoll, true, 0f);
        arena.Engine.Seconds(1f);
        fighter.isArmor = armoured;
        var bodies = fighter.GameObject.GetComponentsInChildren<Rigidbody2D>();
        float Momentum() => bodies.Sum(rb => rb.Mass * rb.Velocity.X);

        var kicks = new List<float>();
        for (int i = 0; i < Shots; i++)
        {
            float before = Momentum();
            var shot = MissileTemplates.For(MachineTable.Pulse, false).Instantiate(arena.Engine, fighter.Body2!.Position + new Vector2(2.5f, 0f));
            shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-MachineTable.Drone.ShotSpeed, 0f);
            int frames = 0;
            while (shot.Exists() && frames < 20) { arena.Engine.Frame(Frame); frames++; }
            Assert.False(shot.Exists(), $"shot {i + 1} was spent on the fighter");
            arena.Engine.Frame(Frame);
            kicks.Add(Momentum() - before);
            arena.Engine.Seconds(0.4f);
        }
        // A push is a force for one physics step.
        return (kicks, MachineTable.Pulse.Force * arena.Engine.Time.FixedDeltaTime);
    }

    [Fact]
    public void Armour_takes_the_drones_push_away_and_never_turns_it_into_a_pull()
    {
        // The drone's push is below the armour's cut: an armoured fighter keeps only the shot's own impact.
        Assert.True(MachineTable.Pulse.Force < DameDrone.ArmorForceCut);
        var (bare, push) = Fire(armoured: false);
        var (armoured, _) = Fire(armoured: true);

        // About half the hits push; a pushed bare fighter is thrown away from the shooter (towards −x).
        Assert.Contains(bare, k => k < -push / 2f);
        // No armoured hit carries a push, and none pulls the fighter towards the shooter either.
        Assert.All(armoured, k => Assert.InRange(k, -push / 2f, 0f));
    }
}
