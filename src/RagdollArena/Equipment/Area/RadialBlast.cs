using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Area;

/// <summary>
/// The radial blast of the bomb, the petrol can and the land mine: every collider on the mask
/// within the radius is pushed away from the centre by (its position − centre) × force, so a body
/// farther out is pushed harder, and, when the blast hurts, takes the damage on its body part.
/// </summary>
internal static class RadialBlast
{
    [ThreadStatic] private static List<Collider2D>? scratch;

    /// <summary>Runs one blast; <paramref name="damage"/> 0 pushes without hurting.</summary>
    public static void Run(Engine engine, Vector2 centre, float radius, int layerMask, int force, int damage)
    {
        var found = scratch ??= new List<Collider2D>();
        found.Clear();
        engine.Physics.OverlapCircleAll(centre, radius, found, layerMask);
        // Pushes and hits may destroy objects or move bodies; the list is taken before any of it.
        foreach (var collider in found)
        {
            if (collider.GameObject is not { IsDestroyed: false } obj) continue;
            // A collider without a body of its own to move (a static one) is not pushed; its
            // damage still counts.
            var rb = collider.AttachedRigidbody;
            if (rb is not null && rb.Exists()) rb.AddForce((obj.Transform.Position - centre) * force);
            if (damage != 0) obj.GetComponent<IDamageBody>()?.TakeDamage(damage, force);
        }
        found.Clear();
    }

    /// <summary>Copies an effect at a point with the template's own rotation, removed 1 s later.</summary>
    public static void SpawnEffect(Engine engine, Template? effect, Vector2 at)
    {
        if (effect is null) return;
        var copy = effect.Instantiate(engine, at);
        Objects.Destroy(copy, EffectSeconds);
    }

    /// <summary>How long a blast's effect stays.</summary>
    public const float EffectSeconds = 1f;
}
