using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Equipment.Seeking;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;
using FighterClips = RagdollArena.Content.Fighters.FighterClips;

namespace RagdollArena.Tests.Fighters;

/// <summary>Battles that could never end, each from a cause found in the soak battles.</summary>
public class StalemateTests
{
    /// <summary>
    /// A fighter frozen (or back from a swing) before the battle button came back by entering the
    /// battle on its own, which emptied its side's start list: at the button nobody else of its
    /// side heard the start, and the side stood still for ever.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fighter_frozen_before_the_battle_leaves_its_team_mates_to_hear_the_start(bool left)
    {
        using var arena = new ArenaFixture(seed: 5);
        arena.Start();
        Floor();
        var frozen = BattleSetups.Place(arena, FighterKind.Bone, left, left ? -10f : 10f);
        var mate = BattleSetups.Place(arena, FighterKind.Ragdoll, left, left ? -16f : 16f);
        var enemy = BattleSetups.Place(arena, FighterKind.Android, !left, left ? 10f : -10f);
        arena.Engine.Seconds(0.5f);
        frozen.ICE_Attack();
        arena.Engine.Seconds(1.5f);
        var startList = left ? arena.Manager.m_StartAction_L : arena.Manager.m_StartAction_R;
        // Every fighter listens on both sides' lists.
        Assert.True(startList.Count == 3, $"back from the freeze before the button, the side's start list holds {startList.Count} of the 3 fighters");

        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.5f);
        foreach (var f in new[] { frozen, mate, enemy })
        {
            Assert.True(f.IsInvoking(f.isPlayer_Left ? nameof(CharacterController.FindEnemyRayCastXanh) : nameof(CharacterController.FindEnemyRayCastDo)),
                $"{f.GameObject.Name} checks for its enemy");
        }
    }
}

/// <summary>
/// A fighter that has lost both legs sits on its pelvis, its head below the pelvis of a fighter
/// standing beside it, where the enemy's level lines passed over it: a Bone (which does not
/// bleed) sat there to the time bound, unseen and untouched. Here it sits in a shallow pit, so
/// that the standing fighter's level lines miss it by a clear margin.
/// </summary>
public class LeglessEnemyTests
{
    public enum Arm { BareHands, Sword, Rifle }

    public static TheoryData<FighterKind, Arm, bool> Cases()
    {
        var data = new TheoryData<FighterKind, Arm, bool>();
        foreach (var kind in Enum.GetValues<FighterKind>())
            foreach (var arm in Enum.GetValues<Arm>())
                data.Add(kind, arm, kind is FighterKind.Ragdoll or FighterKind.Bambo);
        return data;
    }

    private const float PitDepth = 1.3f, PitHalfWidth = 2f;

