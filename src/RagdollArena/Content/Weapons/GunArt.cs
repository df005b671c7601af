/*
 * Draws each gun procedurally on a fresh Canvas and returns it as a GunLook. Coordinates are
 * texture pixels from the lower-left corner, and later shapes cover earlier ones, so the order of
 * the drawing calls is part of the picture. Except for Hatchet, the painters end in Gun, which
 * makes the grip pixel the pivot and turns the muzzle and loaded-projectile pixels into game units
 * from that grip. Shotgun and Loaded are shared bodies behind several public looks. Nothing is
 * cached here, so each call paints again.
 */
using System.Numerics;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Weapons.Canvas;
using C = RagdollArena.Content.Weapons.WeaponPalette;

namespace RagdollArena.Content.Weapons;

/// <summary>Paints the guns and throwing weapons, barrel along +x, grip at the pivot.</summary>
public static class GunArt
{
    // The guns' and throwing weapons' looks, one painter each; the gun rows name theirs.

    public static GunLook PumpShotgun() => Shotgun("shotgun", C.Wood, drum: false);

    public static GunLook AutoShotgun() => Shotgun("shotgunAuto", C.Gunmetal, drum: true);

    /// <summary>
    /// The two tens are a grip given before Loaded lowers it by 4 pixels, so the real pivot is
    /// pixel (10, 6). The javelin and grenade use the same numbers and differ only in name and
    /// projectile.
    /// </summary>
    public static GunLook StoneInHand() => Loaded("stone", ProjectileArt.Stone().Sprite, 10, 10);

    public static GunLook JavelinInHand() => Loaded("javelin", ProjectileArt.Javelin().Sprite, 10, 10);

    public static GunLook GrenadeInHand() => Loaded("grenade", ProjectileArt.Grenade().Sprite, 10, 10);


    /// <summary>
    /// Converts a canvas pixel to game units measured from the grip. For the pistol, muzzle (28,
    /// 12.5) with grip (6, 6) gives (22, 6.5) / 20 = (1.1, 0.325). Changing a grip therefore moves
    /// the muzzle and loaded offsets too.
    /// </summary>
    private static Vector2 U(float px, float py, Canvas c, float gx, float gy) => new Vector2(px - gx, py - gy) / PixelsPerUnit;

    /// <summary>
    /// The grip, muzzle and loaded positions must all be pixels of the same canvas. Without a
    /// loaded sprite, lx and ly stay 0 and LoadedAt becomes minus the grip offset, which has
    /// meaning only when Loaded is not null.
    /// </summary>
    private static GunLook Gun(Canvas c, float gx, float gy, float mx, float my, Sprite? loaded = null, float lx = 0, float ly = 0) =>
        new(c.Done(gx, gy), U(mx, my, c, gx, gy), loaded, U(lx, ly, c, gx, gy));

    public static GunLook Pistol()
    {
        var c = new Canvas(28, 18, "pistol");
        c.Poly(C.Gunmetal, V(3, 10), V(10, 10), V(9, 1), V(3, 1));
        c.Ring(12, 8, 3.5f, 1.3f, C.Gunmetal);
        c.Box(2, 9, 26, 7, C.SteelDark, 1f).Line(4, 14.5f, 24, 14.5f, 1f, C.Steel);
        c.Box(22, 15.5f, 2, 2, C.Gunmetal, 0.3f);
        // The muzzle x equals the canvas width and its y is the middle of the slide (9 to 16), so
        // it sits at the barrel's front end. Resizing the canvas or moving the barrel means
        // changing these numbers as well.
        return Gun(c, 6, 6, 28, 12.5f);
    }

    public static GunLook Rifle()
    {
        var c = new Canvas(66, 22, "rifle");
        c.Poly(C.Wood, V(0, 6), V(18, 10), V(18, 15), V(0, 15));
        c.Box(16, 9, 30, 8, C.Gunmetal, 1f);
        c.Poly(C.Gunmetal, V(30, 9), V(38, 9), V(36, 1), V(31, 1));
        c.Poly(C.WoodDark, V(20, 9), V(26, 9), V(24, 2), V(19, 2));
        c.Box(44, 11.5f, 22, 3, C.Iron, 0.5f).Box(38, 10, 10, 5, C.Wood, 1f).Box(32, 17, 6, 3, C.Iron, 0.5f);
        return Gun(c, 22, 8, 66, 13);
    }

