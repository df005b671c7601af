using System.Numerics;
using RagdollArena.Content.Machines;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Equipment.Seeking;
using RagdollArena.Tests.Machines;
using RagdollArena.Tests.Pets;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;
using FighterClips = RagdollArena.Content.Fighters.FighterClips;

namespace RagdollArena.Tests.Fighters;

/// <summary>
/// A standing gunner holds its gun above level, its muzzle at a standing fighter's chest: a toilet
/// or a hwacha in front of it lies wholly below the line of fire, and every shot flew over it
/// while the two stood there for minutes. Shots that would pass over such an enemy go into it; a
/// fighter is shot at as the gun points.
/// </summary>
public class LowAimTests
{
    public enum Low { Toilet, Hwacha, Canon }

    /// <summary>A gunner of a kind with a gun, an enemy 10 units ahead; only the gunner fights, the enemy stands.</summary>
    private static (ArenaFixture Arena, CharacterController Gunner) Gunner(FighterKind kind, ItemTypeRanged gun, bool left, Action<ArenaFixture, float> enemy)
    {
        var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        float forward = left ? 1f : -1f;
        var gunner = BattleSetups.Place(arena, kind, left, -6f * forward);
        enemy(arena, 4f * forward);
        arena.Engine.Seconds(0.3f);
        gunner.Pick_Ranged(PickupKit.Gun(arena.Engine, gun, left, gunner.LowerHandRight!.Position));
        arena.Engine.Seconds(1f);
        // The battle is on (pets take no damage before it), but only the gunner fights.
        arena.Manager.isBattle = true;
        if (left) gunner.Battle_L(); else gunner.Battle_R();
        return (arena, gunner);
    }

    public static TheoryData<FighterKind, ItemTypeRanged, Low, bool> LowCases() => new()
    {
        { FighterKind.Bone, ItemTypeRanged.Piston, Low.Hwacha, true },
        { FighterKind.Ragdoll, ItemTypeRanged.Piston, Low.Toilet, false },
        { FighterKind.Bambo, ItemTypeRanged.bzk, Low.Toilet, true },
        { FighterKind.Android, ItemTypeRanged.Rifle, Low.Canon, false },
        { FighterKind.Ragdoll, ItemTypeRanged.Rifle, Low.Toilet, true },
        { FighterKind.Bambo, ItemTypeRanged.bzk, Low.Canon, false },
        { FighterKind.Android, ItemTypeRanged.Piston, Low.Toilet, true },
    };

    [Theory]
    [MemberData(nameof(LowCases))]
    public void A_gunner_hurts_a_toilet_or_a_machine_standing_below_its_line_of_fire(FighterKind kind, ItemTypeRanged gun, Low low, bool left)
    {
        Func<float> health = () => 0f;
        var (arena, gunner) = Gunner(kind, gun, left, (a, x) =>
        {
            if (low == Low.Toilet)
            {
                var toilet = PetKit.Place(a, PetKinds.ToiletRagdoll, !left, x);
                // Hits land on the pet as a whole or on its parts, each with health of its own.
                health = () => toilet.Healthy + toilet.Root().GetComponentsInChildren<DamePet>().Sum(p => p.Healthy);
            }
            else
            {
                var machine = MachineKit.Place(a, low == Low.Hwacha ? MachineTable.Hwacha : MachineTable.Canon, !left, x);
                health = () => machine.Healthy;
            }
        });
        using var _ = arena;
        float before = health();
        arena.Engine.Seconds(12f);
        Assert.True(health() < before, $"a {kind} with a {gun} against a {low}: its health {health()} of {before} after 12 s");
    }

    /// <summary>
    /// A fighter that has lost both legs sits on its pelvis with its head below a standing
    /// gunner's line of fire. The gunner sees it (its lines look low for such a fighter) and stands
    /// shooting at it, but every arrow or bullet flew over its head: a Bambo archer and a legless
    /// Bone stood so past the time bound. Its shots now go into the sitting fighter.
    /// </summary>
    public static TheoryData<FighterKind, ItemTypeRanged, bool> LeglessCases() => new()
    {
        { FighterKind.Bambo, ItemTypeRanged.Bow, false },
        { FighterKind.Bambo, ItemTypeRanged.Bow, true },
        { FighterKind.Ragdoll, ItemTypeRanged.Bow, true },
        { FighterKind.Android, ItemTypeRanged.Bow, false },
        { FighterKind.Ragdoll, ItemTypeRanged.Piston, true },
        { FighterKind.Bambo, ItemTypeRanged.Shotgun, false },
        { FighterKind.Bone, ItemTypeRanged.Rifle, true },
    };

