using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// A melee weapon: the pickup side (kind, picked flag, 10 s despawn while free) and the dealer of
/// its hits. While held (on a held-weapon layer) its trigger hurts body parts, machines, pets and
/// pet parts; its solid collider hurts only enemy body parts.
/// </summary>
public sealed class StabbingManager : Component, IStabbingItem
{
    public ItemTypeStabbing itemTypeStabbing;
    public int damge;
    public int damge_Min;
    public int damge_Max;
    public int force;
    public bool isPicked;
    public AudioSource? audio;
    public bool isSound;
    public bool isLeft;

    /// <summary>Seconds a free weapon waits before it removes itself.</summary>
    public const float DespawnDelay = 10f;

    protected override void Start()
    {
        isSound = true;
        Invoke(nameof(DestroyIfNotPicked), DespawnDelay);
    }

    /// <summary>Removes the weapon unless a fighter has taken it.</summary>
    public void DestroyIfNotPicked()
    {
        if (!isPicked) Destroy(GameObject);
    }

    /// <summary>Draws a fresh damage from [damge_Min, damge_Max) into <see cref="damge"/>.</summary>
    private int Roll()
    {
        // Equal or reversed bounds give the minimum (the random source's rule), never an error.
        damge = Engine.Random.Range(damge_Min, damge_Max);
        return damge;
    }

    /// <summary>The swing sound, when allowed.</summary>
    public void StabbAudioAtk()
    {
        if (isSound && WeaponAudio.SoundOn && audio.Exists()) audio.Play();
    }

    /// <summary>Silences the weapon for good (its holder's weapon arm broke).</summary>
    public void StabbAudioOff()
    {
        isSound = false;
        if (audio.Exists()) audio.Stop();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!GameLayers.IsHeld(GameObject)) return;
        var body = Contact.Find<IDamageBody>(other);
        if (body is not null)
        {
            body.TakeDamage_Stab(Roll(), force);
            if (itemTypeStabbing == ItemTypeStabbing.ICE)
            {
                var victim = Contact.Find<Blance>(other)?.player;
                if (victim.Exists()) victim.ICE_Attack();
            }
        }
        Contact.Find<IDamageMachine>(other)?.TakeDamage(Roll());
        Contact.Find<IDamagePet>(other)?.TakeDamage(Roll());
        Contact.Find<IDamagePetPart>(other)?.TakeDamage(Roll());
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var body = Contact.Find<IDamageBody>(collision);
        if (body is null) return;
        var fighter = Contact.Find<Blance>(collision)?.player;
        // A part whose fighter is unknown belongs to no side and is left alone.
        if (fighter is null || fighter.isPlayer_Left == isLeft) return;
        body.TakeDamage_Stab(Roll(), force);
    }
}
