/*
 * Assembles a ready-wired audio manager in one call. Build makes the root object and its
 * component, then calls Source for nine named sources and again for each pool entry, storing the
 * returned components on the manager. The clips go in last, and the caller gets the manager
 * component, not its object.
 */
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;

namespace RagdollArena.Content.Sounds;

/// <summary>Builds the scene's audio manager object: its sources as child objects and every clip field filled from <see cref="GameSounds"/>.</summary>
public static class AudioManagerSetup
{
    /// <summary>Sources in the one-shot pool.</summary>
    public const int DefaultPoolSize = 4;

    /// <summary>Creates the object named after the manager, with <paramref name="poolSize"/> pool sources.</summary>
    public static AudioManager Build(Engine engine, int poolSize = DefaultPoolSize)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Zero or a negative size throws here, before the root object is created, so a rejected
        // call leaves no half-built manager behind.
        if (poolSize < 1) throw new ArgumentOutOfRangeException(nameof(poolSize), "The effect pool needs at least one source.");
        var root = new GameObject(engine, nameof(AudioManager));
        var m = root.AddComponent<AudioManager>();
        m.audioRagdoll = Source(root, "drop ragdoll");
        m.audioAndroid = Source(root, "drop android");
        m.audioBambo = Source(root, "drop bambo");
        m.wRagdoll = Source(root, "walk ragdoll");
        m.wAndroid = Source(root, "walk android");
        m.wBambo = Source(root, "walk bambo");
        m.hRagdoll = Source(root, "hit ragdoll");
        m.hAndroid = Source(root, "hit android");
        m.hBambo = Source(root, "hit bambo");
        // Appends to a list the manager must already hold. Names count from 1, so a pool of 4 adds
        // "fx 1" to "fx 4" in that order.
        for (int i = 0; i < poolSize; i++) m.listFxSound.Add(Source(root, $"fx {i + 1}"));
        // Clips are set on the manager's own fields; this class assigns none to the sources.
        m.keyButton = GameSounds.KeyButton;
        m.pressBattle = GameSounds.PressBattle;
        m.dropCharacterItem = GameSounds.DropCharacterItem;
        m.itemUser = GameSounds.ItemUser;
        m.dropPeople = GameSounds.DropPeople;
        m.dropAndroid = GameSounds.DropAndroid;
        m.dropBambo = GameSounds.DropBambo;
        m.walkRagdoll = GameSounds.WalkRagdoll;
        m.walkBambo = GameSounds.WalkBambo;
        m.walkAndroid = GameSounds.WalkAndroid;
        m.hitRagdoll = GameSounds.HitRagdoll;
        m.hitBambo = GameSounds.HitBambo;
        m.hitAndroid = GameSounds.HitAndroid;
        return m;
    }

    /// <summary>
    /// Takes the engine from the parent, so a source belongs to the same engine as its manager.
    /// </summary>
    private static AudioSource Source(GameObject parent, string name)
    {
        var obj = new GameObject(parent.Engine, name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<AudioSource>();
    }
}
