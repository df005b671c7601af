/*
 * Turns a look (a helmet style, a plate style and three colours) into one sprite for a body part.
 * Piece chooses the painter; the painter picks a centre and a cover, Begin sizes a canvas from
 * them, shapes and the plate's Pattern are painted back to front, and Finish packs the sprite with
 * the same numbers. Positions are mostly fractions of the canvas with y growing upwards, so a
 * piece follows its cover when that changes, while stroke widths stay in pixels. Pickup paints the
 * set as a field object on a fixed canvas of its own. No state is kept between calls, and random
 * patterns use fixed seeds, so a look paints the same each time.
 */
using System.Numerics;
using RagdollArena.Content.Weapons;
using RagdollArena.Fighters;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Weapons.Canvas;
using Canvas = RagdollArena.Content.Weapons.Canvas;
using P = RagdollArena.Content.Weapons.WeaponPalette;

namespace RagdollArena.Content.Armour;

/// <summary>
/// Paints the armour sets in the fighters' style: shaded shapes with the common dark outline,
/// drawn for a wearer facing right (the face and the front to +x). Each piece is painted over a
/// Ragdoll's piece of that part at the weapons' 20 pixels a unit and laid over the actual part's
/// box when worn, so the same piece fits every kind. A set is told by its helmet and its pattern.
/// </summary>
public static class ArmourArt
{
    // A Ragdoll's pieces in world units: the boxes the pieces are painted over.
    private static readonly Vector2 HeadBox = new(1.4f, 1.4f), TorsoBox = new(1.2f, 1.2f),
        ArmBox = new(0.6f, 1.7f), ThighBox = new(0.6f, 1.9f), ShinBox = new(1.0f, 2.6f);

    /// <summary>The piece of a set for a body part.</summary>
    public static DressLook Piece(ArmourLook look, BodyPart part, string name) => part switch
    {
        BodyPart.Head => Helmet(look, name),
        BodyPart.Body1 or BodyPart.Body2 => Torso(look, name, part == BodyPart.Body1),
        BodyPart.Body3 => Hips(look, name),
        BodyPart.UpHandLeft or BodyPart.UpHandRight => Limb(look, name, ArmBox, new Vector2(0f, 0.22f), new Vector2(1.55f, 0.55f), pad: true),
        BodyPart.LowerHandLeft or BodyPart.LowerHandRight => Limb(look, name, ArmBox, new Vector2(0f, 0.02f), new Vector2(1.35f, 0.6f), pad: false),
        BodyPart.UpLegLeft or BodyPart.UpLegRight => Limb(look, name, ThighBox, new Vector2(0f, 0.08f), new Vector2(1.3f, 0.72f), pad: false),
        _ => Boot(look, name),
    };

    /// <summary>
    /// Multiplies the part's box by the cover and rounds to whole pixels, at least 4 each way. The
    /// Combat helmet gives 1.4 x 1.2 = 1.68 by 1.4 x 0.75 = 1.05 units, so 34 by 21 pixels. The
    /// size handed back is measured from the rounded canvas, here 1.7 by 1.05, so it matches the
    /// picture and not the request.
    /// </summary>
    private static (Canvas c, Vector2 size) Begin(Vector2 box, Vector2 cover, string name)
    {
        var units = box * cover;
        int w = Math.Max(4, (int)MathF.Round(units.X * PixelsPerUnit)), h = Math.Max(4, (int)MathF.Round(units.Y * PixelsPerUnit));
        return (new Canvas(w, h, name), new Vector2(w, h) / PixelsPerUnit);
    }

    /// <summary>
    /// Centre and cover play no part in the painting here; they travel with the sprite. Pass the
    /// cover that Begin was given, or the picture's proportions no longer match the area it is
    /// meant to cover.
    /// </summary>
    private static DressLook Finish(Canvas c, Vector2 size, Vector2 centre, Vector2 cover) =>
        new(c.Centered().Sprite, centre, cover, size);

    // ---- helmets -------------------------------------------------------------------------------

