/*
 * Paints the small pictures for machine missiles and their smoke and wreck effects. Each public
 * method passes a key and a paint lambda to Cached, which asks ContentCache for the finished look.
 * The lambda opens a pixel canvas, adds shapes from back to front and ends with Centered, which
 * puts the pivot in the middle. A later shape covers an earlier one, so the order of the calls is
 * part of the picture.
 */
using RagdollArena.Content.Cache;
using RagdollArena.Content.Weapons;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Weapons.Canvas;
using C = RagdollArena.Content.Weapons.WeaponPalette;

namespace RagdollArena.Content.Machines;

/// <summary>The machines' missiles, flying to +x and pivoted at their centres; made once and shared.</summary>
public static class MissileArt
{
    /// <summary>
    /// The first part of the tuple sets these short keys apart from other users of the cache. The
    /// key must be unique among the methods here, because the lambda is not part of it: two
    /// pictures with one key would share one entry.
    /// </summary>
    private static WeaponLook Cached(string key, Func<WeaponLook> paint) => ContentCache.Get(("machine.missile.art", key), paint);

    /// <summary>The iron canon ball with its shine.</summary>
    public static WeaponLook Ball() => Cached("ball", () =>
    {
        var c = new Canvas(16, 16, "missile.ball");
        c.Circle(8, 8, 7, C.Gunmetal);
        c.Circle(5.5f, 10.5f, 1.8f, C.SteelDark);
        return c.Centered();
    });

    /// <summary>The trebuchet's boulder.</summary>
    public static WeaponLook Boulder() => Cached("boulder", () =>
    {
        var c = new Canvas(22, 20, "missile.boulder");
        c.Poly(C.Stone, V(2, 7), V(6, 2), V(15, 1), V(21, 7), V(19, 16), V(11, 19), V(3, 15));
        c.Line(7, 12, 11, 10, 1.2f, C.Stone.Lighter(0.4f)).Line(13, 6, 16, 8, 1f, C.Stone.Shade(0.7f));
        return c.Centered();
    });

    /// <summary>The ballista's bolt: a heavy iron-tipped shaft with leather vanes.</summary>
    public static WeaponLook Bolt() => Cached("bolt", () =>
    {
        var c = new Canvas(60, 12, "missile.bolt");
        // The vanes go first, so the shaft (x 4 to 50) covers their middle. The head starts at x
        // 48 and overlaps the shaft by 2 pixels, which leaves no gap.
        c.Poly(C.Leather, V(1, 2), V(9, 5), V(9, 7), V(1, 10));
        c.Box(4, 4.5f, 46, 3, C.Wood, 1f);
        c.Poly(C.Iron, V(48, 2), V(59, 6), V(48, 10));
        return c.Centered();
    });

    /// <summary>A hwacha arrow: a thin shaft with a gunpowder tube behind its head.</summary>
    public static WeaponLook Arrow() => Cached("arrow", () =>
    {
        var c = new Canvas(40, 8, "missile.arrow");
        c.Poly(C.White, V(0, 1), V(6, 3.5f), V(6, 4.5f), V(0, 7));
        c.Box(2, 3, 32, 2, C.Wood, 0.5f);
        // The tube covers x 24 to 32 and is painted over the shaft, ending 1 pixel behind the head
        // at x 33.
        c.Box(24, 2, 8, 4, C.Red, 1f);
        c.Poly(C.Steel, V(33, 1.5f), V(40, 4), V(33, 6.5f));
        return c.Centered();
    });

    /// <summary>The tank's shell, with its glowing base.</summary>
    public static WeaponLook Shell() => Cached("shell", () =>
    {
        var c = new Canvas(26, 10, "missile.shell");
        // The case painted next starts at x 5, so only the rear of this ellipse (x 0 to 8) stays
        // in view.
        c.Glow(Shape.Ellipse(V(4, 5), V(4, 2.5f)), Brush.Radial(V(5, 5), 5f, C.Yellow, C.Orange.WithAlpha(0f)));
        c.Box(5, 2, 14, 6, C.Gold, 1f);
        c.Poly(C.Iron, V(18, 2), V(25, 5), V(18, 8));
        return c.Centered();
    });

