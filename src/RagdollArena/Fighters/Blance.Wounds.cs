/*
 * Turns damage to one piece into painted wounds, spawned effects, and finally a broken limb or
 * death. The public steps only choose a kind and slot; they meet in `Wound`, which hands Bone to
 * `BoneWound` and otherwise lowers `healthy`, paints the stage's box and then makes that stage's
 * calls. Painting goes to `texture`, the private copy made at `Start`, so that must have run first
 * for wounds to show. While `texture` is null the painting is skipped, but health and the stage
 * calls still work.
 */
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Fighters;

// The 32 wound steps. Each lowers the piece's health by the damage and compares it with the two
// thresholds of its kind and piece (WoundTable): at most S is the first stage, at most T the
// second. A step uses its own kind, not the piece's flags, so the developer key can run the
// Bambo head step on any piece.
public sealed partial class Blance
{
    // ---- Android ----
    public void Head_Anroid(int damage) => Wound(BodyKind.Android, WoundSlot.Head, damage, false);
    /// <summary>
    /// Head and torso steps pass false for the side because the head and torso branches never read
    /// it.
    /// </summary>
    public void Body1_Anroid(int damage) => Wound(BodyKind.Android, WoundSlot.Body1, damage, false);
    public void Body2_Anroid(int damage) => Wound(BodyKind.Android, WoundSlot.Body2, damage, false);
    public void Body3_Anroid(int damage) => Wound(BodyKind.Android, WoundSlot.Body3, damage, false);
    /// <summary>
    /// Left and right limbs share one slot, and so the same thresholds and boxes; the side only
    /// selects the extra leg sprite and is handed to `Break_Body`.
    /// </summary>
    public void UpHand_Android(int damage, bool left) => Wound(BodyKind.Android, WoundSlot.UpHand, damage, left);
    public void LowHand_Androi(int damage, bool left) => Wound(BodyKind.Android, WoundSlot.LowHand, damage, left);
    public void UpLeg_Android(int damage, bool left) => Wound(BodyKind.Android, WoundSlot.UpLeg, damage, left);
    public void LowLeg_Android(int damage, bool left) => Wound(BodyKind.Android, WoundSlot.LowLeg, damage, left);

    // ---- Bambo ----
    public void Head_BamBo(int damage) => Wound(BodyKind.Bambo, WoundSlot.Head, damage, false);
    public void Body1_Bambo(int damage) => Wound(BodyKind.Bambo, WoundSlot.Body1, damage, false);
    public void Body2_Bambo(int damage) => Wound(BodyKind.Bambo, WoundSlot.Body2, damage, false);
    public void Body3_Bambo(int damage) => Wound(BodyKind.Bambo, WoundSlot.Body3, damage, false);
    public void UpHand_Bambo(int damage, bool left) => Wound(BodyKind.Bambo, WoundSlot.UpHand, damage, left);
    public void LowHand_Bambo(int damage, bool left) => Wound(BodyKind.Bambo, WoundSlot.LowHand, damage, left);
    public void UpLeg_Bambo(int damage, bool left) => Wound(BodyKind.Bambo, WoundSlot.UpLeg, damage, left);
    public void LowLeg_Bambo(int damage, bool left) => Wound(BodyKind.Bambo, WoundSlot.LowLeg, damage, left);

    // ---- Ragdoll ----
    public void Head_Ragdoll(int damage) => Wound(BodyKind.Ragdoll, WoundSlot.Head, damage, false);
    public void Body1_Ragdoll(int damage) => Wound(BodyKind.Ragdoll, WoundSlot.Body1, damage, false);
    public void Body2_Ragdoll(int damage) => Wound(BodyKind.Ragdoll, WoundSlot.Body2, damage, false);
    public void Body3_Ragdoll(int damage) => Wound(BodyKind.Ragdoll, WoundSlot.Body3, damage, false);
    public void UpHand_Ragdoll(int damage, bool left) => Wound(BodyKind.Ragdoll, WoundSlot.UpHand, damage, left);
    public void LowerHand_Ragdoll(int damage, bool left) => Wound(BodyKind.Ragdoll, WoundSlot.LowHand, damage, left);
    public void UpLeg_Ragdoll(int damage, bool left) => Wound(BodyKind.Ragdoll, WoundSlot.UpLeg, damage, left);
    public void LowLeg_Ragdoll(int damage, bool left) => Wound(BodyKind.Ragdoll, WoundSlot.LowLeg, damage, left);

