/*
 * Draws the machines and their wheels from simple shapes and hands back finished sprites. A
 * machine method passes a key and a paint function to Cached, and the paint function fills a
 * FigureCanvas in figure units, from the back shapes to the front ones, before Done turns it into
 * a sprite pivoted at a figure point. A part that turns on its own, such as a gun or a throwing
 * arm, gets its own canvas and becomes the second sprite of the MachineLook; otherwise that sprite
 * is null. Wheels are cached apart from the machines and carry no side.
 */
using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Content.Fighters;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Machines.FigureCanvas;
using C = RagdollArena.Content.Weapons.WeaponPalette;

namespace RagdollArena.Content.Machines;

/// <summary>
/// The machines' pictures, drawn in their figures (facing +x, ground under the middle at the
/// origin) with the fighters' and weapons' dark outline and shading; each carries its side's team
/// colour on a pennant, a band or a light. Each picture is made once per side and shared.
/// </summary>
public static class MachineArt
{
    /// <summary>
    /// The lookup sees the key and the side but not the paint function, so two machines with the
    /// same key would share one picture. Anything else a paint function came to depend on would
    /// have to join the key.
    /// </summary>
    private static MachineLook Cached(string key, bool left, Func<MachineLook> paint) => ContentCache.Get(("machine.art", key, left), paint);

    private static Color Team(bool left) => FighterSheets.TeamColour(left);

    /// <summary>A pennant on a pole standing at (x, y).</summary>
    private static void Pennant(FigureCanvas c, float x, float y, float pole, bool left)
    {
        // The cloth is a triangle trailing towards -x from the pole's top. The trebuchet's pole
        // stands at (2.7, 1.3) and is 3.0 high, so its top is at (2.7, 4.3), the tip at (1.8,
        // 4.05) and the lower corner at (2.7, 3.8).
        c.Line(x, y, x, y + pole, 0.09f, C.Outline);
        c.Poly(Team(left), V(x, y + pole), V(x - 0.9f, y + pole - 0.25f), V(x, y + pole - 0.5f));
    }

    public static MachineLook Canon(bool left) => Cached("canon", left, () =>
    {
        // The two corners set only the canvas's extent. Here the figure's origin lies 3.4 in and
        // 0.1 up from the first corner, and since the pivot is worked out from the same corner,
        // widening the canvas does not shift the machine.
        var c = new FigureCanvas("machine.canon", V(-3.4f, -0.1f), V(3.4f, 3.6f));
        // The trail and cheeks of the carriage.
        c.Poly(C.Wood, V(-3.1f, 0.45f), V(-2.6f, 0.2f), V(0.9f, 1.25f), V(0.9f, 2.0f), V(-0.2f, 2.0f));
        c.Line(-2.4f, 0.6f, 0.5f, 1.5f, 0.08f, C.WoodDark);
        // The barrel: a bronze tube with its rings, muzzle forward and up.
        c.Bar(-1.3f, 1.85f, 2.55f, 2.2f, 0.75f, new Color(0.55f, 0.42f, 0.22f));
        // The muzzle ring continues the barrel's line: at x = 2.3 the barrel's axis is at about
        // 2.18. Changing the barrel's slope means moving these two points as well.
        c.Bar(2.3f, 2.18f, 2.75f, 2.22f, 0.95f, new Color(0.5f, 0.38f, 0.2f));
        c.Line(0.2f, 1.5f, 0.15f, 2.4f, 0.12f, C.Gold).Line(1.6f, 1.7f, 1.55f, 2.5f, 0.1f, C.Gold);
        c.Circle(-1.45f, 1.85f, 0.3f, new Color(0.5f, 0.38f, 0.2f));
        c.Box(-0.5f, 1.9f, 0.8f, 0.25f, Team(left), 0.05f);
        Pennant(c, -2.7f, 0.5f, 2.7f, left);
        return new MachineLook(c.Done(V(0f, 0f)), null);
    });

