using RagdollArena.Content.Armour;
using RagdollArena.Content.Cache;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// The armour data asset every fighter template carries: the dress weapons that the dual swords
/// and the staff put into the hands, and the armour, shield, head-gear and bomb pieces. One asset,
/// built once and shared by all fighters (it is read only by the pick-ups).
/// </summary>
public static class DressArmor
{
    /// <summary>The shared asset, with its weapon and armour pieces filled.</summary>
    public static DataArmor Shared => ContentCache.Get("armour.dress", () =>
    {
        var asset = new DataArmor();
        WeaponCatalogue.FillDressWeapons(asset.data);
        ArmourCatalogue.FillPieces(asset.data);
        return asset;
    });
}
