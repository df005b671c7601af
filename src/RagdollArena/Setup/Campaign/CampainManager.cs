using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;

namespace RagdollArena.Setup.Campaign;

/// <summary>
/// The level controller inside every campaign level copy: it sets the coin balance to the level's
/// budget as soon as the copy starts, and half a second later drops the level's red line-up at its
/// spawn points, equipment first (listed only), then the persons (counted).
/// </summary>
public sealed class CampainManager : Singleton<CampainManager>
{
    /// <summary>Seconds between the level copy starting and its line-up being spawned.</summary>
    public const float LineupDelay = 0.5f;
    /// <summary>The red line-up is not spawned when the red side already counts more than this.</summary>
    public const int RedGuard = 9;
    /// <summary>Seconds a spawn puff stays.</summary>
    public const float PuffLife = 1f;

    /// <summary>Which line-up this level spawns.</summary>
    public CampaignLevel level;
    /// <summary>The item templates of the line-up.</summary>
    public DataEquids? dataEquids;
    /// <summary>The red spawn points, indexed from 0.</summary>
    public Transform[] pointSpawn = [];
    /// <summary>The level's coin budget.</summary>
    public int coin;
    /// <summary>The spawn puff.</summary>
    public Template? effect_Spawn;

    /// <inheritdoc/>
    protected override void Start()
    {
        Invoke(nameof(SpawnLevel), LineupDelay);
        SaveData.SetCoin(coin);
        GameController.Instance?.UpdateCoin();
    }

    /// <summary>Clears the person flags and spawns the line-up of <see cref="level"/>.</summary>
    public void SpawnLevel()
    {
        var manager = GameManager.Instance;
        if (manager is not null)
        {
            manager.isRagdoll_Level = false;
            PersonFlags.Clear(manager);
        }
        int number = (int)level + 1;
        if (level < CampaignLevel.level1 || level > CampaignLevel.level25)
        {
            Log.Warning($"A level controller names line-up {(int)level}, which does not exist; no red line-up is spawned.");
            return;
        }
        RunLineup(number);
    }

    /// <summary>
    /// Spawns the line-up of level <paramref name="number"/> (from 1): its equipment, then, unless
    /// the red side already counts more than <see cref="RedGuard"/>, its persons.
    /// </summary>
    public void RunLineup(int number)
    {
        var controller = GameController.Instance;
        bool personsStarted = false;
        foreach (var cell in CampaignLineups.Of(number))
        {
            if (cell.Phase == LineupPhase.Persons && !personsStarted)
            {
                personsStarted = true;
                if (controller is not null && controller.value_Right > RedGuard)
                {
                    controller.panelLimitHumanRed?.SetActive(true);
                    return;
                }
                if (GameManager.Instance is { } manager) manager.isRagdoll_Level = true;
            }
            if (cell.Point < 0 || cell.Point >= pointSpawn.Length || !pointSpawn[cell.Point].Exists())
            {
                // A template short of points is a content fault; the spawns so far stay, and the
                // timer loop that runs this must not see an exception.
                Log.Error($"Line-up of level {number} needs spawn point {cell.Point}, but the level has {pointSpawn.Length}; the line-up stops there.");
                return;
            }
            var at = pointSpawn[cell.Point].Position;
            foreach (var item in cell.Items)
            {
                var template = dataEquids is null ? null : item.Right.Get(dataEquids.data);
                if (template is null)
                {
                    Log.Warning($"Line-up of level {number}: no template for {item.RightTemplate} yet; that item is left out.");
                    continue;
                }
                SpawnEntities(template, at);
            }
        }
    }

    /// <summary>Copies <paramref name="template"/> at <paramref name="point"/> for the red side, free of charge, and registers it.</summary>
    public void SpawnEntities(Template template, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = Instantiate(template, point);
        Spawn_Effect(point);
        var controller = GameController.Instance;
        if (controller is null) return;
        var manager = GameManager.Instance;
        bool person = manager is not null && (manager.isRagdoll_Level || PersonFlags.AnySet(manager));
        if (person) controller.Addpeople_Right(copy, 1);
        else controller.AddObject_Right(copy, 1);
    }

    /// <summary>The spawn puff (gone after a second) and the drop sound at <paramref name="point"/>.</summary>
    public void Spawn_Effect(Vector2 point)
    {
        if (effect_Spawn is not null) Destroy(Instantiate(effect_Spawn, point), PuffLife);
        AudioManager.Instance?.PlaySoundFX(AudioManager.Instance.dropCharacterItem);
    }
}