    private static DressLook Helmet(ArmourLook l, string name)
    {
        // The cover has to be known before a canvas can exist, so the style is switched on twice:
        // here for the proportions and below for the shapes. A new style needs an entry in both,
        // otherwise it falls into the default of the one it lacks. Mask has no entry in either and
        // uses both defaults.
        var (centre, cover) = l.Helmet switch
        {
            HelmetStyle.Combat => (new Vector2(0f, 0.22f), new Vector2(1.2f, 0.75f)),
            HelmetStyle.GreatHelm => (new Vector2(0f, 0.22f), new Vector2(1.2f, 1.5f)),
            HelmetStyle.Cap => (new Vector2(0f, 0.28f), new Vector2(1.15f, 0.62f)),
            HelmetStyle.Kabuto => (new Vector2(-0.05f, 0.3f), new Vector2(1.6f, 1.05f)),
            HelmetStyle.Galea => (new Vector2(-0.05f, 0.32f), new Vector2(1.3f, 1.15f)),
            HelmetStyle.Spiked => (new Vector2(0f, 0.3f), new Vector2(1.2f, 1.15f)),
            HelmetStyle.Visor => (new Vector2(0f, 0.05f), new Vector2(1.22f, 1.22f)),
            HelmetStyle.Tasselled => (new Vector2(0f, 0.36f), new Vector2(1.3f, 1.0f)),
            _ => (new Vector2(0.02f, 0f), new Vector2(1.12f, 1.1f)),
        };
        var (c, size) = Begin(HeadBox, cover, name);
        // Held as floats so that the fractions below are not cut to whole pixels.
        float W = c.W, H = c.H;
        switch (l.Helmet)
        {
            case HelmetStyle.Combat:
                // The dome is an ellipse centred low, reaching from below the canvas up to 0.98 H,
                // and the punch clears it under 0.18 H to give a flat lower edge. The band from
                // 0.16 H to 0.32 H then covers that edge, so it has to come after the punch, which
                // would cut into it.
                c.Shade(Shape.Ellipse(V(W / 2, H * 0.3f), V(W * 0.48f, H * 0.68f)), l.Main);
                c.Punch(Shape.Rect(0, 0, W, H * 0.18f));
                Spots(c, l, W, H, 5, H * 0.3f);
                c.Box(0, H * 0.16f, W, H * 0.16f, l.Trim, 1f);
                c.Box(W * 0.62f, H * 0.42f, W * 0.22f, H * 0.2f, l.Trim, 1f);
                break;
            case HelmetStyle.GreatHelm:
                // The bucket's upper edge, about 30 of 42 pixels; the rest of the height belongs
                // to the plume.
                float top = H * 0.72f;
                // Painted before the bucket, because the plume's roots at top - 2 must disappear
                // behind it.
                c.Poly(l.Accent, V(W * 0.35f, top - 2), V(W * 0.15f, H - 1), V(W * 0.5f, H * 0.88f), V(W * 0.7f, H - 2), V(W * 0.62f, top - 2));
                c.Box(1, 1, W - 2, top - 1, l.Main, 4f);
                c.Line(W * 0.45f, top * 0.55f, W - 2, top * 0.55f, 2.2f, P.Outline);
                c.Line(W * 0.5f, top * 0.2f, W * 0.5f, top - 3, 1f, l.Main.Lighter(0.4f));
                // Breathing holes on the front side, at 0.22, 0.30 and 0.38 of the bucket's
                // height.
                for (int k = 0; k < 3; k++) c.Circle(W * 0.78f, top * (0.22f + 0.08f * k), 0.8f, P.Outline);
                break;
            case HelmetStyle.Cap:
                c.Shade(Shape.Ellipse(V(W / 2, H * 0.2f), V(W * 0.48f, H * 0.78f)), l.Main);
                c.Punch(Shape.Rect(0, 0, W, H * 0.12f));
                c.Line(W * 0.5f, H * 0.2f, W * 0.5f, H * 0.9f, 0.8f, l.Accent);
                c.Line(W * 0.1f, H * 0.25f, W * 0.9f, H * 0.25f, 1.6f, l.Trim);
                // The flap at the back hangs down to y = 0, through the strip the punch cleared,
                // so it can only be painted after it.
                c.Box(W * 0.05f, 0, W * 0.25f, H * 0.45f, l.Trim, 1.5f);
                break;
            case HelmetStyle.Kabuto:
                c.Poly(l.Trim, V(1, H * 0.12f), V(W * 0.42f, H * 0.55f), V(W * 0.62f, H * 0.5f), V(W * 0.3f, 1));
                c.Shade(Shape.Ellipse(V(W * 0.55f, H * 0.45f), V(W * 0.33f, H * 0.33f)), l.Main);
                // The cut starts at x = 0.2 W instead of 0, which spares the rear of the neck
                // guard painted first while still flattening the dome.
                c.Punch(Shape.Rect(W * 0.2f, 0, W * 0.8f, H * 0.36f));
                c.Box(W * 0.22f, H * 0.36f, W * 0.66f, H * 0.08f, l.Trim, 1f);
                c.Poly(l.Accent, V(W * 0.6f, H * 0.72f), V(W * 0.88f, H - 1), V(W * 0.7f, H * 0.72f), V(W * 0.98f, H * 0.86f), V(W * 0.7f, H * 0.62f));
                for (int k = 0; k < 3; k++) c.Line(W * 0.35f, H * (0.45f + 0.08f * k), W * 0.78f, H * (0.45f + 0.08f * k), 0.7f, l.Trim);
                break;
            case HelmetStyle.Galea:
                c.Shade(Shape.Ellipse(V(W * 0.52f, H * 0.45f), V(W * 0.4f, H * 0.32f)), l.Main);
                c.Punch(Shape.Rect(0, 0, W, H * 0.3f));
                // The cheek piece hangs from 0.32 H down to 0.05 H, inside the strip just cleared;
                // before the punch it would be lost.
                c.Poly(l.Main, V(W * 0.62f, H * 0.32f), V(W * 0.88f, H * 0.32f), V(W * 0.8f, H * 0.05f), V(W * 0.66f, H * 0.08f));
                c.Box(W * 0.08f, H * 0.3f, W * 0.25f, H * 0.1f, l.Trim, 1f);
                // Crest strokes that fan out: the feet run from 0.22 W to 0.76 W and the tips from
                // 0.18 W to 0.78 W. The trim line after the loop, at 0.74 H, hides the feet at
                // 0.72 H.
                for (int k = 0; k < 7; k++)
                    c.Line(W * (0.22f + 0.09f * k), H * 0.72f, W * (0.18f + 0.1f * k), H - 1.5f, 2.2f, l.Accent);
                c.Line(W * 0.2f, H * 0.74f, W * 0.84f, H * 0.74f, 1.4f, l.Trim);
                break;
            case HelmetStyle.Spiked:
                c.Poly(l.Trim.Lighter(0.2f), V(W * 0.08f, H * 0.02f), V(W * 0.2f, H * 0.5f), V(W * 0.8f, H * 0.5f), V(W * 0.3f, H * 0.02f));
                // Mesh rows on the neck cloth, 3 pixels apart. With H = 32 they fall at y = 2, 5,
                // 8, 11 and 14, and the brim painted later from 0.32 H to 0.48 H covers the last
                // two.
                for (int y = 2; y < H * 0.45f; y += 3) c.Line(W * 0.12f, y, W * 0.35f, y, 0.6f, P.Outline.WithAlpha(0.5f));
                c.Poly(P.Steel, V(W * 0.16f, H * 0.42f), V(W * 0.5f, H - 1), V(W * 0.84f, H * 0.42f));
                c.Box(W * 0.12f, H * 0.32f, W * 0.76f, H * 0.16f, l.Main, 2f);
                c.Circle(W * 0.5f, H * 0.4f, 1.4f, l.Accent);
                break;
            case HelmetStyle.Visor:
                // Taking the smaller side keeps the ball round and inside the canvas even if the
                // cover stops being square.
                c.Circle(W / 2, H / 2, MathF.Min(W, H) * 0.48f, l.Main);
                // The gradient's ends, 0.26 H and 0.66 H, are the ellipse's own bottom and top
                // (0.46 H with a radius of 0.2 H). Move them together.
                c.Glow(Shape.Ellipse(V(W * 0.7f, H * 0.46f), V(W * 0.26f, H * 0.2f)), Brush.Vertical(H * 0.26f, l.Trim, H * 0.66f, l.Trim.Lighter(0.6f)));
                c.Line(W * 0.12f, H * 0.5f, W * 0.3f, H * 0.86f, 1.2f, l.Trim);
                c.Circle(W * 0.25f, H * 0.45f, 1.6f, l.Accent);
                break;
            case HelmetStyle.Tasselled:
                // The tassel has a fixed red rather than a colour of the look. Pickup repeats the
                // same literal, so change both or the worn and the free helmet will differ.
                c.Glow(Shape.Ellipse(V(W * 0.5f, H * 0.82f), V(W * 0.2f, H * 0.16f)), new Color(0.95f, 0.15f, 0.12f));
                c.Line(W * 0.5f, H * 0.55f, W * 0.5f, H * 0.75f, 1.4f, l.Accent);
                // This style swaps the roles: the crown takes Accent and the brim Main. Pickup
                // makes the same exception for its crown.
                c.Shade(Shape.Ellipse(V(W * 0.5f, H * 0.3f), V(W * 0.4f, H * 0.32f)), l.Accent);
                c.Punch(Shape.Rect(0, 0, W, H * 0.22f));
                c.Box(W * 0.02f, H * 0.18f, W * 0.96f, H * 0.1f, l.Main, 1.5f);
                c.Line(W * 0.2f, H * 0.42f, W * 0.8f, H * 0.42f, 0.9f, l.Trim);
                break;
            default:
                // A head-wide shell in Main with a face plate in Accent set towards the front at
                // 0.72 W. The two dark strokes are the eyes, so they come after the plate.
                c.Shade(Shape.Ellipse(V(W * 0.45f, H * 0.5f), V(W * 0.46f, H * 0.49f)), l.Main);
                c.Shade(Shape.Ellipse(V(W * 0.72f, H * 0.48f), V(W * 0.26f, H * 0.34f)), l.Accent);
                c.Line(W * 0.6f, H * 0.56f, W * 0.78f, H * 0.58f, 1.3f, P.Outline);
                c.Line(W * 0.86f, H * 0.57f, W * 0.95f, H * 0.56f, 1.3f, P.Outline);
                c.Line(W * 0.7f, H * 0.3f, W * 0.88f, H * 0.32f, 0.8f, l.Trim);
                break;
        }
        return Finish(c, size, centre, cover);
    }

