using RagdollArena.Core.Catalogue;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// The armour data asset every fighter template carries: the dress weapons that the dual swords
/// and the staff put into the hands. One asset, built once and shared by all fighters (it is read
/// only by the pick-ups).
/// </summary>
public static class DressArmor
{
    /// <summary>The shared asset, with its weapon pieces filled.</summary>
    public static DataArmor Shared => ContentCache.Get("armour.dress", () =>
    {
        var asset = new DataArmor();
        WeaponCatalogue.FillDressWeapons(asset.data);
        return asset;
    });
}
