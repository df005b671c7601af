/*
 * Draws each melee weapon from simple shapes on a new Canvas and finishes it as a WeaponLook.
 * Coordinates are texture pixels, 20 to a game unit, and the final Done call names the grip pixel,
 * from which the look's centre offset follows. Shapes are layered back to front, usually shaft
 * first and head or details after. Sword, LightSword and StaffCanvas are shared by several looks,
 * and the scissors also exist as two separate halves that must stay aligned with the whole pair.
 * Changing a canvas size or grip changes the weapon's size or placement, not just its picture.
 */
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Weapons.Canvas;
using C = RagdollArena.Content.Weapons.WeaponPalette;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// Paints the melee weapons. Every weapon lies along +x with its grip at the sprite's pivot: the
/// handle to the left, the blade or head to the right.
/// </summary>
public static class MeleeArt
{
    // The placeable weapons' looks, one painter each; the weapon rows name theirs.

    public static WeaponLook WoodenSword() => Sword("woon", 54, C.Wood, C.WoodDark, C.WoodDark, blunt: true);

    public static WeaponLook SteelSword() => Sword("sword", 60, C.Steel, C.Leather, C.Gold, blunt: false);

    public static WeaponLook LightBlueSword() => LightSword("lightBlue", new Color(0.3f, 0.7f, 1f));

    public static WeaponLook LightRedSword() => LightSword("lightRed", new Color(1f, 0.25f, 0.2f));

    public static WeaponLook Arbiter() => Glaive("arbiter");

    public static WeaponLook Ruyi() => Staff("ruyi");


    /// <summary>One of the pair of short swords put into the hands for the dual swords.</summary>
    public static WeaponLook DressSword() => Sword("stab_Woon", 44, C.Steel, C.Red, C.Gold, blunt: false);

    /// <summary>The staff put into the hand for the spinning staff (pivot at its middle, so it spins about the hand).</summary>
    public static WeaponLook DressStaff()
    {
        // Uses the same picture as Ruyi but pivots at pixel (46, 6), which makes the centre offset
        // zero. Ruyi's pivot at x = 30 leaves its centre 0.8 units ahead of the hand.
        var c = StaffCanvas("stab_arbiter");
        return c.Centered();
    }

    /// <summary>
    /// The length is the canvas width in pixels, and only the blade stretches with it, since handle
    /// and guard are fixed. At length 60 the sword is 3 units long, with its centre 1.15 units
    /// ahead of the grip. Keep the length above 26, or the groove line, running from 17 to length -
    /// 9, would turn back on itself.
    /// </summary>
    private static WeaponLook Sword(string name, int length, Color blade, Color grip, Color guard, bool blunt)
    {
        var c = new Canvas(length, 14, name);
        c.Box(0, 5, 13, 4, grip, 1.5f).Circle(2, 7, 2.5f, guard);
        c.Box(12, 1.5f, 3.5f, 11, guard, 1f);
        // A blunt blade is a rounded bar ending one pixel short of the canvas. A sharp one narrows
        // over its last 7 pixels to a point on the centre line, for example from x = 53 to 60 for
        // the steel sword.
        if (blunt) c.Box(15, 4, length - 16, 6, blade, 3f);
        else c.Poly(blade, V(15, 4.5f), V(length - 7, 4.5f), V(length, 7), V(length - 7, 9.5f), V(15, 9.5f));
        c.Line(17, 7, length - 9, 7, 1f, blade.Shade(0.75f));
        return c.Done(7, 7);
    }

    public static WeaponLook Knife()
    {
        var c = new Canvas(28, 12, "knife");
        // The two lines are only 0.1 pixels long but 1.3 thick, so they appear as round rivets.
        c.Box(0, 3.5f, 11, 4.5f, C.WoodDark, 1.5f).Line(3, 5.7f, 3, 5.8f, 1.3f, C.Steel).Line(7, 5.7f, 7, 5.8f, 1.3f, C.Steel);
        c.Box(10, 2.5f, 2, 7, C.SteelDark, 0.5f);
        c.Poly(C.Steel, V(12, 3.5f), V(22, 3.5f), V(28, 7.5f), V(23, 9.5f), V(12, 9.5f));
        return c.Done(5, 6);
    }

