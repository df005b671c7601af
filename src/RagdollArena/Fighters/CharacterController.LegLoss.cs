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

    private bool legLost;

    /// <summary>True once an upper or lower leg has come off.</summary>
    public bool LegLost => legLost;

    /// <summary>
    /// A leg came off: the stepping stops, and from now on the fighter hops. The limb break has
    /// stopped the walking steps; a fighter that was walking to its enemy goes on, hopping.
    /// </summary>
    private void LoseLeg()
    {
        legLost = true;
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
}