    // ---- Bone ----
    public void Head_Bone(int damage) => Wound(BodyKind.Bone, WoundSlot.Head, damage, false);
    public void Body1_Bone(int damage) => Wound(BodyKind.Bone, WoundSlot.Body1, damage, false);
    public void Body2_Bone(int damage) => Wound(BodyKind.Bone, WoundSlot.Body2, damage, false);
    public void Body3_Bone(int damage) => Wound(BodyKind.Bone, WoundSlot.Body3, damage, false);
    public void UpHand_Bone(int damage, bool left) => Wound(BodyKind.Bone, WoundSlot.UpHand, damage, left);
    public void LowerHand_Bone(int damage, bool left) => Wound(BodyKind.Bone, WoundSlot.LowHand, damage, left);
    public void UpLeg_Bone(int damage, bool left) => Wound(BodyKind.Bone, WoundSlot.UpLeg, damage, left);
    public void LowLeg_Bone(int damage, bool left) => Wound(BodyKind.Bone, WoundSlot.LowLeg, damage, left);

    /// <summary>
    /// Relies on the slot order: a limb slot placed at or before `Body3` would cause death instead
    /// of breaking off.
    /// </summary>
    private static bool IsHeadOrTorsoSlot(WoundSlot slot) => slot <= WoundSlot.Body3;

    /// <summary>
    /// The stage depends on the health left after the hit, not on crossing a threshold, so another
    /// hit within the same band repaints it and repeats its calls. With S at 60 and T at 30, health
    /// 70 hit for 20 leaves 50, the first stage; hit for 50 it leaves 20 and goes straight to the
    /// second.
    /// </summary>
    private void Wound(BodyKind kind, WoundSlot slot, int damage, bool left)
    {
        // Bone leaves before the row lookup because it has a single threshold per slot and nothing
        // to paint.
        if (kind == BodyKind.Bone)
        {
            BoneWound(slot, damage, left);
            return;
        }

        var row = WoundTable.For(kind)[(int)slot];
        // Painted before any threshold test, so a Bambo head is marked even by a hit of zero
        // damage or one that leaves health above S.
        if (kind == BodyKind.Bambo && slot == WoundSlot.Head) PaintSolid(WoundTable.BamboHeadAlways);

        healthy -= damage;
        if (healthy > row.T && healthy <= row.S)
        {
            if (kind == BodyKind.Bambo) PaintSolid(row.Stage1);
            else PaintStreaks(row);
            FirstStageCalls(kind, slot, left);
        }
        else if (healthy <= row.T)
        {
            if (kind == BodyKind.Bambo) PaintSolid(row.Stage2);
            else PaintHoles(row);
            SecondStageCalls(kind, slot, left);
        }
        // One call after all painting covers every pixel set above, instead of one call per pixel.
        texture?.Apply();
    }

    private void BoneWound(WoundSlot slot, int damage, bool left)
    {
        // Comes before the threshold test, so every Bone hit bleeds, however light.
        Spawn_EffectSmall_Bombo(Effect_Bleed, Transform);
        healthy -= damage;
        // Health exactly at the threshold counts as reaching it, as in the other kinds' tests.
        if (healthy > WoundTable.BoneT[(int)slot]) return;
        if (IsHeadOrTorsoSlot(slot))
        {
            Dead();
        }
        else
        {
            TakeHeal();
            Break_Body(left);
        }
    }

    /// <summary>
    /// Head and torso already call `TakeHeal` here, while limbs wait until they break. An Android
    /// gets no spawned effect at this stage, only the paint.
    /// </summary>
    private void FirstStageCalls(BodyKind kind, WoundSlot slot, bool left)
    {
        if (slot == WoundSlot.LowLeg) LegPainter(kind, left, hole: false);
        if (IsHeadOrTorsoSlot(slot))
        {
            if (kind == BodyKind.Bambo) BamboEffect();
            TakeHeal();
            if (kind == BodyKind.Ragdoll) Spawn_Effect(Effect_Bleed, Transform);
        }
        else if (kind == BodyKind.Bambo)
        {
            BamboEffect();
        }
        else if (kind == BodyKind.Ragdoll)
        {
            Spawn_Effect(Effect_Bleed, Transform);
        }
    }

