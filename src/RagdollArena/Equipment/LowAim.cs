using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// A gunner stands with its gun held about 23 degrees above level, its muzzle at the height of a
/// standing fighter's chest, and its shots fly along the muzzle: a toilet, a hwacha or any other
/// pet or machine whose hurtable parts lie wholly below that line is seen by the gunner's level
/// line but never hit, and the two stood there for minutes. So is a fighter that has lost both
/// legs and sits on its pelvis, its head below the muzzle. Against such an enemy the shot goes
/// from the muzzle to the middle of its highest hurtable part instead. Whatever the line already
/// reaches, a standing fighter above all, is shot at as the gun points.
/// </summary>
internal static class LowAim
{
    /// <summary>
    /// The flight direction (unit length) that takes a shot from <paramref name="muzzle"/> into
    /// <paramref name="enemy"/>, when the ray along <paramref name="flight"/> passes over every
    /// hurtable part of it (or the part is already behind the muzzle, as when the gunner has walked
    /// up against the enemy and holds its gun out beyond it); null otherwise: the shot flies as aimed.
    /// </summary>
    public static Vector2? Toward(GameObject? enemy, Vector2 muzzle, Vector2 flight)
    {
        if (!enemy.Exists() || !enemy!.ActiveInHierarchy || MathF.Abs(flight.X) < 1e-4f) return null;
        float slope = flight.Y / flight.X;
        Bounds2D? highest = null;
        bool fighter = enemy.GetComponent<CharacterController>() is not null;
        foreach (var c in enemy.GetComponentsInChildren<Collider2D>())
        {
            if (!c.Enabled || !(fighter ? BodyPartOn(c) : Hurtable(c))) continue;
            var b = c.Bounds;
            // The part of the box ahead of the muzzle; over it the line is lowest at one end.
            float near = flight.X > 0f ? MathF.Max(b.Min.X, muzzle.X) : MathF.Min(b.Max.X, muzzle.X);
            float far = flight.X > 0f ? b.Max.X : b.Min.X;
            if ((far - near) * flight.X >= 0f)
            {
                float lineY = muzzle.Y + MathF.Min(slope * (near - muzzle.X), slope * (far - muzzle.X));
                if (b.Max.Y >= lineY) return null;
            }
            if (highest is null || b.Max.Y > highest.Value.Max.Y) highest = b;
        }
        if (highest is not { } target) return null;
        var toward = target.Center - muzzle;
        if (toward.LengthSquared() < 1e-6f) return null;
        return Vector2.Normalize(toward);
    }

    /// <summary>
    /// A collider through which a shot hurts a pet or machine: a solid one of a pet, pet part or
    /// machine, or a trigger of a pet or pet part (a machine takes its damage by collision only;
    /// its sight trigger, and a pet's, are not hurt).
    /// </summary>
    public static bool Hurtable(Collider2D c) =>
        Contact.Find<IDamagePet>(c) is not null || Contact.Find<IDamagePetPart>(c) is not null
        || !c.IsTrigger && Contact.Find<IDamageMachine>(c) is not null;

    /// <summary>A solid collider of a fighter's body part that is still on (a limb that came off is hurt no more).</summary>
    private static bool BodyPartOn(Collider2D c) => !c.IsTrigger && Contact.Find<Blance>(c) is { Enabled: true };
}
