using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Equipment.Pets;

public sealed partial class PetManager
{
    /// <summary>A probe hit at this distance or farther counts as in range, as one closer than the kind's threshold.</summary>
    public const float FarLimit = 600f;

    /// <summary>The eagle's probe: a circle of this radius cast over <see cref="EagleCastDistance"/>.</summary>
    public const float EagleCastRadius = 100f;
    public const float EagleCastDistance = 10f;

    /// <summary>The eagle flies on beyond this distance and dives below it.</summary>
    public const float EagleDiveDistance = 65f;
    public const float EagleFarLimit = 10000f;

    /// <summary>The dive ends when its counter reaches this value.</summary>
    public const float DiveEnd = 600f;

    /// <summary>A pet whose root has fallen this far below the ground has left the world.</summary>
    public const float FellOffDepth = -30f;

    /// <summary>Seconds a step routine waits between steps.</summary>
    public const float StepSeconds = 0.01f;

    /// <summary>Walking threshold of each kind's probe: a hit farther than this (and nearer than 600) walks.</summary>
    public static float WalkThreshold(ItemTypePet kind) => kind switch
    {
        ItemTypePet.Wolf => 6f,
        ItemTypePet.Saber => 7f,
        ItemTypePet.Dragon => 18f,
        ItemTypePet.KingKong => 30f,
        ItemTypePet.Toilet_1 or ItemTypePet.Toilet_3 => 18f,
        ItemTypePet.Horse or ItemTypePet.Camel => 4f,
        ItemTypePet.Elephants => 8f,
        _ => EagleDiveDistance,
    };

    /// <summary>The probe origin: the first child of this object for a mount, the second for every other kind.</summary>
    public Transform? ProbeOrigin
    {
        get
        {
            int index = IsMount ? 0 : 1;
            return Transform.ChildCount > index ? Transform.GetChild(index) : null;
        }
    }

    // ---- the repeating probes ----

    /// <summary>The wolf's probe.</summary>
    public void Action_Attack6() => BeastProbe(anim, touchEffect: true);

    /// <summary>The saber's probe.</summary>
    public void Action_Attack7() => BeastProbe(anim, touchEffect: true);

    /// <summary>The dragon's probe.</summary>
    public void Action_Attack18() => BeastProbe(anim, touchEffect: true);

    /// <summary>The king kong's probe; its effect is left as the events set it.</summary>
    public void Action_Attack30() => BeastProbe(animKingKong, touchEffect: false);

    private void BeastProbe(SkeletalPlayer? on, bool touchEffect)
    {
        if (isDie) return;
        if (LeftTheWorld()) return;
        if (ShakeOffEnemyOnBack(on) || StepOffEnemyUnder(on)) return;
        FaceEnemyAfterSteppingOff();
        var hit = Probe(out float d);
        if (touchEffect) SetEffect(false);
        if (hit)
        {
            if (d > WalkThreshold(itemTypePet) && d < FarLimit)
            {
                StartMove();
                PlayAnimation(on, PetAnimations.Move, true);
                IndexAudio = 0;
                AudioPanMove();
            }
            else
            {
                PlayAnimation(on, PetAnimations.Attack, false);
                StopAllRoutines();
            }
        }
        else
        {
            int facing = a;
            FindEnemyGame();
            StopAllRoutines();
            switch (Unmet(facing))
            {
                case UnmetEnemy.Far:
                    StartMove();
                    PlayAnimation(on, PetAnimations.Move, true);
                    IndexAudio = 0;
                    AudioPanMove();
                    break;
                case UnmetEnemy.Close:
                    PlayAnimation(on, PetAnimations.Attack, false);
                    break;
                default:
                    PlayAnimation(on, PetAnimations.Idle, true);
                    break;
            }
        }
    }

    /// <summary>Where the nearest enemy stands that the level probe missed.</summary>
    private enum UnmetEnemy { None, Far, Close }