    // ---- torso -----------------------------------------------------------------------------------

    private static DressLook Torso(ArmourLook l, string name, bool chest)
    {
        var centre = new Vector2(0.02f, 0f);
        var cover = new Vector2(1.18f, 1.08f);
        var (c, size) = Begin(TorsoBox, cover, name);
        float W = c.W, H = c.H;
        // The fill goes down first because Pattern only adds marks on top of it.
        c.Box(0.5f, 0.5f, W - 1, H - 1, l.Main, chest ? 3f : 2f);
        // Chest and belly use different seeds so that their camouflage spots do not repeat one
        // below the other. The other plates ignore the seed.
        Pattern(c, l, W, H, chest ? 11 : 23);
        if (chest)
        {
            // Emblems for the chest only. Stitched, Lamellar and Scales have no case and show just
            // their pattern.
            switch (l.Plate)
            {
                case PlateStyle.Camo:
                    c.Box(W * 0.55f, H * 0.2f, W * 0.3f, H * 0.3f, l.Trim, 1f);
                    c.Line(W * 0.55f, H * 0.42f, W * 0.85f, H * 0.42f, 0.7f, P.Outline);
                    break;
                case PlateStyle.Plate:
                    c.Line(W * 0.55f, 2, W * 0.55f, H - 2, 1.4f, l.Main.Lighter(0.45f));
                    break;
                case PlateStyle.Tech:
                    Star(c, W * 0.58f, H * 0.52f, MathF.Min(W, H) * 0.28f, l.Accent);
                    break;
                case PlateStyle.Bands:
                    c.Circle(W * 0.6f, H * 0.62f, 2f, l.Accent);
                    break;
                case PlateStyle.Wrapped:
                    c.Line(2, H - 2, W - 2, 2, 2f, l.Accent);
                    break;
            }
        }
        else if (l.Plate == PlateStyle.Camo)
        {
            // Two pockets mirrored about the middle: 0.1 W to 0.45 W and 0.55 W to 0.9 W.
            c.Box(W * 0.1f, H * 0.15f, W * 0.35f, H * 0.3f, l.Trim, 1f);
            c.Box(W * 0.55f, H * 0.15f, W * 0.35f, H * 0.3f, l.Trim, 1f);
        }
        return Finish(c, size, centre, cover);
    }

