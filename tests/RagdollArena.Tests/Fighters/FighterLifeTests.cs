/*
 * Follows one fighter from set-up to removal and checks what it leaves behind in the arena. Arena
 * and Place build each scene; a fighter sets itself up only when frames run, so the tests step the
 * engine before they read it. Two shared records tie the tests together: the game manager's
 * callback lists, through which a fighter hears of the battle start, and the controller's team
 * counts. A fighter that dies or is destroyed must leave both without disturbing the others. The
 * last tests cover aiming, a vanished weapon and broken limbs.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Fighters;
using RagdollArena.Core;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;


namespace RagdollArena.Tests.Fighters;

/// <summary>Set-up, team lists, death and removal of a fighter inside a headless arena.</summary>
public class FighterLifeTests
{
    /// <summary>
    /// The arena comes back running and with a floor; the caller owns it and disposes of it.
    /// </summary>
    private static ArenaFixture Arena()
    {
        var arena = new ArenaFixture();
        arena.Start();
        Floor();
        return arena;
    }

    /// <summary>
    /// Runs no frame itself, so right after it the fighter is on its team but its set-up may still
    /// be to come.
    /// </summary>
    private static CharacterController Place(ArenaFixture arena, FighterKind kind, bool left, float x)
    {
        var f = Spawn(kind, left, x);
        if (left) arena.Controller.Addpeople_Left(f.GameObject, 1);
        else arena.Controller.Addpeople_Right(f.GameObject, 1);
        return f;
    }

    /// <summary>
    /// Eight events with a left and a right list each. A fighter listens on both sides' lists,
    /// whichever team it is on, so a list's count is the number of fighters listening and not the
    /// size of a team.
    /// </summary>
    private static TeamCallbackList[] Lists(GameManager gm) =>
    [
        gm.m_StartAction_L, gm.m_StartAction_R, gm.m_FindStab_L, gm.m_FindStab_R, gm.m_FindGun_L, gm.m_FindGun_R,
        gm.m_FindArmor_L, gm.m_FindArmor_R, gm.m_FindShile_L, gm.m_FindShile_R, gm.m_FindPet_L, gm.m_FindPet_R,
        gm.m_FindXmen_L, gm.m_FindXmen_R, gm.m_FindBomb_L, gm.m_FindBomb_R,
    ];

    [Theory]
    [InlineData(FighterKind.Ragdoll, true, 0.35f, 4f, 10f, 15f)]
    [InlineData(FighterKind.Ragdoll, false, 0.35f, 4f, 10f, 15f)]
    [InlineData(FighterKind.Android, true, 0.34f, 14f, 35f, 52f)]
    [InlineData(FighterKind.Android, false, 0.34f, 14f, 35f, 52f)]
    [InlineData(FighterKind.Bambo, true, 0.38f, 2f, 6f, 7f)]
    [InlineData(FighterKind.Bambo, false, 0.38f, 2f, 6f, 7f)]
    [InlineData(FighterKind.Bone, true, 0.35f, 4f, 10f, 15f)]
    [InlineData(FighterKind.Bone, false, 0.35f, 4f, 10f, 15f)]
    public void Set_up_by_kind_and_side(FighterKind kind, bool left, float speedAnim, float head, float body1, float body2)
    {
        using var arena = Arena();
        var f = Place(arena, kind, left, 0f);
        // One frame is enough for the set-up to run; the values below are read after it.
        arena.Engine.Frame(Frame);

        Assert.Equal(speedAnim, f.speedAnim);
        Assert.Equal(left, f.isPlayer_Left);
        Assert.True(f.isBattle);
        Assert.False(f.isWeapon);
        Assert.Equal((head, body1, body2), (f.Head!.Mass, f.Body1!.Mass, f.Body2!.Mass));
        Assert.All(f.body, p => Assert.Equal(6f, p.GetComponent<Rigidbody2D>()!.GravityScale));
        // Facing: the right team is mirrored at set-up, the left keeps the template's scale.
        Assert.Equal(left, f.isFaceR);
        // Mirroring is a negative x scale on each piece, so a right fighter has (-10, 10) and a
        // left one (10, 10).
        Assert.All(f.body, p => Assert.Equal(new Vector2(left ? 10f : -10f, 10f), p.Transform.LocalScale));
        // Each side is checked for the mask of the opposing team, held in layer_R for a left
        // fighter and in layer_L for a right one.
        Assert.Equal(left ? GameLayers.MaskRightTeam : GameLayers.MaskLeftTeam, left ? f.layer_R : f.layer_L);
        Assert.Equal(GameLayers.NameOf(GameLayers.Ignore(left)), arena.Engine.Layers.LayerToName(f.LayerIgnoreRaycast));
        // One handler on each of the sixteen lists; the standing pose is held.
        Assert.All(Lists(arena.Manager), l => Assert.Equal(1, l.Count));
        Assert.True(f.anim!.IsPlaying(FighterClips.Standing));
        Assert.Equal(0f, f.anim[FighterClips.Standing].Speed);
        // The child order matters: enemies aim at a fighter's second child, so Body1 has to stay
        // at index 1.
        Assert.Equal("Body1", f.GameObject.Transform.GetChild(1).GameObject.Name);
    }

    [Fact]
    public void A_fighter_placed_during_a_battle_enters_it_at_once_and_one_placed_before_waits()
    {
        using var arena = Arena();
        var waiting = Place(arena, FighterKind.Ragdoll, true, -8f);
        Place(arena, FighterKind.Bone, false, 8f);
        arena.Engine.Seconds(0.2f);
        Assert.False(waiting.isAttack);
        arena.Manager.Btn_Battle();
        Assert.True(waiting.isAttack);
        // Placed after the button was pressed, so it has missed the battle callback and must
        // notice the running battle in its own set-up.
        var late = Place(arena, FighterKind.Android, true, -14f);
        arena.Engine.Frame(Frame);
        Assert.True(late.isAttack, "a fighter placed during the battle is armed in its set-up");
        Assert.True(late.HaveR);
    }

    [Fact]
    public void Die_runs_once_and_the_fighter_leaves_the_roster_4_s_later()
    {
        using var arena = Arena();
        var f = Place(arena, FighterKind.Ragdoll, true, -6f);
        Place(arena, FighterKind.Ragdoll, false, 6f);
        arena.Engine.Seconds(0.5f);
        f.Die();
        arena.Engine.Seconds(2f);
        // Comes 2 s into the first death. Had it started the wait again, the fighter would still
        // exist at 4.1 s, where the last assertions expect it gone.
        f.Die();
        Assert.True(f.isDie);
        // 3.9 s after the first death, just before the removal; the next step of 0.2 s passes the
        // 4 s mark.
        arena.Engine.Seconds(1.9f);
        Assert.True(f.GameObject.Exists(), "removed before 4 s");
        Assert.Equal(1, arena.Controller.value_Left);
        arena.Engine.Seconds(0.2f);
        Assert.False(f.GameObject.Exists());
        Assert.Equal(0, arena.Controller.value_Left);
    }

    [Fact]
    public void A_death_before_the_battle_leaves_team_mates_listening()
    {
        using var arena = Arena();
        // Placed before the dying fighter, so its handlers were on the lists first; the death may
        // take off only the dying fighter's own.
        var mate = Place(arena, FighterKind.Bambo, true, -10f);
        var dying = Place(arena, FighterKind.Ragdoll, true, -6f);
        var enemy = Place(arena, FighterKind.Android, false, 8f);
        arena.Engine.Seconds(0.2f);
        dying.Die();
        // Far short of the 4 s removal, so the dead fighter still exists when the battle starts
        // and only its missing handler keeps it out.
        arena.Engine.Frame(Frame);
        arena.Manager.Btn_Battle();
        Assert.True(mate.isAttack, "the team-mate placed before the death still received the battle start");
        Assert.True(enemy.isAttack);
        Assert.False(dying.isAttack, "the dead fighter's own handler no longer runs");
    }

    [Fact]
    public void A_fighter_destroyed_by_a_reset_stops_listening_and_is_counted_out()
    {
        using var arena = Arena();
        var gone = Place(arena, FighterKind.Bone, true, -6f);
        var stays = Place(arena, FighterKind.Bone, true, -10f);
        Place(arena, FighterKind.Bone, false, 8f);
        arena.Engine.Seconds(0.2f);
        // Destroys the object directly, without Die and its 4 s wait, so the clean-up has to hang
        // on the destruction itself.
        Objects.Destroy(gone.GameObject);
        arena.Engine.Frame(Frame);
        Assert.False(gone.IsInTeamLists);
        // Only its own sixteen handlers left: two fighters remain, one handler each on every list.
        Assert.Equal(2, arena.Manager.m_StartAction_L.Count);
        Assert.Equal(2, arena.Manager.m_FindBomb_R.Count);
        // Down from two, since the destroyed fighter was counted on the left.
        Assert.Equal(1, arena.Controller.value_Left);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.5f);
        Assert.True(stays.IsInvoking(nameof(CharacterController.FindEnemyRayCastXanh)), "the team-mate checks for enemies");
    }

    [Fact]
    public void An_enemy_without_a_second_child_is_aimed_at_by_its_own_position()
    {
        using var arena = Arena();
        var f = Place(arena, FighterKind.Ragdoll, true, 0f);
        // A bare object with the enemy tag and no children, so there is no second child to aim at.
        var lone = new GameObject("lone enemy") { Tag = Tags.Team_R };
        // Placed to the left, behind a left fighter that faces right after set-up, so only a real
        // aim at this object can turn it round.
        lone.Transform.Position = new Vector2(-12f, 3f);
        arena.Engine.Frame(Frame);
        f.FaceNearestEnemy();
        Assert.True(f.HaveL);
        Assert.False(f.isFaceR);
        Assert.Single(f.playerR);
    }

    [Fact]
    public void A_fighter_whose_thrown_weapon_vanished_fights_on_bare_handed()
    {
        using var arena = Arena();
        var f = Place(arena, FighterKind.Ragdoll, true, -3f);
        Place(arena, FighterKind.Ragdoll, false, 3f);
        arena.Engine.Seconds(0.2f);
        arena.Manager.Btn_Battle();
        var gun = new GameObject("thrown");
        // Sets the armed state by hand: the fighter believes it holds a ranged weapon whose object
        // is destroyed next.
        f.ranged = gun;
        f.isWeapon = true;
        f.isRanger = true;
        Objects.Destroy(gun);
        // Lets the destruction take effect before the follow-up looks for the weapon.
        arena.Engine.Frame(Frame);
        f.ThrowableMeleeFollowUp();
        Assert.False(f.isWeapon);
        Assert.Null(f.ranged);
        // A pending return to the normal pose shows that a bare-handed swing took place; either
        // direction will do.
        Assert.True(f.IsInvoking(nameof(CharacterController.RecoverPoseRight)) || f.IsInvoking(nameof(CharacterController.RecoverPoseLeft)));
    }

    /// <summary>
    /// Each row gives the break method, the piece whose hinge it must release and whether that
    /// piece belongs to an arm, which decides between the two outcomes below.
    /// </summary>
    [Theory]
    [InlineData(nameof(CharacterController.Break_UpHand_R), BodyPart.UpHandRight, true)]
    [InlineData(nameof(CharacterController.Break_LowHand_R), BodyPart.LowerHandRight, true)]
    [InlineData(nameof(CharacterController.Break_UpHand_L), BodyPart.UpHandLeft, true)]
    [InlineData(nameof(CharacterController.Break_LowHand_L), BodyPart.LowerHandLeft, true)]
    [InlineData(nameof(CharacterController.Break_UpLeg_R), BodyPart.UpLegRight, false)]
    [InlineData(nameof(CharacterController.Break_UpLeg_L), BodyPart.UpLegLeft, false)]
    [InlineData(nameof(CharacterController.Break_LowLeg_R), BodyPart.LowerLegRight, false)]
    [InlineData(nameof(CharacterController.Break_LowLeg_L), BodyPart.LowerLegLeft, false)]
    public void A_limb_break_releases_that_hinge_only_and_stops_the_walking_a_lost_leg_hops_on(string operation, BodyPart piece, bool arm)
    {
        using var arena = Arena();
        var f = Place(arena, FighterKind.Ragdoll, true, -6f);
        Place(arena, FighterKind.Ragdoll, false, 6f);
        arena.Engine.Seconds(0.2f);
        arena.Manager.Btn_Battle();
        // Longer than the 0.1 s before walking starts, so there is a running walk for the break to
        // stop.
        arena.Engine.Seconds(0.3f);
        Assert.True(arena.Engine.Routines.HasRunning(f));
        // Called by name; GetMethod without flags finds public methods only, so the break methods
        // have to stay public and without parameters.
        typeof(CharacterController).GetMethod(operation)!.Invoke(f, null);
        var hinges = f.GameObject.GetComponentsInChildren<HingeJoint2D>();
        // Hinges are matched by object name, which must equal the enum name. Breaking an upper arm
        // must therefore leave the hinge of the lower arm on.
        Assert.All(hinges, h => Assert.Equal(h.GameObject.Name != piece.ToString(), h.Enabled));
        Assert.Equal(arm, f.breakHand);
        Assert.Equal(!arm, f.LegLost);
        // The walking stops; a fighter that lost a leg on its way to the enemy hops on at once.
        Assert.Equal(!arm, arena.Engine.Routines.HasRunning(f));
    }
}