    /// <summary>
    /// The level probe runs at one height and misses an enemy above or below it (a fighter lying
    /// on the ground, one lying on another's body, a pet flown off the field): a pet that only
    /// idled then would never meet it. When the search leaves the pet facing the way it probed,
    /// the nearest enemy of the search counts instead, measured along x from the probe origin:
    /// beyond the kind's threshold the pet goes to it, within it the pet attacks.
    /// </summary>
    private UnmetEnemy Unmet(int facingBefore)
    {
        // A pet the search has just turned round probes that way next time, as ever.
        if (a != facingBefore) return UnmetEnemy.None;
        if (NearestEnemy() is not { } enemy || ProbeOrigin is not { } origin) return UnmetEnemy.None;
        float dx = MathF.Abs(CharacterController.AimPoint(enemy).X - origin.Position.X);
        return dx > WalkThreshold(itemTypePet) ? UnmetEnemy.Far : UnmetEnemy.Close;
    }

    /// <summary>The toilets' probe: they walk up to shooting range and stand; their shots run on a timer of their own.</summary>
    public void Action_Approach()
    {
        if (isDie) return;
        if (LeftTheWorld()) return;
        if (ShakeOffEnemyOnBack(null) || StepOffEnemyUnder(null)) return;
        FaceEnemyAfterSteppingOff();
        var hit = Probe(out float d);
        if (hit && d > WalkThreshold(itemTypePet) && d < FarLimit)
        {
            StartMove();
            IndexAudio = 0;
            FindEnemyGame();
            AudioPanMove();
        }
        else
        {
            int facing = a;
            FindEnemyGame();
            StopAllRoutines();
            if (!hit && Unmet(facing) == UnmetEnemy.Far)
            {
                StartMove();
                IndexAudio = 0;
                AudioPanMove();
            }
        }
    }

    /// <summary>The horse's and the camel's probe.</summary>
    public void Action_Horse() => MountProbe(elephant: false);

    /// <summary>The elephant's probe.</summary>
    public void Action_Elephan() => MountProbe(elephant: true);

    private void MountProbe(bool elephant)
    {
        // A dead mount no longer acts: a late call (a part's hit reaction) would put the rider it
        // threw off back into the riding pose.
        if (isDie || LeftTheWorld()) return;
        if (!isPicked)
        {
            LeaveIfNoRiderLeft();
            return;
        }
        var hit = Probe(out float d);
        if (hit)
        {
            if (d > WalkThreshold(itemTypePet) && d < FarLimit)
            {
                // Walking, the body turns no more than when it stands: an elephant free to turn
                // would topple over its own legs.
                if (elephant && parentRb2d.Exists()) parentRb2d.Constraints = RigidbodyConstraints2D.FreezeRotation;
                StartMove();
                if (RiderSet) player!.CharacterCuoiThu();
                IndexAudio = 0;
                AudioPanMove();
                PlayAnimation(anim, PetAnimations.Move, true);
            }
            else
            {
                if (elephant && parentRb2d.Exists()) parentRb2d.Constraints = RigidbodyConstraints2D.FreezeAll;
                if (RiderSet) player!.CharacterEndCuoiThu();
                PlayAnimation(anim, PetAnimations.Attack, true);
                StopAllRoutines();
                StrikeBelowRider();
            }
            if (NearestEnemy() is not null) TurnRider();
        }
        else
        {
            if (elephant && parentRb2d.Exists()) parentRb2d.Constraints = RigidbodyConstraints2D.FreezeAll;
            FindEnemyGame_Mount();
            PlayAnimation(anim, PetAnimations.Idle, true);
            StopAllRoutines();
        }
        if (!RiderSet) DestroyMachine();
    }

    /// <summary>Height above a pet's back at which its shake-off looks for an enemy's legs.</summary>
    public const float BackLook = 1.2f;

