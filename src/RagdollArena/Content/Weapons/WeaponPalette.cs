/*
 * Holds the weapon art's shared colours as read-only values with red, green and blue written as
 * fractions from 0 to 1, so an edit to one entry recolours whatever is painted with it.
 */
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Weapons;

/// <summary>The colours of the weapon art: one dark outline for everything, as the fighters have.</summary>
internal static class WeaponPalette
{
    public static readonly Color Outline = new(0.10f, 0.09f, 0.12f);
    public static readonly Color Steel = new(0.80f, 0.83f, 0.88f);
    /// <summary>
    /// Steel's shadow keeps more blue than red (0.60/0.88 is about 0.68, 0.50/0.80 about 0.63), so
    /// it turns cooler as it darkens.
    /// </summary>
    public static readonly Color SteelDark = new(0.50f, 0.53f, 0.60f);
    public static readonly Color Iron = new(0.36f, 0.37f, 0.42f);
    public static readonly Color Gunmetal = new(0.22f, 0.23f, 0.27f);
    public static readonly Color Wood = new(0.58f, 0.38f, 0.20f);
    public static readonly Color WoodDark = new(0.38f, 0.23f, 0.11f);
    public static readonly Color Leather = new(0.35f, 0.20f, 0.12f);
    public static readonly Color Gold = new(0.95f, 0.78f, 0.25f);
    public static readonly Color Red = new(0.85f, 0.15f, 0.12f);
    public static readonly Color Orange = new(1.00f, 0.55f, 0.10f);
    public static readonly Color Yellow = new(1.00f, 0.90f, 0.30f);
    public static readonly Color Ice = new(0.65f, 0.90f, 1.00f);
    /// <summary>
    /// Drops red from Ice's 0.65 to 0.25 but keeps blue at 0.95, giving a stronger blue, not a
    /// greyer one.
    /// </summary>
    public static readonly Color IceDeep = new(0.25f, 0.60f, 0.95f);
    public static readonly Color Olive = new(0.35f, 0.40f, 0.22f);
    public static readonly Color Purple = new(0.60f, 0.30f, 0.90f);
    public static readonly Color Cyan = new(0.35f, 0.95f, 1.00f);
    public static readonly Color Stone = new(0.55f, 0.53f, 0.50f);
    public static readonly Color White = Color.White;
}