    private static DressLook Hips(ArmourLook l, string name)
    {
        // Either the plate or the helmet can call for a skirt: a Kabuto or Tasselled set gets one
        // whatever its plate. The skirt has a taller cover (1.3 against 0.8) and a lower centre,
        // so it hangs further down.
        bool skirt = l.Plate is PlateStyle.Bands || l.Helmet is HelmetStyle.Tasselled or HelmetStyle.Kabuto;
        var centre = skirt ? new Vector2(0.02f, -0.15f) : new Vector2(0.02f, 0.1f);
        var cover = skirt ? new Vector2(1.2f, 1.3f) : new Vector2(1.16f, 0.8f);
        var (c, size) = Begin(TorsoBox, cover, name);
        float W = c.W, H = c.H;
        if (skirt)
        {
            int strips = 5;
            for (int k = 0; k < strips; k++)
            {
                // With W = 29 the step is 28 / 5 = 5.6, so strips start at 0.5, 6.1, 11.7, 17.3
                // and 22.9. Each is half a pixel narrower than the step, which leaves a gap, and
                // the even ones take Accent.
                float x = 0.5f + k * (W - 1) / strips;
                c.Box(x, 0.5f, (W - 1) / strips - 0.5f, H * 0.72f, k % 2 == 0 ? l.Accent : l.Main, 1f);
            }
            // The belt starts at 0.66 H, below the strips' upper ends at about 0.72 H, and so
            // hides them.
            c.Box(0.5f, H * 0.66f, W - 1, H * 0.33f, l.Trim, 1.5f);
            c.Line(2, H * 0.82f, W - 2, H * 0.82f, 0.8f, l.Main.Lighter(0.3f));
        }
        else
        {
            c.Box(0.5f, 0.5f, W - 1, H - 1, l.Main, 2f);
            Pattern(c, l, W, H, 31);
            c.Box(0.5f, H * 0.62f, W - 1, H * 0.3f, l.Trim, 1f);
            // The buckle is slightly taller than the belt, 0.6 H to 0.94 H against 0.62 H to 0.92
            // H, so it stands out above and below.
            c.Box(W * 0.42f, H * 0.6f, W * 0.2f, H * 0.34f, l.Accent, 0.5f);
        }
        return Finish(c, size, centre, cover);
    }