    /// <summary>A tracer round of the robot's gatling: a hot streak.</summary>
    public static WeaponLook Tracer() => Cached("tracer", () =>
    {
        var c = new Canvas(22, 6, "missile.tracer");
        // The streak is transparent at its tail and strongest at the +x end, the way the round
        // flies. A mirrored gradient would make it seem to fly backwards.
        c.Glow(Shape.Capsule(V(2, 3), V(20, 3), 2.8f), Brush.Horizontal(2, C.Orange.WithAlpha(0f), 20, C.Orange.WithAlpha(0.8f)));
        c.Glow(Shape.Capsule(V(10, 3), V(20, 3), 1.2f), Brush.Horizontal(10, C.Yellow.WithAlpha(0.3f), 20, C.White));
        return c.Centered();
    });

    /// <summary>The drone's energy bolt.</summary>
    public static WeaponLook Pulse() => Cached("pulse", () =>
    {
        var c = new Canvas(16, 10, "missile.pulse");
        c.Glow(Shape.Ellipse(V(8, 5), V(7.5f, 4.5f)), Brush.Radial(V(8, 5), 7.5f, C.Cyan.WithAlpha(0.9f), C.Cyan.WithAlpha(0f)));
        c.Glow(Shape.Ellipse(V(9, 5), V(3.5f, 2f)), Brush.Radial(V(9, 5), 3.5f, C.White, C.Cyan));
        return c.Centered();
    });

    /// <summary>The smoke puff at a canon's muzzle.</summary>
    public static WeaponLook Smoke() => Cached("smoke", () =>
    {
        var c = new Canvas(40, 32, "effect.smoke");
        var grey = new Color(0.85f, 0.85f, 0.82f);
        // Each brush has the centre and radius of its own circle, so every puff fades out exactly
        // at its rim and shows no hard edge.
        c.Glow(Shape.Circle(V(14, 14), 11), Brush.Radial(V(14, 14), 11, grey.WithAlpha(0.85f), grey.WithAlpha(0f)));
        c.Glow(Shape.Circle(V(25, 18), 12), Brush.Radial(V(25, 18), 12, grey.WithAlpha(0.75f), grey.WithAlpha(0f)));
        c.Glow(Shape.Circle(V(20, 10), 8), Brush.Radial(V(20, 10), 8, Color.White.WithAlpha(0.8f), grey.WithAlpha(0f)));
        return c.Centered();
    });

    /// <summary>The wreck's fire and smoke, hung under a broken machine.</summary>
    public static WeaponLook Wreck() => Cached("wreck", () =>
    {
        var c = new Canvas(70, 60, "effect.wreck");
        var smoke = new Color(0.25f, 0.24f, 0.24f);
        c.Glow(Shape.Circle(V(30, 40), 20), Brush.Radial(V(30, 40), 20, smoke.WithAlpha(0.8f), smoke.WithAlpha(0f)));
        c.Glow(Shape.Circle(V(44, 46), 16), Brush.Radial(V(44, 46), 16, smoke.WithAlpha(0.7f), smoke.WithAlpha(0f)));
        // The flames go over the smoke. Their brush centres lie 4 and 2 pixels below the ellipse
        // centres, which keeps the hottest colour low.
        c.Glow(Shape.Ellipse(V(35, 20), V(22, 14)), Brush.Radial(V(35, 16), 22, C.Yellow, C.Red.WithAlpha(0f)));
        c.Glow(Shape.Ellipse(V(35, 16), V(10, 8)), Brush.Radial(V(35, 14), 10, C.White, C.Orange.WithAlpha(0.3f)));
        return c.Centered();
    });
}