    public static GunLook MachineGun()
    {
        var c = new Canvas(78, 26, "machineGun");
        c.Poly(C.Gunmetal, V(0, 8), V(14, 11), V(14, 18), V(0, 18));
        c.Box(12, 10, 34, 10, C.Iron, 1.5f);
        c.Box(44, 11, 26, 7, C.Gunmetal, 1f);
        // Five barrel holes, at x = 47, 52, 57, 62 and 67. They must follow the barrel box, which
        // would otherwise cover them.
        for (int x = 47; x < 68; x += 5) c.Circle(x, 14.5f, 1.3f, C.Outline);
        c.Box(68, 12.5f, 10, 3.5f, C.Iron, 0.5f);
        c.Box(24, 1, 10, 9, C.Olive, 1f).Poly(C.Gunmetal, V(16, 10), V(22, 10), V(21, 4), V(17, 4));
        // Three cartridges, at x = 26, 29 and 32, drawn over the olive magazine box that spans x
        // 24 to 34.
        for (int x = 26; x < 34; x += 3) c.Line(x, 3, x, 8, 1.5f, C.Gold);
        c.Box(20, 20, 14, 3, C.Iron, 1f);
        return Gun(c, 19, 8, 78, 14.5f);
    }

    public static GunLook Sniper()
    {
        var c = new Canvas(88, 24, "sniper");
        c.Poly(C.Olive, V(0, 5), V(22, 9), V(22, 14), V(0, 14));
        c.Box(20, 8, 26, 7, C.Gunmetal, 1f);
        c.Box(44, 10.5f, 44, 2.5f, C.Iron, 0.5f).Box(82, 9.5f, 6, 4.5f, C.Gunmetal, 0.5f);
        c.Box(26, 16, 20, 5, C.Gunmetal, 2f).Circle(45, 18.5f, 3, C.IceDeep).Circle(26, 18.5f, 2.5f, C.Outline);
        c.Poly(C.Gunmetal, V(26, 8), V(31, 8), V(29, 1), V(25, 1));
        c.Line(60, 10, 56, 2, 1f, C.Gunmetal).Line(60, 10, 64, 2, 1f, C.Gunmetal);
        return Gun(c, 27, 6, 88, 11.7f);
    }

    /// <summary>
    /// Shared by both shotguns: body colours only the stock, while drum picks the fore-end colour
    /// and what hangs below the receiver. Grip and muzzle are the same for both, giving a muzzle
    /// offset of (2.4, 0.335).
    /// </summary>
    private static GunLook Shotgun(string name, Color body, bool drum)
    {
        var c = new Canvas(70, 24, name);
        c.Poly(body, V(0, 5), V(18, 10), V(18, 16), V(0, 16));
        c.Box(16, 10, 22, 7, C.Gunmetal, 1f);
        c.Box(36, 13, 34, 3.5f, C.Iron, 0.5f).Box(36, 9.5f, 30, 3, C.SteelDark, 0.5f);
        c.Box(42, 8, 14, 6, drum ? C.Gunmetal : C.WoodDark, 2f);
        // The drum's centre height equals its radius, 5, so it just reaches the canvas bottom. The
        // other version has a wooden pistol grip in its place.
        if (drum) c.Circle(30, 5, 5, C.Iron).Circle(30, 5, 2, C.Gunmetal);
        else c.Poly(C.WoodDark, V(20, 10), V(26, 10), V(24, 3), V(19, 3));
        return Gun(c, 22, 8, 70, 14.7f);
    }

    public static GunLook Crossbow()
    {
        var c = new Canvas(58, 38, "cross");
        c.Poly(C.Wood, V(0, 14), V(44, 16), V(44, 22), V(0, 20));
        c.Poly(C.WoodDark, V(12, 15), V(18, 15), V(16, 8), V(11, 8));
        // The string is drawn before the limbs and bends back to x = 34, which shows the crossbow
        // drawn.
        c.Line(34, 19, 42, 36, 1f, C.Outline).Line(34, 19, 42, 2, 1f, C.Outline);
        c.Shade(Shape.Capsule(V(44, 19), V(50, 34), 2f), C.Iron).Shade(Shape.Capsule(V(44, 19), V(50, 4), 2f), C.Iron);
        var bolt = ProjectileArt.CrossbowBolt().Sprite;
        // The bolt is a separate sprite placed at (44, 20), or (1.5, 0.4) units from the grip, so
        // it is not part of the crossbow's own picture.
        return Gun(c, 14, 12, 56, 19, bolt, 44, 20);
    }