    [Theory]
    [MemberData(nameof(LeglessCases))]
    public void A_gunner_hurts_a_legless_fighter_sitting_below_its_line_of_fire(FighterKind kind, ItemTypeRanged gun, bool left)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        float forward = left ? 1f : -1f;
        var gunner = BattleSetups.Place(arena, kind, left, -8f * forward);
        var bone = BattleSetups.Place(arena, FighterKind.Bone, !left, 8f * forward);
        arena.Engine.Seconds(0.3f);
        gunner.Pick_Ranged(PickupKit.Gun(arena.Engine, gun, left, gunner.LowerHandRight!.Position));
        bone.BreakBothLegs();
        Assert.True(bone.Legless);
        // The Bone sits where it fell and does not fight back; only the gunner is in the battle.
        bone.StopAllRoutines();
        arena.Engine.Seconds(1.5f);
        float before = bone.BodyHealth();

        arena.Manager.isBattle = true;
        if (left) gunner.Battle_L(); else gunner.Battle_R();
        var held = gunner.ranged!.GetComponent<Gun2D>()!;
        for (int k = 0; k < 60 && !(held.IsInvoking() && !gunner.isAttack); k++) arena.Engine.Frame(Frame);
        Assert.True(held.IsInvoking(), $"the {kind} shoots at the legless Bone");
        // It stands to shoot, as a gunner does once its walking steps end (its walk clip would
        // carry it up against the Bone, and from there even a level shot finds the head), its
        // muzzle above the sitting Bone's head.
        gunner.anim!.Rewind();
        gunner.anim.Play(FighterClips.Standing);
        gunner.anim[FighterClips.Standing].Speed = 0f;
        arena.Engine.Seconds(0.5f);
        float top = bone.GameObject.GetComponentsInChildren<Collider2D>().Where(c => c.Enabled).Max(c => c.Bounds.Max.Y);
        Assert.True(top < held.bulletSpawnPoint!.Position.Y, $"the legless Bone reaches up to {top:F2}, the muzzle is at {held.bulletSpawnPoint.Position.Y:F2}");
        // Up to three arrows or bursts, while its muzzle stays more than 3 units off.
        for (int k = 0; k < 4 * 60 && (bone.Body1!.Position.X - held.bulletSpawnPoint.Position.X) * forward > 3f; k++) arena.Engine.Frame(Frame);
        Assert.True(bone.BodyHealth() < before, $"a {kind} with a {gun} against a legless Bone: its health {bone.BodyHealth()} of {before}, shooting from {(bone.Body1!.Position.X - held.bulletSpawnPoint.Position.X) * forward:F1} units off");
    }

    public enum Reached { Fighter, HwachaUpClose }

    /// <summary>
    /// Against a standing fighter, and against a hwacha whose hull the rifle's line of fire already
    /// meets up close, every shot leaves along the muzzle (checked in the frame it appears).
    /// </summary>
    [Theory]
    [InlineData(Reached.Fighter, ItemTypeRanged.Rifle, true)]
    [InlineData(Reached.Fighter, ItemTypeRanged.Piston, false)]
    [InlineData(Reached.Fighter, ItemTypeRanged.bzk, true)]
    [InlineData(Reached.HwachaUpClose, ItemTypeRanged.Rifle, false)]
    public void Shots_at_what_the_line_of_fire_already_reaches_fly_along_the_muzzle(Reached enemy, ItemTypeRanged gun, bool left)
    {
        var (arena, gunner) = Gunner(FighterKind.Ragdoll, gun, left, (a, x) =>
        {
            if (enemy == Reached.Fighter) BattleSetups.Place(a, FighterKind.Bone, !left, x);
            else MachineKit.Place(a, MachineTable.Hwacha, !left, x);
        });
        using var _ = arena;
        var held = gunner.ranged!.GetComponent<Gun2D>()!;
        var seen = new HashSet<Bullet_Ak47>();
        int shots = 0;
        for (int k = 0; k < 8 * 60; k++)
        {
            arena.Engine.Frame(Frame);
            var muzzle = held.bulletSpawnPoint!;
            foreach (var b in arena.Engine.Objects.FindAll<Bullet_Ak47>())
            {
                if (!seen.Add(b) || b.GetComponent<Rigidbody2D>() is not { } rb || rb.Velocity.LengthSquared() < 1f) continue;
                shots++;
                float along = MathF.Abs(Vector2.Dot(Vector2.Normalize(rb.Velocity), muzzle.Right));
                Assert.True(along > 0.995f, $"shot {shots} leaves {MathF.Acos(MathF.Min(1f, along)) * 180f / MathF.PI:F1} degrees off the muzzle");
            }
        }
        Assert.True(shots > 0, $"the {gun} fired at the {enemy}");
        if (enemy == Reached.Fighter) Assert.Null(held.LowTarget);
    }
}