    public static WeaponLook Axe()
    {
        var c = new Canvas(56, 30, "axe");
        c.Box(0, 13, 50, 4, C.Wood, 2f);
        // The head flares from the shaft to a cutting edge at x = 55. Its points mirror each other
        // about y = 15, the shaft's middle and the grip's height.
        c.Poly(C.Steel, V(38, 12), V(47, 11), V(55, 2), V(55, 28), V(47, 19), V(38, 18));
        c.Line(53, 4, 53, 26, 1.2f, C.White.WithAlpha(0.6f));
        return c.Done(8, 15);
    }

    public static WeaponLook Hammer()
    {
        var c = new Canvas(56, 30, "hammer");
        c.Box(0, 13, 44, 4, C.Wood, 2f).Box(0, 12.5f, 10, 5, C.Leather, 1.5f);
        c.Box(40, 3, 16, 24, C.Iron, 2f).Box(38, 10, 4, 10, C.SteelDark, 1f);
        c.Line(42, 7, 54, 7, 1f, C.Steel).Line(42, 23, 54, 23, 1f, C.Steel);
        return c.Done(6, 15);
    }

    public static WeaponLook Mace()
    {
        var c = new Canvas(56, 26, "mace");
        c.Box(0, 11, 40, 4, C.WoodDark, 2f).Box(0, 10.5f, 10, 5, C.Leather, 1.5f);
        for (int i = 0; i < 8; i++)
        {
            // Eight spikes, 45 degrees apart around (45, 13). Each has a base 5 pixels wide at
            // distance 6 and a tip at 11.5; (ca, sa) points outward and (-sa, ca) sideways.
            float a = i * MathF.PI / 4f, ca = MathF.Cos(a), sa = MathF.Sin(a);
            c.Poly(C.SteelDark, V(45 + ca * 6 - sa * 2.5f, 13 + sa * 6 + ca * 2.5f), V(45 + ca * 11.5f, 13 + sa * 11.5f), V(45 + ca * 6 + sa * 2.5f, 13 + sa * 6 - ca * 2.5f));
        }
        // The ball must come after the spikes. Their base corners lie about 6.5 pixels from the
        // centre, so its radius of 7.5 hides them and leaves about 4 pixels of each spike showing.
        c.Circle(45, 13, 7.5f, C.Iron);
        return c.Done(6, 13);
    }

    public static WeaponLook Pike()
    {
        var c = new Canvas(104, 14, "pike");
        c.Box(0, 5.5f, 88, 3, C.Wood, 1.5f);
        c.Box(84, 4, 4, 6, C.Iron, 1f);
        c.Poly(C.Steel, V(88, 7), V(94, 2), V(104, 7), V(94, 12));
        // The leather wrap spans x 20 to 36, centred on the grip at 28. Move both together, so
        // that the hand stays on the wrap. The pike reaches 3.8 units ahead of the hand and 1.4
        // behind.
        c.Line(20, 7, 36, 7, 3.2f, C.Leather);
        return c.Done(28, 7);
    }

    public static WeaponLook Pollaxe()
    {
        var c = new Canvas(98, 32, "pollase");
        c.Box(0, 14.5f, 86, 3, C.WoodDark, 1.5f);
        c.Poly(C.Steel, V(72, 16), V(80, 15), V(88, 3), V(88, 16), V(80, 17));
        c.Poly(C.Steel, V(74, 16), V(86, 17.5f), V(89, 29), V(80, 21));
        c.Poly(C.SteelDark, V(86, 14.5f), V(98, 16), V(86, 17.5f));
        c.Line(24, 16, 38, 16, 3.4f, C.Red);
        return c.Done(30, 16);
    }

    public static WeaponLook Pan()
    {
        var c = new Canvas(52, 28, "powerPan");
        c.Box(0, 12, 25, 4.5f, C.Gunmetal, 2f).Box(0, 11.5f, 9, 5.5f, C.Red, 2f);
        c.Circle(38, 14, 13, C.Gunmetal).Circle(38, 14, 10, new Color(0.14f, 0.14f, 0.17f));
        // Glow is used for the shine because it adds no outline, which would make the highlight
        // look like a separate object.
        c.Glow(Shape.Ellipse(V(34, 18), V(4, 2), 30f), C.White.WithAlpha(0.35f));
        return c.Done(5, 14);
    }

