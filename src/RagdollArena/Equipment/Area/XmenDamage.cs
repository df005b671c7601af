using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Area;

/// <summary>
/// The laser beam's damage trigger: whatever it touches takes its damage, once per shot. The beam
/// is resized every shot, which makes the physics report what stays inside as touching anew; a
/// collider already hurt in the current shot is therefore skipped, and the body the beam ends on is
/// hurt by the shot itself, so a steady overlap costs one hit per shot and no more.
/// </summary>
public sealed class XmenDamage : Component
{
    public bool isLeft;
    public int dame;

    /// <summary>
    /// Knock-back of each hit on a body part. A beam hurts 20 times a second, so its push of 1000 is
    /// spread over the shots of a second: a steady beam pushes as hard as one blow a second, where
    /// 1000 a shot would sweep its target off the field.
    /// </summary>
    public const int HitForce = 1000 / 20;

    private readonly HashSet<Collider2D> hurtThisShot = new();

    /// <summary>A new shot: everything may be hurt once again.</summary>
    public void BeginShot() => hurtThisShot.Clear();

    /// <summary>Hurts what a collider belongs to, unless it was hurt in this shot already.</summary>
    public void Hit(Collider2D other)
    {
        if (!hurtThisShot.Add(other)) return;
        Contact.Find<IDamageBody>(other)?.TakeDamage(dame, HitForce);
        Contact.Find<IDamageMachine>(other)?.TakeDamage(dame);
        Contact.Find<IDamagePet>(other)?.TakeDamage(dame);
        Contact.Find<IDamagePetPart>(other)?.TakeDamage(dame);
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter2D(Collider2D other) => Hit(other);
}