    public static GunLook Bow()
    {
        var c = new Canvas(22, 66, "bow");
        var pts = new Vector2[13];
        for (int i = 0; i <= 12; i++)
        {
            // Samples the bow's curve at 13 points: y runs from 2 to 64 while a half sine pushes x
            // out from 6 at the tips to 18 in the middle (i = 6, y = 33).
            float t = i / 12f, y = 2 + t * 62, x = 6 + 12 * MathF.Sin(t * MathF.PI);
            pts[i] = V(x, y);
        }
        // Canvas.Line adds no outline, so the curve is stroked twice: 4.5 wide in the outline
        // colour, then 2.8 wide in wood, leaving about 0.85 pixels of edge on each side. Two full
        // passes are needed, because in a single loop each segment's outline would cover the end
        // of the wood before it.
        for (int i = 1; i < pts.Length; i++) c.Line(pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, 4.5f, C.Outline);
        for (int i = 1; i < pts.Length; i++) c.Line(pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, 2.8f, C.Wood);
        c.Line(6, 3, 6, 63, 1f, C.White.WithAlpha(0.85f));
        c.Box(15, 28, 5, 10, C.Leather, 1.5f);
        var arrow = ProjectileArt.BowArrow().Sprite;
        // Grip, arrow and muzzle share y = 33, the middle of the bow, so the arrow sits level with
        // the hand: 0.25 units behind the grip, with the muzzle 0.15 ahead.
        return Gun(c, 17, 33, 20, 33, arrow, 12, 33);
    }

    public static GunLook FlameThrower()
    {
        var c = new Canvas(72, 28, "flame");
        c.Box(4, 2, 30, 11, C.Red, 5f).Line(8, 10, 30, 10, 1f, C.White.WithAlpha(0.5f));
        c.Box(2, 13, 44, 8, C.Gunmetal, 2f).Poly(C.Gunmetal, V(14, 13), V(20, 13), V(18, 6), V(13, 6));
        c.Box(44, 14.5f, 24, 5, C.Iron, 1f).Box(64, 13.5f, 8, 7, C.SteelDark, 1f);
        c.Glow(Shape.Circle(V(70, 23), 2.5f), Brush.Radial(V(70, 23), 2.5f, C.Yellow, C.Orange.WithAlpha(0.3f)));
        return Gun(c, 18, 10, 72, 17);
    }

    public static GunLook MagicStaff()
    {
        var c = new Canvas(72, 22, "magicStaff");
        c.Box(0, 9, 58, 4, C.WoodDark, 2f);
        c.Poly(C.Gold, V(54, 6), V(60, 11), V(54, 16));
        // The halo fades to zero alpha at its rim and comes before the solid orb, which would
        // otherwise be tinted by it. The muzzle at x = 70 lies just beyond the orb's edge at 69.5.
        c.Glow(Shape.Circle(V(64, 11), 9.5f), Brush.Radial(V(64, 11), 9.5f, C.Purple.WithAlpha(0.6f), C.Purple.WithAlpha(0f)));
        c.Circle(64, 11, 5.5f, C.Purple).Circle(62.5f, 12.5f, 1.5f, C.White);
        return Gun(c, 22, 11, 70, 11);
    }

    public static GunLook Stars()
    {
        var c = new Canvas(22, 22, "ninja");
        c.Box(2, 2, 18, 12, new Color(0.15f, 0.15f, 0.2f), 4f);
        c.Line(4, 10, 18, 10, 1f, C.Red);
        var star = ProjectileArt.Star().Sprite;
        return Gun(c, 11, 8, 16, 14, star, 11, 15);
    }

    public static GunLook Sonic()
    {
        var c = new Canvas(54, 28, "sonic");
        c.Poly(C.Gunmetal, V(6, 12), V(14, 12), V(12, 2), V(5, 2));
        c.Box(2, 11, 30, 9, new Color(0.85f, 0.85f, 0.9f), 4f).Line(6, 17, 28, 17, 1.2f, C.Cyan);
        c.Poly(C.SteelDark, V(30, 10), V(46, 3), V(46, 27), V(30, 21));
        // The rings are centred near the right edge, and the larger one would reach x = 58 on a
        // canvas 54 wide, so its front is cut off and it shows as an open arc.
        c.Ring(47, 15, 11, 2f, C.Cyan).Ring(47, 15, 7, 1.5f, C.Cyan.Shade(0.8f)).Circle(47, 15, 3, C.Outline);
        return Gun(c, 9, 8, 54, 15);
    }

