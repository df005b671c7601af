/*
 * Paints each projectile and weapon effect in code: a method opens a small canvas, lays shapes on
 * it from back to front, and closes it into a look with a pivot. The named projectile methods hand
 * sizes and colours to shared painters, while the remaining ones draw a single picture of their
 * own. No state is kept here, so a call paints afresh; WeaponCatalogue passes these methods to its
 * cache as painters. Coordinates are canvas pixels with the nose towards larger x, and the looks
 * also supply the collider boxes of arrows, javelins and flames.
 */
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Weapons.Canvas;
using C = RagdollArena.Content.Weapons.WeaponPalette;

namespace RagdollArena.Content.Weapons;

/// <summary>Paints the projectiles (pointing along +x, pivot at the centre) and the weapon effects.</summary>
public static class ProjectileArt
{
    // The projectiles' looks, one painter each; the gun rows name theirs.

    public static WeaponLook CrossbowBolt() => Arrow("bolt", 30, 5);

    public static WeaponLook BowArrow() => Arrow("arrow", 42, 6);

    public static WeaponLook Hatchet() => PaintHatchet("hatchet");

    public static WeaponLook MachineBullet() => Bullet("machineBullet", 8, 3, C.Gold);

    public static WeaponLook MagicBolt() => Orb("magicBolt", C.Purple, 7);

    public static WeaponLook PistolBullet() => Bullet("pistolBullet", 7, 4, C.Gold);

    public static WeaponLook RifleBullet() => Bullet("rifleBullet", 9, 3, C.Gold);

    public static WeaponLook RocketShell() => Rocket("rocketShell", C.SteelDark, C.Red);

    public static WeaponLook SniperBullet() => Bullet("sniperBullet", 14, 3, C.White);

    public static WeaponLook Xm25Shell() => Bullet("xm25Shell", 10, 6, C.Olive);

    public static WeaponLook BzkRocket() => Rocket("bzkRocket", C.Olive, C.Olive.Lighter(0.3f));


    /// <summary>
    /// Draws a capsule with a glowing trail behind it. The first 8 pixels belong to the trail and
    /// the body fills x = 8 to length + 7, so length must exceed thickness by at least 1 or the
    /// capsule's ends swap over.
    /// </summary>
    private static WeaponLook Bullet(string name, int length, int thickness, Color c0)
    {
        var c = new Canvas(length + 8, thickness + 2, name);
        // The trail fades in from nothing at x = 1 to its strongest at x = 8, where the body
        // begins. It is painted first so that the body covers its rounded end.
        c.Glow(Shape.Capsule(V(1, (thickness + 2) / 2f), V(8, (thickness + 2) / 2f), thickness * 0.35f), Brush.Horizontal(1, C.Yellow.WithAlpha(0f), 8, C.Yellow.WithAlpha(0.8f)));
        c.Shade(Shape.Capsule(V(8 + thickness * 0.5f, (thickness + 2) / 2f), V(length + 7 - thickness * 0.5f, (thickness + 2) / 2f), thickness * 0.5f), c0, 0.7f);
        // The pivot lies 3 pixels behind the nose, not at the canvas centre, so the trail does not
        // pull it back. For the sniper bullet (length 14) the nose is at x = 21 and the pivot at x
        // = 18.
        return c.Done(length + 4, (thickness + 2) / 2f);
    }

    public static WeaponLook Pellet()
    {
        var c = new Canvas(6, 6, "pellet");
        c.Circle(3, 3, 2.5f, C.Iron);
        return c.Centered();
    }

    /// <summary>
    /// The feathers reach 3 pixels either side of the middle line whatever the height, so a height
    /// below 2 would cut them off.
    /// </summary>
    private static WeaponLook Arrow(string name, int length, int height)
    {
        var c = new Canvas(length, height + 4, name);
        float y = (height + 4) / 2f;
        c.Poly(C.White, V(0, y - 3), V(6, y), V(0, y + 3)).Poly(C.Red, V(3, y - 3), V(9, y), V(3, y + 3));
        // The shaft ends one pixel inside the head, which starts at length - 7, so no gap shows
        // between them.
        c.Line(2, y, length - 6, y, 1.6f, C.Wood);
        c.Poly(C.Steel, V(length - 7, y - 2.5f), V(length, y), V(length - 7, y + 2.5f));
        return c.Centered();
    }

    public static WeaponLook Javelin()
    {
        var c = new Canvas(80, 8, "javelin");
        c.Box(0, 3, 68, 2.5f, C.Wood, 1f).Line(30, 4.2f, 38, 4.2f, 2.6f, C.Leather);
        c.Poly(C.Steel, V(66, 1), V(80, 4.2f), V(66, 7.4f));
        return c.Centered();
    }

