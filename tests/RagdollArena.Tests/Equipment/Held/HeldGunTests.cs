/*
 * Puts a fighter with a gun opposite an enemy in a running battle and checks that the shots fly
 * toward the enemy, cost it health, and cease when the holder's arm breaks or it dies. Each test
 * builds a `GunDuel`, whose constructor places the fighters, has the gun picked up and starts the
 * battle. From then on `GunDuel.Run` must advance the time, because it alone looks for new
 * projectiles and fills `ShotSpeedsX`.
 */
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Equipment.Held;

/// <summary>A held gun in a real battle: it starts on its own when its holder sees the enemy, and stops with its holder.</summary>
public sealed class HeldGunTests
{
    /// <summary>
    /// A left gunner and a bare-handed right enemy 10 units apart; the battle starts after the
    /// grip. Every projectile the gun copies is counted as it appears, with the sign of its speed.
    /// </summary>
    private sealed class GunDuel : IDisposable
    {
        public readonly ArenaFixture Arena;
        public readonly CharacterController Gunner, Enemy;
        public readonly Gun2D Gun;
        public readonly RangedManager Manager;
        public readonly List<float> ShotSpeedsX = new();
        /// <summary>
        /// Remembers the projectiles already counted, so a shot that lives for many frames adds one
        /// speed to the list.
        /// </summary>
        private readonly HashSet<GameObject> seen = new();

        public readonly bool Left;

        public GunDuel(ItemTypeRanged kind, bool left = true)
        {
            Left = left;
            Arena = Arena();
            var e = Arena.Engine;
            // With `left` false the pair is mirrored: the gunner stands at x 5 and the enemy at
            // -5, so a good shot then has a negative speed.
            Gunner = Fighter(e, FighterKind.Ragdoll, left, left ? -5f : 5f);
            Enemy = Fighter(e, FighterKind.Bambo, !left, left ? 5f : -5f);
            // The lists go by side, not by role: a right gunner puts `Enemy` on the left list.
            Arena.Controller.Addpeople_Left((left ? Gunner : Enemy).GameObject, 1);
            Arena.Controller.Addpeople_Right((left ? Enemy : Gunner).GameObject, 1);
            e.RunSeconds(0.2f, Frame);
            var gun = Gun(e, kind, left, Gunner.LowerHandRight!.Position);
            Gunner.Pick_Ranged(gun);
            Gun = gun.GetComponent<Gun2D>()!;
            Manager = gun.GetComponent<RangedManager>()!;
            // The grip gets half a second to weld the gun before the battle starts.
            e.RunSeconds(0.5f, Frame);
            Arena.Manager.Btn_Battle();
        }

        /// <summary>The summed health of the enemy's pieces.</summary>
        public float EnemyHealth() => Enemy.body.Sum(p => p.GetComponent<Blance>()!.healthy);

        /// <summary>Runs, counting the new projectiles of the gunner's side.</summary>
        public void Run(float seconds)
        {
            var e = Arena.Engine;
            // The time is summed in frames, so a run may overshoot by part of a frame.
            for (float t = 0; t < seconds; t += Frame)
            {
                e.Frame(Frame);
                foreach (var o in e.Objects.All)
                {
                    // `seen.Add` comes last so that only matching names enter the set; in a left
                    // duel "shot.Piston.L" passes once and is skipped on later frames.
                    if (!o.Name.StartsWith("shot.") || !o.Name.EndsWith(Left ? ".L" : ".R") || !seen.Add(o)) continue;
                    // A projectile without a body counts with speed 0, which fails the direction
                    // check for either side.
                    ShotSpeedsX.Add(o.GetComponent<Rigidbody2D>()?.Velocity.X ?? 0f);
                }
            }
        }

        public void Dispose() => Arena.Dispose();
    }

    [Theory]
    [InlineData(ItemTypeRanged.Piston, true)]
    [InlineData(ItemTypeRanged.Piston, false)]
    [InlineData(ItemTypeRanged.Rifle, true)]
    [InlineData(ItemTypeRanged.Rifle, false)]
    [InlineData(ItemTypeRanged.Shotgun, true)]
    [InlineData(ItemTypeRanged.Machine, false)]
    public void A_held_gun_fires_at_the_enemy_once_the_battle_starts(ItemTypeRanged kind, bool left)
    {
        using var duel = new GunDuel(kind, left);
        float before = duel.EnemyHealth();
        duel.Run(4f);
        Assert.True(duel.Gun.IsInvoking(), "the gun's fire timer runs");
        // Needed before the next check, since `Assert.All` passes on an empty list.
        Assert.NotEmpty(duel.ShotSpeedsX);
        Assert.All(duel.ShotSpeedsX, vx => Assert.True(left ? vx > 0f : vx < 0f, $"the shot flies toward the enemy (vx {vx})"));
        Assert.True(duel.EnemyHealth() < before, "the shots hurt the enemy");
    }

    public enum Harm { LeftArmBreaks, RightArmBreaks, Dies }

    [Theory]
    [InlineData(Harm.LeftArmBreaks)]
    [InlineData(Harm.RightArmBreaks)]
    [InlineData(Harm.Dies)]
    public void The_gun_stops_when_its_fighter_is_hurt_or_dies(Harm harm)
    {
        using var duel = new GunDuel(ItemTypeRanged.Piston);
        duel.Run(2.5f);
        Assert.NotEmpty(duel.ShotSpeedsX);
        switch (harm)
        {
            case Harm.LeftArmBreaks: duel.Gunner.Break_UpHand_L(); break;
            case Harm.RightArmBreaks: duel.Gunner.Break_LowHand_R(); break;
            case Harm.Dies: duel.Gunner.Die(); break;
        }
        Assert.True(duel.Manager.isStop);
        // No frame has run since the harm, so the break or death call itself must cancel the
        // timer.
        Assert.False(duel.Gun.IsInvoking(), "the fire timer is cancelled at once");
        // Shots still in flight are already in the set and can't raise this count; only a newly
        // fired one would.
        int shots = duel.ShotSpeedsX.Count;
        duel.Run(3f);
        Assert.Equal(shots, duel.ShotSpeedsX.Count);
    }
}
