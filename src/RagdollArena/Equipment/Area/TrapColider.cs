using RagdollArena.Fighters;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Area;

/// <summary>
/// A bear trap: the first body part that touches it is hurt and the trap snaps shut on it, staying
/// clamped to that piece for good. With its collider off it catches nobody else.
/// </summary>
public sealed class TrapColider : Component
{
    public int damage = 10;
    public int force;
    public Animator? anim;
    public AudioSource? adio;

    /// <summary>The piece the trap caught, or null while it is armed.</summary>
    public GameObject? Victim { get; private set; }

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Victim is not null || Contact.Find<IDamageBody>(collision) is not { } body) return;
        var touched = collision.Collider.GameObject;
        Victim = touched;
        body.TakeDamage(damage, force);
        if (anim.Exists()) anim.Enabled = true;
        ClampWhereTheBodyIs(touched);
        Transform.SetParent(touched.Transform, true);
        foreach (var box in GameObject.GetComponents<BoxCollider2D>()) box.Enabled = false;
        if (GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.IsKinematic = true;
            rb.GravityScale = 0f;
        }
        AudioOn();
    }

    /// <summary>
    /// The contact is where the piece's body is. Its transform may already stand elsewhere, moved
    /// in this same round of events (a rider set onto its mount's seat) and passed on to the body
    /// at the next physics step only: clamped by that transform, the trap would then hang that far
    /// off the piece for good. So the trap takes, from the transform, the place it has from the body.
    /// </summary>
    private void ClampWhereTheBodyIs(GameObject piece)
    {
        if (piece.GetComponent<Rigidbody2D>() is not { } rb) return;
        var t = piece.Transform;
        var off = t.Position - rb.Position;
        float turn = AngleMath.DeltaAngle(rb.Rotation, t.Rotation);
        if (off.LengthSquared() < 1e-6f && MathF.Abs(turn) < 1e-3f) return;
        var spin = System.Numerics.Matrix3x2.CreateRotation(turn * MathF.PI / 180f);
        Transform.Position = t.Position + System.Numerics.Vector2.Transform(Transform.Position - rb.Position, spin);
        Transform.Rotation += turn;
    }

    /// <summary>The snap, when sounds are on (an animation may call it too).</summary>
    public void AudioOn()
    {
        if (WeaponAudio.SoundOn && adio.Exists()) adio.Play();
    }
}