    /// <summary>A small throwing axe, pivot at its middle so it spins about itself.</summary>
    public static WeaponLook PaintHatchet(string name)
    {
        var c = new Canvas(30, 24, name);
        c.Box(0, 9, 24, 3.5f, C.Wood, 1.5f);
        c.Poly(C.Steel, V(17, 8), V(22, 7), V(29, 1), V(29, 22), V(22, 14), V(17, 13));
        return c.Centered();
    }

    private static WeaponLook Orb(string name, Color color, float r)
    {
        // The canvas leaves 3 pixels around the orb for its halo: r = 7 gives a side of 20, a halo
        // of radius 10 and a bright core of radius 4.2. The cast drops any fraction.
        int s = (int)(r * 2 + 6);
        var c = new Canvas(s, s, name);
        c.Glow(Shape.Circle(V(s / 2f, s / 2f), s / 2f), Brush.Radial(V(s / 2f, s / 2f), s / 2f, color.WithAlpha(0.7f), color.WithAlpha(0f)));
        c.Glow(Shape.Circle(V(s / 2f, s / 2f), r * 0.6f), Brush.Radial(V(s / 2f, s / 2f), r * 0.6f, C.White, color));
        return c.Centered();
    }

    public static WeaponLook Star()
    {
        var c = new Canvas(16, 16, "star");
        var pts = new System.Numerics.Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            // Corners come every 45 degrees, far ones (7.5) alternating with near ones (2.5),
            // which makes four points. The far ones span 0.5 to 15.5, just inside the 16-pixel
            // canvas.
            float a = i * MathF.PI / 4f, r = i % 2 == 0 ? 7.5f : 2.5f;
            pts[i] = V(8 + MathF.Cos(a) * r, 8 + MathF.Sin(a) * r);
        }
        c.Poly(C.SteelDark, pts);
        c.Circle(8, 8, 1.5f, C.Outline);
        return c.Centered();
    }

    private static WeaponLook Rocket(string name, Color body, Color tip)
    {
        var c = new Canvas(34, 12, name);
        // The exhaust goes down first, so the fins and body painted next hide its front end.
        c.Glow(Shape.Ellipse(V(5, 6), V(5, 2.5f)), Brush.Radial(V(7, 6), 6f, C.Yellow, C.Orange.WithAlpha(0f)));
        c.Poly(C.Gunmetal, V(8, 1), V(13, 4), V(13, 8), V(8, 11));
        c.Box(10, 3.5f, 16, 5, body, 2f);
        c.Poly(tip, V(25, 3.5f), V(34, 6), V(25, 8.5f));
        return c.Centered();
    }

    public static WeaponLook Wave()
    {
        var c = new Canvas(14, 30, "sonicWave");
        for (int i = 0; i < 3; i++)
        {
            float x = 3 + i * 4;
            // The arcs shrink and fade towards the front: the first has half-height 13 and alpha
            // 0.75, the third 7 and 0.35.
            c.Glow(Shape.Ellipse(V(x, 15), V(2.2f, 13 - i * 3)), C.Cyan.WithAlpha(0.75f - i * 0.2f));
            // Punching out an ellipse set 1.5 pixels further back leaves only a crescent of the
            // glow, so it has to follow the glow it cuts.
            c.Punch(Shape.Ellipse(V(x - 1.5f, 15), V(1.4f, 12 - i * 3)));
        }
        return c.Centered();
    }

    public static WeaponLook Stone()
    {
        var c = new Canvas(12, 11, "stone");
        c.Poly(C.Stone, V(1, 4), V(4, 1), V(9, 1), V(11, 5), V(9, 10), V(3, 10));
        c.Line(4, 7, 6, 6, 1f, C.Stone.Lighter(0.4f));
        return c.Centered();
    }

    public static WeaponLook Bolt()
    {
        var c = new Canvas(26, 12, "teslaBolt");
        var zig = new[] { V(1, 6), V(6, 10), V(11, 2), V(16, 10), V(21, 3), V(25, 6) };
        // The wide cyan pass covers the whole zigzag before the white one starts. In a single
        // loop, each new cyan segment would tint the end of the white core before it.
        for (int i = 1; i < zig.Length; i++) c.Line(zig[i - 1].X, zig[i - 1].Y, zig[i].X, zig[i].Y, 3.5f, C.Cyan.WithAlpha(0.5f));
        for (int i = 1; i < zig.Length; i++) c.Line(zig[i - 1].X, zig[i - 1].Y, zig[i].X, zig[i].Y, 1.3f, C.White);
        return c.Centered();
    }

    public static WeaponLook Grenade()
    {
        var c = new Canvas(12, 15, "grenade");
        c.Shade(Shape.Ellipse(V(6, 6), V(5, 5.5f)), new Color(0.3f, 0.42f, 0.2f));
        c.Line(2, 6, 10, 6, 1f, C.Outline).Line(6, 1.5f, 6, 10.5f, 1f, C.Outline);
        c.Box(4, 10.5f, 4, 3, C.Gunmetal, 0.5f).Ring(9.5f, 13, 1.8f, 0.8f, C.Steel);
        return c.Centered();
    }

    public static WeaponLook Flame()
    {
        var c = new Canvas(64, 28, "flame");
        // Three nested ellipses run from red-orange through yellow to white, each shorter and
        // thinner than the last, so the hottest colour must be painted last. Their gradients start
        // near the left end, where the flame leaves the gun.
        c.Glow(Shape.Ellipse(V(36, 14), V(28, 12)), Brush.Radial(V(12, 14), 52f, C.Orange.WithAlpha(0.9f), C.Red.WithAlpha(0f)));
        c.Glow(Shape.Ellipse(V(26, 14), V(20, 8)), Brush.Radial(V(8, 14), 36f, C.Yellow, C.Orange.WithAlpha(0.2f)));
        c.Glow(Shape.Ellipse(V(14, 14), V(10, 4)), Brush.Radial(V(6, 14), 16f, C.White, C.Yellow.WithAlpha(0.4f)));
        // The pivot is at the root of the flame, so it stretches forward from the muzzle instead
        // of straddling it.
        return c.Done(2, 14);
    }

    /// <summary>The muzzle flash.</summary>
    public static WeaponLook MuzzleFlash()
    {
        var c = new Canvas(22, 18, "muzzleFlash");
        var pts = new System.Numerics.Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f, r = i % 2 == 0 ? 9f : 4f;
            // The star is stretched to 1.2 along the barrel and squeezed to 0.9 across it: its
            // front tip reaches x = 20.8 of 22, and its rear tips x = 1.3, just ahead of the pivot
            // at x = 1.
            pts[i] = V(10 + MathF.Cos(a) * r * 1.2f, 9 + MathF.Sin(a) * r * 0.9f);
        }
        c.Glow(Shape.Polygon(pts), Brush.Radial(V(10, 9), 10f, C.White, C.Orange.WithAlpha(0.6f)));
        return c.Done(1, 9);
    }

    /// <summary>The dust a bullet raises where it hits the ground.</summary>
    public static WeaponLook Dust()
    {
        var c = new Canvas(22, 14, "dust");
        var dust = new Color(0.75f, 0.7f, 0.62f, 0.8f);
        c.Glow(Shape.Circle(V(7, 5), 4.5f), dust).Glow(Shape.Circle(V(13, 7), 5.5f), dust.Lighter(0.2f)).Glow(Shape.Circle(V(17, 4), 3.5f), dust);
        return c.Centered();
    }

    /// <summary>The blast of rockets, shells and grenades.</summary>
    public static WeaponLook Blast()
    {
        var c = new Canvas(64, 64, "blast");
        c.Glow(Shape.Circle(V(32, 32), 31f), Brush.Radial(V(32, 32), 31f, new Color(0.4f, 0.35f, 0.3f, 0.6f), new Color(0.3f, 0.3f, 0.3f, 0f)));
        var pts = new System.Numerics.Vector2[16];
        for (int i = 0; i < 16; i++)
        {
            // Sixteen corners 22.5 degrees apart, alternating between radius 26 and 15, give eight
            // spikes that stay inside the smoke's radius of 31.
            float a = i * MathF.PI / 8f, r = i % 2 == 0 ? 26f : 15f;
            pts[i] = V(32 + MathF.Cos(a) * r, 32 + MathF.Sin(a) * r);
        }
        c.Glow(Shape.Polygon(pts), Brush.Radial(V(32, 32), 26f, C.Yellow, C.Red.WithAlpha(0.7f)));
        c.Glow(Shape.Circle(V(32, 32), 9f), Brush.Radial(V(32, 32), 9f, C.White, C.Yellow));
        return c.Centered();
    }

    /// <summary>The sparkle a magic bolt leaves on a body part.</summary>
    public static WeaponLook MagicTopping()
    {
        var c = new Canvas(26, 26, "magicTopping");
        c.Glow(Shape.Circle(V(13, 13), 12f), Brush.Radial(V(13, 13), 12f, C.Purple.WithAlpha(0.7f), C.Purple.WithAlpha(0f)));
        // The corners go round the outline in turn, a tip 12 pixels from the centre and then a
        // notch 2 pixels off on both axes; out of order, the edges would cross.
        c.Glow(Shape.Polygon(new[] { V(13, 1), V(15, 11), V(25, 13), V(15, 15), V(13, 25), V(11, 15), V(1, 13), V(11, 11) }), C.White);
        return c.Centered();
    }
}