    public static GunLook Tesla()
    {
        var c = new Canvas(58, 28, "tesla");
        c.Poly(C.Gunmetal, V(8, 11), V(15, 11), V(13, 2), V(7, 2));
        c.Box(2, 10, 24, 9, C.Gunmetal, 2f);
        c.Box(24, 12, 24, 5, C.SteelDark, 1f);
        // Five copper windings, from x = 26 to 42, each 3 wide with a 1 pixel gap. They follow the
        // core box so that they appear wrapped around it.
        for (int x = 26; x < 46; x += 4) c.Box(x, 9, 3, 11, new Color(0.75f, 0.45f, 0.2f), 1f);
        c.Circle(51, 14.5f, 6, C.Steel).Circle(50, 16, 2, C.White);
        c.Line(51, 21, 54, 25, 1f, C.Cyan).Line(54, 25, 52, 27, 1f, C.Cyan);
        return Gun(c, 11, 7, 58, 14.5f);
    }

    public static GunLook Xm25()
    {
        var c = new Canvas(62, 24, "xm25");
        c.Poly(new Color(0.55f, 0.5f, 0.38f), V(0, 4), V(20, 8), V(20, 16), V(0, 16));
        c.Box(18, 6, 30, 12, new Color(0.55f, 0.5f, 0.38f), 3f);
        c.Box(46, 9, 16, 7, C.Gunmetal, 1f).Circle(61, 12.5f, 2.5f, C.Outline);
        c.Box(24, 18, 16, 5, C.Gunmetal, 1.5f).Box(38, 19, 3, 3, C.Red, 0.5f);
        c.Poly(C.Gunmetal, V(22, 6), V(28, 6), V(26, 0), V(21, 0));
        return Gun(c, 24, 5, 62, 12.5f);
    }

    public static GunLook RocketLauncher()
    {
        var c = new Canvas(72, 24, "rocket");
        c.Box(0, 8, 66, 10, C.SteelDark, 4f).Box(60, 7, 8, 12, C.Iron, 2f);
        // The red nose belongs to the launcher's own sprite and no loaded sprite is passed. Its
        // tip at (72, 13) is also the muzzle.
        c.Poly(C.Red, V(66, 9), V(72, 13), V(66, 17));
        c.Poly(C.Gunmetal, V(26, 8), V(32, 8), V(30, 1), V(25, 1)).Box(34, 18, 10, 5, C.Gunmetal, 1.5f);
        c.Line(4, 15, 60, 15, 1f, C.Yellow);
        return Gun(c, 28, 6, 72, 13);
    }

    public static GunLook Bazooka()
    {
        var c = new Canvas(86, 22, "bzk");
        c.Box(0, 7, 64, 8, C.Olive, 3f).Box(0, 5.5f, 6, 11, C.Olive.Shade(0.8f), 2f);
        // The warhead is likewise part of the body picture, and its tip at (86, 11) doubles as the
        // muzzle.
        c.Poly(C.Olive.Lighter(0.2f), V(64, 6), V(74, 6), V(86, 11), V(74, 16), V(64, 16));
        c.Poly(C.Gunmetal, V(28, 7), V(34, 7), V(32, 0), V(27, 0)).Box(36, 15, 8, 5, C.Gunmetal, 1f);
        c.Line(20, 7, 20, 15, 1.5f, C.Gunmetal).Line(48, 7, 48, 15, 1.5f, C.Gunmetal);
        return Gun(c, 30, 5, 86, 11);
    }

    public static GunLook Hatchet()
    {
        var h = ProjectileArt.PaintHatchet("hatchet_held");
        // This look skips Canvas and Gun, so PaintHatchet decides the pivot and the muzzle (0.6,
        // 0.2) is already in game units, not pixels.
        return new GunLook(h, new Vector2(0.6f, 0.2f), null, Vector2.Zero);
    }

    /// <summary>A throwing weapon whose look is the projectile in the hand over a small pouch.</summary>
    private static GunLook Loaded(string name, Sprite projectile, float gx, float gy)
    {
        var c = new Canvas(20, 16, name);
        c.Box(3, 2, 14, 10, C.Leather, 3f).Line(5, 9, 15, 9, 1f, C.Leather.Lighter(0.3f));
        // With gy = 10 the grip is (10, 6), the muzzle offset (0.3, 0.3) and the projectile offset
        // (0, 0.3), directly above the hand at the pouch's upper edge.
        return Gun(c, gx, gy - 4, 16, 12, projectile, 10, 12);
    }
}
