using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Pets;

public sealed partial class PetManager
{
    // A rider's blows start at its pelvis on the saddle, and a toilet, wolf, saber or dragon
    // stands wholly below it: the rider's line meets the enemy's sight mark and it swings, but its
    // fists and blade pass over the enemy's head, while the mount, stopped in range, only plays its
    // attack. Neither ever hurt the other, and the battle stood until the enemy's shots wore the
    // mount down minutes later (or for ever, against a pet that does not shoot). What stands that
    // low is the mount's to fight: it stamps or kicks it once a loop of its attack animation. A
    // fighter, or an enemy mount carrying one, stays its rider's.

    /// <summary>When the next blow may fall.</summary>
    private float nextStrike;

    /// <summary>Blows this mount has struck.</summary>
    public int Strikes { get; private set; }

    /// <summary>
    /// The ridden mount's blow, at a call of its probe that found it in range: it lands on what the
    /// probe met when that is an enemy pet or machine whose hurtable parts all lie below the rider's
    /// pelvis. The probe runs every half second and a call may come a frame early, so a blow falls
    /// on the first call at least half a probe period short of <see cref="strikeEvery"/> on.
    /// </summary>
    private void StrikeBelowRider()
    {
        if (strikeDamage <= 0 || !RiderSet || !player!.Body3.Exists() || !probed.Exists()) return;
        if (Time.Time < nextStrike) return;
        if (probed.GetComponentInChildren<CharacterController>() is not null) return;
        if (HurtableTop(probed) is not { } top || top >= player.Body3!.Position.Y) return;
        if (probed.GetComponentInChildren<IDamagePet>() is { } pet) pet.TakeDamage(strikeDamage);
        else if (probed.GetComponentInChildren<IDamageMachine>() is { } machine) machine.TakeDamage(strikeDamage);
        else if (probed.GetComponentInChildren<IDamagePetPart>() is { } part) part.TakeDamage(strikeDamage);
        else return;
        Strikes++;
        nextStrike = Time.Time + strikeEvery - RoutinePeriod / 2f;
    }

    /// <summary>The top of the colliders of an object through which it can be hurt (as a shot reads them: a sight mark does not count), or null when it has none.</summary>
    private static float? HurtableTop(GameObject enemy)
    {
        float? top = null;
        foreach (var c in enemy.GetComponentsInChildren<Collider2D>())
        {
            if (!c.Enabled || !LowAim.Hurtable(c)) continue;
            float y = c.Bounds.Max.Y;
            if (top is null || y > top) top = y;
        }
        return top;
    }
}