    public static MachineLook Ballista(bool left) => Cached("ballista", left, () =>
    {
        var c = new FigureCanvas("machine.ballista", V(-3.4f, -0.1f), V(3.2f, 4.2f));
        c.Box(-2.8f, 0.9f, 5.6f, 0.55f, C.Wood);
        c.Poly(C.WoodDark, V(-0.5f, 1.4f), V(0.5f, 1.4f), V(0.25f, 2.4f), V(-0.25f, 2.4f));
        // The stock and the bow arms, with the string drawn back.
        c.Bar(-2.0f, 2.45f, 2.6f, 2.75f, 0.38f, C.Wood);
        c.Bar(1.8f, 2.7f, 1.2f, 4.0f, 0.22f, C.WoodDark).Bar(1.8f, 2.7f, 1.2f, 1.4f, 0.22f, C.WoodDark);
        // Both halves of the string start at the bow arms' tips and meet at (-1.2, 2.6), so these
        // coordinates must follow the arms when those change.
        c.Line(1.2f, 4.0f, -1.2f, 2.6f, 0.06f, C.Steel).Line(1.2f, 1.4f, -1.2f, 2.6f, 0.06f, C.Steel);
        c.Circle(-1.7f, 2.45f, 0.28f, C.Iron);
        c.Box(-2.6f, 1.0f, 0.9f, 0.3f, Team(left), 0.05f);
        Pennant(c, -2.9f, 1.4f, 2.4f, left);
        return new MachineLook(c.Done(V(0f, 0f)), null);
    });

    public static MachineLook Trebuchet(bool left) => Cached("trebuchet", left, () =>
    {
        var c = new FigureCanvas("machine.trebuchet", V(-3.4f, -0.1f), V(3.4f, 6.2f));
        c.Box(-3.0f, 0.8f, 6.0f, 0.55f, C.Wood);
        c.Poly(C.Wood, V(-1.6f, 1.3f), V(-1.1f, 1.3f), V(0.15f, 5.2f), V(-0.15f, 5.2f));
        // Mirrors the leg above about x = 0. Both legs end in the same narrow top, just above the
        // axle at height 5.
        c.Poly(C.Wood, V(1.1f, 1.3f), V(1.6f, 1.3f), V(0.15f, 5.2f), V(-0.15f, 5.2f));
        c.Circle(0f, 5.0f, 0.25f, C.Iron);
        c.Box(-2.8f, 0.9f, 1.0f, 0.35f, Team(left), 0.05f);
        Pennant(c, 2.7f, 1.3f, 3.0f, left);
        var body = c.Done(V(0f, 0f));
        // The throwing arm pivots on the axle; drawn cocked back (pointing down-back), with its counterweight forward.
        var arm = new FigureCanvas("machine.trebuchet.arm", V(-0.8f, -0.8f), V(4.6f, 0.8f));
        // In its own figure the arm lies level along +x with the axle at the origin, so the cocked
        // pose must come from turning the sprite about its pivot. The beam reaches 4.2 forward of
        // the axle, while the counterweight spans -0.8 to 0.1.
        arm.Bar(-0.3f, 0f, 4.2f, 0f, 0.3f, C.WoodDark);
        arm.Box(-0.8f, -0.6f, 0.9f, 1.2f, C.Iron, 0.12f);
        arm.Line(4.2f, 0f, 4.4f, -0.5f, 0.05f, C.Leather);
        return new MachineLook(body, arm.Done(V(0f, 0f)));
    });

