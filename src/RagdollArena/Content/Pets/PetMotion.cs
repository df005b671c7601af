/*
 * Turns a pet row's figure into animation data, picking parts by role and giving each a few
 * keyframes. There are two separate ways in: For builds skeletal animations and keeps them in the
 * content cache, while Clips builds clip-player clips afresh on each call. For runs one private
 * builder per animation, and these share With to find parts and K to write keys. Timings are fixed
 * numbers except in Attack and Dive, which read their length and event times from the row.
 */
using RagdollArena.Equipment.Pets;
using RagdollArena.Platform.Animation;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Pets;

/// <summary>
/// The animations of a pet, made from its parts' roles: idle breathing, a walk of stepping legs and
/// beating wings, the attack (rear up, lunge with the head, open the jaw, throw with the arms) with
/// its two named events, the hit flinch, the death fall, and a flyer's dive. The toilets' appear,
/// idle and death clips move their heads in and out of the bowl.
/// </summary>
public static class PetMotion
{
    /// <summary>The skeletal animations of a row (shared by every copy).</summary>
    public static IReadOnlyList<SkeletalAnimation> For(PetRow row)
    {
        // The cache key holds only row.Key, so two rows that differ in figure, attack timing or
        // Flies need different keys or they would share one list.
        return ContentCache.Get(("pet.motion", row.Key), () =>
        {
            SkeletalAnimation[] list = [Idle(row), Walk(row), Attack(row), Hit(row), Death(row)];
            // Only a flying row gets the Dive, appended last; the other five keep their order
            // either way.
            return row.Flies ? [.. list, Dive(row)] : list;
        });
    }

    /// <summary>
    /// Yields parts in figure order whose role is any of those given. A role the figure lacks
    /// yields nothing, so its loop adds no timeline and needs no check.
    /// </summary>
    private static IEnumerable<PetPart> With(PetRow row, params PetRole[] roles) => row.Figure.Where(p => roles.Contains(p.Role));

    private static Keyframe K(float t, float v) => new(t, v);

