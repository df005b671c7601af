/*
 * Checks melee weapons on fighters copied plain from their templates: the freeze from an ice
 * blade, the weapon copies shown in the hands, and the scissors' animation. Time moves only when a
 * test steps the engine, so each one lets the scene settle, acts, and then reads the state either
 * at once or after a measured wait. The weapons are taken through `Pick_Stabbing`, except in the
 * ice test, which sets the held state by hand to control exactly when the blade touches.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Weapons;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Equipment.Held;

/// <summary>Held melee weapons on real fighters: the ice freeze, the dress weapons of the dual swords and the staff, the snipping scissors.</summary>
public sealed class HeldMeleeTests
{
    /// <summary>A fighter copied straight from its template, with nothing added by the test.</summary>
    private static CharacterController Plain(Engine e, FighterKind kind, bool left, float x) =>
        FighterTemplates.For(kind, left).Instantiate(e, new Vector2(x, 0f)).GetComponent<CharacterController>()!;

    [Fact]
    public void The_ice_weapon_freezes_the_fighter_it_touches_and_the_fighter_fights_again_after_1_2_s()
    {
        using var arena = Arena();
        var e = arena.Engine;
        // The two stand 60 apart, so the blade laid on the victim stays far from the friend, whose
        // ice flag must remain false.
        var friend = Plain(e, FighterKind.Ragdoll, true, -30f);
        var victim = Plain(e, FighterKind.Ragdoll, false, 30f);
        arena.Controller.Addpeople_Left(friend.GameObject, 1);
        arena.Controller.Addpeople_Right(victim.GameObject, 1);
        e.RunSeconds(0.3f, Frame);
        arena.Manager.Btn_Battle();
        e.RunSeconds(0.5f, Frame);
        // Proves the check was running, otherwise finding it stopped after the touch would show
        // nothing.
        Assert.True(victim.IsInvoking(nameof(victim.FindEnemyRayCastDo)), "in battle: the enemy check runs");

        // A left ice sword, held (on the left held-weapon layer), is put onto the victim's chest.
        var ice = Melee(e, ItemTypeStabbing.ICE, true, new Vector2(0f, 60f));
        // The trigger acts only on a held-weapon layer, and the kinematic body keeps gravity from
        // moving the blade between the two placements.
        ice.Layer = GameLayers.WeaponLeft;
        ice.GetComponent<Rigidbody2D>()!.IsKinematic = true;
        ice.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        ice.GetComponent<StabbingManager>()!.isPicked = true;
        ice.GetComponent<Rigidbody2D>()!.Position = victim.Body1!.Position;
        e.RunSeconds(0.05f, Frame);
        // Taking the blade away after 0.05 s keeps it from touching the victim again, which would
        // blur the times measured below.
        ice.GetComponent<Rigidbody2D>()!.Position = new Vector2(0f, 60f);
        // Read after the contact, so the real freeze lies up to 0.05 s earlier; the waits below
        // leave room for that.
        double frozeAt = e.Time.TimeAsDouble;

        Assert.True(victim.isIce);
        Assert.True(victim.anim!.IsPlaying(FighterClips.Freeze));
        Assert.False(victim.IsInvoking(nameof(victim.FindEnemyRayCastDo)), "frozen: the enemy check stopped");
        Assert.False(friend.isIce);

        // At most 1.05 s after the touch, still short of 1.2 s; the next 0.3 s brings it to at
        // least 1.3 s, safely past it.
        e.RunSeconds(1.0f, Frame);
        Assert.False(victim.IsInvoking(nameof(victim.FindEnemyRayCastDo)), "still frozen 1 s later");
        e.RunSeconds(0.3f, Frame);
        Assert.True(victim.IsInvoking(nameof(victim.FindEnemyRayCastDo)), "back in battle 1.2 s after the freeze");
        Assert.True(victim.isIce, "the grace time keeps the ice flag");
        while (e.Time.TimeAsDouble < frozeAt + 4.3) e.Frame(Frame);
        // The freeze of 1.2 s and the grace of 3 s end at 4.2 s, and the loop has waited until 4.3
        // s.
        Assert.False(victim.isIce, "the flag clears 3 s after the fighter is back in battle");
    }

    [Fact]
    public void Every_fighter_template_carries_the_dress_weapons()
    {
        using var arena = Arena();
        foreach (var kind in Enum.GetValues<FighterKind>())
            foreach (bool left in new[] { true, false })
            {
                // The fighters all stand on the same spot, which does no harm because no time runs
                // and only their data is read.
                var c = Plain(arena.Engine, kind, left, 0f);
                // The null-conditional makes missing armour data fail this assertion instead of
                // throwing, and lets the next line dereference it.
                Assert.NotNull(c.dataArmor?.data.stab_Woon);
                Assert.NotNull(c.dataArmor!.data.stab_arbiter);
            }
    }

    /// <summary>
    /// Looks only at the hand's direct children and returns each match, so that a duplicate copy
    /// makes the callers' `Assert.Single` fail.
    /// </summary>
    private static List<GameObject> Dress(Rigidbody2D hand, string name) =>
        Enumerable.Range(0, hand.Transform.ChildCount).Select(k => hand.Transform.GetChild(k).GameObject).Where(o => o.Name == name).ToList();

    [Theory]
    [InlineData(ItemTypeStabbing.Dual_Sword, true)]
    [InlineData(ItemTypeStabbing.Dual_Sword, false)]
    [InlineData(ItemTypeStabbing.Ruyi, true)]
    public void Dual_swords_and_staff_show_in_the_hands_after_the_pick_up(ItemTypeStabbing kind, bool left)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Plain(e, FighterKind.Ragdoll, left, 0f);
        e.RunSeconds(0.3f, Frame);
        var item = Melee(e, kind, left, c.LowerHandRight!.Position);
        c.Pick_Stabbing(item);
        e.RunSeconds(0.1f, Frame);

        Assert.False(item.ActiveSelf, "the picked item is hidden");
        // The item itself stays hidden under the fighter while the copies in the hands are what is
        // seen.
        Assert.Equal(c.Transform, item.Transform.Parent);
        string name = kind == ItemTypeStabbing.Dual_Sword ? "stab_Woon" : "stab_arbiter";
        var right = Assert.Single(Dress(c.LowerHandRight, name));
        var leftHand = Dress(c.LowerHandLeft!, name);
        // Dual swords put one copy in each hand, the staff one in the right hand only; for the
        // staff the loop below therefore checks a single copy.
        Assert.Equal(kind == ItemTypeStabbing.Dual_Sword ? 1 : 0, leftHand.Count);
        foreach (var copy in leftHand.Append(right))
        {
            Assert.True(copy.ActiveInHierarchy);
            var sr = copy.GetComponent<SpriteRenderer>()!;
            Assert.True(sr.Enabled);
            Assert.NotNull(sr.Sprite);
            // The layer matters for more than drawing: a dress piece deals damage only on a
            // held-weapon layer.
            Assert.Equal(GameLayers.Weapon(left), copy.Layer);
        }
    }

    // The dress copies hang along the lower arm, blade (local x) pointing down, 0.5 below the hand,
    // whichever way the fighter faces: facing left is the mirror image of facing right (about the
    // vertical), so the blade still points down and only the local y axis turns round.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dual_swords_hang_down_below_each_hand_whichever_way_the_fighter_faces(bool faceRight)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Plain(e, FighterKind.Ragdoll, true, 0f);
        e.RunSeconds(0.3f, Frame);
        // The argument has the opposite sense to `isFaceR`: passing true turns the fighter left.
        c.FaceCharacter(!faceRight);
        Assert.Equal(faceRight, c.isFaceR);
        var item = Melee(e, ItemTypeStabbing.Dual_Sword, true, c.LowerHandRight!.Position);
        // Taken before the pick-up, and no frame runs after it, so the copies can be compared with
        // these positions to three decimals.
        var handAt = new[] { c.LowerHandRight.Position, c.LowerHandLeft!.Position };
        c.Pick_Stabbing(item);

        var copies = new[] { Assert.Single(Dress(c.LowerHandRight, "stab_Woon")), Assert.Single(Dress(c.LowerHandLeft, "stab_Woon")) };
        for (int k = 0; k < 2; k++)
        {
            var t = copies[k].Transform;
            Assert.Equal(handAt[k].X, t.Position.X, 3);
            Assert.Equal(handAt[k].Y - 0.5f, t.Position.Y, 3);
            // `TransformVector` brings the local axis into world space with its scale, and
            // normalising leaves the direction alone.
            var blade = Vector2.Normalize(t.TransformVector(Vector2.UnitX));
            var side = Vector2.Normalize(t.TransformVector(Vector2.UnitY));
            Assert.Equal(0f, blade.X, 3);
            Assert.Equal(-1f, blade.Y, 3);
            // Facing right, a turn of -90 degrees sends local x to (0, -1) and local y to (1, 0).
            // Facing left, y goes to (-1, 0) while x stays put, which no rotation can give: it
            // takes a mirrored axis.
            Assert.Equal(faceRight ? 1f : -1f, side.X, 3);
            Assert.Equal(0f, side.Y, 3);
        }
    }

    [Fact]
    public void The_scissors_lie_closed_until_picked_up_then_snip()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Plain(e, FighterKind.Ragdoll, true, 0f);
        // Laid 20 units from the fighter, so it is still a free weapon during the first half
        // second.
        var scissors = Melee(e, ItemTypeStabbing.Scissor, true, new Vector2(20f, 1f));
        var animator = scissors.GetComponent<Animator>()!;
        var upper = scissors.Transform.Find(WeaponCatalogue.ScissorUpperBlade)!;
        var lower = scissors.Transform.Find(WeaponCatalogue.ScissorLowerBlade)!;
        e.RunSeconds(0.5f, Frame);
        Assert.False(animator.Enabled);
        Assert.Equal(0f, upper.LocalRotation);

        scissors.Transform.Position = c.LowerHandRight!.Position;
        c.Pick_Stabbing(scissors);
        // Checked with no frame in between: the pick-up call itself must switch the animator on.
        Assert.True(animator.Enabled);
        Assert.True(animator.IsInState(WeaponCatalogue.ScissorSnipState));

        var gaps = new List<float>();
        for (int k = 0; k < 60; k++)
        {
            e.Frame(Frame);
            // The blades turn opposite ways, so the difference of their rotations is the full gap,
            // with a peak of twice one blade's opening.
            gaps.Add(upper.LocalRotation - lower.LocalRotation);
        }
        // The blades open to twice the opening and close again, over and over.
        Assert.InRange(gaps.Max(), 2f * WeaponCatalogue.ScissorOpening - 3f, 2f * WeaponCatalogue.ScissorOpening + 0.01f);
        // Frames sample the motion and may miss the exact ends, hence the slack of 3 at both the
        // widest and the closed position.
        Assert.InRange(gaps.Min(), 0f, 3f);
        Assert.True(gaps.Count(g => g < 3f) >= 2, "closed more than once in a second");
    }
}
