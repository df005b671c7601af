/*
 * Checks what the dragon's flame burns, how far it reaches and whom it aims at, and how a killed
 * eagle leaves the field and the count. Pets come from PetKit and fighters from BattleSetups, and
 * the engine is stepped by spans of game seconds, since positions, burns and removals show only
 * after a step. The burning and reach tests switch effect_Fire on themselves instead of waiting
 * for an attack animation, so the moment of lighting is known. The test of two dragons cancels
 * their pending calls and makes a single attack call by hand.
 */
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>The dragon's fire while it is on, and the eagle's fall.</summary>
public class DragonFireTests
{
    /// <summary>
    /// A fighter's health is spread over its Blance pieces, so the sum drops whichever piece the
    /// flame touches.
    /// </summary>
    private static float Health(CharacterController c) => c.GetComponentsInChildrenOf<Blance>().Sum(b => b.healthy);

    [Fact]
    public void The_fire_burns_an_enemy_fighter_and_an_enemy_pet_s_part_and_the_pet_as_a_whole_it_reaches()
    {
        using var arena = new ArenaFixture(seed: 8);
        arena.Start();
        Floor();
        // The enemies start 80 and 100 units away, so nothing has burned when the health values
        // are read before the battle.
        var dragon = PetKit.Place(arena, PetKinds.Dragon, true, -20f);
        var fighter = BattleSetups.Place(arena, FighterKind.Ragdoll, false, 60f);
        var wolf = PetKit.Place(arena, PetKinds.Wolf, false, 80f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, true, -80f);
        arena.Engine.Seconds(0.5f);
        var fire = dragon.effect_Fire!;
        var flame = fire.GetComponent<DragonDame>()!;
        float fighterBefore = Health(fighter);
        int wolfBefore = wolf.Healthy;
        var wolfPart = wolf.GetComponentInChildrenOf<DamePet>();
        int partBefore = wolfPart.Healthy;
        // The battle has to be on before the flame is lit, because pet parts ignore damage until
        // then.
        arena.Manager.Btn_Battle();
        // Put both in the flames' reach, then light them (as the first attack event does).
        var c = fire.Transform.Position;
        // Shifts the whole fighter by the gap between Body1 and the flame, so that Body1 lands on
        // the flame's x whatever its offset from the transform. With the flame at -12 and Body1 at
        // 60 the shift is -72; the height stays.
        fighter.Transform.Position += new Vector2(c.X - fighter.Body1!.Position.X, 0f);
        // The wolf is moved by its parent, which carries the pet and its parts together.
        wolf.parent!.Position = new Vector2(c.X + 2f, wolf.parent.Position.Y);
        arena.Engine.Seconds(0.1f);
        fire.SetActive(true);
        arena.Engine.Seconds(0.1f);
        Assert.True(Health(fighter) < fighterBefore, "the fighter's pieces burn");
        // The part only has to lose at least one burn, while the pet as a whole must lose exactly
        // one in the same 0.1 s, even though several of its colliders may be in the flame.
        Assert.True(wolfPart.Healthy <= partBefore - flame.damage, "the wolf's part burns");
        Assert.Equal(wolfBefore - flame.damage, wolf.Healthy);
        // Lit again, it burns again; off, it burns nothing.
        int after = wolf.Healthy;
        fire.SetActive(false);
        arena.Engine.Seconds(0.1f);
        Assert.Equal(after, wolf.Healthy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fire_reaches_back_over_the_dragons_head_so_an_enemy_pressed_against_it_burns(bool left)
    {
        using var arena = new ArenaFixture(seed: 8);
        arena.Start();
        Floor();
        var dragon = PetKit.Place(arena, PetKinds.Dragon, left, 0f);
        arena.Engine.Seconds(0.2f);
        // No battle is started here: the flame is lit by hand, and the short step lets the physics
        // place its collider before the bounds are read.
        dragon.effect_Fire!.SetActive(true);
        arena.Engine.Seconds(0.05f);
        var flame = dragon.effect_Fire.GetComponent<Platform.Physics.Collider2D>()!.Bounds;
        var boxes = dragon.GetComponentsInChildrenOf<DamePet>().Select(p => p.GetComponent<Platform.Physics.Collider2D>()!.Bounds).ToList();
        // The nearest x at which an enemy stands when it walks into the head, and the flame's near end.
        float front = left ? boxes.Max(b => b.Max.X) : boxes.Min(b => b.Min.X);
        // A left dragon faces +x, so its flame's near end is Min.X and must not lie past the
        // foremost part: a flame from 5 to 12 with the head ending at 6 passes, one from 7 to 12
        // leaves a gap of 1. For a right dragon both the ends and the comparison are mirrored.
        float near = left ? flame.Min.X : flame.Max.X;
        Assert.True(left ? near <= front : near >= front, $"the flame starts {MathF.Abs(near - front):0.00} beyond the front of the head");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dragon_facing_a_dragon_whose_flame_reaches_into_its_threshold_walks_on_to_the_body(bool left)
    {
        using var arena = new ArenaFixture(seed: 8);
        arena.Start();
        Floor();
        // Nineteen apart, as two dragons stand after their last fighters fell: each one's flame
        // ends about 15 from the other's probe origin, its body about 25.
        float side = left ? 1f : -1f;
        // For the left case this gives -9.5 and the enemy 9.5; for the right case the signs swap,
        // so the gap stays 19.
        var dragon = PetKit.Place(arena, PetKinds.Dragon, left, -side * 9.5f);
        var enemy = PetKit.Place(arena, PetKinds.Dragon, !left, side * 9.5f);
        arena.Engine.Seconds(0.3f);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.05f);
        // Both probes are cancelled 0.05 s into the battle, before their first call at 0.1 s, so
        // the one call to Action_Attack18 below alone decides whether the dragon walks.
        dragon.CancelInvoke();
        enemy.CancelInvoke();
        enemy.effect_Fire!.SetActive(true);
        arena.Engine.Seconds(0.05f);
        float x = dragon.parent!.Position.X;
        dragon.Action_Attack18();
        Assert.Equal(PetAnimations.Move, dragon.anim!.State.GetCurrent(1)?.Animation.Name);
        arena.Engine.Seconds(1f);
        // Multiplying by side makes movement towards the enemy positive for both cases: a right
        // dragon going from 9.5 to 7.5 gives -2 * -1 = 2.
        Assert.True((dragon.parent.Position.X - x) * side > 1f, $"the dragon moved {dragon.parent.Position.X - x:0.00} towards the other");
    }

    [Fact]
    public void The_fire_hurts_a_pet_as_a_whole_only_when_it_carries_the_tag_the_fire_s_side_aims_at()
    {
        using var arena = new ArenaFixture(seed: 8);
        arena.Start();
        // Compares tags only and deals no damage: the left fire's target must equal the enemy
        // wolf's tag and differ from that of the wolf on its own side.
        var dragon = PetKit.Place(arena, PetKinds.Dragon, true, 0f);
        var flame = dragon.effect_Fire!.GetComponent<DragonDame>()!;
        Assert.Equal(PetTags.BodyRight, flame.targetTagLeft);
        Assert.Equal(PetTags.BodyLeft, flame.targetTagRight);
        var own = PetKit.Place(arena, PetKinds.Wolf, true, 30f);
        Assert.Equal(PetTags.BodyLeft, own.GameObject.Tag);
        var enemy = PetKit.Place(arena, PetKinds.Wolf, false, 60f);
        Assert.Equal(PetTags.BodyRight, enemy.GameObject.Tag);
    }

    [Fact]
    public void A_killed_eagle_falls_and_its_side_counts_it_out_once()
    {
        using var arena = new ArenaFixture(seed: 8);
        arena.Start();
        Floor();
        var eagle = PetKit.Place(arena, PetKinds.Eagle, true, -10f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, false, 60f);
        arena.Engine.Seconds(0.5f);
        var body = eagle.GetComponentInChildrenOf<DameEagle>();
        // After half a second to settle, the living eagle must hold its height within 0.01 for
        // another half second; otherwise the later drop would prove nothing about its death.
        float y0 = body.Transform.Position.Y;
        arena.Engine.Seconds(0.5f);
        Assert.InRange(body.Transform.Position.Y - y0, -0.01f, 0.01f);
        int before = arena.Controller.value_Left;
        // One more than its health leaves the body at -1 rather than at 0.
        body.TakeDamage(body.Healthy + 1);
        Assert.True(eagle.isDie);
        // An enabled collider and a body that is no longer kinematic are what let gravity pull the
        // eagle down.
        Assert.True(body.box!.Enabled);
        Assert.False(body.rb!.IsKinematic);
        // Stops short of the removal one second after the death, while the body can still be
        // measured and hit again.
        arena.Engine.Seconds(0.9f);
        Assert.True(body.Transform.Position.Y < y0 - 1f, $"the eagle fell from {y0} to {body.Transform.Position.Y}");
        // A hit on the dead body must not bring a second report; 1.2 s after the death the side is
        // down by exactly one.
        body.TakeDamage(10);
        arena.Engine.Seconds(0.3f);
        Assert.False(eagle.Root().Exists());
        Assert.Equal(before - 1, arena.Controller.value_Left);
    }
}