    private static void Ledge(float fromX, float toX)
    {
        var o = new GameObject("Ledge") { Tag = "Ground" };
        o.Transform.Position = new System.Numerics.Vector2((fromX + toX) / 2f, PitDepth - 5f);
        o.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(toX - fromX, 10f);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_legless_enemy_below_the_level_lines_is_seen_and_attacked(FighterKind attackerKind, Arm arm, bool left)
    {
        using var arena = new ArenaFixture(seed: 7);
        arena.Start();
        Floor();
        float pit = left ? 4f : -4f;
        Ledge(-200f, pit - PitHalfWidth);
        Ledge(pit + PitHalfWidth, 200f);
        var attacker = BattleSetups.Place(arena, attackerKind, left, left ? -8f : 8f);
        attacker.Transform.Position += new System.Numerics.Vector2(0f, PitDepth);
        var bone = BattleSetups.Place(arena, FighterKind.Bone, !left, pit);
        arena.Engine.Seconds(0.3f);
        var hand = attacker.LowerHandRight!.Position;
        switch (arm)
        {
            case Arm.Sword: attacker.Pick_Stabbing(PickupKit.Melee(arena.Engine, ItemTypeStabbing.Sword, left, hand)); break;
            case Arm.Rifle: attacker.Pick_Ranged(PickupKit.Gun(arena.Engine, ItemTypeRanged.Rifle, left, hand)); break;
        }
        bone.BreakBothLegs();
        Assert.True(bone.Legless);
        arena.Engine.Seconds(3f);
        float top = bone.GameObject.GetComponentsInChildren<Collider2D>().Where(c => c.Enabled && c.GameObject.ActiveInHierarchy).Max(c => c.Bounds.Max.Y);
        Assert.True(top < attacker.Body3!.Position.Y - 0.5f, $"the legless Bone reaches up to {top:F2}, the standing enemy's pelvis is at {attacker.Body3.Position.Y:F2}");

        // Only the standing fighter enters the battle: the Bone waits where it sits.
        if (left) attacker.Battle_L(); else attacker.Battle_R();
        arena.Engine.Seconds(1f);
        bool lost = false, attacked = false;
        for (int k = 0; k < 10 * 60 && !bone.isDie; k++)
        {
            arena.Engine.Frame(Frame);
            lost |= attacker.isDected;
            attacked |= attacker.IsInvoking(nameof(CharacterController.RecoverPoseLeft)) || attacker.IsInvoking(nameof(CharacterController.RecoverPoseRight))
                || attacker.ranged.Exists() && attacker.ranged!.GetComponent<Gun2D>()!.IsInvoking();
        }
        Assert.False(lost, $"the {attackerKind} lost sight of the legless Bone");
        Assert.True(attacked || bone.isDie, $"the {attackerKind} with {arm} never attacked the legless Bone");
    }
}

/// <summary>
/// A gunner stops walking a second after its first shot and stands firing while its long line
/// sees an enemy. When the enemy it shot at fell and the next stood beyond the gun's reach, it
/// stood there firing at nobody to the time bound.
/// </summary>
public class GunnerOutOfReachTests
{
    [Theory]
    [InlineData(ItemTypeRanged.Rifle, true)]
    [InlineData(ItemTypeRanged.Shotgun, false)]
    [InlineData(ItemTypeRanged.Piston, true)]
    public void A_gunner_whose_target_fell_walks_on_to_the_next_enemy_beyond_its_reach(ItemTypeRanged kind, bool left)
    {
        using var arena = new ArenaFixture(seed: 3);
        arena.Start();
        Floor();
        float forward = left ? 1f : -1f;
        var gunner = BattleSetups.Place(arena, FighterKind.Ragdoll, left, -5f * forward);
        var near = BattleSetups.Place(arena, FighterKind.Bambo, !left, 5f * forward);
        var far = BattleSetups.Place(arena, FighterKind.Android, !left, 50f * forward);
        arena.Engine.Seconds(0.3f);
        gunner.Pick_Ranged(PickupKit.Gun(arena.Engine, kind, left, gunner.LowerHandRight!.Position));
        arena.Engine.Seconds(1f);
        // Only the gunner fights: its enemies stand where they are.
        if (left) gunner.Battle_L(); else gunner.Battle_R();
        var gun = gunner.ranged!.GetComponent<Gun2D>()!;
        for (int k = 0; k < 10 * 60 && !(gun.IsInvoking() && !gunner.isAttack); k++) arena.Engine.Frame(Frame);
        Assert.True(gun.IsInvoking(), "the gunner shoots at the near enemy");
        arena.Engine.Seconds(2f);

        // The near enemy falls (its removal reports it to the rosters), and the gunner stands to
        // shoot (a knock had set its clip to standing in the battle this was found in).
        Objects.Destroy(near.GameObject);
        gunner.anim!.Rewind();
        gunner.anim.Play(RagdollArena.Content.Fighters.FighterClips.Standing);
        gunner.anim[RagdollArena.Content.Fighters.FighterClips.Standing].Speed = 0f;
        float x0 = gunner.Body1!.Position.X;
        float farHealth = far.body.Sum(p => p.GetComponent<Blance>()!.healthy);
        arena.Engine.Seconds(25f);
        float walked = (gunner.Body1.Position.X - x0) * forward;
        Assert.True(walked > 5f, $"the gunner walked {walked:F1} towards the enemy beyond its reach");
        Assert.True(far.isDie || far.body.Sum(p => p.GetComponent<Blance>()!.healthy) < farHealth, "its shots reach the far enemy");
    }
}

/// <summary>
/// The recovery after a swing gave every kind the leg masses of the light kinds (8 and 6): an
/// Android, whose legs weigh 30 and 25, was left after its first swing on legs a quarter of their
/// weight, which shuffled in place under its torso, so it never reached its next enemy.
/// </summary>
public class SwingRecoveryLegTests
{
    public static TheoryData<FighterKind, ItemTypeStabbing?, bool> Cases() => new()
    {
        { FighterKind.Android, null, true },
        { FighterKind.Android, ItemTypeStabbing.Mace, true },
        { FighterKind.Android, ItemTypeStabbing.Sword, false },
        { FighterKind.Ragdoll, ItemTypeStabbing.Mace, true },
        { FighterKind.Bambo, null, false },
        { FighterKind.Bone, ItemTypeStabbing.Sword, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fighter_back_from_a_swing_has_its_own_legs_and_walks_on(FighterKind kind, ItemTypeStabbing? weapon, bool left)
    {
        using var arena = new ArenaFixture(seed: 1);
        arena.Start();
        Floor(600f);
        var walker = BattleSetups.Place(arena, kind, left, left ? -60f : 60f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, left ? 60f : -60f);
        arena.Engine.Seconds(0.3f);
        if (weapon is { } w) walker.Pick_Stabbing(PickupKit.Melee(arena.Engine, w, left, walker.LowerHandRight!.Position));
        arena.Engine.Seconds(1f);
        arena.Manager.isBattle = true;
        if (left) walker.Battle_L(); else walker.Battle_R();
        arena.Engine.Seconds(0.5f);

        // A kick makes the right leg light; the recovery that ends every swing sets the legs back.
        walker.UpLegRight!.Mass = FighterPoses.LightLimbMass;
        walker.LowerLegRight!.Mass = FighterPoses.LightLimbMass;
        if (left) walker.RecoverPoseRight(); else walker.RecoverPoseLeft();
        var row = RagdollArena.Content.Fighters.FighterKinds.Of(kind);
        foreach (var part in new[] { BodyPart.UpLegLeft, BodyPart.UpLegRight, BodyPart.LowerLegLeft, BodyPart.LowerLegRight })
            Assert.Equal(row.Pieces[(int)part].Mass, walker.Piece(part).Mass);

        arena.Engine.Seconds(1f);
        float x0 = walker.Body1!.Position.X;
        arena.Engine.Seconds(10f);
        float pace = (walker.Body1.Position.X - x0) * (left ? 1f : -1f) / 10f;
        Assert.True(pace > 1f, $"the {kind} walks {pace:F2} units a second towards its enemy after a swing");
    }
}

/// <summary>
/// A melee search that starts again in a running battle (a team-mate took the weapon it watched)
/// stands the fighter. The enemy check walks a fighter on only when an enemy comes back into its
/// sight, and the enemy it was walking to never left it: a bare-handed fighter stood, its enemy in
/// sight and out of reach, to the end of the battle.
/// </summary>
public class SearchRestartInBattleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fighter_stood_by_a_search_restart_in_battle_walks_on_to_its_enemy(bool left)
    {
        using var arena = new ArenaFixture(seed: 5);
        arena.Start();
        Floor();
        float s = left ? -1f : 1f;
        var walker = BattleSetups.Place(arena, FighterKind.Bambo, left, 10f * s);
        var mate = BattleSetups.Place(arena, FighterKind.Ragdoll, left, 24f * s);
        BattleSetups.Place(arena, FighterKind.Android, !left, -14f * s);
        arena.Engine.Seconds(0.5f);
        // Handed straight to the team-mate, the hammer is taken and beyond the 10 of a melee search.
        mate.Pick_Stabbing(PickupKit.Melee(arena.Engine, ItemTypeStabbing.Hammer, left, mate.LowerHandRight!.Position));
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(1.5f);
        Assert.False(walker.isDected, "the enemy is in sight");

        walker.listStabbing.Add(mate.stabbing!);
        walker.closestStabbIndex = 0;
        if (left) walker.WaitStab_L(); else walker.WaitStab_R();
        arena.Engine.Frame(Frame);
        Assert.Empty(walker.listStabbing);
        walker.CancelInvoke(nameof(CharacterController.FindWeapon));
        Assert.Equal(FighterClips.Standing, PlayingClip(walker));

        float x0 = walker.Body1!.Position.X;
        arena.Engine.Seconds(3f);
        Assert.Equal(left ? FighterClips.WalkRight : FighterClips.WalkLeft, PlayingClip(walker));
        float gained = (walker.Body1.Position.X - x0) * -s;
        Assert.True(gained > 1.5f, $"in 3 s after the stand the fighter came {gained:F2} closer to its enemy");
    }

    private static string? PlayingClip(CharacterController f) => f.anim!.States.FirstOrDefault(c => c.IsPlaying)?.Name;
}