    private static SkeletalAnimation Idle(PetRow row)
    {
        // Each timeline's last key equals its first, so the pose meets itself when the cycle
        // repeats. Keep both ends equal when changing a value.
        var a = new SkeletalAnimation(PetAnimations.Idle, 1.2f);
        foreach (var p in With(row, PetRole.Body)) a.AddTimeline(p.Name, AnimProperty.PositionY, K(0, 0), K(0.6f, 0.05f), K(1.2f, 0));
        foreach (var p in With(row, PetRole.Tail)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, -4), K(0.6f, 8), K(1.2f, -4));
        foreach (var p in With(row, PetRole.Head)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(0.6f, 3), K(1.2f, 0));
        // Flyers beat their wings even at rest, from -20 to 25, while other winged pets only stir
        // theirs from 0 to 6.
        foreach (var p in With(row, PetRole.Wing)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, row.Flies ? -20 : 0), K(0.6f, row.Flies ? 25 : 6), K(1.2f, row.Flies ? -20 : 0));
        return a;
    }

    private static SkeletalAnimation Walk(PetRow row)
    {
        const float L = 0.6f;
        var a = new SkeletalAnimation(PetAnimations.Move, L);
        foreach (var p in With(row, PetRole.LegFront)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 22), K(L / 2, -22), K(L, 22));
        // Mirrors the front legs: at time 0 the front is at 22 and the back at -22, and by L / 2
        // they have swapped.
        foreach (var p in With(row, PetRole.LegBack)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, -22), K(L / 2, 22), K(L, -22));
        // The body rises twice per cycle, at 0.15 and 0.45, midway between the legs' extreme
        // poses, and is down at 0, 0.3 and 0.6 when they are spread widest.
        foreach (var p in With(row, PetRole.Body)) a.AddTimeline(p.Name, AnimProperty.PositionY, K(0, 0), K(L / 4, 0.07f), K(L / 2, 0), K(3 * L / 4, 0.07f), K(L, 0));
        foreach (var p in With(row, PetRole.Wing)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, -30), K(L / 2, 35), K(L, -30));
        foreach (var p in With(row, PetRole.Arm)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 18), K(L / 2, -18), K(L, 18));
        foreach (var p in With(row, PetRole.Tail)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 10), K(L / 2, -10), K(L, 10));
        foreach (var p in With(row, PetRole.Head)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(L / 2, -4), K(L, 0));
        return a;
    }

    private static SkeletalAnimation Attack(PetRow row)
    {
        // The keys below are in time order only while 0 < s < e < L, so a row's timings must keep
        // that order.
        float L = row.AttackLength, s = row.AttackStartAt, e = row.AttackEndAt;
        var a = new SkeletalAnimation(PetAnimations.Attack, L);
        // Wind-up, strike, hold, recover. With s = 0.5 the head tips back to 14 at 0.3, then snaps
        // to -16 at 0.5.
        foreach (var p in With(row, PetRole.Head)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(s * 0.6f, 14), K(s, -16), K(e, -12), K(L, 0));
        foreach (var p in With(row, PetRole.Jaw)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(s, -28), K(e, -20), K(L, 0));
        foreach (var p in With(row, PetRole.Body)) a.AddTimeline(p.Name, AnimProperty.PositionX, K(0, 0), K(s * 0.6f, -0.15f), K(s, 0.35f), K(e, 0.3f), K(L, 0));
        // The arms wind up longer than the head and body, to s * 0.8, so their swing from 170 down
        // to 60 takes only the last fifth before s.
        foreach (var p in With(row, PetRole.Arm)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(s * 0.8f, 170), K(s, 60), K(e, -20), K(L, 0));
        foreach (var p in With(row, PetRole.Wing)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(s, 40), K(e, -25), K(L, 0));
        foreach (var p in With(row, PetRole.LegFront)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(s, 25), K(L, 0));
        // Fires at the moment the lunge peaks (body at 0.35), so moving s shifts pose and event
        // together.
        a.AddEvent(s, PetAnimations.AttackStart);
        a.AddEvent(e, PetAnimations.AttackEnd);
        return a;
    }

    /// <summary>The flyer's dive: wings folded, body tipped down, talons out. Its first event is the attack's end name (the flyer's handler reads them that way round).</summary>
    private static SkeletalAnimation Dive(PetRow row)
    {
        float L = row.AttackLength, s = row.AttackStartAt, e = row.AttackEndAt;
        var a = new SkeletalAnimation(PetAnimations.Dive, L);
        // Ends at -20, not 0, which is where a flyer's Idle wing timeline starts.
        foreach (var p in With(row, PetRole.Wing)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(s, 55), K(e, 45), K(L, -20));
        foreach (var p in With(row, PetRole.Body)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(s, -25), K(e, -20), K(L, 0));
        foreach (var p in With(row, PetRole.LegFront)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(s, 40), K(e, 40), K(L, 0));
        // Same times as in Attack but with the names swapped; keep the swap, since the handler
        // depends on it.
        a.AddEvent(s, PetAnimations.AttackEnd);
        a.AddEvent(e, PetAnimations.AttackStart);
        return a;
    }

    private static SkeletalAnimation Hit(PetRow row)
    {
        var a = new SkeletalAnimation(PetAnimations.Hit, 0.4f);
        // Swings past rest to -4 before settling, and ends at 0 so the flinch leaves no lasting
        // tilt.
        foreach (var p in With(row, PetRole.Body)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(0.1f, 5), K(0.25f, -4), K(0.4f, 0));
        foreach (var p in With(row, PetRole.Head)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(0.12f, 14), K(0.4f, 0));
        return a;
    }

    private static SkeletalAnimation Death(PetRow row)
    {
        var a = new SkeletalAnimation(PetAnimations.Death, 1f);
        // Death's timelines end away from 0, leaving the pet fallen. A flyer's body tips right
        // over to -90, while a walker's sags to 16.
        foreach (var p in With(row, PetRole.Body)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(0.6f, row.Flies ? -60 : 12), K(1f, row.Flies ? -90 : 16));
        foreach (var p in With(row, PetRole.Head)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(0.7f, -35), K(1f, -40));
        foreach (var p in With(row, PetRole.LegFront, PetRole.LegBack)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(0.6f, 35), K(1f, 40));
        foreach (var p in With(row, PetRole.Wing)) a.AddTimeline(p.Name, AnimProperty.Rotation, K(0, 0), K(0.5f, 70), K(1f, 80));
        return a;
    }

    /// <summary>The clip player's clips of a clip-animated row: every part without a parent rises, sways and sinks.</summary>
    public static IReadOnlyList<AnimClip> Clips(PetRow row, Func<PetPart, float> restY)
    {
        // A part needs both no parent and a name starting with "Head" (case-sensitive) to move;
        // with no match the three clips come back without curves.
        var heads = row.Figure.Where(p => p.Parent is null && p.Name.StartsWith("Head", StringComparison.Ordinal)).ToArray();
        var appear = new AnimClip(PetAnimations.Appear, 1.2f);
        var idle = new AnimClip(PetAnimations.Idle, 1.4f, AnimWrapMode.Loop);
        var death = new AnimClip(PetAnimations.Death, 1f);
        foreach (var h in heads)
        {
            // These position keys include the part's rest height, unlike the skeletal timelines
            // above, which take 0 as rest.
            float y = restY(h);
            // With y = 1 the head starts at -0.3, overshoots to 1.15 and settles at 1, the height
            // from which the death curve starts before sinking to -0.4.
            appear.AddCurve(h.Name, AnimProperty.PositionY, K(0, y - 1.3f), K(0.8f, y + 0.15f), K(1.2f, y));
            idle.AddCurve(h.Name, AnimProperty.Rotation, K(0, 0), K(0.35f, 6), K(1.05f, -6), K(1.4f, 0));
            death.AddCurve(h.Name, AnimProperty.PositionY, K(0, y), K(0.3f, y + 0.2f), K(1f, y - 1.4f));
        }
        return [appear, idle, death];
    }
}