    // ---- limbs ---------------------------------------------------------------------------------

    private static DressLook Limb(ArmourLook l, string name, Vector2 box, Vector2 centre, Vector2 cover, bool pad)
    {
        var (c, size) = Begin(box, cover, name);
        float W = c.W, H = c.H;
        if (pad)
        {
            // Shoulder pad built like the helmets' domes: a low ellipse, its underside cut flat by
            // the punch, then trim above the cut.
            c.Shade(Shape.Ellipse(V(W / 2, H * 0.4f), V(W * 0.48f, H * 0.58f)), l.Main);
            c.Punch(Shape.Rect(0, 0, W, H * 0.12f));
            c.Line(2, H * 0.2f, W - 2, H * 0.2f, 1.3f, l.Trim);
            if (l.Plate is PlateStyle.Lamellar or PlateStyle.Bands or PlateStyle.Scales)
                c.Line(2, H * 0.5f, W - 2, H * 0.5f, 0.8f, l.Accent);
        }
        else
        {
            c.Box(0.5f, 0.5f, W - 1, H - 1, l.Main, 1.5f);
            // The seed comes from the canvas size, so left and right limbs match while different
            // limbs do not: a forearm of 16 by 20 gives 132 and a thigh of 16 by 27 gives 139.
            Pattern(c, l, W, H, (int)(W * 7 + H));
            c.Line(1.5f, H - 2, W - 1.5f, H - 2, 1f, l.Trim);
            c.Line(1.5f, 2, W - 1.5f, 2, 1f, l.Trim);
        }
        return Finish(c, size, centre, cover);
    }