    public static WeaponLook Scissors()
    {
        var c = new Canvas(46, 22, "scissors");
        // Both blades start from the same edge at x = 14 and part towards tips at y = 14 and y =
        // 8. ScissorBlade repeats these corners, the rings and the screw, so a change here must be
        // made there too.
        c.Poly(C.Steel, V(14, 9), V(46, 14), V(14, 13));
        c.Poly(C.SteelDark, V(14, 9), V(46, 8), V(14, 13));
        c.Ring(6, 16, 5.5f, 2.5f, C.Red).Ring(6, 6, 5.5f, 2.5f, C.Red);
        c.Circle(16, 11, 1.8f, C.Gold);
        return c.Done(6, 11);
    }

    /// <summary>The screw of the scissors in the picture's pixels: both blades turn about it.</summary>
    public static readonly System.Numerics.Vector2 ScissorScrew = new(16, 11);

    /// <summary>The grip of the scissors in the picture's pixels (the weapon's origin).</summary>
    public static readonly System.Numerics.Vector2 ScissorGrip = new(6, 11);

    /// <summary>
    /// One half of the scissors (<paramref name="upper"/>: the blade that ends above, with the lower
    /// ring): the same canvas as the whole pair, pivoted at the screw, so two halves over each other
    /// make the closed scissors and turning them about the pivot opens and closes the blades.
    /// </summary>
    public static WeaponLook ScissorBlade(bool upper)
    {
        var c = new Canvas(46, 22, upper ? "scissors.upper" : "scissors.lower");
        if (upper)
        {
            // The arm joins this half's ring to the screw area, so the ring stays attached to its
            // blade when the half is turned.
            c.Line(8, 8, 15, 10.5f, 2.2f, C.Red).Ring(6, 6, 5.5f, 2.5f, C.Red);
            c.Poly(C.Steel, V(14, 9), V(46, 14), V(14, 13));
        }
        else
        {
            c.Line(8, 14, 15, 11.5f, 2.2f, C.Red).Ring(6, 16, 5.5f, 2.5f, C.Red);
            c.Poly(C.SteelDark, V(14, 9), V(46, 8), V(14, 13));
            // Only the lower half carries the screw. The upper blade also covers that spot, so the
            // screw stays visible only when the lower half is drawn on top.
            c.Circle(16, 11, 1.8f, C.Gold);
        }
        // The pivot is the screw, not the grip, and lies 10 pixels or 0.5 units to the right of
        // it. A half must be shifted by that amount from the weapon's origin to line up with the
        // look from Scissors.
        return c.Done(ScissorScrew.X, ScissorScrew.Y);
    }

    public static WeaponLook Shovel()
    {
        var c = new Canvas(66, 22, "shovel");
        c.Box(0, 4, 3, 14, C.WoodDark, 1f).Box(2, 9.5f, 44, 3, C.Wood, 1.5f);
        c.Box(42, 8.5f, 6, 5, C.Iron, 1f);
        c.Shade(Shape.RoundedRect(47, 1, 19, 20, 7f), C.SteelDark);
        c.Line(50, 11, 63, 11, 1f, C.Steel);
        return c.Done(10, 11);
    }

    public static WeaponLook Stormbreaker()
    {
        var c = new Canvas(64, 34, "stormbreaker");
        c.Box(0, 15, 56, 4, C.Wood, 2f);
        // Five slanted leather wraps, from x = 4 to 20, each leaning 2 pixels to the right across
        // the shaft.
        for (int x = 4; x < 22; x += 4) c.Line(x, 14.5f, x + 2, 19.5f, 1.2f, C.Leather);
        c.Poly(C.SteelDark, V(42, 17), V(50, 16), V(62, 2), V(64, 17), V(50, 18));
        // The head is deliberately uneven about the shaft: the axe blade hangs below it and this
        // hammer block stands above, so the grip height follows the shaft at y = 17, not the head.
        c.Box(46, 19, 12, 13, C.Iron, 1.5f);
        c.Line(48, 25, 56, 25, 1.2f, C.Cyan).Line(52, 21, 52, 29, 1.2f, C.Cyan);
        c.Line(60, 5, 62, 15, 1f, C.White.WithAlpha(0.6f));
        return c.Done(9, 17);
    }