    public static MachineLook Hwacha(bool left) => Cached("hwacha", left, () =>
    {
        var c = new FigureCanvas("machine.hwacha", V(-3.2f, -0.1f), V(3.2f, 4.6f));
        c.Poly(C.Wood, V(-2.9f, 0.4f), V(-2.5f, 0.2f), V(1.4f, 1.1f), V(1.4f, 1.6f), V(-2.6f, 0.9f));
        c.Box(-1.4f, 1.2f, 2.8f, 0.45f, C.WoodDark);
        // The launch box, tilted up, its honeycomb of arrow holes.
        c.Poly(C.Wood, V(-1.5f, 1.6f), V(1.9f, 2.2f), V(1.6f, 4.2f), V(-1.8f, 3.6f));
        // The steps follow the tilted box: each column rises 0.1 over 0.55, close to the slope of
        // the box's floor, and each row leans back 0.07 like its sides. The 24 holes run from
        // (-1.25, 2.0) to (1.29, 3.85).
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 6; col++)
                c.Circle(-1.25f + col * 0.55f + row * -0.07f, 2.0f + row * 0.45f + col * 0.1f, 0.11f, C.Outline);
        c.Box(-1.0f, 1.25f, 1.4f, 0.3f, Team(left), 0.05f);
        Pennant(c, -2.7f, 0.5f, 3.2f, left);
        return new MachineLook(c.Done(V(0f, 0f)), null);
    });

    public static MachineLook Panzer(bool left) => Cached("panzer", left, () =>
    {
        var olive = new Color(0.36f, 0.42f, 0.24f);
        var c = new FigureCanvas("machine.panzer", V(-3.6f, -0.1f), V(3.8f, 3.6f));
        // The hull over the track.
        c.Box(-3.4f, 0.1f, 6.8f, 1.15f, C.Gunmetal, 0.5f);
        c.Poly(olive, V(-3.5f, 1.0f), V(3.3f, 1.0f), V(3.7f, 1.6f), V(-3.2f, 1.9f));
        c.Box(-3.0f, 1.7f, 5.6f, 0.35f, olive.Shade(0.85f), 0.1f);
        c.Poly(olive, V(-1.8f, 1.95f), V(1.2f, 1.95f), V(0.9f, 2.9f), V(-1.5f, 2.9f));
        c.Circle(-0.9f, 3.0f, 0.28f, C.Gunmetal);
        c.Box(-1.2f, 2.2f, 1.4f, 0.35f, Team(left), 0.06f);
        var body = c.Done(V(0f, 0f));
        // The gun lies level along +x with its rear end at the origin, which is also its pivot, so
        // turning the sprite swings the muzzle and leaves the rear in place.
        var gun = new FigureCanvas("machine.panzer.gun", V(-0.3f, -0.3f), V(3.8f, 0.3f));
        gun.Bar(0f, 0f, 3.4f, 0f, 0.28f, C.Gunmetal).Bar(3.2f, 0f, 3.7f, 0f, 0.42f, C.Iron);
        return new MachineLook(body, gun.Done(V(0f, 0f)));
    });

    public static MachineLook Terminator(bool left) => Cached("terminator", left, () =>
    {
        var c = new FigureCanvas("machine.terminator", V(-2.4f, -0.1f), V(2.4f, 5.6f));
        c.Box(-2.2f, 0.1f, 4.4f, 1.0f, C.Gunmetal, 0.45f);
        // The robot's torso on its tracks: chrome chest, red eye.
        c.Poly(C.SteelDark, V(-0.6f, 1.0f), V(0.6f, 1.0f), V(0.5f, 2.0f), V(-0.5f, 2.0f));
        c.Box(-1.1f, 2.0f, 2.2f, 2.0f, C.Steel, 0.35f);
        c.Line(-0.6f, 2.5f, 0.6f, 2.5f, 0.08f, C.SteelDark).Line(-0.6f, 2.9f, 0.6f, 2.9f, 0.08f, C.SteelDark).Line(-0.6f, 3.3f, 0.6f, 3.3f, 0.08f, C.SteelDark);
        c.Box(-0.55f, 4.0f, 1.2f, 1.1f, C.Steel, 0.35f);
        // The glow's outer colour has zero alpha, so the light fades out without a visible rim.
        // The solid eye comes after it to stay sharp on top.
        c.Glow(V(0.35f, 4.6f), 0.28f, Color.White, C.Red.WithAlpha(0f)).Circle(0.35f, 4.6f, 0.1f, C.Red);
        c.Box(-1.0f, 3.6f, 2.0f, 0.25f, Team(left), 0.05f);
        var body = c.Done(V(0f, 0f));
        var gun = new FigureCanvas("machine.terminator.gun", V(-0.5f, -0.45f), V(2.6f, 0.45f));
        gun.Box(-0.5f, -0.4f, 1.0f, 0.8f, C.Gunmetal, 0.15f);
        // Three barrels at heights -0.15, 0 and 0.15, each 0.12 thick, which leaves a gap of 0.03
        // between neighbours. The clamp drawn next lies across all three.
        for (int k = -1; k <= 1; k++) gun.Bar(0.3f, k * 0.15f, 2.4f, k * 0.15f, 0.12f, C.Iron);
        gun.Box(1.9f, -0.3f, 0.25f, 0.6f, C.Gunmetal, 0.05f);
        return new MachineLook(body, gun.Done(V(0f, 0f)));
    });

    public static MachineLook Drone(bool left) => Cached("drone", left, () =>
    {
        // Unlike the ground machines, the drone has its origin inside its body, so the canvas
        // reaches down to -1 to hold the legs, which end at -0.8.
        var c = new FigureCanvas("machine.drone", V(-2.0f, -1.0f), V(2.0f, 1.2f));
        // A quad-rotor's body and arms, seen from the side; the rotors are the wheels above the arms.
        c.Bar(-1.7f, 0.45f, 1.7f, 0.45f, 0.16f, C.Gunmetal);
        c.Box(-0.9f, -0.2f, 1.8f, 0.85f, C.SteelDark, 0.3f);
        c.Box(-0.7f, 0.15f, 1.0f, 0.3f, Team(left), 0.08f);
        c.Circle(0.75f, -0.15f, 0.3f, C.Gunmetal).Circle(0.82f, -0.15f, 0.14f, C.IceDeep);
        c.Line(-0.5f, -0.2f, -0.8f, -0.8f, 0.08f, C.Outline).Line(0.5f, -0.2f, 0.8f, -0.8f, 0.08f, C.Outline);
        return new MachineLook(c.Done(V(0f, 0f)), null);
    });

    /// <summary>A wheel of a style and radius, centred.</summary>
    public static Sprite Wheel(WheelStyle style, float radius)
    {
        // The radius enters the key rounded to two decimals, so 0.501 and 0.504 share one sprite,
        // drawn at the radius asked for first.
        string key = $"wheel.{style}.{radius:0.00}";
        return ContentCache.Get(("machine.wheel", key), () =>
        {
            var c = new FigureCanvas("machine." + key, V(-radius - 0.1f, -radius - 0.1f), V(radius + 0.1f, radius + 0.1f));
            switch (style)
            {
                case WheelStyle.Spoked:
                    c.Ring(0f, 0f, radius - 0.08f, 0.16f, C.Iron);
                    for (int k = 0; k < 6; k++)
                    {
                        // Spokes stand 60 degrees apart and stop 0.15 short of the radius, at the
                        // rim. With radius 1, the spoke for k = 1 ends at about (0.43, 0.74).
                        float a = k * MathF.PI / 3f;
                        c.Line(0f, 0f, MathF.Cos(a) * (radius - 0.15f), MathF.Sin(a) * (radius - 0.15f), 0.12f, C.Wood);
                    }
                    // The hub comes last to cover the point where the spokes meet.
                    c.Circle(0f, 0f, radius * 0.22f, C.WoodDark);
                    break;
                case WheelStyle.Road:
                    // The discs go from largest to smallest, since a larger one drawn later would
                    // hide those inside it.
                    c.Circle(0f, 0f, radius, C.Gunmetal);
                    c.Circle(0f, 0f, radius * 0.62f, C.SteelDark);
                    c.Circle(0f, 0f, radius * 0.2f, C.Iron);
                    break;
                // Any style without a case of its own lands here and gets a see-through disc with
                // a single blade across it.
                default:
                    c.Glow(V(0f, 0f), radius, C.Steel.WithAlpha(0.55f), C.Steel.WithAlpha(0.05f));
                    c.Line(-radius * 0.9f, 0f, radius * 0.9f, 0f, 0.07f, C.Gunmetal);
                    c.Circle(0f, 0f, 0.12f, C.Gunmetal);
                    break;
            }
            return c.Done(V(0f, 0f));
        });
    }
}