    private static DressLook Boot(ArmourLook l, string name)
    {
        var centre = new Vector2(0.05f, -0.12f);
        var cover = new Vector2(1.1f, 0.78f);
        var (c, size) = Begin(ShinBox, cover, name);
        float W = c.W, H = c.H;
        // Camo and Stitched sets wear boots in the trim colour; the rest keep the main one.
        var boot = l.Plate is PlateStyle.Camo or PlateStyle.Stitched ? l.Trim : l.Main;
        c.Box(W * 0.18f, H * 0.12f, W * 0.5f, H * 0.86f, boot, 2f);
        // The foot overlaps the bottom of the shaft and runs on to 0.98 W, the wearer's front,
        // where the shaft ends at 0.68 W.
        c.Box(W * 0.12f, 0.5f, W * 0.86f, H * 0.24f, boot.Shade(0.8f), 2f);
        // The narrower width ends the pattern at the shaft's front edge, since Pattern measures
        // from the canvas's left side.
        Pattern(c, l, W * 0.68f, H, 41);
        c.Line(W * 0.2f, H * 0.8f, W * 0.66f, H * 0.8f, 1.2f, l.Accent);
        c.Line(W * 0.14f, H * 0.1f, W * 0.96f, H * 0.1f, 0.9f, P.Outline);
        return Finish(c, size, centre, cover);
    }

    // ---- patterns ------------------------------------------------------------------------------

    private static void Pattern(Canvas c, ArmourLook l, float W, float H, int seed)
    {
        // Marks are placed from the canvas origin, so W and H act as right and upper limits rather
        // than as the size of a box placed elsewhere. Only Camo uses the seed, and a style without
        // a case leaves the plain fill.
        switch (l.Plate)
        {
            case PlateStyle.Camo:
                Spots(c, l, W, H, 4, 0f, seed);
                break;
            case PlateStyle.Plate:
                c.Line(2, H * 0.5f, W - 2, H * 0.5f, 0.9f, l.Trim);
                c.Circle(2.5f, H - 2.5f, 0.8f, l.Trim);
                c.Circle(W - 2.5f, H - 2.5f, 0.8f, l.Trim);
                break;
            case PlateStyle.Stitched:
                // Dashes 1 pixel long every 2.5, so x = 2 to 3, 4.5 to 5.5 and so on, along the
                // bottom and then up the middle.
                for (float x = 2; x < W - 1; x += 2.5f) c.Line(x, 2, x + 1, 2, 0.6f, l.Accent);
                for (float y = 3; y < H - 1; y += 2.5f) c.Line(W * 0.5f, y, W * 0.5f, y + 1, 0.6f, l.Accent);
                break;
            case PlateStyle.Lamellar:
                // Rows every 3.5 pixels, with lacing ticks just above each. At H = 26 the rows run
                // from y = 3 to 24, seven in all.
                for (float y = 3; y < H - 1; y += 3.5f)
                {
                    c.Line(1.5f, y, W - 1.5f, y, 0.8f, l.Trim);
                    for (float x = 3; x < W - 2; x += 3.5f) c.Line(x, y + 0.8f, x, y + 1.6f, 0.6f, l.Accent);
                }
                break;
            case PlateStyle.Bands:
                for (float y = 3; y < H - 1; y += 3f) c.Line(1.5f, y, W - 1.5f, y, 0.9f, l.Trim);
                break;
            case PlateStyle.Scales:
                for (float y = H - 3; y > 1; y -= 2.6f)
                    for (float x = 2 + ((int)(y / 2.6f) % 2) * 1.3f; x < W - 1; x += 2.6f)
                        c.Ring(x, y, 1.3f, 1f, l.Accent);
                break;
            case PlateStyle.Tech:
                c.Line(2, H * 0.3f, W * 0.4f, H * 0.3f, 0.8f, l.Trim);
                c.Line(W * 0.4f, H * 0.3f, W * 0.5f, H * 0.15f, 0.8f, l.Trim);
                c.Line(W - 2, H * 0.75f, W * 0.6f, H * 0.75f, 0.8f, l.Trim);
                break;
            case PlateStyle.Wrapped:
                // The stripes climb at 45 degrees, so they must begin as far left as -H to fill
                // the upper left corner. At H = 26 the one from x = -22.5 reaches 1.5 at the top;
                // starting at 0 would leave that corner bare.
                for (float x = -H; x < W; x += 3.5f) c.Line(x, 1, x + H - 2, H - 1, 0.7f, l.Trim);
                break;
        }
    }

