using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// A dress weapon of the armour asset, which a fighter puts into its hands in place of the weapon it
/// picked up (the dual swords' short sword, the spinning staff).
/// </summary>
/// <param name="Piece">The armour asset's field it fills.</param>
/// <param name="Art">Its look.</param>
/// <param name="Numbers">The placeable weapon whose damage and knock-back it deals.</param>
/// <param name="Spin">Turn rate in degrees a second once the battle starts (0: it does not spin).</param>
public sealed record DressRow(CatalogueField<Armor, Template> Piece, Func<WeaponLook> Art, MeleeRow Numbers, float Spin);
