/*
 * Builds sprites in code: a method opens a canvas sized in pixels, paints shapes on it from back
 * to front and wraps the result in a look. Coordinates are pixel literals with y growing upwards,
 * so resizing a canvas means redoing the numbers of its shapes. Worn gear comes back as a
 * DressLook, which also says how it covers the body part, while field objects and effects come
 * back as a WeaponLook. The methods share no state, and the one random step, in Explosion, takes
 * its seed from the size, so equal arguments paint equal pictures.
 */
using System.Numerics;
using RagdollArena.Content.Weapons;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Weapons.Canvas;
using Canvas = RagdollArena.Content.Weapons.Canvas;
using P = RagdollArena.Content.Weapons.WeaponPalette;

namespace RagdollArena.Content.Armour;

/// <summary>
/// Paints the shields, the blast head gears, the bomb, the petrol can, the land mine, the trap and
/// their effects, in the weapons' style (shaded, outlined, 20 pixels a unit, facing right).
/// </summary>
public static class AreaArt
{
    // ---- shields -------------------------------------------------------------------------------

    /// <summary>A shield standing upright, its face to the viewer.</summary>
    public static WeaponLook Shield(ShieldShape shape, Color face, Color rim, string name)
    {
        // Later calls cover earlier ones, so the order inside a case is the order of its layers. A
        // shape without a case of its own gets the round shield of the default branch.
        switch (shape)
        {
            case ShieldShape.Heater:
            {
                var c = new Canvas(26, 34, name);
                // The rim is the full outline and the face a smaller copy laid on it, so the
                // border is whatever stays uncovered: 2.5 pixels at the sides (1 to 3.5) and 3.5
                // at the tip (0.5 to 4). Painted the other way round, the rim would hide the face.
                c.Poly(rim, V(1, 33), V(25, 33), V(25, 14), V(13, 0.5f), V(1, 14));
                c.Poly(face, V(3.5f, 31), V(22.5f, 31), V(22.5f, 15), V(13, 4), V(3.5f, 15));
                c.Line(13, 6, 13, 30, 2.2f, rim);
                c.Line(5, 22, 21, 22, 2.2f, rim);
                return c.Centered();
            }
            case ShieldShape.Energy:
            {
                var c = new Canvas(30, 34, name);
                // Alpha climbs from 0.2 in the middle towards 0.75 at the edge, which keeps the
                // centre faint and lets the rim read as the barrier.
                c.Glow(Shape.Ellipse(V(15, 17), V(14.5f, 16.5f)), Brush.Radial(V(15, 17), 16, face.WithAlpha(0.2f), rim.WithAlpha(0.75f)));
                c.Ring(15, 17, 14, 1.6f, rim);
                c.Ring(15, 17, 8, 1f, face.Lighter(0.4f));
                ArmourArt.Star(c, 15, 17, 4.5f, face.Lighter(0.5f));
                return c.Centered();
            }
            case ShieldShape.Riot:
            {
                var c = new Canvas(24, 40, name);
                c.Box(0.5f, 0.5f, 23, 39, rim, 3f);
                // The pane is inset 2 pixels from the box below, which leaves the frame visible,
                // and it is partly transparent, so the rim colour shows in its tint too.
                c.Glow(Shape.RoundedRect(2.5f, 2.5f, 19, 35, 2f), Brush.Vertical(2, face.WithAlpha(0.55f), 38, face.Lighter(0.5f).WithAlpha(0.75f)));
                c.Box(4, 26, 16, 4, rim, 1f);
                c.Line(5, 28, 19, 28, 1f, P.White);
                c.Line(5, 6, 9, 20, 1.2f, P.White.WithAlpha(0.6f));
                return c.Centered();
            }
            case ShieldShape.Hex:
            {
                var c = new Canvas(30, 34, name);
                var hex = new Vector2[6];
                for (int k = 0; k < 6; k++)
                {
                    // Corners go round in 60 degree steps from 90 degrees, which puts a point at
                    // the top: k = 0 gives (15, 33.5) and k = 1 about (2.4, 25.3). The two radii
                    // differ because the canvas is taller than wide.
                    float a = MathF.PI / 2f + k * MathF.PI / 3f;
                    hex[k] = V(15 + MathF.Cos(a) * 14.5f, 17 + MathF.Sin(a) * 16.5f);
                }
                c.Poly(rim, hex);
                // Pulls the same corners to 80% of their distance from the centre (15, 17), so the
                // top one drops from 33.5 to 30.2. This overwrites the array, so the rim has to be
                // painted before it.
                for (int k = 0; k < 6; k++) hex[k] = V(15 + (hex[k].X - 15) * 0.8f, 17 + (hex[k].Y - 17) * 0.8f);
                c.Poly(face, hex);
                c.Glow(Shape.Circle(V(15, 17), 5), Brush.Radial(V(15, 17), 5, P.Yellow, face));
                // Three joined strokes form a lightning bolt; each starts where the one before
                // ended, so move shared points together.
                c.Line(15, 22, 12, 17, 1.4f, P.White);
                c.Line(12, 17, 17, 17, 1.4f, P.White);
                c.Line(17, 17, 14, 11, 1.4f, P.White);
                return c.Centered();
            }
            case ShieldShape.Scutum:
            {
                var c = new Canvas(24, 42, name);
                c.Box(0.5f, 0.5f, 23, 41, face, 4f);
                c.Ring(12, 21, 4.5f, 1.4f, rim);
                c.Circle(12, 21, 3, rim);
                // The spine is split in two to leave room for the boss: the ring reaches from y =
                // 16.5 to 25.5, and the strokes stop at 15 and resume at 27.
                c.Line(12, 3, 12, 15, 1.6f, rim);
                c.Line(12, 27, 12, 39, 1.6f, rim);
                c.Line(3, 3, 21, 3, 1.2f, rim);
                c.Line(3, 39, 21, 39, 1.2f, rim);
                return c.Centered();
            }
            default:
            {
                var c = new Canvas(32, 32, name);
                c.Circle(16, 16, 15.5f, rim);
                c.Circle(16, 16, 13, face);
                // Five plank seams at x = 6, 11, 16, 21 and 26. The boss is painted after them
                // because it has to cover the middle of the seam at 16.
                for (int k = -2; k <= 2; k++) c.Line(16 + k * 5, 4, 16 + k * 5, 28, 0.8f, face.Shade(0.7f));
                c.Circle(16, 16, 4, rim);
                return c.Centered();
            }
        }
    }