    private void SecondStageCalls(BodyKind kind, WoundSlot slot, bool left)
    {
        if (IsHeadOrTorsoSlot(slot))
        {
            Dead();
            // Death replaces the limb handling, so `TakeHeal` and `Break_Body` must not follow it.
            return;
        }
        if (slot == WoundSlot.LowLeg) LegPainter(kind, left, hole: true);
        TakeHeal();
        Break_Body(left);
    }

    /// <summary>The extra leg sprite of the side, painted in the kind's leg style.</summary>
    private void LegPainter(BodyKind kind, bool left, bool hole)
    {
        var painter = left ? pixel_L : pixel_R;
        if (painter is null) return;
        // Bone needs no case, since `Wound` diverts it before any stage call.
        switch (kind)
        {
            case BodyKind.Android: painter.Leg_Android(hole); break;
            case BodyKind.Bambo: painter.Leg_Bambo(hole); break;
            case BodyKind.Ragdoll: painter.LowLeg_Ragdoll(hole); break;
        }
    }

    /// <summary>The Bambo wound effect: the small one for a left-team fighter, the big one for a right-team one.</summary>
    private void BamboEffect()
    {
        // A piece without a player also takes the right-team branch.
        if (player is { isPlayer_Left: true }) Spawn_EffectSmall_Bombo(effect_S_L, Transform);
        else Spawn_EffectBig_Bombo(effect_S_R, Transform);
    }

    /// <summary>First stage of the Android and Ragdoll style: a random shade per pixel, shifted left by 0 or 1 column.</summary>
    private void PaintStreaks(WoundRow row)
    {
        var random = Engine.Random;
        var box = row.Stage1;
        for (int x = box.XMin; x <= box.XMax; x++)
        {
            for (int y = box.YMin; y <= box.YMax; y++)
            {
                colo = PickShade();
                // A skipped position has used its shade but leaves the pixel as it was.
                if (row.IsSkipped(x, y)) continue;
                // The upper bound is exclusive, giving -1 or 0. A box from column 10 to 12 can
                // therefore mark column 9, and a later column may overwrite a pixel its left
                // neighbour has just painted.
                int shift = random.Range(-1, 1);
                texture?.SetPixel(x + shift, y, colo);
            }
        }
    }

    /// <summary>Second stage of the Android and Ragdoll style: hole columns transparent, the rest red or transparent.</summary>
    private void PaintHoles(WoundRow row)
    {
        var random = Engine.Random;
        var box = row.Stage2;
        for (int x = box.XMin; x <= box.XMax; x++)
        {
            for (int y = box.YMin; y <= box.YMax; y++)
            {
                // Drawn for hole columns too, keeping one shade draw per position; moving it into
                // the else branch would change the sequence later users of `Engine.Random` get.
                colo = PickShade();
                if (row.IsHole(x)) texture?.SetPixel(x, y, Color.Clear);
                else texture?.SetPixel(x, y, random.Range(0, 2) == 1 ? colo : Color.Clear);
            }
        }
    }

    /// <summary>
    /// Both box edges are inclusive: columns 4 to 6 and rows 2 to 3 make six pixels. The caller
    /// must still apply the texture.
    /// </summary>
    private void PaintSolid(PixelBox box)
    {
        if (texture is null) return;
        for (int x = box.XMin; x <= box.XMax; x++)
            for (int y = box.YMin; y <= box.YMax; y++)
                texture.SetPixel(x, y, red3a);
    }

    /// <summary>
    /// The range yields 0, 1 or 2, so the last arm stands for 2 alone.
    /// </summary>
    private Color PickShade() => Engine.Random.Range(0, 3) switch
    {
        0 => red1a,
        1 => red2a,
        _ => red3a,
    };
}
