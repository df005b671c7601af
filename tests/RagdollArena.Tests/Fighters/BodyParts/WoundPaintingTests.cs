/*
 * Checks which pixels a wound paints, in which colours and in which texture. Most tests write a
 * piece's health just above a wound threshold and let TakeDamage_Stab carry it to the first or
 * second stage; the piece then paints its private copy, and BodyRig.Changed lists the pixels that
 * differ from the sheet. The rig has to be started first, as the copies are made at start-up.
 * Thresholds differ by kind and piece, so the health numbers hold only for the pair they are used
 * with.
 */
using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Tests.Fighters.BodyParts;

public class WoundPaintingTests
{
    private static bool IsShade(Color c) =>
        c.Approximately(BodyRig.Red1) || c.Approximately(BodyRig.Red2) || c.Approximately(BodyRig.Red3);

    /// <summary>
    /// Both ends are included, so x 23 to 29 means seven columns.
    /// </summary>
    private static bool Inside((int X, int Y) p, int x0, int x1, int y0, int y1) => p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1;

    [Fact]
    public void A_wound_paints_only_the_pieces_private_copy()
    {
        var engine = BodyRig.NewEngine();
        var sheet = BodyRig.NewSheet();
        var legs = BodyRig.NewSheet("legs");
        // Changed compares with the sheet as it is at that moment, so a write to the sheet itself
        // could slip past it. This earlier copy of the pixels catches that.
        var sheetBefore = sheet.GetPixels32();
        var a = BodyRig.Build(engine, Kind.Android, true, sheet, legs);
        // Uses the same two sheets as the first fighter, which is what makes a write to a shared
        // texture visible. Standing 50 units away, it stays out of the first one's contacts.
        var b = BodyRig.Build(engine, Kind.Android, false, sheet, legs, origin: new Vector2(0, 50));
        a.Started();

        var head = a[BodyPart.Head];
        head.healthy = 700f;
        head.TakeDamage_Stab(100, 0);                                // 600: first stage

        // The wound sits in the copy: every change is a blood shade inside x 5-17 (one column of
        // ragged left edge), y 41-54.
        var changed = BodyRig.Changed(head.texture!, sheet);
        // The bounds checked next hold 13 x 14 = 182 pixels; the lower limit rules out a wound
        // that is hardly drawn, while the ragged edge prevents an exact count.
        Assert.True(changed.Count > 100, $"only {changed.Count} pixels painted");
        Assert.All(changed, p => Assert.True(Inside(p, 5, 17, 41, 54), $"{p} painted"));
        Assert.All(changed, p => Assert.True(IsShade(head.texture!.GetPixel(p.X, p.Y))));
        Assert.Same(head.texture, head.characterTexture2D);

        // The sheet, the other fighter's copies and this fighter's other pieces stay as they were.
        Assert.Equal(sheetBefore, sheet.GetPixels32());
        Assert.All(b.Parts, p => Assert.Empty(BodyRig.Changed(p.texture!, sheet)));
        Assert.All(a.Parts.Where(p => p != head), p => Assert.Empty(BodyRig.Changed(p.texture!, sheet)));
        Assert.All(a.Parts.Concat(b.Parts), p => Assert.NotSame(sheet, p.texture));
        // Two fighters of twelve pieces each need 24 different textures; a smaller number would
        // mean that two pieces share a copy.
        Assert.Equal(24, a.Parts.Concat(b.Parts).Select(p => p.texture).Distinct().Count());

        // What is drawn is the copy; the shared material keeps the sheet.
        var renderer = head.GetComponent<SpriteRenderer>()!;
        Assert.Same(head.texture, renderer.DrawnTexture);
        Assert.Same(head.texture, renderer.Sprite!.Texture);
        var other = b[BodyPart.Head].GetComponent<SpriteRenderer>()!;
        Assert.Same(b[BodyPart.Head].texture, other.DrawnTexture);
        // An Android body piece draws its copy without a new sprite, so the sprite still names the
        // sheet. Code that wants the visible pixels has to ask for DrawnTexture.
        Assert.Same(sheet, a[BodyPart.Body1].GetComponent<SpriteRenderer>()!.Sprite!.Texture); // keeps its sprite
        Assert.Same(a[BodyPart.Body1].texture, a[BodyPart.Body1].GetComponent<SpriteRenderer>()!.DrawnTexture);
    }

