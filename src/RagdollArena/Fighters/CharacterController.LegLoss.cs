using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // A fighter that has lost a leg cannot step: the walk cycle swings the one leg it has left
    // through the stride while all its weight is on that foot, and the foot, dragged forward on
    // the ground, drives the body backwards at 4 to 9 units a second, away from the enemy it walks
    // to and off the arena. It stands on what it has left instead and hops: each walking step
    // moves it a short hop towards where it was walking.

    /// <summary>How far one walking step hops a fighter that has lost a leg (a quarter of a walking pace).</summary>
    internal const float HopStep = 0.25f;

    private bool legLost, leftLegLost, rightLegLost;

    /// <summary>True once an upper or lower leg has come off.</summary>
    public bool LegLost => legLost;

    /// <summary>True once both legs have come off (an upper or lower piece of each).</summary>
    public bool Legless => leftLegLost && rightLegLost;

    /// <summary>
    /// A leg came off: the stepping stops, and from now on the fighter hops. The limb break has
    /// stopped the walking steps; a fighter that was walking to its enemy goes on, hopping.
    /// </summary>
    private void LoseLeg(Rigidbody2D? piece)
    {
        legLost = true;
        if (piece == UpLegLeft || piece == LowerLegLeft) leftLegLost = true;
        else rightLegLost = true;
        if (isPetMounts) return;
        HoldStandingPose();
        if (isBattle && !isDected && !isDie) WalkTowardEnemy();
    }

    /// <summary>
    /// Plays a walk clip at a speed; a fighter that has lost a leg holds its standing pose instead,
    /// and a rider keeps its seat (its mount does the walking).
    /// </summary>
    private void PlayWalk(string clip, float clipSpeed)
    {
        if (!anim.Exists() || isPetMounts) return;
        if (legLost)
        {
            HoldStandingPose();
            return;
        }
        anim[clip].Speed = clipSpeed;
        anim.Play(clip);
    }

    // A fighter without legs sits on its pelvis with its head below the pelvis of a fighter
    // standing beside it, so the level lines of its enemies (the enemy check and the attack line,
    // both at the pelvis) pass over it: nobody sees it and it stays in the battle for ever (a
    // Bone does not bleed). Both lines therefore also look along a low line, at the belly of a
    // fighter sitting on the floor, for such a fighter only; everything else keeps being seen, or
    // not, by the level line alone, pets and machines included.

    /// <summary>How far below the pelvis the low line runs: at a legless fighter's belly when both are on one floor.</summary>
    internal const float LowLineDrop = 3.2f;

    /// <summary>The last enemy check found a legless enemy on its low line: the attack line looks along it as well.</summary>
    private bool leglessEnemyAhead;

    /// <summary>
    /// The enemy check's line from <paramref name="start"/> along <paramref name="dx"/>: anything
    /// on <paramref name="mask"/> on the level line, a legless enemy fighter on the low line, which
    /// it looks along every time, or an enemy pet whose sight trigger holds the line's start.
    /// </summary>
    private bool CheckLineMeetsEnemy(Vector2 start, float dx, int mask)
    {
        leglessEnemyAhead = LowLineMeetsLegless(start, dx);
        onEnemyPet = StartsOnEnemyPet(start, mask);
        return leglessEnemyAhead || onEnemyPet || Engine.Physics.Linecast(start, start + new Vector2(dx, 0f), mask);
    }

    /// <summary>
    /// The attack line: the level line, and the low line (or the pet at its start) only while the
    /// enemy check sees a legless enemy (or found the fighter on a pet), so that the cast of every
    /// frame stays one cast for everybody else.
    /// </summary>
    private bool AttackLineMeetsEnemy(Vector2 start, float dx, int mask) =>
        Engine.Physics.Linecast(start, start + new Vector2(dx, 0f), mask) || leglessEnemyAhead && LowLineMeetsLegless(start, dx)
        || onEnemyPet && StartsOnEnemyPet(start, mask);

    // A fighter on an enemy pet's back has its pelvis, where both lines start, inside the pet's
    // sight trigger, and a line cast does not meet a shape it starts in: the fighter looked past
    // the pet under it at an enemy farther off, walked (or hopped) on towards that one and never
    // struck the pet it sat on. A legless Bone, too low for the pet's shake-off to find, sat on a
    // saber's back for minutes that way. A pet whose sight trigger holds the lines' start counts as
    // met: by the enemy check every time, by the attack line while the last check found the
    // fighter on one.

    /// <summary>The last enemy check found the fighter's pelvis inside an enemy pet's sight trigger.</summary>
    private bool onEnemyPet;

    /// <summary>How far round the lines' start a pet's shape is looked for.</summary>
    internal const float OnPetReach = 0.05f;

    private bool StartsOnEnemyPet(Vector2 start, int mask) => EnemyPetAt(start, mask) is not null;

    /// <summary>The root of the living enemy pet whose sight trigger holds <paramref name="start"/>, or null.</summary>
    private GameObject? EnemyPetAt(Vector2 start, int mask) =>
        Engine.Physics.OverlapCircle(start, OnPetReach, mask, IsLivingPetsSight)?.Transform.Root.GameObject;

    /// <summary>
    /// The sight trigger of a living pet: it sits on the pet's aim point, the second child of its
    /// root, and stands over the pet's body as tall as a fighter. Nothing else of a pet counts (a
    /// dragon's fire or a bite reaches far beyond the body and around fighters beside it).
    /// </summary>
    private static bool IsLivingPetsSight(Collider2D collider) =>
        collider.IsTrigger && collider.Transform.Parent is { ChildCount: > 1 } root && root.GetChild(1) == collider.Transform
        && root.GameObject.GetComponentInChildren<Equipment.Pets.PetManager>() is { isDie: false };

    private bool LowLineMeetsLegless(Vector2 start, float dx) => LeglessOnLowLine(start, dx) is not null;

    /// <summary>The legless enemy fighter (its root) nearest on the low line below <paramref name="start"/>, or null.</summary>
    private GameObject? LeglessOnLowLine(Vector2 start, float dx)
    {
        var low = start - new Vector2(0f, LowLineDrop);
        var hit = Engine.Physics.Linecast(low, low + new Vector2(dx, 0f), 1 << GameLayers.EnemyBody(isPlayer_Left), IsLeglessFighter);
        return hit.Collider?.Transform.Root.GameObject;
    }

    /// <summary>A piece of a living fighter that has lost both legs (a broken-off limb's piece no longer balances and does not count).</summary>
    private static bool IsLeglessFighter(Collider2D collider) =>
        collider.GetComponent<Blance>() is { Enabled: true, player: { Legless: true, isDie: false } };
}