    // ---- head gear -----------------------------------------------------------------------------

    /// <summary>A blast head gear as worn (over the head box) and where its emitter sits on the picture, in pixels.</summary>
    public static HeadGearLook HeadGear(HeadGearStyle style, Color beam, string name)
    {
        // The second value of each result is the emitter's pixel on this very canvas. It is a
        // literal, not worked out from the shapes, so it must be moved by hand whenever the beam's
        // opening moves.
        switch (style)
        {
            case HeadGearStyle.Visor:
            {
                // Cover is a factor on the head box, separate from the canvas size. On a head of
                // 1.4 units it asks for 1.82 by 0.77, close to the picture's own 1.8 by 0.8 (36 by
                // 16 pixels at 20 a unit).
                var cover = new Vector2(1.3f, 0.55f);
                var c = new Canvas(36, 16, name);
                c.Box(0.5f, 3, 26, 10, P.Gunmetal, 4f);
                c.Glow(Shape.RoundedRect(14, 4.5f, 21, 7, 3f), Brush.Horizontal(14, beam.Shade(0.6f), 35, beam.Lighter(0.5f)));
                c.Line(15, 9.5f, 33, 9.5f, 1f, P.White.WithAlpha(0.7f));
                // The emitter (35, 8) is the front end of the glowing strip, which runs from x =
                // 14 to 35 and is centred on y = 8.
                return new HeadGearLook(new DressLook(c.Centered().Sprite, new Vector2(0.12f, 0.1f), cover, new Vector2(36, 16) / PixelsPerUnit), new Vector2(35, 8));
            }
            case HeadGearStyle.Camera:
            {
                var cover = new Vector2(1.3f, 1.0f);
                var c = new Canvas(30, 24, name);
                c.Box(1, 2, 20, 18, P.Gunmetal, 2f);
                c.Box(5, 19, 8, 4, P.Iron, 1f);
                c.Circle(21, 11, 7.5f, P.Iron);
                c.Glow(Shape.Circle(V(21, 11), 5), Brush.Radial(V(21, 11), 5, beam.Lighter(0.6f), beam.Shade(0.5f)));
                c.Circle(4.5f, 16, 1.3f, P.Red);
                // The lens is centred on (21, 11) with radius 7.5, so the emitter at x = 28 sits
                // just inside its front edge, at the lens's height.
                return new HeadGearLook(new DressLook(c.Centered().Sprite, new Vector2(0.05f, 0.05f), cover, new Vector2(30, 24) / PixelsPerUnit), new Vector2(28, 11));
            }
            default:
            {
                var cover = new Vector2(1.25f, 1.2f);
                var c = new Canvas(28, 28, name);
                c.Box(1, 1, 26, 26, P.WoodDark, 2f);
                c.Circle(16, 17, 8.5f, P.Gunmetal);
                c.Circle(16, 17, 5.5f, beam.Shade(0.5f));
                c.Circle(16, 17, 2.2f, P.Gunmetal);
                c.Circle(16, 5.5f, 3, P.Gunmetal);
                c.Line(4, 25, 4, 3, 1f, P.Wood);
                // The emitter keeps the speaker's height, y = 17, and lies beyond the cone's edge
                // at 24.5, close to the front of the cabinet.
                return new HeadGearLook(new DressLook(c.Centered().Sprite, new Vector2(0f, 0.25f), cover, new Vector2(28, 28) / PixelsPerUnit), new Vector2(26, 17));
            }
        }
    }

