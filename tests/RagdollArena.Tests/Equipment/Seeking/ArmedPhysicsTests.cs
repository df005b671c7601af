/*
 * Follows armed fighters through the physics world, from walking to a weapon to hurting an enemy
 * with it. PickupKit supplies the arena, fighters and weapons, and the tests advance the engine in
 * steps of Frame. Battle tests register both fighters with the controller, let them settle, hand
 * over the weapon and wait again before they start the battle. Health is read right before that
 * start, so only harm done after it counts.
 */
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Weapons;
using RagdollArena.Platform.Physics;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;


namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>Armed fighters in the physics world: reaching a sword, holding it through swings, guns that hit.</summary>
public class ArmedPhysicsTests
{
    /// <summary>
    /// Adds up the health of the separate body parts, so a hit anywhere on the fighter lowers the
    /// sum.
    /// </summary>
    private static float TotalHealth(CharacterController c) =>
        c.GetComponentsInChildrenOf<Blance>().Sum(b => b.healthy);

    [Theory]
    [InlineData(FighterKind.Ragdoll, true)]
    [InlineData(FighterKind.Bambo, false)]
    [InlineData(FighterKind.Bone, true)]
    public void A_fighter_reaches_a_sword_5_units_away_and_picks_it_up_within_8_s(FighterKind kind, bool left)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, kind, left, 0f);
        e.RunSeconds(0.1f, Frame);
        // Placed at the height of the lower leg and ahead of the fighter: to the right for the
        // left side, to the left for the right side.
        var sword = Melee(e, ItemTypeStabbing.Sword, left, c.LowerLegRight!.Position + new Vector2(left ? 5f : -5f, 0f));
        float t = 0f;
        // Stops at the frame of the pick-up, so the 0.3 s run below starts from there and gives
        // the weld to the right hand time to form.
        while (!c.isWeapon && t < 8f) { e.Frame(Frame); t += Frame; }
        Assert.True(c.isWeapon, $"the {kind} did not pick up the sword within 8 s");
        Assert.Same(sword, c.stabbing);
        e.RunSeconds(0.3f, Frame);
        Assert.Equal(1, c.Welds(sword).Right);
    }

    public static TheoryData<string, bool> HeldWeapons()
    {
        // Weapons are passed by name because melee and ranged kinds are two different enums, and
        // one theory has to cover both, on both sides.
        var data = new TheoryData<string, bool>();
        foreach (bool left in new[] { true, false })
        {
            foreach (var row in WeaponTable.Melee) data.Add(row.Kind.ToString(), left);
            foreach (var row in WeaponTable.Ranged) data.Add(row.Kind.ToString(), left);
        }
        return data;
    }

    // A solid piece of a weapon on a layer that meets its own holder's body pushes against the
    // arms and chest that hold it at every step: a trident's heads, left on the default layer,
    // walked a Bambo backwards away from its enemy for a minute.
    [Theory]
    [MemberData(nameof(HeldWeapons))]
    public void No_piece_of_a_held_weapon_meets_its_holders_body(string weapon, bool left)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Bambo, left, 0f);
        e.RunSeconds(0.2f, Frame);
        var item = c.Take(weapon);
        e.RunSeconds(0.5f, Frame);
        Assert.True(c.isWeapon, $"the Bambo took the {weapon}");
        int body = GameLayers.Body(left);
        // Asks the layer table and not for actual contacts, so a piece is caught even if it never
        // touches the body during the run.
        foreach (var collider in item.GetComponentsInChildren<Collider2D>())
            Assert.False(e.Physics.GetLayerCollision(collider.GameObject.Layer, body),
                $"the held {weapon}'s {collider.GameObject.Name} is on layer {collider.GameObject.Layer}, which meets its holder's body");
    }

    [Fact]
    public void A_sword_stays_in_its_hand_through_swings_and_never_hurts_its_holder()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, 0f);
        var enemy = Fighter(e, FighterKind.Ragdoll, false, 6f);
        arena.Controller.Addpeople_Left(c.GameObject, 1);
        arena.Controller.Addpeople_Right(enemy.GameObject, 1);
        e.RunSeconds(0.2f, Frame);
        var sword = Melee(e, ItemTypeStabbing.Sword, true, c.LowerHandRight!.Position);
        c.Pick_Stabbing(sword);
        e.RunSeconds(0.5f, Frame);
        float own = TotalHealth(c), theirs = TotalHealth(enemy);
        arena.Manager.Btn_Battle();
        int swings = 0;
        float maxGap = 0f;
        // At most 480 frames, fewer if the enemy dies first.
        for (int k = 0; k < 8 * 60 && !enemy.isDie; k++)
        {
            e.Frame(Frame);
            // Counts frames in which an arm is waiting to return to its pose, so one swing adds
            // many. Only a value above zero has a meaning here.
            if (c.IsInvoking(nameof(c.RecoverPoseRight)) || c.IsInvoking(nameof(c.RecoverPoseLeft))) swings++;
            // Keeps the worst distance of the whole fight, so a sword that drifts off and comes
            // back is still noticed.
            if (sword.Exists()) maxGap = MathF.Max(maxGap, Vector2.Distance(sword.Transform.Position, c.LowerHandRight.Position));
        }
        Assert.True(swings > 0, "the fighter swung");
        Assert.True(sword.Exists() && sword.Transform.Parent == c.Transform, "the sword is still held");
        // Exactly one weld: none would mean a lost grip, and two a sword fastened twice to the
        // same hand.
        Assert.Equal(1, c.Welds(sword).Right);
        Assert.True(maxGap < 2.5f, $"the sword drifted {maxGap:F2} from the hand");
        Assert.True(TotalHealth(enemy) < theirs, "the sword hurt the enemy");
        // Exact equality, so the smallest loss fails the test, whether it came from the sword or
        // from the enemy.
        Assert.Equal(own, TotalHealth(c));
    }

    [Fact]
    public void A_bullet_fired_at_an_enemy_fighter_10_units_away_hits_it()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var shooter = Fighter(e, FighterKind.Ragdoll, true, 0f);
        var target = Fighter(e, FighterKind.Ragdoll, false, 10f);
        arena.Controller.Addpeople_Left(shooter.GameObject, 1);
        arena.Controller.Addpeople_Right(target.GameObject, 1);
        e.RunSeconds(0.2f, Frame);
        var gun = Gun(e, ItemTypeRanged.Piston, true, shooter.LowerHandRight!.Position);
        shooter.Pick_Ranged(gun);
        // Half a second for the gun to settle in the hand before the health is read and the battle
        // begins.
        e.RunSeconds(0.5f, Frame);
        float before = TotalHealth(target);
        // The battle start arms the shooter: its attack line meets the enemy, it raises the pistol
        // arm and the gun fires on its own.
        arena.Manager.Btn_Battle();
        e.RunSeconds(2.5f, Frame);
        Assert.True(gun.GetComponent<RangedManager>()!.isPicked);
        Assert.True(TotalHealth(target) < before, "a pistol shot hit the fighter 10 units away");
    }
}

/// <summary>
/// Lets a test search from the fighter component it holds, without going through its GameObject
/// first.
/// </summary>
internal static class ChildrenExtensions
{
    public static List<T> GetComponentsInChildrenOf<T>(this Component c) where T : class => c.GameObject.GetComponentsInChildren<T>(true);
}