    /// <summary>
    /// An enemy fighter that got onto a pet's back is out of reach of both: the pet's probe and
    /// bite run level below it, and the fighter's own level casts start inside the pet's sight
    /// trigger, which they therefore never meet. The pet walks on from under it until it drops
    /// off, and then meets it with its probe as ever.
    /// </summary>
    private bool ShakeOffEnemyOnBack(SkeletalPlayer? on)
    {
        if (GetComponent<BoxCollider2D>() is not { } whole) return false;
        var box = whole.Bounds;
        float y = box.Max.Y + BackLook;
        // Legs or a pelvis over the back: a fighter standing or lying on it, not one reaching over it.
        var hit = Engine.Physics.Linecast(new Vector2(box.Min.X, y), new Vector2(box.Max.X, y), GameLayers.Mask(GameLayers.EnemyBody(isLeft)), StandsOn);
        if (!hit) return false;
        WalkOn(on);
        return true;
    }

    private static readonly Func<Collider2D, bool> StandsOn = c =>
        c.GetComponent<Blance>() is { } part && (part.body == BodyPart.Body3 || part.body >= BodyPart.UpLegLeft);

    /// <summary>How far under a pet's feet its step-off looks for an enemy fighter it stands on.</summary>
    public const float UnderLook = 0.3f;

    /// <summary>The pet walked on off an enemy fighter it stood on and has not turned to it yet.</summary>
    private bool steppedOff;

    /// <summary>
    /// A pet that climbed onto an enemy fighter, a legless Bone sitting on the floor above all, stands
    /// on its head and shoulders: its level probe and its bite run over the fighter, the search
    /// finds it right there and the pet attacks the air above it, while the fighter's own level
    /// casts pass under the pet. Neither ever hurt the other. The pet walks on until it comes down
    /// off the fighter, and then turns to it (<see cref="FaceEnemyAfterSteppingOff"/>).
    /// </summary>
    private bool StepOffEnemyUnder(SkeletalPlayer? on)
    {
        if (GetComponent<BoxCollider2D>() is not { } whole) return false;
        var box = whole.Bounds;
        float y = box.Min.Y - UnderLook;
        Vector2 from = new(box.Min.X, y), to = new(box.Max.X, y);
        int mask = GameLayers.Mask(GameLayers.EnemyBody(isLeft));
        // Both ways: a line does not meet a shape it starts in, as the head under the pet's rear end.
        if (!Engine.Physics.Linecast(from, to, mask, LivingFighterPiece) && !Engine.Physics.Linecast(to, from, mask, LivingFighterPiece)) return false;
        // At the kind's own pace: the paces of the walk that brought it up there would add up
        // with each call and send it far off the fighter.
        StopAllRoutines();
        WalkOn(on);
        steppedOff = true;
        return true;
    }

    /// <summary>
    /// Come down off the fighter it stood on, the pet has that fighter right behind it, where its
    /// probe origin (set back by the kind's reach) still meets it: it bit the air ahead for ever.
    /// It turns to the nearest enemy once before it probes again.
    /// </summary>
    private void FaceEnemyAfterSteppingOff()
    {
        if (!steppedOff) return;
        steppedOff = false;
        StopAllRoutines();
        FindEnemyGame();
    }

    private static readonly Func<Collider2D, bool> LivingFighterPiece = c =>
        c.GetComponent<Blance>() is { Enabled: true, player: { isDie: false } };

    /// <summary>One more walking step routine with the walk animation and its sound.</summary>
    private void WalkOn(SkeletalPlayer? on)
    {
        StartMove();
        PlayAnimation(on, PetAnimations.Move, true);
        IndexAudio = 0;
        AudioPanMove();
    }

    /// <summary>
    /// An untaken mount counts as a person of its side but fights for nobody. Once no fighter of
    /// its side is left on foot to take it, it leaves the field (dies), so that a side made only of
    /// untaken mounts loses instead of keeping the battle open for ever.
    /// </summary>
    private void LeaveIfNoRiderLeft()
    {
        if (GameManagerBattle() != true) return;
        Engine.Objects.FindAllWithTag(Tags.Team(isLeft), ownSide);
        foreach (var obj in ownSide)
            if (obj.GetComponent<CharacterController>() is { isDie: false, isPetMounts: false }) return;
        DestroyMachine();
    }

    /// <summary>
    /// A pet that walked off the field's edge (or was thrown off it) falls for ever and would keep
    /// its side in the battle: once it is far below the ground it dies.
    /// </summary>
    private bool LeftTheWorld()
    {
        if (!parent.Exists() || parent.Position.Y >= FellOffDepth) return false;
        DestroyMachine();
        return true;
    }