    /// <summary>A free head gear on the field.</summary>
    public static WeaponLook HeadGearPickup(HeadGearStyle style, Color beam, string name) =>
        new(HeadGear(style, beam, name).Look.Sprite, new Vector2(1.5f, 1f), Vector2.Zero);

    // ---- bomb, can, mine, trap -----------------------------------------------------------------

    /// <summary>The bomb vest: a belt of dynamite sticks with a timer.</summary>
    public static DressLook BombVest(string name)
    {
        var c = new Canvas(26, 22, name);
        c.Box(0.5f, 6, 25, 9, P.Olive, 2f);
        // Sticks start at x = 1.5, 6.3, 11.1, 15.9 and 20.7 and are 4 wide, which leaves gaps of
        // 0.8 where the belt painted before them shows through. The timer comes later so that it
        // lies on top.
        for (int k = 0; k < 5; k++) c.Box(1.5f + k * 4.8f, 1, 4, 20, P.Red, 1.5f);
        c.Box(8, 7, 10, 8, P.Gunmetal, 1f);
        c.Glow(Shape.RoundedRect(9.5f, 9, 7, 4, 0.5f), new Color(0.3f, 1f, 0.35f));
        c.Line(13, 15, 16, 21, 0.8f, P.Yellow);
        return new DressLook(c.Centered().Sprite, new Vector2(0.05f, 0f), new Vector2(1.2f, 1.0f), new Vector2(26, 22) / PixelsPerUnit);
    }

    /// <summary>The free bomb: the vest folded on the ground.</summary>
    public static WeaponLook BombPickup(string name)
    {
        var c = new Canvas(30, 24, name);
        for (int k = 0; k < 5; k++) c.Box(2 + k * 5.5f, 2, 4.5f, 16, P.Red, 1.5f);
        // Here the belt follows the sticks and crosses in front of them, the reverse of the worn
        // vest.
        c.Box(0.5f, 7, 29, 6, P.Olive, 1.5f);
        c.Box(10, 12, 10, 8, P.Gunmetal, 1f);
        c.Glow(Shape.RoundedRect(11.5f, 14, 7, 4, 0.5f), new Color(0.3f, 1f, 0.35f));
        c.Line(15, 20, 20, 23.5f, 0.8f, P.Yellow);
        return c.Centered();
    }

    /// <summary>The red petrol can.</summary>
    public static WeaponLook GasCan(string name)
    {
        var c = new Canvas(24, 30, name);
        c.Box(1, 1, 22, 24, P.Red, 3f);
        c.Box(3, 24, 9, 5, P.Red.Shade(0.8f), 1.5f);
        c.Box(15, 23, 6, 6, P.Gunmetal, 1f);
        c.Line(5, 6, 19, 20, 2f, P.Red.Lighter(0.3f));
        c.Line(5, 20, 19, 6, 2f, P.Red.Lighter(0.3f));
        // Both diagonals cross at (12, 13), so the badge is centred there and has to follow them
        // to cover the crossing. The triangle's corners lie within its radius of 4.
        c.Glow(Shape.Circle(V(12, 13), 4), P.Yellow);
        c.Poly(P.Outline, V(12, 16), V(9.5f, 11), V(14.5f, 11));
        return c.Centered();
    }

