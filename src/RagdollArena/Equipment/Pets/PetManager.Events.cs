using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Pets;

public sealed partial class PetManager
{
    // The attack animation's first event pauses the repeating probe, its second re-arms it with
    // its first call 0.1 s later. Each handler reads only the event's name and tests both names
    // for every event, the first event's part first.

    /// <summary>The dragon's events: fire on at the first, off at the second.</summary>
    public void OnDragonEvent(TrackEntry entry, SkeletalEvent e)
    {
        if (e.Name == eventNameDragon) BeginAttack();
        if (e.Name == eventNameDragon2)
        {
            SetEffect(false);
            Rearm();
        }
    }

    /// <summary>The wolf's and saber's events: bite on at the first, off and re-armed at the second.</summary>
    public void OnBeastEvent(TrackEntry entry, SkeletalEvent e)
    {
        if (e.Name == eventNameDragon) BeginAttack();
        if (e.Name == eventNameDragon2)
        {
            SetEffect(false);
            if (itemTypePet is ItemTypePet.Wolf or ItemTypePet.Saber) Rearm();
        }
    }

    /// <summary>The eagle's events, the other way round: its first event is the second name.</summary>
    public void OnEagleEvent(TrackEntry entry, SkeletalEvent e)
    {
        if (e.Name == eventNameDragon2) BeginAttack();
        if (e.Name == eventNameDragon)
        {
            SetEffect(false);
            Rearm();
        }
    }

    /// <summary>The king kong's events: it throws at the first, and its effect comes on at the second.</summary>
    public void OnKingKongEvent(TrackEntry entry, SkeletalEvent e)
    {
        if (e.Name == eventNameDragon)
        {
            IndexAudio = 1;
            AudioAttack();
            SetEffect(false);
            ShootKingKong();
            PauseForAttack();
        }
        if (e.Name == eventNameDragon2)
        {
            SetEffect(true);
            Rearm();
        }
    }

    private void BeginAttack()
    {
        IndexAudio = 1;
        AudioAttack();
        SetEffect(true);
        PauseForAttack();
    }

    /// <summary>
    /// Every scheduled call of this pet is cancelled while the attack runs. A pending hit reaction
    /// goes with them: the attack has replaced the hit animation, so the reaction is over.
    /// </summary>
    private void PauseForAttack()
    {
        CancelInvoke();
        numAtk = 0;
    }

    /// <summary>Switches the attack effect on or off.</summary>
    private void SetEffect(bool on)
    {
        if (effect_Fire.Exists()) effect_Fire.SetActive(on);
    }
}
