/*
 * Runs a real pick-up in an arena and checks which of two items the fighter turns to afterwards.
 * Shield and bomb stand at equal distances on opposite sides of the leg, so the final facing tells
 * which search had the last word. Both weapons used here leave the shield search allowed.
 */
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Equipment;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;

namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>Which item a fighter walks to when its searches of one round see a shield and a bomb at once.</summary>
public class SearchOrderTests
{
    /// <summary>
    /// Each weapon is tried with the items swapped, so a fighter that merely kept its first facing
    /// would fail one of the two rows.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void After_a_gun_the_fighter_walks_to_the_bomb_and_after_a_sword_to_the_shield(bool gun, bool shieldOnLeft)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, 0f);
        e.RunSeconds(0.2f, Frame);
        // Only the pick-up's round of searches: the set-up's round is cancelled.
        c.CancelInvoke();
        var hand = c.LowerHandRight!.Position;
        if (gun) c.Pick_Ranged(Gun(e, ItemTypeRanged.Piston, true, hand));
        else c.Pick_Stabbing(Melee(e, ItemTypeStabbing.Sword, true, hand));
        // Read after the pick-up, because the finders measure from this leg. At 3 to either side
        // both items are within reach, the shield's limit being 7 and the bomb's 15.
        float leg = c.LowerLegRight!.Transform.Position.X;
        Tagged(e, Tags.ShieldSeek(true), leg + (shieldOnLeft ? -3f : 3f));
        Tagged(e, Tags.BombSeek(true), leg + (shieldOnLeft ? 3f : -3f));

        // The searches start 1 s after the pick-up, so 1.1 s covers the whole round.
        e.RunSeconds(1.1f, Frame);

        Assert.False(c.isBattle, "a finder saw an item and sent the fighter walking");
        // True when the facing matches the shield's side: with the shield on the left, a fighter
        // facing left gives false == false. For a gunner the result has to be false, which means
        // the bomb's side.
        bool towardsShield = c.isFaceR == !shieldOnLeft;
        Assert.True(gun ? !towardsShield : towardsShield, gun ? "a gunner turns to the bomb" : "a swordsman turns to the shield");
    }

    /// <summary>
    /// The tag is all that these two searches need, so the object gets no manager, body or
    /// collider.
    /// </summary>
    private static void Tagged(Engine e, string tag, float x)
    {
        var o = new GameObject(e, tag) { Tag = tag };
        o.Transform.Position = new Vector2(x, 0.5f);
    }
}