    /// <summary>The land mine: a flat disc with its pressure plate and a blinking light.</summary>
    public static WeaponLook Mine(string name)
    {
        var c = new Canvas(30, 12, name);
        c.Box(0.5f, 0.5f, 29, 7, P.Olive, 3f);
        c.Box(6, 6, 18, 4, P.Gunmetal, 1.5f);
        // The lamp's centre is half a pixel above the plate's top at y = 10, and its own top,
        // 11.9, only just fits the canvas height of 12.
        c.Glow(Shape.Circle(V(15, 10.5f), 1.4f), P.Red);
        c.Line(3, 3, 27, 3, 0.8f, P.Olive.Shade(0.6f));
        return c.Centered();
    }

    /// <summary>The trap's base plate with its spring.</summary>
    public static WeaponLook TrapBase(string name)
    {
        var c = new Canvas(34, 8, name);
        c.Box(0.5f, 0.5f, 33, 5, P.Iron, 2f);
        c.Circle(17, 4, 3.2f, P.SteelDark);
        c.Ring(6, 3, 2, 0.8f, P.SteelDark);
        c.Ring(28, 3, 2, 0.8f, P.SteelDark);
        return c.Centered();
    }

    /// <summary>One jaw of the trap, hinged at the sprite's left end, teeth up.</summary>
    public static WeaponLook TrapJaw(string name)
    {
        var c = new Canvas(18, 10, name);
        c.Box(0.5f, 0.5f, 16, 3, P.Steel, 1.5f);
        // Teeth stand 3 pixels apart on bases 3 wide, so they touch: 2 to 5, 5 to 8 and on to 14
        // to 17. They start at y = 3, inside the bar, so no gap opens between bar and teeth.
        for (int k = 0; k < 5; k++) c.Poly(P.Steel, V(2 + k * 3, 3), V(3.5f + k * 3, 9.5f), V(5 + k * 3, 3));
        // The pivot is (1, 2), the left end of the bar on its centre line, rather than the
        // picture's middle. Turning the sprite then swings the jaw about its hinge.
        return c.Done(1, 2);
    }

    // ---- effects -------------------------------------------------------------------------------

    /// <summary>A blast: the flash over a ring of smoke.</summary>
    public static WeaponLook Explosion(string name, Color hot, Color smoke, int size)
    {
        var c = new Canvas(size, size, name);
        float m = size / 2f;
        // Seeding with the size makes the smoke the same on every call for that size, whatever the
        // colours.
        var rng = new Random(size);
        for (int k = 0; k < 9; k++)
        {
            float a = k * MathF.PI * 2f / 9f;
            // Puff centres end up between 0.315 and 0.42 of m from the middle, after the factor
            // 0.7 below. With size 40, m is 20, so they lie 6.3 to 8.4 pixels out and, with a
            // radius of 6.4, reach at most 14.8 pixels.
            float r = m * (0.45f + 0.15f * (float)rng.NextDouble());
            c.Glow(Shape.Circle(V(m + MathF.Cos(a) * r * 0.7f, m + MathF.Sin(a) * r * 0.7f), m * 0.32f), smoke.WithAlpha(0.8f));
        }
        // The flash goes over the smoke, and its smaller radius (11 pixels at size 40) leaves the
        // puffs showing around it.
        c.Glow(Shape.Circle(V(m, m), m * 0.55f), Brush.Radial(V(m, m), m * 0.55f, P.White, hot));
        for (int k = 0; k < 8; k++)
        {
            // Eight rays 45 degrees apart, turned by 0.3 radians so that none lies exactly level
            // or upright.
            float a = k * MathF.PI / 4f + 0.3f;
            c.Glow(Shape.Segment(V(m, m), V(m + MathF.Cos(a) * m * 0.95f, m + MathF.Sin(a) * m * 0.95f), 2f), hot.WithAlpha(0.8f));
        }
        return c.Centered();
    }

    /// <summary>The laser's hit spark.</summary>
    public static WeaponLook Spark(string name, Color beam)
    {
        var c = new Canvas(10, 10, name);
        // The outer colour is the beam at zero alpha, so the spark fades out at its edge instead
        // of ending in a hard disc.
        c.Glow(Shape.Circle(V(5, 5), 4.5f), Brush.Radial(V(5, 5), 4.5f, P.White, beam.WithAlpha(0f)));
        return c.Centered();
    }
}