    public static WeaponLook ChainSword()
    {
        var c = new Canvas(62, 16, "chainSword");
        c.Box(0, 6, 13, 4, C.Gunmetal, 1.5f).Box(12, 2, 4, 12, C.Red, 1f);
        c.Box(16, 4, 44, 8, C.SteelDark, 2f);
        // Fifteen teeth, from x = 17 to 59, with the last ending exactly at the canvas width of
        // 62. Their bases at y = 11.5 sink half a pixel into the blade, whose top is 12, so no gap
        // shows.
        for (int x = 17; x < 60; x += 3) c.Poly(C.Steel, V(x, 11.5f), V(x + 1.5f, 15), V(x + 3, 11.5f));
        c.Line(18, 8, 56, 8, 1.2f, C.Red);
        return c.Done(6, 8);
    }

    public static WeaponLook ChainSaw()
    {
        var c = new Canvas(72, 30, "chainSaw");
        c.Box(24, 10, 46, 10, C.SteelDark, 5f);
        // Fourteen chain links along each edge of the bar, from x = 26 to 65, centred half a pixel
        // outside it so that they stick out.
        for (int x = 26; x < 68; x += 3)
        {
            c.Line(x, 9.5f, x + 1, 9.5f, 2f, C.Gunmetal);
            c.Line(x, 20.5f, x + 1, 20.5f, 2f, C.Gunmetal);
        }
        // The body is painted after the bar and chain to hide their left ends. It reaches x = 28
        // and so covers the first pair of links.
        c.Box(4, 4, 24, 20, C.Orange, 4f);
        c.Ring(9, 22, 6, 2.5f, C.Gunmetal);
        c.Box(8, 8, 14, 5, C.Gunmetal, 1.5f);
        c.Line(10, 18, 20, 18, 1f, C.Yellow);
        return c.Done(12, 14);
    }

    private static WeaponLook LightSword(string name, Color glow)
    {
        var c = new Canvas(66, 14, name);
        // The blade is built from wide to narrow: a faint halo, the solid colour, then a white
        // core. Glow keeps these layers free of the dark outline that would spoil the light.
        c.Glow(Shape.Capsule(V(18, 7), V(62, 7), 5.5f), Brush.Radial(V(40, 7), 30f, glow.WithAlpha(0.55f), glow.WithAlpha(0.1f)));
        c.Glow(Shape.Capsule(V(16, 7), V(61, 7), 3f), glow);
        c.Glow(Shape.Capsule(V(16, 7), V(60, 7), 1.5f), C.White);
        // The hilt comes last so that it covers the rounded left ends of the light layers, making
        // the beam appear to leave the guard.
        c.Box(0, 4, 16, 6, C.SteelDark, 1.5f).Box(3, 4, 3, 6, C.Gunmetal, 0.5f).Box(12, 3, 4, 8, C.Gunmetal, 0.5f);
        c.Circle(8.5f, 8.5f, 1.2f, C.Red);
        return c.Done(7, 7);
    }

    private static WeaponLook Glaive(string name)
    {
        var c = new Canvas(92, 26, name);
        c.Box(0, 11, 74, 4, C.Gunmetal, 2f);
        // Five gold bands, from x = 10 to 58. The loop stops before 70, where the gold collar
        // begins.
        for (int x = 10; x < 70; x += 12) c.Box(x, 10.5f, 3, 5, C.Gold, 1f);
        c.Poly(C.Gold, V(70, 9), V(76, 9), V(76, 17), V(70, 17));
        c.Poly(C.Steel, V(76, 10), V(84, 6), V(92, 1), V(88, 12), V(84, 20), V(76, 16));
        c.Line(80, 9, 89, 4, 1f, C.White.WithAlpha(0.6f));
        return c.Done(30, 13);
    }

