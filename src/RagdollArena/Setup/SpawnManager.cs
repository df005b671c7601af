using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Setup;

/// <summary>
/// Puts the battlefield into the arena: the saved campaign level's template in campaign mode, the
/// saved sandbox map in sandbox mode; in the campaign it also replaces the level on next level and
/// reset.
/// </summary>
public sealed class SpawnManager : Singleton<SpawnManager>
{
    /// <summary>Seconds between removing a level and copying the next one.</summary>
    public const float NextLevelDelay = 0.2f;
    /// <summary>Seconds between removing a level and copying it again on reset.</summary>
    public const float ResetLevelDelay = 0.5f;

    /// <summary>The sandbox maps.</summary>
    public DataMap? dataMap;
    /// <summary>The campaign level templates in level order.</summary>
    public DataLevel? dataLevel;
    /// <summary>The level copies made here and not yet removed.</summary>
    public List<GameObject> listLevelObjectLevel = new();

    /// <summary>How many campaign levels there are (the win popup's last-level test reads it).</summary>
    public int LevelCount => dataLevel?.entitys.Count ?? 0;

    /// <inheritdoc/>
    protected override void Start() => SpawnMapOrLevel();

    private void SpawnMapOrLevel()
    {
        if (RootManager.Instance?.isCampaigns ?? false)
        {
            SpawnEntities(SaveData.CurrentLevel);
            return;
        }
        int map = SaveData.SelectedMap;
        var template = dataMap?.data.ByIndex(map);
        if (template is null)
        {
            Log.Warning($"The saved sandbox map {map} is not one of the {Maps.Count} maps; no map is put into the arena.");
            return;
        }
        Spawn_Map(template);
    }

    /// <summary>Copies the level template at <paramref name="index"/> as a child of this object and lists it.</summary>
    public void SpawnEntities(int index)
    {
        var levels = dataLevel?.entitys;
        if (levels is null || index < 0 || index >= levels.Count)
        {
            // A tampered or older save can hold any index: copy nothing rather than throw into the
            // timer loop.
            Log.Warning($"The saved campaign level {index} is outside the {levels?.Count ?? 0} levels; no level is put into the arena.");
            return;
        }
        var copy = Instantiate(levels[index], System.Numerics.Vector2.Zero);
        copy.Transform.SetParent(Transform, keepWorldPlacement: true);
        listLevelObjectLevel.Add(copy);
    }

    /// <summary>Copies a sandbox map at the origin; it stays for the life of the scene.</summary>
    public void Spawn_Map(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Instantiate(template, System.Numerics.Vector2.Zero);
    }

    /// <summary>Removes the level copies (at the end of this frame) and empties the list.</summary>
    public void RemoveToppingPrefabs()
    {
        foreach (var level in listLevelObjectLevel)
            if (level.Exists()) Destroy(level);
        listLevelObjectLevel.Clear();
    }

    /// <summary>Removes the level and copies the (already advanced) saved level after 0.2 s.</summary>
    public void NextLevel() => Replace(NextLevelDelay);

    /// <summary>Removes the level and copies it again after 0.5 s.</summary>
    public void ResetLevel() => Replace(ResetLevelDelay);

    /// <summary>Copies the saved current level, read now; run by the delayed call of next level and reset.</summary>
    public void SpawnResetLevel() => SpawnEntities(SaveData.CurrentLevel);

    private void Replace(float delay)
    {
        RemoveToppingPrefabs();
        // A second press (reset twice, or reset within the gap after next) replaces the pending copy
        // instead of queueing another: two queued copies would stack two levels with two line-ups.
        CancelInvoke(nameof(SpawnResetLevel));
        Invoke(nameof(SpawnResetLevel), delay);
    }
}
