using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Platform.Audio;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// One melee weapon of the data table. Every fact the template builder needs about the weapon is a
/// column here, so that the builder reads the row and never tests the kind; a part no column
/// describes is the row's <see cref="OneOff"/> (see <see cref="WeaponTable"/> for the form every
/// item table follows).
/// </summary>
/// <param name="Item">The item whose template fields the row fills.</param>
/// <param name="Kind">The weapon kind its copies carry.</param>
/// <param name="Art">Its look.</param>
/// <param name="DamageMin">Damage roll, lower bound (included).</param>
/// <param name="DamageMax">Damage roll, upper bound (excluded).</param>
/// <param name="Force">Knock-back of a hit.</param>
/// <param name="Mass">Body mass; it also pitches the swing sound.</param>
/// <param name="Special">The value of the one-off's component (the trident heads' fixed damage, the staff's spin in degrees a second).</param>
/// <param name="OneSprite">The weapon is drawn as its look's one sprite (false when the one-off draws its own parts).</param>
/// <param name="OneOff">The build step no column describes, run last, or none.</param>
/// <param name="Swing">Its own swing sound (the saws buzz, the light swords hum), or a swish pitched by its mass.</param>
public sealed record MeleeRow(
    ItemRow Item,
    ItemTypeStabbing Kind,
    Func<WeaponLook> Art,
    int DamageMin,
    int DamageMax,
    int Force,
    float Mass,
    int Special = 0,
    bool OneSprite = true,
    MeleeOneOff? OneOff = null,
    Func<SoundSynth, AudioClip>? Swing = null);