    /// <summary>
    /// An upper leg stands for the pieces other than the head. The Android and Bambo heads have
    /// pivots of their own, while Ragdoll pieces use the centre.
    /// </summary>
    [Theory]
    [InlineData(Kind.Android, true, 0.6002179f, 0.3885452f)]
    [InlineData(Kind.Bambo, true, 0.7488154f, 0.3152731f)]
    [InlineData(Kind.Ragdoll, false, 0.5f, 0.5f)]
    [InlineData(Kind.Ragdoll, true, 0.5f, 0.5f)]
    public void The_copy_is_point_filtered_and_a_head_or_Ragdoll_sprite_takes_its_pivot(Kind kind, bool head, float px, float py)
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, kind, true, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
        var piece = rig[head ? BodyPart.Head : BodyPart.UpLegLeft];
        var sprite = piece.GetComponent<SpriteRenderer>()!.Sprite!;
        // The comparison is exact, so these pivots have to match the values in the code to the
        // last digit.
        Assert.Equal(new Vector2(px, py), sprite.Pivot);
        Assert.Equal(new Rect(0, 0, 64, 64), sprite.Rect);
        Assert.Equal(FilterMode.Point, piece.texture!.FilterMode);
        Assert.Equal(WrapMode.Clamp, piece.texture.WrapMode);
    }

    [Fact]
    public void A_second_stage_punches_its_hole_columns_and_about_half_of_the_rest()
    {
        var engine = BodyRig.NewEngine();
        var sheet = BodyRig.NewSheet();
        var rig = BodyRig.Build(engine, Kind.Android, true, sheet, BodyRig.NewSheet()).Started();
        var head = rig[BodyPart.Head];
        head.healthy = 400f;
        // Landing exactly on 325 shows that the threshold belongs to the second stage.
        head.TakeDamage_Stab(75, 0);                                 // exactly 325: second stage

        var t = head.texture!;
        int clear = 0, red = 0;
        for (int y = 41; y <= 54; y++)
        {
            // These four columns are cleared in all 14 rows, while the columns between them are a
            // mix of holes and blood.
            foreach (int x in new[] { 4, 5, 16, 17 }) Assert.Equal(Color.Clear, t.GetPixel(x, y));
            for (int x = 6; x <= 15; x++)
            {
                var c = t.GetPixel(x, y);
                if (c == Color.Clear) clear++;
                else { Assert.True(IsShade(c)); red++; }
            }
        }
        // Ten inner columns x 14 rows make 140 pixels. The range around 70 is wide enough for a
        // random pattern, yet fails if nearly all or nearly none are cleared.
        Assert.InRange(clear, 40, 100);                               // of 140
        Assert.All(BodyRig.Changed(t, sheet), p => Assert.True(Inside(p, 4, 17, 41, 54)));
        // The second stage of a head wound is deadly: it switches off the whole fighter, not just
        // the head.
        Assert.True(rig.AllBalancingOff);
    }

    [Fact]
    public void A_Bambo_wound_is_a_solid_block_of_the_third_shade()
    {
        var engine = BodyRig.NewEngine();
        var sheet = BodyRig.NewSheet();
        var rig = BodyRig.Build(engine, Kind.Bambo, true, sheet, BodyRig.NewSheet()).Started();
        var piece = rig[BodyPart.Body3];
        piece.healthy = 1000f;
        piece.TakeDamage_Stab(505, 0);                               // 495: first stage

        var changed = BodyRig.Changed(piece.texture!, sheet);
        // The exact count, together with the bounds and the single colour, rules out holes and
        // ragged edges.
        Assert.Equal(7 * 10, changed.Count);                         // x 23-29, y 0-9
        Assert.All(changed, p => Assert.True(Inside(p, 23, 29, 0, 9)));
        Assert.All(changed, p => Assert.Equal(BodyRig.Red3.ToColor32(), piece.texture!.GetPixel32(p.X, p.Y)));
    }

    [Fact]
    public void The_Ragdoll_head_streaks_leave_their_skipped_corner_pixels_alone()
    {
        var engine = BodyRig.NewEngine();
        var sheet = BodyRig.NewSheet();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, sheet, BodyRig.NewSheet()).Started();
        var head = rig[BodyPart.Head];
        head.healthy = 300f;
        head.TakeDamage_Stab(50, 0);                                 // 250: first stage
        // These pixels lie inside the bounds checked next, so that check alone would not notice if
        // they were painted.
        foreach (var (x, y) in new[] { (11, 41), (12, 41), (13, 41), (13, 42), (13, 43), (13, 53), (13, 54) })
            Assert.Equal(sheet.GetPixel32(x, y), head.texture!.GetPixel32(x, y));
        Assert.All(BodyRig.Changed(head.texture!, sheet), p => Assert.True(Inside(p, 4, 13, 41, 54)));
        Assert.Equal(1, rig.EffectsUnder(BodyPart.Head, "bleed"));
    }

    [Theory]
    [InlineData(Kind.Android, BodyPart.LowerLegLeft, true)]
    [InlineData(Kind.Bambo, BodyPart.LowerLegRight, false)]
    [InlineData(Kind.Ragdoll, BodyPart.LowerLegLeft, true)]
    public void A_lower_leg_wound_also_paints_the_leg_sprite_of_its_side(Kind kind, BodyPart part, bool left)
    {
        var engine = BodyRig.NewEngine();
        var legs = BodyRig.NewSheet("legs");
        var rig = BodyRig.Build(engine, kind, true, BodyRig.NewSheet(), legs).Started();
        var piece = rig[part];
        // The switch is evaluated before the addition, giving 910, 510 or 160. The 10 points below
        // then land exactly on 900, 500 or 150, which has to count as the first stage.
        piece.healthy = kind switch { Kind.Android => 900f, Kind.Bambo => 500f, _ => 150f } + 10f;
        piece.TakeDamage_Stab(10, 0);                                 // first stage

        // The side of the wounded leg decides which leg sprite is painted, so the other one has to
        // stay as it was.
        var own = left ? rig.LegL : rig.LegR;
        var other = left ? rig.LegR : rig.LegL;
        Assert.NotEmpty(BodyRig.Changed(own.texture!, legs));
        Assert.Empty(BodyRig.Changed(other.texture!, legs));
        // Compares the shared leg sheet with a newly made one of the same name, to show that the
        // wound did not write to the sheet itself.
        Assert.Empty(BodyRig.Changed(legs, BodyRig.NewSheet("legs")));
    }

    [Fact]
    public void A_Bone_lower_leg_paints_nothing_anywhere()
    {
        var engine = BodyRig.NewEngine();
        var legs = BodyRig.NewSheet("legs");
        var rig = BodyRig.Build(engine, Kind.Bone, true, BodyRig.NewSheet(), legs).Started();
        rig[BodyPart.LowerLegLeft].healthy = 50f;
        // Leaves 40 points, well below the 150 at which a Ragdoll's lower leg is painted, so a
        // missing wound is not a matter of too little damage.
        rig[BodyPart.LowerLegLeft].TakeDamage_Stab(10, 0);
        Assert.Empty(BodyRig.Changed(rig.LegL.texture!, legs));
        // A Bone piece makes no private copy at all, so code that paints has to expect null here.
        Assert.Null(rig[BodyPart.LowerLegLeft].texture);
    }

    [Fact]
    public void The_developer_key_paints_the_Bambo_head_block_and_passes_over_Bone_pieces()
    {
        var engine = BodyRig.NewEngine();
        var sheet = BodyRig.NewSheet();
        var ragdoll = BodyRig.Build(engine, Kind.Ragdoll, true, sheet, BodyRig.NewSheet(), health: 5000f);
        // At 150 a Bambo head step would kill (at most 195): a Bone fighter must not even run it.
        var bone = BodyRig.Build(engine, Kind.Bone, false, sheet, BodyRig.NewSheet(), health: 150f, origin: new Vector2(0, 50));
        // Both fighters share the engine, so the Bone one is in play when the key is pressed and
        // could react to it.
        ragdoll.Started();

        // The key is down for one frame and then released, so the block is painted by a single
        // press.
        engine.Input.SetKey(Key.A, true);
        engine.Frame(BodyRig.Step);
        engine.Input.SetKey(Key.A, false);

        // All twelve pieces get the block meant for a Bambo head, whatever their own part or kind.
        foreach (var piece in ragdoll.Parts)
        {
            var changed = BodyRig.Changed(piece.texture!, sheet);
            Assert.Equal(4 * 7, changed.Count);                      // x 26-29, y 30-36
            Assert.All(changed, p => Assert.True(Inside(p, 26, 29, 30, 36)));
        }
        // Unchanged health shows that the head step was skipped, not merely that its drawing had
        // no texture to paint.
        Assert.All(bone.Parts, p => Assert.Equal(150f, p.healthy));
        Assert.All(bone.Parts, p => Assert.True(p.Enabled));
        Assert.False(bone.Fighter.isHealAll);
    }
}