    private static void Spots(Canvas c, ArmourLook l, float W, float H, int count, float minY, int seed = 7)
    {
        // A fixed seed keeps the spots in place each time the piece is painted. Every spot draws
        // x, y, radius and angle in that order, so adding or reordering a draw changes all the
        // spots that follow.
        var rng = new Random(seed);
        for (int k = 0; k < count; k++)
        {
            // Centres fall between minY and H, which keeps them off the area below, such as a
            // helmet's cut edge. Only the centre is limited: a spot can reach further by its
            // radius of 1.2 to 2.8, or 1.4 times that along its length.
            float x = (float)rng.NextDouble() * W, y = minY + (float)rng.NextDouble() * (H - minY);
            float r = 1.2f + (float)rng.NextDouble() * 1.6f;
            c.Glow(Shape.Ellipse(V(x, y), V(r * 1.4f, r), (float)rng.NextDouble() * 180f), k % 2 == 0 ? l.Trim : l.Accent);
        }
    }

    /// <summary>A five-pointed star.</summary>
    internal static void Star(Canvas c, float x, float y, float r, Color colour)
    {
        // Ten corners 36 degrees apart, starting at the top and alternating between r and 0.45 r.
        // With r = 5 the first lies 5 above the centre and the second 1.3 to the left and 1.8 up,
        // on the inner circle of 2.25.
        var pts = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.PI / 2f + k * MathF.PI / 5f;
            float rr = k % 2 == 0 ? r : r * 0.45f;
            pts[k] = V(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        c.Poly(colour, pts);
    }

    // ---- pickups -------------------------------------------------------------------------------

    /// <summary>The free set as it lies on the field: its chest piece with the helmet on top.</summary>
    public static WeaponLook Pickup(ArmourLook l, string name)
    {
        var c = new Canvas(30, 34, name);
        c.Box(3, 1, 24, 20, l.Main, 3f);
        // The width is 27 because that is the chest's right edge (3 + 24). The sleeves and the
        // collar trim come later so that they lie over the pattern.
        Pattern(c, l, 27, 20, 5);
        c.Box(3, 15, 24, 5, l.Trim, 1.5f);
        c.Box(0, 10, 6, 10, l.Main.Shade(0.85f), 2f);
        c.Box(24, 10, 6, 10, l.Main.Shade(0.85f), 2f);
        c.Shade(Shape.Ellipse(V(15, 24), V(10, 9)), l.Helmet is HelmetStyle.Tasselled ? l.Accent : l.Main);
        c.Punch(Shape.Rect(4, 14, 22, 7));
        // The punch before this flattens the helmet at y = 21, and the brim from 20 to 23 covers
        // that edge, so their order matters.
        c.Box(5, 20, 20, 3, l.Trim, 1f);
        // Only these three helmets carry something on top; the tassel's red matches the one in
        // Helmet.
        if (l.Helmet is HelmetStyle.GreatHelm or HelmetStyle.Galea or HelmetStyle.Tasselled)
            c.Glow(Shape.Ellipse(V(15, 32), V(5, 2.5f)), l.Helmet == HelmetStyle.Tasselled ? new Color(0.95f, 0.15f, 0.12f) : l.Accent);
        if (l.Plate == PlateStyle.Tech) Star(c, 15, 9, 5, l.Accent);
        // Repeats the Accent face plate that the default branch of Helmet paints, so the free mask
        // can be told from a plain dome.
        if (l.Helmet == HelmetStyle.Mask) c.Shade(Shape.Ellipse(V(19, 26), V(5, 6)), l.Accent);
        return c.Centered();
    }
}