    public static WeaponLook Trident()
    {
        var c = new Canvas(82, 38, "cerberus");
        c.Box(0, 17, 56, 4, C.Gunmetal, 2f).Line(14, 19, 28, 19, 3.2f, C.Red);
        c.Box(52, 8, 6, 22, C.Iron, 2f);
        // The middle prong's steel tip ends at x = 58 + 24 = 82, the canvas width. The outer
        // prongs turned by 25 degrees end near y = 37.1 and 0.9 on a canvas 38 high, so a longer
        // or steeper prong would be cut off.
        Head(c, 58, 19, 0f);
        Head(c, 56, 27, 25f);
        Head(c, 56, 11, -25f);
        return c.Done(20, 19);

        static void Head(Canvas c, float x, float y, float degrees)
        {
            float r = degrees * MathF.PI / 180f, ca = MathF.Cos(r), sa = MathF.Sin(r);
            // Maps a prong's own coordinates, u along it and v across it, to the canvas by
            // rotating them and then moving them to (x, y). This lets one set of corners serve all
            // three prongs.
            System.Numerics.Vector2 P(float u, float v) => V(x + u * ca - v * sa, y + u * sa + v * ca);
            c.Poly(new Color(0.55f, 0.1f, 0.1f), P(0, -4), P(12, -4), P(20, 0), P(12, 4), P(0, 4));
            c.Circle(P(12, 1.5f).X, P(12, 1.5f).Y, 1.2f, C.Yellow);
            c.Poly(C.Steel, P(13, -2.5f), P(24, 0), P(13, -0.5f));
        }
    }

    public static WeaponLook CrossedSwords()
    {
        var c = new Canvas(44, 44, "dual_sword");
        // The second pass mirrors the first about x = 22 by flipping both the offsets and the
        // angle. It paints over the first, so the sword leaning left lies on top where they cross.
        foreach (var sign in new[] { 1f, -1f })
        {
            float a = sign * 45f;
            c.Shade(Shape.RotatedRect(V(22 + sign * 4, 26), V(30, 5), a), C.Steel);
            // The guard is 4 by 11 before turning, against the blade's 30 by 5, so the same angle
            // leaves it standing across the blade.
            c.Shade(Shape.RotatedRect(V(22 - sign * 9, 11), V(4, 11), a), C.Gold);
            c.Shade(Shape.RotatedRect(V(22 - sign * 13, 7), V(9, 4), a, 1.5f), C.Red);
        }
        // The pivot lies midway between the two hilts, below the crossing, which puts the
        // picture's centre 0.6 units above the hand.
        return c.Done(22, 10);
    }

    /// <summary>
    /// Returns the canvas unfinished so that the callers can choose different pivots: the middle
    /// for DressStaff, x = 30 for Staff. The end caps match at both ends, so the picture is
    /// balanced about x = 46.
    /// </summary>
    private static Canvas StaffCanvas(string name)
    {
        var c = new Canvas(92, 12, name);
        c.Box(6, 3.5f, 80, 5, C.Gold, 2.5f);
        c.Box(0, 2, 10, 8, C.Red, 3f).Box(82, 2, 10, 8, C.Red, 3f);
        c.Line(10, 7, 82, 7, 1f, C.Yellow);
        for (int x = 22; x < 76; x += 14) c.Line(x, 4, x + 2, 8, 1f, C.Red);
        return c;
    }

    private static WeaponLook Staff(string name) => StaffCanvas(name).Done(30, 6);

    public static WeaponLook IceSword()
    {
        var c = new Canvas(62, 18, "ice");
        c.Box(0, 7, 13, 4, C.IceDeep, 1.5f).Poly(C.Ice, V(12, 2), V(16, 9), V(12, 16));
        c.Poly(C.Ice, V(16, 5), V(30, 3), V(44, 6), V(62, 9), V(44, 13), V(30, 14), V(16, 13));
        // The pale core goes over the blade, and the two darker shards after it break the upper
        // and lower edges. They end at y = 17.5 and 0.5, which nearly fills the canvas height of
        // 18.
        c.Poly(C.White.WithAlpha(0.9f), V(20, 9), V(44, 8.5f), V(58, 9), V(44, 10.5f));
        c.Poly(C.IceDeep, V(28, 14), V(32, 17.5f), V(35, 13.5f));
        c.Poly(C.IceDeep, V(38, 4), V(41, 0.5f), V(44, 5));
        return c.Done(6, 9);
    }
}
