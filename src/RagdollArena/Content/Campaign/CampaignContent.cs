using RagdollArena.Content.Maps;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Setup.Campaign;

namespace RagdollArena.Content.Campaign;

/// <summary>
/// Gives every campaign level copy its level controller: the level's line-up, its budget, the
/// copy's own spawn points, the item templates and the spawn puff.
/// </summary>
public static class CampaignContent
{
    /// <summary>The name of the object that carries a level copy's controller.</summary>
    public const string ControllerName = "Level controller";

    /// <summary>From now on every level copy gets a controller that spawns from <paramref name="items"/>.</summary>
    public static void Install(DataEquids items, Template? puff)
    {
        ArgumentNullException.ThrowIfNull(items);
        MapBuilder.LevelExtensions = (root, level) => AddController(root, level, items, puff);
    }

    private static void AddController(GameObject root, int level, DataEquids items, Template? puff)
    {
        // On a child of its own: a second controller in the scene removes its own object, and that
        // must never take a whole level copy with it.
        var holder = new GameObject(root.Engine, ControllerName);
        holder.Transform.SetParent(root.Transform, false);
        var points = root.Transform.Find(MapBuilder.SpawnPointsName);
        var manager = holder.AddComponent<CampainManager>();
        manager.level = (CampaignLevel)level;
        manager.dataEquids = items;
        manager.pointSpawn = points is null ? [] : [.. points.Children];
        manager.coin = CampaignBudgets.Budget(level + 1);
        manager.effect_Spawn = puff;
    }
}
