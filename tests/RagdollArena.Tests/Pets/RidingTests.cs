/*
 * Plays the taking of a mount through the Mounted helper, then lets the mount walk, be shoved, be
 * killed or lose its rider, and checks what becomes of the pair. Mounted hands its arena to the
 * caller, who disposes it at the end of the test. Rider positions are mostly compared with
 * mount.parent2, the seat, so the mount's own travel cancels out. Two tests set up the arena
 * themselves: one must act in the very frame of the taking, the other needs a mount nobody takes.
 */
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>Taking a mount, riding it while it walks, and being thrown off when it dies.</summary>
public class RidingTests
{
    /// <summary>A fighter placed beside a mount of its side, which it goes for and mounts.</summary>
    private static (ArenaFixture Arena, PetManager Mount, CharacterController Rider) Mounted(PetRow row, bool left, FighterKind kind = FighterKind.Ragdoll, float enemyAt = 40f)
    {
        // No using here, because the arena must outlive this method; the caller takes it over.
        var arena = new ArenaFixture(seed: 6);
        arena.Start();
        Floor();
        // Mirrors the scene. For left the rider starts at -13, the mount at -8 and the enemy at
        // 40, so the rider reaches its mount without passing the enemy; for right the signs flip.
        float side = left ? -1f : 1f;
        var mount = PetKit.Place(arena, row, left, side * 8f);
        var rider = BattleSetups.Place(arena, kind, left, side * 13f);
        arena.Manager.m_FindPet_L.Fire();
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, -side * enemyAt);
        // Stops at the first frame in which the rider is on, or after 480 frames, which the next
        // line reports as a failure.
        for (int k = 0; k < 8 * 60 && !rider.isPetMounts; k++) arena.Engine.RunFrames(1, Frame);
        Assert.True(rider.isPetMounts, "the fighter went for the mount and took it");
        // Gives the seating time to finish, as its second step comes 0.05 s after the taking.
        arena.Engine.Seconds(0.2f);
        return (arena, mount, rider);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_seated_rider_faces_its_team_astride_and_gets_its_masses_back_3_s_later(bool left)
    {
        var (arena, mount, rider) = Mounted(PetKinds.Horse, left);
        // Takes over the arena from Mounted, so it is disposed when the test ends, also after a
        // failed assertion.
        using var _ = arena;
        Assert.True(mount.isPicked);
        Assert.Same(rider, mount.player);
        // The whole fighter hangs under the seat, which is why it travels with the mount.
        Assert.Same(mount.parent2, rider.Transform.Parent);
        Assert.Equal(left, rider.isFaceR);
        // The sign of the scale carries the facing: 10 looks right for the left team, -10 looks
        // left for the right team.
        Assert.All(rider.body, piece => Assert.Equal(left ? 10f : -10f, piece.Transform.LocalScale.X));
        float astride = left ? FighterPoses.RidingLegs : -FighterPoses.RidingLegs;
        Assert.Equal(astride, rider.UpLegLeft!.GetComponent<Blance>()!.targetRotation);
        Assert.Equal(astride, rider.UpLegRight!.GetComponent<Blance>()!.targetRotation);
        Assert.Equal(0f, rider.speed);
        Assert.Equal(FighterKinds.Ragdoll.LimitX1 + 3f, rider.limitX1);
        // The head is light for the first seconds in the saddle. Its own mass is looked up by body
        // part after 3.2 s more, past the 3 s after which it returns.
        Assert.Equal(1f, rider.Head!.Mass);
        arena.Engine.Seconds(3.2f);
        Assert.Equal(FighterKinds.Ragdoll.Pieces[(int)BodyPart.Head].Mass, rider.Head.Mass);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_seated_rider_sits_astride_with_its_knees_forward_and_its_feet_on_the_flank_off_the_ground(bool left)
    {
        var (arena, mount, rider) = Mounted(PetKinds.Horse, left, enemyAt: 60f);
        using var _ = arena;
        // Multiplying by forward lets one set of bounds serve both teams: a right-side thigh
        // turned to -70 gives 70 and passes the limit of 60.
        float forward = left ? 1f : -1f;
        void Seated(string when)
        {
            var pelvis = rider.Body3!.Position;
            // The seat's height is the measure for the feet, so the limit scales with the mount:
            // with a seat at 10, a foot must stay above 3.5.
            float seat = mount.parent2!.Position.Y;
            foreach (var (thigh, shin) in new[] { (rider.UpLegLeft!, rider.LowerLegLeft!), (rider.UpLegRight!, rider.LowerLegRight!) })
            {
                // The thigh reaches forward from the seat, the shin folds back under it (angles from hanging straight down).
                Assert.True(thigh.Rotation * forward > 60f, $"{when}: {thigh.GameObject.Name} turned {thigh.Rotation}");
                Assert.True(shin.Rotation * forward < -30f, $"{when}: {shin.GameObject.Name} turned {shin.Rotation}");
                Assert.True((thigh.Position.X - pelvis.X) * forward > 0f, $"{when}: {thigh.GameObject.Name} at {thigh.Position}, pelvis {pelvis}");
                // The foot rests a good way up the mount's side, nowhere near the ground (at 0).
                float foot = shin.GetComponent<Collider2D>()!.Bounds.Min.Y;
                Assert.True(foot > seat * 0.35f, $"{when}: {shin.GameObject.Name} reaches down to {foot}, seat at {seat}");
            }
        }
        // The pose is checked twice, first settled on a standing mount, then after 2 s of walking,
        // as the mount's steps could shake it loose.
        arena.Engine.Seconds(1.5f);
        Seated("before the battle");
        arena.Manager.Btn_Battle();
        float x0 = mount.parent!.Position.X;
        arena.Engine.Seconds(2f);
        Assert.True(MathF.Abs(mount.parent.Position.X - x0) > 2f, "the mount walked");
        Seated("on the walking mount");
    }

    [Theory]
    [InlineData(nameof(PetKinds.Horse), FighterKind.Ragdoll)]
    [InlineData(nameof(PetKinds.Camel), FighterKind.Android)]
    [InlineData(nameof(PetKinds.Elephants), FighterKind.Bambo)]
    public void A_rider_on_a_walking_mount_stays_on_its_seat_and_is_thrown_off_into_battle_when_the_mount_dies(string name, FighterKind kind)
    {
        var row = PetKit.Row(name);
        var (arena, mount, rider) = Mounted(row, true, kind, enemyAt: 60f);
        using var _ = arena;
        arena.Manager.Btn_Battle();
        // Keeps the largest distance seen over the 240 frames, so a single frame off the seat
        // fails the test even if the rider is back on it at the end.
        float x0 = mount.parent!.Position.X, worst = 0f;
        for (int k = 0; k < 4 * 60; k++)
        {
            arena.Engine.RunFrames(1, Frame);
            // Where the pelvis is drawn: the body follows its transform at the next physics step.
            worst = MathF.Max(worst, Vector2.Distance(rider.Body3!.Transform.Position, mount.parent2!.Position));
        }
        Assert.True(mount.parent.Position.X - x0 > 3f, "the mount walked towards its enemy");
        Assert.True(worst < 0.05f, $"the rider's pelvis drifted {worst} from the seat");

        // Damage far beyond the mount's health kills it in one call. No frame runs before the
        // checks below, so the rider must be released within TakeDamage itself.
        mount.TakeDamage(1_000_000);
        Assert.False(rider.isPetMounts);
        // Destroying an object takes its children along, so the rider must be out of the mount's
        // hierarchy before the mount goes.
        Assert.Null(rider.Transform.Parent);
        Assert.False(rider.Body3!.IsKinematic);
        Assert.Equal(RigidbodyConstraints2D.None, rider.Body3.Constraints);
        Assert.True(rider.isBattle && rider.isAttack, "thrown off into the battle");
        // Long enough for the dead mount to be removed; the rider must still be there.
        arena.Engine.Seconds(1.2f);
        Assert.False(mount.Exists());
        Assert.True(rider.Exists(), "the rider outlives its mount");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rider_held_on_a_mount_that_physics_shoves_back_goes_with_it_whole_and_in_its_pose(bool left)
    {
        var (arena, mount, rider) = Mounted(PetKinds.Horse, left, enemyAt: 60f);
        using var _ = arena;
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(1f);
        // Checks the premise: the chest is frozen while riding, so physics alone would leave it
        // behind when the mount is pushed.
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, rider.Body1!.Constraints);
        // The pelvis is left out of the list because the others are measured from it.
        var held = new[] { rider.Head!, rider.Body1, rider.Body2!, rider.UpLegLeft!, rider.UpLegRight!, rider.LowerLegLeft!, rider.LowerLegRight! };
        // Where the pieces are drawn, as the frame leaves them.
        Vector2[] Pose() => held.Select(rb => rb.Transform.Position - rider.Body3!.Transform.Position).ToArray();
        // Offsets from the pelvis, so riding along with the mount changes nothing and only a bent
        // or torn pose shows.
        var before = Pose();
        float x0 = mount.parent!.Position.X, back = left ? -1f : 1f;
        // Driven backwards by physics, as a crowd or a blow does, against its own walk towards the enemy.
        for (int k = 0; k < 60; k++)
        {
            // Set again each frame so that the mount's own walk can't wear the push down. The
            // vertical speed is kept, which leaves falling and standing to the physics.
            mount.parentRb2d!.Velocity = new Vector2(back * 12f, mount.parentRb2d.Velocity.Y);
            arena.Engine.RunFrames(1, Frame);
        }
        Assert.True((mount.parent.Position.X - x0) * back > 2f, $"the mount was shoved from {x0} to {mount.parent.Position.X}");
        // Where the pelvis is drawn: its body follows the mount's own step at the next physics step.
        Assert.True(Vector2.Distance(rider.Body3!.Transform.Position, mount.parent2!.Position) < 0.05f, "the pelvis stays on the seat");
        var after = Pose();
        for (int k = 0; k < held.Length; k++)
            Assert.True(Vector2.Distance(before[k], after[k]) < 0.1f, $"{held[k].GameObject.Name} moved from {before[k]} to {after[k]} off the pelvis");
    }

    [Fact]
    public void A_rider_dead_on_its_seat_is_not_dragged_after_its_freed_pelvis()
    {
        var (arena, mount, rider) = Mounted(PetKinds.Horse, true, enemyAt: 60f);
        using var _ = arena;
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(1f);
        // Death comes first and the hold second; that order leaves the chest held while the pelvis
        // is loose.
        rider.Die();
        // The mount walks on and holds its dead rider still again; the pelvis, let go, is pulled off.
        rider.CharacterCuoiThu();
        // Held still on the seat's transform, the chest goes only where the mount's own steps take it.
        var chest = rider.Body1!.Position - mount.parent2!.Position;
        for (int k = 0; k < 30; k++)
        {
            // Pulls the pelvis backwards at 30 for 30 frames, up to 15 units in all. If the held
            // pieces followed it, the chest would end far outside the 0.5 allowed.
            rider.Body3!.Velocity = new Vector2(-30f, 0f);
            arena.Engine.RunFrames(1, Frame);
        }
        var now = rider.Body1.Position - mount.parent2.Position;
        Assert.True(Vector2.Distance(chest, now) < 0.5f, $"the chest went from {chest} off the seat to {now}");
    }

    [Fact]
    public void A_dead_mount_s_pending_hit_reaction_leaves_the_thrown_off_rider_alone()
    {
        var (arena, mount, rider) = Mounted(PetKinds.Horse, true);
        using var _ = arena;
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.3f);
        var part = mount.GetComponentInChildrenOf<DamePet>();
        part.TakeDamage(1);
        // Makes sure the reaction really is pending when the mount dies; otherwise the rest of the
        // test would show nothing.
        Assert.True(part.IsInvoking(nameof(DamePet.ResumeAction)));
        mount.TakeDamage(1_000_000);
        arena.Engine.Seconds(0.5f);
        // Half a second has passed for the pending call, and this direct call covers a late one
        // too. A reaction that still took hold of the rider would leave its pieces frozen instead
        // of at None.
        part.ResumeAction();
        Assert.Equal(RigidbodyConstraints2D.None, rider.Head!.Constraints);
        Assert.Equal(RigidbodyConstraints2D.None, rider.Body1!.Constraints);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mount_killed_as_it_is_taken_leaves_its_rider_free_not_held_where_its_saddle_was(bool left)
    {
        // Doesn't use Mounted, whose closing 0.2 s would let the seating finish before the mount
        // could be killed.
        using var arena = new ArenaFixture(seed: 6);
        arena.Start();
        Floor();
        float side = left ? -1f : 1f;
        var mount = PetKit.Place(arena, PetKinds.Camel, left, side * 8f);
        var rider = BattleSetups.Place(arena, FighterKind.Bone, left, side * 13f);
        arena.Manager.m_FindPet_L.Fire();
        arena.Manager.m_FindPet_R.Fire();
        for (int k = 0; k < 8 * 60 && !rider.isPetMounts; k++) arena.Engine.RunFrames(1, Frame);
        Assert.True(rider.isPetMounts, "the fighter went for the mount and took it");
        // Killed in the same frame, before the seating's second step 0.05 s later.
        mount.TakeDamage(1_000_000);
        Assert.False(rider.isPetMounts);
        // Runs past the moment the second seating step was due. If that step still went ahead, it
        // would hold the pelvis of a rider whose mount is dead.
        arena.Engine.Seconds(0.5f);
        Assert.False(rider.Body3!.IsKinematic, "the pelvis is free again");
        Assert.Equal(RigidbodyConstraints2D.None, rider.Body3.Constraints);
        Assert.Null(rider.Transform.Parent);
    }

    [Fact]
    public void A_mount_that_dies_before_the_battle_leaves_its_rider_standing_and_still_listening_for_the_start()
    {
        var (arena, mount, rider) = Mounted(PetKinds.Horse, true);
        using var _ = arena;
        // Counted with the rider already seated. An equal count after the mount's death means the
        // rider was neither dropped from the list nor added a second time.
        int listening = arena.Manager.m_StartAction_L.Count;
        mount.TakeDamage(1_000_000);
        Assert.False(rider.isPetMounts);
        Assert.False(rider.isAttack);
        Assert.Equal(listening, arena.Manager.m_StartAction_L.Count);
        // The count alone doesn't say who is listening, so the battle is started to see that the
        // signal reaches this rider.
        arena.Manager.Btn_Battle();
        Assert.True(rider.isAttack, "the battle start reached the thrown-off rider");
    }

    [Fact]
    public void A_mount_whose_rider_is_removed_dies_at_its_next_call()
    {
        var (arena, mount, rider) = Mounted(PetKinds.Horse, true);
        using var _ = arena;
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.3f);
        Objects.Destroy(rider.GameObject);
        // The mount dies at a later call of its own and not at the moment of removal, so time has
        // to pass before the check.
        arena.Engine.Seconds(0.6f);
        Assert.True(mount.isDie);
    }

    [Fact]
    public void A_side_left_with_an_untaken_mount_only_loses_once_its_last_fighter_is_gone()
    {
        using var arena = new ArenaFixture(seed: 7);
        arena.Start();
        Floor();
        // No find-pet signal is fired in this test, so the horse stays without a rider.
        var horse = PetKit.Place(arena, PetKinds.Horse, true, -10f);
        var blue = BattleSetups.Place(arena, FighterKind.Ragdoll, true, -30f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, false, 30f);
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(1f);
        // Shows that a battle under way does not by itself remove the mount while a fighter of its
        // side is left.
        Assert.False(horse.isDie, "a fighter of its side could still ride it");
        Objects.Destroy(blue.GameObject);
        arena.Engine.Seconds(0.7f);
        Assert.True(horse.isDie, "with nobody left to ride it, the mount leaves the field");
        // The mount is dead but may not be gone yet; the side's count reaches 0 and the win panel
        // shows only after this further wait.
        arena.Engine.Seconds(1.2f);
        Assert.Equal(0, arena.Controller.value_Left);
        Assert.True(arena.Controller.panelRedWin!.ActiveSelf, "the red side wins");
    }
}
