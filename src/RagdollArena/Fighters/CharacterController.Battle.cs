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
        if (isShield) Target(LowerHandLeft, isPlayer_Left ? 90f : -90f);
        if (!isStabbing && !isWeapon)
        {
            SetMass(UpHandRight, 0.6f);
            SetMass(LowerHandRight, 0.6f);
        }
    }

    /// <summary>Back into battle after a recovery or a freeze; the freeze grace ends 3 s later.</summary>
    public void RestartBattle()
    {
        if (isPlayer_Left) Battle_L();
        else Battle_R();
        Invoke(nameof(ClearIceFlag), 3f);
    }

    /// <summary>Ends the freeze grace time.</summary>
    public void ClearIceFlag() => isIce = false;

    /// <summary>Starts walking towards the side of the nearest enemy found last.</summary>
    public void WalkTowardEnemy()
    {
        foreach (var piece in body)
            if (piece.Exists() && piece.GetComponent<Rigidbody2D>() is { } rb) rb.GravityScale = 1f;
        if (LowerLegLeft.Exists()) LowerLegLeft.GravityScale = 10f;
        if (LowerLegRight.Exists()) LowerLegRight.GravityScale = 10f;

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
        if (anim.Exists())
        {
            if (walkLeft)
            {
                anim[FighterClips.WalkLeft].Speed = speedAnim + 0.02f;
                anim.Play(FighterClips.WalkLeft);
            }
            else
            {
                anim[FighterClips.WalkRight].Speed = speedAnim;
                anim.Play(FighterClips.WalkRight);
            }
        }
        StartRoutine(walkLeft ? WalkLeftRoutine(legWait) : WalkRightRoutine(legWait));
        if (ranged.Exists()) isAttack = true;
    }

    /// <summary>A walking step routine to the left: every <paramref name="seconds"/> the root moves by −speed × frame time.</summary>
    public IEnumerator<Wait> WalkLeftRoutine(float seconds) => new WalkStepRoutine(this, seconds, -1f);

    /// <summary>A walking step routine to the right.</summary>
    public IEnumerator<Wait> WalkRightRoutine(float seconds) => new WalkStepRoutine(this, seconds, 1f);

    /// <summary>One step of a walking routine.</summary>
    internal void WalkStep(float direction) =>
        Transform.Position += new Vector2(direction * speed * Time.DeltaTime, 0f);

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
        var start = Body3.Position;
        var hit = Engine.Physics.Linecast(start, start + new Vector2(dx, 0f), mask);
        if (!hit)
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
    }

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
        if (isPetMounts)
        {
            Target(UpLegLeft, isPlayer_Left ? 40f : -40f);
            Target(UpLegRight, isPlayer_Left ? 40f : -40f);
        }
    }

    /// <summary>The attack line of length <paramref name="length"/> from `Body3` along the team's forward direction times `i`.</summary>
    private bool AttackLineHits(float length)
    {
        if (!Body3.Exists()) return false;
        var start = Body3.Position;
        float dx = isPlayer_Left ? length * i : -length * i;
        return Engine.Physics.Linecast(start, start + new Vector2(dx, 0f), isPlayer_Left ? layer_R : layer_L);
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
                if (HaveR) ArmPose(40, 160, 60, 160, 30, 70, 110, 120);
                else ArmPose(-160, -40, -160, -60, -80, -30, -100, -60);
                if (!isPetMounts && Engine.Random.Range(0, 5) == 3) Jump();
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
                    int r = Engine.Random.Range(0, 5);
                    if (r == 3)
                    {
                        Jump();
                    }
                    else if (r == 2)
                    {
                        if (HaveR)
                        {
                            Target(UpLegRight, Engine.Random.Range(80, 90));
                            Target(LowerLegRight, Engine.Random.Range(60, 70));
                        }
                        else
                        {
                            Target(UpLegRight, Engine.Random.Range(-90, -80));
                            Target(LowerLegRight, Engine.Random.Range(-70, -60));
                        }
                        SetMass(UpLegRight, 0.6f);
                        SetMass(LowerLegRight, 0.6f);
                        if (anim.Exists()) anim.Enabled = false;
                    }
                }
            }
            if (ranged.Exists() && IsThrowingWeapon() && sided) BareHandPose();
        }
        Invoke(recovery, speed_Stabbing2);
    }

    private void BareHandPose()
    {
        if (HaveR) ArmPose(90, 110, 110, 120, 30, 70, 110, 120);
        else ArmPose(-110, -90, -120, -110, -70, -30, -120, -110);
    }

    /// <summary>Draws the four arm targets in the order UpHandRight, LowerHandRight, UpHandLeft, LowerHandLeft.</summary>
    private void ArmPose(int ur0, int ur1, int lr0, int lr1, int ul0, int ul1, int ll0, int ll1)
    {
        var rnd = Engine.Random;
        Target(UpHandRight, rnd.Range(ur0, ur1));
        Target(LowerHandRight, rnd.Range(lr0, lr1));
        Target(UpHandLeft, rnd.Range(ul0, ul1));
        Target(LowerHandLeft, rnd.Range(ll0, ll1));
    }

    private void Jump()
    {
        if (Body2.Exists()) Body2.AddForce(Transform.Up * force);
    }

    /// <summary>Recovery after a swing on the left.</summary>
    public void RecoverPoseLeft() => Recover(-10f);

    /// <summary>Recovery after a swing on the right.</summary>
    public void RecoverPoseRight() => Recover(10f);

    private void Recover(float arms)
    {
        SetMass(UpLegRight, 8f);
        SetMass(LowerLegRight, 6f);
        SetMass(UpLegLeft, 8f);
        SetMass(LowerLegLeft, 6f);
        if (anim.Exists()) anim.Enabled = true;
        Target(UpHandRight, arms);
        Target(LowerHandRight, arms);
        Target(UpHandLeft, arms);
        Target(LowerHandLeft, arms);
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
