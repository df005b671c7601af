/*
 * Checks how armour, shields, head gear and bombs lying in the arena react to being touched, taken
 * or ignored. Each test builds its own arena, places fighters and items by side (true for left,
 * false for right), steps the engine and then reads the managers, health values and tags. Health
 * snapshots must be taken before the item appears, because the assertions compare against them.
 * The despawn test runs once per kind of item, through Make and MarkPicked.
 */
using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Equipment.Armour;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Armour.ArmourKit;

namespace RagdollArena.Tests.Equipment.Armour;

/// <summary>The worn items' pickups: points given once to the first toucher, the despawn of an untaken item.</summary>
public class PickupTests
{
    /// <summary>
    /// Copies the values into an array at once, in the order of the body pieces, so a snapshot
    /// taken before a touch does not change with the fighter afterwards. A piece without a Blance
    /// would fail here.
    /// </summary>
    private static float[] Health(CharacterController c) => c.body.Select(b => b.GetComponent<Blance>()!.healthy).ToArray();

    [Fact]
    public void An_armour_set_touched_by_both_legs_of_a_fighter_gives_its_points_once()
    {
        using var arena = Arena();
        var e = arena.Engine;
        // A fighter of the other side: it gets the points but cannot take the set, so the set stays in its legs.
        var c = Fighter(e, FighterKind.Ragdoll, false, 0f);
        e.RunSeconds(0.5f, Frame);
        var before = Health(c);
        // The set belongs to the left and appears at the x of the right-side fighter, so the
        // contact is with a fighter that may not wear it.
        var set = ArmourItem(e, ItemTypeArmor.SamuraiArmor, true, new Vector2(0f, 1f));
        e.RunSeconds(1f, Frame);
        var manager = set.GetComponent<ArmorManager>()!;
        Assert.Equal(1, manager.i);
        Assert.False(c.isArmor);
        int points = ArmourTable.Of(ItemTypeArmor.SamuraiArmor).Healthy;
        var after = Health(c);
        // The window allows a piece to lose up to one point during the second of simulation. A
        // second grant would put a piece near before + 2 * points, above the upper bound, so this
        // also catches legs that are each paid separately.
        for (int k = 0; k < after.Length; k++) Assert.True(after[k] >= before[k] + points - 1f && after[k] <= before[k] + points, $"piece {k}: {before[k]} -> {after[k]}");
    }

    [Fact]
    public void A_shield_touched_first_by_an_enemy_gives_the_enemy_the_points_and_its_own_side_only_the_shield()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var enemy = Fighter(e, FighterKind.Bone, false, 0f);
        var own = Fighter(e, FighterKind.Bone, true, 12f);
        e.RunSeconds(0.5f, Frame);
        var enemyBefore = Health(enemy);
        var ownBefore = Health(own);
        // Starts two units above the enemy's head while the own fighter stands twelve units away,
        // which makes the enemy the first toucher.
        var shield = ShieldItem(e, ItemTypeShield.Shield_Iron, true, enemy.Head!.Position + new Vector2(0f, 2f));
        e.RunSeconds(1f, Frame);
        var manager = shield.GetComponent<ShieldManager>()!;
        Assert.Equal(1, manager.i);
        Assert.False(enemy.isShield);
        int points = ArmourTable.Of(ItemTypeShield.Shield_Iron).Healthy;
        // Compares only the first body piece, rounded to whole numbers.
        Assert.Equal(enemyBefore[0] + points, Health(enemy)[0], 0);

        // Picked up by a direct call, not by contact. The health arrays must then match exactly,
        // since the points already went to the enemy.
        own.Pick_Shield(shield);
        Assert.True(own.isShield);
        Assert.Equal(ownBefore, Health(own));
    }

    /// <summary>
    /// These strings must match the arms of Make. "bomb" has no arm of its own and reaches the
    /// default, so a misspelt kind would also produce a bomb without failing.
    /// </summary>
    public static TheoryData<string> Pickups() => new() { "armour", "shield", "head gear", "bomb" };

    private static GameObject Make(Engine e, string kind, Vector2 at) => kind switch
    {
        "armour" => ArmourItem(e, ItemTypeArmor.LeatherArmor, true, at),
        "shield" => ShieldItem(e, ItemTypeShield.Shield_Wooden, true, at),
        "head gear" => HeadGearItem(e, ItemTypeXmen.SpeakerBlast, true, at),
        _ => BombItem(e, true, at),
    };

    /// <summary>
    /// Sets the flag on whichever manager the item carries, so one test body serves all four kinds.
    /// An item with none of these managers passes through unchanged.
    /// </summary>
    private static void MarkPicked(GameObject item)
    {
        if (item.GetComponent<ArmorManager>() is { } a) a.isPicked = true;
        if (item.GetComponent<ShieldManager>() is { } s) s.isPicked = true;
        if (item.GetComponent<XMenManager>() is { } x) x.isPicked = true;
        if (item.GetComponent<BombManager>() is { } b) b.isPicked = true;
    }

    [Theory]
    [MemberData(nameof(Pickups))]
    public void An_item_nobody_took_is_gone_ten_seconds_after_it_appeared_and_a_taken_one_stays(string kind)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var free = Make(e, kind, new Vector2(-10f, 1f));
        var taken = Make(e, kind, new Vector2(10f, 1f));
        // The two runs straddle the limit: 9.8 s is just before ten seconds and 9.8 + 0.4 = 10.2 s
        // just after. Marking the item only at 9.8 s shows that the flag counts at the deadline,
        // not when the item appears.
        e.RunSeconds(9.8f, Frame);
        MarkPicked(taken);
        Assert.True(free.Exists());
        e.RunSeconds(0.4f, Frame);
        Assert.False(free.Exists());
        Assert.True(taken.Exists());
    }

    [Fact]
    public void A_right_fighter_touching_a_left_shield_takes_nothing_and_an_armoured_one_leaves_a_second_set_tagged()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var right = Fighter(e, FighterKind.Ragdoll, false, 0f);
        var left = Fighter(e, FighterKind.Ragdoll, true, 15f);
        e.RunSeconds(0.5f, Frame);
        // Armour is put on by a direct call, from an item made far away at x = 40, so the left
        // fighter is already armoured when the second set appears at its leg.
        left.Pick_Armor(ArmourItem(e, ItemTypeArmor.MilitaryArmor, true, new Vector2(40f, 1f)));
        var shield = ShieldItem(e, ItemTypeShield.Shield_Police, true, right.Head!.Position + new Vector2(0f, 2f));
        var second = ArmourItem(e, ItemTypeArmor.IronArmor, true, left.LowerLegLeft!.Position + new Vector2(0f, 0.5f));
        e.RunSeconds(1f, Frame);
        Assert.False(right.isShield);
        // Still carrying the left side's seek tag means the shield remains on offer to its own
        // side after the wrong fighter touched it.
        Assert.Equal(RagdollArena.Content.Layers.Tags.ShieldSeek(true), shield.Tag);
        Assert.True(second.Exists());
        Assert.Equal(RagdollArena.Content.Layers.Tags.ArmorSeek(true), second.Tag);
    }
}