    /// <summary>The root of what the last probe met: what the king kong throws at.</summary>
    private GameObject? probed;

    // The side's members for the rider check, refilled at each check.
    private readonly List<GameObject> ownSide = new();

    private static bool? GameManagerBattle() => Core.GameManager.Instance?.isBattle;

    /// <summary>The eagle's probe: a wide circle cast along its facing.</summary>
    public void Action_CircleAttack()
    {
        if (isDie) return;
        if (LeftTheWorld()) return;
        var origin = ProbeOrigin;
        if (!origin.Exists()) return;
        Vector2 p = origin.Position;
        // Cast along the facing: the direction is (a, 0). A direction taken from the probe's end
        // point would point anywhere (and be zero at the origin).
        var dir = new Vector2(a >= 0 ? 1f : -1f, 0f);
        var hit = Engine.Physics.CircleCast(p, EagleCastRadius, dir, EagleCastDistance, layer);
        if (hit)
        {
            float d = Vector2.Distance(hit.Point, p);
            if (d > EagleDiveDistance && d < EagleFarLimit)
            {
                SetEffect(false);
                StartMove();
                PlayAnimation(anim, PetAnimations.Move, true);
                IndexAudio = 0;
                AudioPanMove();
            }
            else if (d < EagleDiveDistance)
            {
                SetEffect(false);
                StartRoutine(ChargeTarget(1f));
            }
        }
        else
        {
            SetEffect(false);
            int facing = a;
            FindEnemyGame();
            StopAllRoutines();
            // An eagle that flew far off the field meets nothing within its circle: it flies back.
            if (Unmet(facing) == UnmetEnemy.Far)
            {
                StartMove();
                PlayAnimation(anim, PetAnimations.Move, true);
                IndexAudio = 0;
                AudioPanMove();
            }
            else PlayAnimation(anim, PetAnimations.Idle, true);
        }
    }

    /// <summary>Starts the eagle's dive with its counter at 1 (for an animation event).</summary>
    public void EgleAttack() => StartRoutine(ChargeTarget(1f));

    /// <summary>One more walking step routine (for an animation event).</summary>
    public void StartMove() => StartRoutine(MoveStep(StepSeconds));

    /// <summary>
    /// What the line probe counts as an enemy: whatever lies on the enemy's layers but their attack
    /// effects. A lit flame or bite is a trigger reaching out in front of its pet; met in its place,
    /// two dragons whose flames reach into each other's threshold each stop short and breathe fire
    /// into the air, by turns, for ever.
    /// </summary>
    public static readonly Func<Collider2D, bool> ProbeMeets = c => c.GetComponent<DragonDame>() is null;

    /// <summary>The line probe from the probe origin along the facing, <see cref="i"/> long.</summary>
    private RaycastHit2D Probe(out float distance)
    {
        distance = 0f;
        var origin = ProbeOrigin;
        if (!origin.Exists()) return default;
        Vector2 p = origin.Position;
        var hit = Engine.Physics.Linecast(p, p + new Vector2(i * a, 0f), layer, ProbeMeets);
        if (hit)
        {
            distance = Vector2.Distance(hit.Point, p);
            probed = hit.Collider!.Transform.Root.GameObject;
        }
        else probed = null;
        return hit;
    }

    // ---- enemy search and facing ----

    /// <summary>Lists the enemies by tag, keeps the index of the nearest and faces it.</summary>
    public void FindEnemyGame()
    {
        if (NearestAfterSearch() is not { } ex) return;
        float rx = parent.Exists() ? parent.Position.X : Transform.Position.X;
        bool enemyLeft = ex <= rx;
        if (isLeft) SetYaw(enemyLeft ? 180f : 0f);
        else SetYaw(enemyLeft ? 0f : 180f);
        a = enemyLeft ? -1 : 1;
    }

    /// <summary>The horse's and camel's search: the mount turns its body towards the nearest enemy.</summary>
    public void FindEnemyGame_Horse() => FindEnemyGame_Mount();

