using RagdollArena.Content.Armour;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// The armour data asset every fighter template carries: the dress weapons that the dual swords
/// and the staff put into the hands, and the armour, shield, head-gear and bomb pieces. One asset,
/// built once and shared by all fighters (it is read only by the pick-ups).
/// </summary>
public static class DressArmor
{
    private static readonly object Gate = new();
    private static DataArmor? shared;

    /// <summary>The shared asset, with its weapon pieces filled.</summary>
    public static DataArmor Shared
    {
        get
        {
            lock (Gate)
            {
                if (shared is not null) return shared;
                var asset = new DataArmor();
                WeaponCatalogue.FillDressWeapons(asset.data);
                ArmourCatalogue.FillPieces(asset.data);
                return shared = asset;
            }
        }
    }
}
