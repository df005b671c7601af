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
        Transform.SetParent(touched.Transform, true);
        foreach (var box in GameObject.GetComponents<BoxCollider2D>()) box.Enabled = false;
        if (GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.IsKinematic = true;
            rb.GravityScale = 0f;
        }
        AudioOn();
    }

    /// <summary>The snap, when sounds are on (an animation may call it too).</summary>
    public void AudioOn()
    {
        if (WeaponAudio.SoundOn && adio.Exists()) adio.Play();
    }
}