    /// <summary>The elephant's search (the same turn).</summary>
    public void FindEnemyGame_Elephan() => FindEnemyGame_Mount();

    private void FindEnemyGame_Mount()
    {
        if (NearestAfterSearch() is not { } ex) return;
        float rx = parent.Exists() ? parent.Position.X : Transform.Position.X;
        a = ex <= rx ? -1 : 1;
        // The body turns, not the root: the rider sits under the root and must not be mirrored with it.
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector2(MathF.Abs(s.X) * a, s.Y);
        if (RiderSet) TurnRider();
    }

    private void TurnRider()
    {
        if (!RiderSet) return;
        if (isLeft) player!.Back_Horse_Green();
        else player!.Back_Horse_Red();
    }

    /// <summary>Replaces <see cref="enemyList"/> and returns the aim point x of the nearest entry, or null when there is none.</summary>
    private float? NearestAfterSearch()
    {
        Engine.Objects.FindAllWithTag(Tags.EnemyTeam(isLeft), enemyList);
        Vector2 from = parent.Exists() ? parent.Position : Transform.Position;
        float best = float.MaxValue;
        for (int k = 0; k < enemyList.Count; k++)
        {
            float d = Vector2.Distance(from, CharacterController.AimPoint(enemyList[k]));
            if (d < best)
            {
                best = d;
                closestStabbIndex = k;
            }
        }
        return NearestEnemy() is { } nearest ? CharacterController.AimPoint(nearest).X : null;
    }

    /// <summary>The nearest entry of the last search, when it still exists.</summary>
    private GameObject? NearestEnemy() =>
        closestStabbIndex >= 0 && closestStabbIndex < enemyList.Count && enemyList[closestStabbIndex].Exists() ? enemyList[closestStabbIndex] : null;

    /// <summary>Turns the body: 180 mirrors it against its placed facing.</summary>
    private void SetYaw(float yaw)
    {
        Yaw = yaw;
        var s = Transform.LocalScale;
        float sign = placedFacing * (yaw == 180f ? -1f : 1f);
        Transform.LocalScale = new Vector2(MathF.Abs(s.X) * sign, s.Y);
    }

    private bool RiderSet => player.Exists();

    // ---- the step routines ----

    /// <summary>
    /// Walks the root along its facing for ever: every step moves it by speed × facing × the time
    /// since the previous step, so the pace is the same at every frame rate (a step may wait longer
    /// than one frame). Each walking decision starts one more, so the pace adds up until something
    /// stops all of this pet's routines.
    /// </summary>
    private IEnumerator<Wait> MoveStep(float seconds)
    {
        float last = Time.Time;
        while (true)
        {
            yield return Wait.ForSeconds(seconds);
            float now = Time.Time;
            float elapsed = now - last;
            last = now;
            if (parent.Exists()) parent.Position += new Vector2(speedMove * a * elapsed, 0f);
        }
    }

    /// <summary>
    /// The eagle's dive: it closes in on the nearest enemy's aim point until its counter reaches
    /// 600, then probes again. The counter counts hundredths of a second, so the dive lasts the
    /// same at every frame rate.
    /// </summary>
    private IEnumerator<Wait> ChargeTarget(float start)
    {
        PlayAnimation(anim, PetAnimations.Dive, false);
        CancelInvoke();
        float counter = start;
        float last = Time.Time;
        while (true)
        {
            if (counter >= DiveEnd) yield break;
            float now = Time.Time;
            float elapsed = now - last;
            last = now;
            if (NearestEnemy() is not { } target) FindEnemyGame();
            else if (parent.Exists())
            {
                Vector2 to = CharacterController.AimPoint(target);
                Vector2 at = parent.Position;
                float f = Math.Clamp(2f * elapsed, 0f, 1f);
                parent.Position = at + (to - at) * f;
            }
            counter += MathF.Max(1f, elapsed / StepSeconds);
            if (counter >= DiveEnd)
            {
                FindEnemyGame();
                Rearm();
                StopAllRoutines();
                yield break;
            }
            yield return Wait.ForSeconds(StepSeconds);
        }
    }
}
