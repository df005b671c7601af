using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    /// <summary>Entering battle from the left team's start list.</summary>
    public void Battle_L() => EnterBattle(true);

    /// <summary>Entering battle from the right team's start list.</summary>
    public void Battle_R() => EnterBattle(false);

    /// <summary>
    /// Both lists call every fighter; the list's side is <paramref name="listLeft"/>. A fighter of the
    /// list's side enters battle; any fighter empties the side's find lists.
    /// </summary>
    private void EnterBattle(bool listLeft)
    {
        bool mine = isPlayer_Left == listLeft;
        if (mine)
        {
            EmptyStartLists(listLeft);
            isBattle = true;
        }
        EmptyFindLists(listLeft);
        if (!mine) return;
        ResetAllBody();
        StopAllRoutines();
        CancelInvoke();
        Invoke(nameof(WalkTowardEnemy), 0.1f);
        FaceNearestEnemy();
        isAttack = true;
        InvokeRepeating(isPlayer_Left ? nameof(FindEnemyRayCastXanh) : nameof(FindEnemyRayCastDo), 0f, 0.3f);
        Invoke(nameof(OnActionSound), 0.5f);
        if (isShield) Target(LowerHandLeft, isPlayer_Left ? FighterPoses.ShieldGuard : -FighterPoses.ShieldGuard);
        if (!isStabbing && !isWeapon)
        {
            SetMass(UpHandRight, FighterPoses.LightLimbMass);
            SetMass(LowerHandRight, FighterPoses.LightLimbMass);
        }
    }

    /// <summary>Back into battle after a recovery or a freeze (once the battle has begun); the freeze grace ends 3 s later.</summary>
    public void RestartBattle()
    {
        // Before the battle button, a fighter back from a freeze or a swing only stands up again:
        // entering the battle by itself would empty its side's start list, and its team-mates
        // would never hear the battle start.
        if (!BattleRunning())
        {
            ResetAllBody();
            HoldStandingPose();
        }
        else if (isPlayer_Left) Battle_L();
        else Battle_R();
        Invoke(nameof(ClearIceFlag), 3f);
    }

    /// <summary>Ends the freeze grace time.</summary>
    public void ClearIceFlag() => isIce = false;

    /// <summary>Starts walking towards the side of the nearest enemy found last.</summary>
    public void WalkTowardEnemy()
    {
        foreach (var piece in body)
            if (piece.Exists() && piece.GetComponent<Rigidbody2D>() is { } rb) rb.GravityScale = FighterPoses.WalkingGravity;
        if (LowerLegLeft.Exists()) LowerLegLeft.GravityScale = FighterPoses.WalkingFeetGravity;
        if (LowerLegRight.Exists()) LowerLegRight.GravityScale = FighterPoses.WalkingFeetGravity;

        bool walkLeft = isPlayer_Left ? HaveL : !HaveR;
        bool backwards = isPlayer_Left == walkLeft;
        if (backwards)
        {
            isFaceR = !isPlayer_Left;
            i = -1f;
            SetGunDirection(-1);
        }
        else
        {
            SetGunDirection(1);
        }
        if (walkLeft) PlayWalk(FighterClips.WalkLeft, speedAnim + 0.02f);
        else PlayWalk(FighterClips.WalkRight, speedAnim);
        StartRoutine(walkLeft ? WalkLeftRoutine(legWait) : WalkRightRoutine(legWait));
        if (ranged.Exists()) isAttack = true;
    }

    /// <summary>A walking step routine to the left: every <paramref name="seconds"/> the root moves by −speed × 1/60 s.</summary>
    public IEnumerator<Wait> WalkLeftRoutine(float seconds) => new WalkStepRoutine(this, seconds, -1f);

    /// <summary>A walking step routine to the right.</summary>
    public IEnumerator<Wait> WalkRightRoutine(float seconds) => new WalkStepRoutine(this, seconds, 1f);

    /// <summary>
    /// One step of a walking routine: the root moves by speed × the frame length the walk was tuned
    /// at, the same at every frame rate (by the frame's own time it was twice as far at 30 frames a
    /// second as at 60, and under half as far at 144).
    /// </summary>
    internal void WalkStep(float direction) =>
        Transform.Position += new Vector2(direction * (legLost ? HopStep : speed * BalanceStep.TunedFrameSeconds), 0f);

    /// <summary>Enemy check of a left fighter (every 0.3 s in battle).</summary>
    public void FindEnemyRayCastXanh()
    {
        if (!isPlayer_Left) return;
        if (HaveR) i = 1f;
        else if (HaveL) i = -1f;
        EnemyCheck(limitX1 * i * 200f, layer_R);
    }

    /// <summary>Enemy check of a right fighter.</summary>
    public void FindEnemyRayCastDo()
    {
        if (isPlayer_Left) return;
        if (HaveR) i = -1f;
        else if (HaveL) i = 1f;
        EnemyCheck(limitX1 * i * -200f, layer_L);
    }

    private void EnemyCheck(float dx, int mask)
    {
        if (!Body3.Exists()) return;
        if (!CheckLineMeetsEnemy(Body3.Position, dx, mask))
        {
            ResetAllBody();
            FaceNearestEnemy();
            if (ranged.Exists()) StopHeldGunActions();
            else if (!stabbing.Exists()) RestoreFacing();
            StopAllRoutines();
            OffActionSound();
            HoldStandingPose();
            isDected = true;
        }
        else if (isDected)
        {
            WalkTowardEnemy();
            if (ranged.Exists())
            {
                RestoreFacing();
                StartHeldGun();
            }
            if (stabbing.Exists()) RestoreFacing();
            isDected = false;
        }
        else if (GunnerOutOfReach())
        {
            // Shooting at nobody: the enemy it shot at fell, or was pushed or knocked out of the
            // gun's reach, while the long line still sees one farther on. It stood there firing
            // into the air for good; it walks on instead and shoots again once in reach.
            StopHeldGunActions();
            WalkTowardEnemy();
        }
        if (!isDected) AimHeldGunAtLowEnemy();
    }

    /// <summary>
    /// Tells the held gun what its shots are going at: the enemy pet the gunner sits on, the enemy
    /// pet or machine nearest on the attack line at the gun's reach, or a fighter there that has lost both legs (on the level
    /// line, or sitting under it on the low line); a shot that would pass over all of it is sent
    /// into it, <see cref="Equipment.LowAim"/>; or nothing for a standing fighter, an enemy carrying
    /// one, a thrown weapon or an empty line, whose shots keep flying where the gun points.
    /// </summary>
    private void AimHeldGunAtLowEnemy()
    {
        if (HeldGun is not { } gun) return;
        gun.LowTarget = null;
        if (!isWeapon || isStabbing || IsThrowingWeapon() || !Body3.Exists()) return;
        var start = Body3.Position;
        int mask = isPlayer_Left ? layer_R : layer_L;
        // On an enemy pet's back the line starts inside the pet's sight trigger and never meets
        // it; the shots flew on past the pet's rump at nothing. The pet under the gunner is what
        // it shoots at.
        if (onEnemyPet && EnemyPetAt(start, mask) is { } under)
        {
            gun.LowTarget = under;
            return;
        }
        float dx = isPlayer_Left ? limitX2 * i : -limitX2 * i;
        var hit = Engine.Physics.Linecast(start, start + new Vector2(dx, 0f), mask);
        var enemy = hit.Collider?.Transform.Root.GameObject;
        if (enemy is null && leglessEnemyAhead) enemy = LeglessOnLowLine(start, dx);
        if (enemy is null) return;
        if (enemy.GetComponentInChildren<CharacterController>() is { } fighter && !(fighter.GameObject == enemy && fighter.Legless && !fighter.isDie)) return;
        gun.LowTarget = enemy;
    }

    /// <summary>
    /// A gunner standing to shoot (its attack spent on the shot) whose attack line at the gun's
    /// reach meets no enemy. Thrown weapons, riders and the dead are left as they are.
    /// </summary>
    private bool GunnerOutOfReach() =>
        isWeapon && !isStabbing && !isAttack && !isDie && !isPetMounts && ranged.Exists() && !IsThrowingWeapon() && !AttackLineHits(limitX2);

    /// <summary>
    /// Lists the enemies by their team tag, finds the nearest to `Body1` and turns towards it. An
    /// enemy's position is that of its second child (its chest on a fighter); an enemy with fewer
    /// children is measured at its own position instead.
    /// </summary>
    public void FaceNearestEnemy()
    {
        var list = isPlayer_Left ? playerR : playerL;
        Engine.Objects.FindAllWithTag(Tags.EnemyTeam(isPlayer_Left), list);
        if (list.Count == 0 || !Body1.Exists()) return;
        var from = Body1.Position;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int k = 0; k < list.Count; k++)
        {
            float d = Vector2.Distance(from, AimPoint(list[k]));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = k;
            }
        }
        if (isPlayer_Left) closestStabbIndex2 = best;
        else closestStabbIndex3 = best;
        bool right = AimPoint(list[best]).X > from.X;
        SetFacing(right);
        HaveR = right;
        HaveL = !right;
    }

    /// <summary>The point of an enemy the fighter measures to: its second child, else the object itself.</summary>
    public static Vector2 AimPoint(GameObject enemy)
    {
        var t = enemy.Transform;
        return t.ChildCount >= 2 ? t.GetChild(1).Position : t.Position;
    }

    /// <summary>Turns back to the team's forward direction where the enemy is not behind.</summary>
    public void RestoreFacing()
    {
        if (isPlayer_Left && !isFaceR && !HaveL) SetFacing(true);
        else if (!isPlayer_Left && isFaceR && !HaveR) SetFacing(false);
        if (isWeapon) ResetFace_Weapon();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (isAttack)
        {
            float reach = isStabbing ? limitX1 : isWeapon ? limitX2 : limitX1;
            if (AttackLineHits(reach))
            {
                if (isWeapon && !isStabbing) FireRangedWeapon();
                else MeleeAttack();
            }
        }
        if (isPetMounts) HoldRidingLegs();
    }

    /// <summary>The attack line of length <paramref name="length"/> from `Body3` along the team's forward direction times `i`.</summary>
    private bool AttackLineHits(float length)
    {
        if (!Body3.Exists()) return false;
        float dx = isPlayer_Left ? length * i : -length * i;
        return AttackLineMeetsEnemy(Body3.Position, dx, isPlayer_Left ? layer_R : layer_L);
    }

    /// <summary>Enemy on the left, as the attacks read it.</summary>
    private bool EnemyOnLeft => isPlayer_Left ? HaveL : !HaveR;

    /// <summary>A melee or bare-hand attack.</summary>
    public void MeleeAttack()
    {
        if (isStabbing || !isWeapon)
        {
            ResetAllBody();
            if (EnemyOnLeft) MeleeSwingLeftFirst();
            else MeleeSwingRightFirst();
        }
        isAttack = false;
    }

    /// <summary>A swing followed by the right recovery pose.</summary>
    public void MeleeSwingRightFirst() => Swing(nameof(RecoverPoseRight));

    /// <summary>A swing followed by the left recovery pose.</summary>
    public void MeleeSwingLeftFirst() => Swing(nameof(RecoverPoseLeft));

    private void Swing(string recovery)
    {
        bool sided = HaveR || HaveL;
        if (isStabbing)
        {
            if (!IsPointWeapon() && sided && AttackLineHits(limitX1))
            {
                SwingArms(HaveR ? FighterPoses.MeleeRight : FighterPoses.MeleeLeft);
                if (!isPetMounts && Engine.Random.Range(0, FighterPoses.SwingRoll) == FighterPoses.JumpRoll) Jump();
                AudioManagerStab();
            }
        }
        else
        {
            if (sided && AttackLineHits(limitX1))
            {
                BareHandPose();
                if (!isPetMounts)
                {
                    int r = Engine.Random.Range(0, FighterPoses.SwingRoll);
                    if (r == FighterPoses.JumpRoll)
                    {
                        Jump();
                    }
                    else if (r == FighterPoses.KickRoll)
                    {
                        if (HaveR)
                        {
                            Target(UpLegRight, Engine.Random.Range(FighterPoses.KickUpLegMin, FighterPoses.KickUpLegMax));
                            Target(LowerLegRight, Engine.Random.Range(FighterPoses.KickLowerLegMin, FighterPoses.KickLowerLegMax));
                        }
                        else
                        {
                            Target(UpLegRight, Engine.Random.Range(-FighterPoses.KickUpLegMax, -FighterPoses.KickUpLegMin));
                            Target(LowerLegRight, Engine.Random.Range(-FighterPoses.KickLowerLegMax, -FighterPoses.KickLowerLegMin));
                        }
                        SetMass(UpLegRight, FighterPoses.LightLimbMass);
                        SetMass(LowerLegRight, FighterPoses.LightLimbMass);
                        if (anim.Exists()) anim.Enabled = false;
                    }
                }
            }
            if (ranged.Exists() && IsThrowingWeapon() && sided) BareHandPose();
        }
        Invoke(recovery, speed_Stabbing2);
    }

    private void BareHandPose() => SwingArms(HaveR ? FighterPoses.BareRight : FighterPoses.BareLeft);

    /// <summary>Draws the four arm targets of a swing in the order UpHandRight, LowerHandRight, UpHandLeft, LowerHandLeft.</summary>
    private void SwingArms(in ArmSwing swing)
    {
        var rnd = Engine.Random;
        Target(UpHandRight, rnd.Range(swing.UpRightMin, swing.UpRightMax));
        Target(LowerHandRight, rnd.Range(swing.LowerRightMin, swing.LowerRightMax));
        Target(UpHandLeft, rnd.Range(swing.UpLeftMin, swing.UpLeftMax));
        Target(LowerHandLeft, rnd.Range(swing.LowerLeftMin, swing.LowerLeftMax));
    }

    private void Jump()
    {
        if (Body2.Exists()) Body2.AddForce(Transform.Up * force);
    }

    /// <summary>Recovery after a swing on the left.</summary>
    public void RecoverPoseLeft() => Recover(-FighterPoses.RecoveryArms);

    /// <summary>Recovery after a swing on the right.</summary>
    public void RecoverPoseRight() => Recover(FighterPoses.RecoveryArms);

    private void Recover(float arms)
    {
        // The legs get their kind's own masses back (a kick made the right one light). The 8 and 6
        // of a Ragdoll, Bambo or Bone left an Android (30 and 25) on legs a quarter of their weight
        // after its first swing: under its heavy torso they shuffle in place, and an Android that
        // had to walk on to its next enemy stood, or drifted backwards, to the end of the battle.
        var kind = KindRow();
        float upLeg = kind?.Pieces[(int)BodyPart.UpLegLeft].Mass ?? FighterPoses.RecoveryUpLegMass;
        float lowerLeg = kind?.Pieces[(int)BodyPart.LowerLegLeft].Mass ?? FighterPoses.RecoveryLowerLegMass;
        SetMass(UpLegRight, upLeg);
        SetMass(LowerLegRight, lowerLeg);
        SetMass(UpLegLeft, upLeg);
        SetMass(LowerLegLeft, lowerLeg);
        if (anim.Exists()) anim.Enabled = true;
        Hold(LimbPose.Arms(arms));
        Invoke(nameof(RestartBattle), speed_Stabbing);
    }

    /// <summary>A shot: the gun starts firing on its own timers.</summary>
    public void FireRangedWeapon()
    {
        if (isWeapon && !isStabbing)
        {
            ResetAllBody();
            if (!ranged.Exists()) return;
            if (HeldGunArmAngle() is { } angle)
            {
                float a = EnemyOnLeft ? -angle : angle;
                Target(UpHandRight, a);
                Target(LowerHandRight, a);
            }
            StartHeldGun();
            AimHeldGunAtLowEnemy();
            Invoke(nameof(ThrowableMeleeFollowUp), 1f);
        }
        isAttack = false;
    }

    /// <summary>
    /// One second after a shot: the walking ends; after a throw the fighter swings bare-handed and
    /// fights on with its bare-hand reach. A gun whose object is gone by then (a thrown weapon that
    /// vanished) is treated the same way, so the fighter does not stay armed with nothing in hand.
    /// </summary>
    public void ThrowableMeleeFollowUp()
    {
        StopAllRoutines();
        bool vanished = isWeapon && !isStabbing && !ranged.Exists();
        if (vanished || (ranged.Exists() && IsThrowingWeapon()))
        {
            if (!HaveL && !HaveR) ResetPlayer();
            if (EnemyOnLeft) MeleeSwingLeftFirst();
            else MeleeSwingRightFirst();
            isWeapon = false;
            if (vanished)
            {
                isRanger = false;
                ranged = null;
            }
        }
    }

    /// <summary>The ice weapon's freeze: 1.2 s stiff, then back into battle; no second freeze within the grace time.</summary>
    public void ICE_Attack()
    {
        if (isIce) return;
        if (anim.Exists())
        {
            anim.Enabled = true;
            anim.Rewind();
            anim[FighterClips.Freeze].Speed = 1f;
            anim.Play(FighterClips.Freeze);
        }
        CancelInvoke();
        StopAllRoutines();
        OffActionSound();
        StopHeldGun();
        Invoke(nameof(RestartBattle), 1.2f);
        isIce = true;
    }
}
