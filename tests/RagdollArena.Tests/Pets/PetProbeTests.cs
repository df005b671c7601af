/*
 * Calls a pet's decision routine directly, one call for one decision, and reads the outcome from
 * the routines running on the pet, the animation on track 1 and the pet's facing. The nested Probe
 * owns an arena with one left-side pet. A test puts a wall or an effect in line, or nothing at
 * all, and then calls Run; where a walk is expected to stop, StartMove comes first. The last two
 * tests set up their own arena, because they need an untaken mount or pets of both sides.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>
/// The probe of every line-probing kind against a wall of the enemy's body layer at a set distance
/// from the probe origin: inside the kind's threshold it attacks (or stands, for the toilets), just
/// past it walks, at 600 and beyond it attacks again, and with nothing in line it turns to the
/// nearest enemy and idles. Thresholds are written out here, not read from the code.
/// </summary>
public class PetProbeTests
{
    public static TheoryData<string, float> Kinds() => new()
    {
        { nameof(PetKinds.Wolf), 6f },
        { nameof(PetKinds.Saber), 7f },
        { nameof(PetKinds.Dragon), 18f },
        { nameof(PetKinds.KingKong), 30f },
        { nameof(PetKinds.ToiletRagdoll), 18f },
        { nameof(PetKinds.Toilet3Ragdoll), 18f },
        { nameof(PetKinds.Horse), 4f },
        { nameof(PetKinds.Camel), 4f },
        { nameof(PetKinds.Elephants), 8f },
    };


    /// <summary>
    /// Holds one pet at x 0, looking towards larger x, and the arena it lives in. Disposing it
    /// disposes the arena, so tests keep it in a using.
    /// </summary>
    private sealed class Probe : IDisposable
    {
        public readonly ArenaFixture Arena = new(seed: 2);
        public readonly PetManager Pet;
        public readonly CharacterController? Rider;

        public Probe(PetRow row)
        {
            Arena.Start();
            Floor();
            Pet = PetKit.Place(Arena, row, true, 0f);
            if (row.IsMount)
            {
                // A rider who is not seated: the mount's routine needs one, and talks to it.
                Rider = BattleSetups.Place(Arena, FighterKind.Ragdoll, true, -60f);
                // Both fields are set by hand, so the mount counts as taken without the seating
                // having run. The rider stands 60 behind it and on its own side, out of the way of
                // the probe.
                Pet.isPicked = true;
                Pet.player = Rider;
            }
            Arena.Engine.Seconds(0.3f);
            Pet.i = 700;
        }

        /// <summary>
        /// The distance is measured to the wall's near face: the box is 1 wide and centred half a
        /// unit further on. For 5.98 the centre lies at 6.48 and the face at 5.98 from the probe
        /// origin.
        /// </summary>
        public void Wall(float distance)
        {
            var p = Pet.ProbeOrigin!.Position;
            var wall = new GameObject(Arena.Engine, "wall") { Layer = GameLayers.BodyRight };
            wall.Transform.Position = new Vector2(p.X + distance + 0.5f, p.Y);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 2f);
            // Lets the physics step with the new collider in place before the probe is cast.
            Arena.Engine.Seconds(0.05f);
        }

        /// <summary>A lit attack effect of the enemy (a trigger of its ally layer, as a flame or a bite is) at a distance.</summary>
        public void Effect(float distance)
        {
            // Same geometry as Wall, so the near face of the effect lies at the given distance.
            var p = Pet.ProbeOrigin!.Position;
            var fx = new GameObject(Arena.Engine, "Effect") { Layer = GameLayers.AllyRight };
            fx.Transform.Position = new Vector2(p.X + distance + 0.5f, p.Y);
            var box = fx.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f, 2f);
            box.IsTrigger = true;
            fx.AddComponent<DragonDame>();
            Arena.Engine.Seconds(0.05f);
        }

        /// <summary>
        /// RoutineName must name a public method of PetManager without parameters, since GetMethod
        /// with just a name finds public ones only; a name it can't find makes this call throw.
        /// </summary>
        public void Run() => typeof(PetManager).GetMethod(Pet.RoutineName)!.Invoke(Pet, null);

        /// <summary>
        /// Asks for a running routine of whatever kind on the pet, so a step routine and another
        /// one look alike here.
        /// </summary>
        public bool Walking => Arena.Engine.Routines.HasRunning(Pet);

        public void Dispose() => Arena.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Just_inside_the_threshold_the_pet_attacks_and_its_walk_stops(string kind, float threshold)
    {
        using var probe = new Probe(PetKit.Row(kind));
        // Starts a walk for the decision to stop. Without it the check for a standing pet would
        // pass even if the routine stopped nothing.
        probe.Pet.StartMove();
        // For the wolf the face lies at 5.98 against a threshold of 6.
        probe.Wall(threshold - 0.02f);
        probe.Run();
        Assert.False(probe.Walking, "in range: every step routine stops");
        // A kind without an animator skips this check. With one, an empty track 1 gives null and
        // fails.
        if (probe.Pet.anim is { } anim) Assert.Equal(PetAnimations.Attack, anim.State.GetCurrent(1)?.Animation.Name);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Just_past_the_threshold_the_pet_walks(string kind, float threshold)
    {
        using var probe = new Probe(PetKit.Row(kind));
        // For the wolf the face lies at 6.05, just over its threshold of 6.
        probe.Wall(threshold + 0.05f);
        var root = probe.Pet.parent!;
        probe.Run();
        Assert.True(probe.Walking);
        if (probe.Pet.anim is { } anim) Assert.Equal(PetAnimations.Move, anim.State.GetCurrent(1)?.Animation.Name);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_enemy_s_attack_effect_in_line_is_looked_through_so_the_pet_walks_to_the_body_beyond_it(string kind, float threshold)
    {
        using var probe = new Probe(PetKit.Row(kind));
        // For the wolf the effect lies at 3 and the wall at 8, around the threshold of 6. A probe
        // that stopped at the effect would read 3 and attack, so walking shows that it read the
        // wall.
        probe.Effect(threshold / 2f);
        probe.Wall(threshold + 2f);
        probe.Run();
        Assert.True(probe.Walking, "the effect inside the threshold is not what the probe meets");
        if (probe.Pet.anim is { } anim) Assert.Equal(PetAnimations.Move, anim.State.GetCurrent(1)?.Animation.Name);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_walking_decision_adds_one_more_step_routine_so_two_double_the_pace(string kind, float threshold)
    {
        // The shared data brings a threshold that this test has no use for.
        _ = threshold;
        using var probe = new Probe(PetKit.Row(kind));
        // 40 is past the largest threshold, King Kong's 30, and leaves room for the first half
        // second's walk, so that the second call still decides to walk.
        probe.Wall(40f);
        var root = probe.Pet.parent!;
        probe.Run();
        float x0 = root.Position.X;
        probe.Arena.Engine.Seconds(0.5f);
        float one = root.Position.X - x0;
        // The first step routine is still running, so this call adds to it instead of replacing
        // it.
        probe.Run();
        float x1 = root.Position.X;
        probe.Arena.Engine.Seconds(0.5f);
        float two = root.Position.X - x1;
        // One routine should cover about half of speedMove in half a second. At a speed of 10 that
        // is 5, and anything between 4 and 5.5 passes.
        Assert.True(one > probe.Pet.speedMove * 0.4f && one < probe.Pet.speedMove * 0.55f, $"half a second at {probe.Pet.speedMove}/s went {one}");
        Assert.InRange(two / one, 1.8f, 2.2f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hit_at_600_counts_as_in_range(string kind, float threshold)
    {
        _ = threshold;
        using var probe = new Probe(PetKit.Row(kind));
        // As above, a walk must be under way for the stop to mean anything.
        probe.Pet.StartMove();
        probe.Wall(600.2f); // 600 itself lies within a float's rounding of the cast
        probe.Run();
        Assert.False(probe.Walking);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_miss_turns_the_pet_to_the_nearest_enemy_and_stops_it(string kind, float threshold)
    {
        _ = threshold;
        using var probe = new Probe(PetKit.Row(kind));
        // The enemy stands behind the pet and no wall is placed, so the probe finds nothing in
        // line and the pet has to turn round.
        var enemy = BattleSetups.Place(probe.Arena, FighterKind.Ragdoll, false, -30f);
        probe.Arena.Engine.Seconds(0.1f);
        probe.Pet.StartMove();
        probe.Run();
        Assert.False(probe.Walking);
        Assert.Equal(-1, probe.Pet.a);
        // closestStabbIndex is a position in enemyList, so the two are read together, and the
        // entry must be this very object.
        Assert.Same(enemy.GameObject, probe.Pet.enemyList[probe.Pet.closestStabbIndex]);
        if (probe.Pet.anim is { } anim) Assert.Equal(PetAnimations.Idle, anim.State.GetCurrent(1)?.Animation.Name);
    }

    [Theory]
    [InlineData(nameof(PetKinds.Horse))]
    [InlineData(nameof(PetKinds.Elephants))]
    public void An_untaken_mount_neither_moves_nor_turns_before_the_battle(string kind)
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        // Placed without Probe, which would mark the mount as taken. The enemy behind it gives it
        // a reason to turn, and Btn_Battle is not pressed.
        var mount = PetKit.Place(arena, PetKit.Row(kind), true, 0f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, false, -20f);
        arena.Engine.Seconds(0.3f);
        float x = mount.parent!.Position.X;
        typeof(PetManager).GetMethod(mount.RoutineName)!.Invoke(mount, null);
        arena.Engine.Seconds(1f);
        Assert.False(mount.isDie);
        Assert.Equal(1, mount.a);
        // The small margin allows for settling on the floor but not for a step.
        Assert.InRange(mount.parent.Position.X - x, -0.05f, 0.05f);
    }

    [Fact]
    public void Facing_with_the_enemy_at_the_same_x_is_180_for_a_left_pet_and_0_for_a_right_pet()
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        // The two pairs stand 100 apart, so the nearest enemy of each pet is the fighter placed at
        // its own x.
        var left = PetKit.Place(arena, PetKinds.Wolf, true, 0f);
        var right = PetKit.Place(arena, PetKinds.Wolf, false, 100f);
        var blue = BattleSetups.Place(arena, FighterKind.Ragdoll, true, 100f);
        var red = BattleSetups.Place(arena, FighterKind.Ragdoll, false, 0f);
        arena.Engine.Seconds(0.2f);
        // Put each pet's root exactly at its enemy's aim point x.
        left.parent!.Position = new Vector2(CharacterController.AimPoint(red.GameObject).X, left.parent.Position.Y);
        right.parent!.Position = new Vector2(CharacterController.AimPoint(blue.GameObject).X, right.parent.Position.Y);
        left.FindEnemyGame();
        right.FindEnemyGame();
        // With equal x neither side of the comparison is greater, so this pins down the tie. The
        // yaws differ, 180 and 0, yet the scale below is negative for both.
        Assert.Equal((180f, -1), (left.Yaw, left.a));
        Assert.Equal((0f, -1), (right.Yaw, right.a));
        Assert.True(left.Transform.LocalScale.X < 0 && right.Transform.LocalScale.X < 0, "both look towards smaller x");
    }
}
