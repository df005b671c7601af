/*
 * Checks when the start methods schedule a search and when they refuse. The state of the fighter
 * is set through its flags and fields, with no real pick-up, mount or shield involved. Each test
 * runs one frame for the fighter's set-up, cancels the searches that the set-up started, then
 * calls a start and asks which calls are pending.
 */
using System.Numerics;
using RagdollArena.Equipment;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Seeking.SeekKit;

namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>The guards of the search starts: riding, shields and what the hands hold.</summary>
public class SearchGuardTests
{
    /// <summary>
    /// A Sword leaves the left hand free, a ChainSaw or Dual_Sword does not. Riding blocks the
    /// search for an empty-handed fighter, yet the row with the Piston shows that it does not block
    /// a gunner whose gun goes with a shield.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, true)]
    [InlineData(ItemTypeStabbing.Sword, null, false, true)]
    [InlineData(ItemTypeStabbing.ChainSaw, null, false, false)]
    [InlineData(ItemTypeStabbing.Dual_Sword, null, false, false)]
    [InlineData(null, null, true, false)]
    [InlineData(null, ItemTypeRanged.Piston, true, true)]
    [InlineData(null, ItemTypeRanged.Stone, false, true)]
    [InlineData(null, ItemTypeRanged.Rifle, false, false)]
    [InlineData(null, ItemTypeRanged.Bow, false, false)]
    public void The_shield_search_starts_only_beside_a_free_left_hand(ItemTypeStabbing? melee, ItemTypeRanged? gun, bool riding, bool starts)
    {
        var e = NewEngine();
        var c = BareFighter(true, Vector2.Zero);
        e.Frame(Frame);
        // Has to come after the frame. Cancelled earlier, the set-up would still add its own
        // searches, and every row would then seem to start.
        c.CancelInvoke();
        c.isPetMounts = riding;
        if (melee is { } m)
        {
            c.stabbing = new GameObject("melee");
            c.stabbing.AddComponent<StabbingManager>().itemTypeStabbing = m;
            // The weapon object and the two flags are set together, so that the fighter looks the
            // same as after a real pick-up.
            c.isStabbing = c.isWeapon = true;
        }
        if (gun is { } g)
        {
            c.ranged = new GameObject("gun");
            c.ranged.AddComponent<RangedManager>().itemTypeRanged = g;
            c.isRanger = c.isWeapon = true;
        }
        c.WaitShiled_L();
        // The finder and the watch over its result are scheduled by the same start, so they must
        // be pending together or not at all.
        Assert.Equal(starts, c.IsInvoking(nameof(c.FindShiled)));
        Assert.Equal(starts, c.IsInvoking(nameof(c.CheckShiled)));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_gun_search_does_not_start_while_riding_or_shielded(bool riding, bool shield, bool starts)
    {
        var e = NewEngine();
        var c = BareFighter(false, Vector2.Zero);
        e.Frame(Frame);
        c.CancelInvoke();
        c.isPetMounts = riding;
        c.isShield = shield;
        c.WaitGun_R();
        Assert.Equal(starts, c.IsInvoking(nameof(c.FindGun)));
        // These run under the same flags as the gun search above, so the riding and the shielded
        // rows prove that neither state holds them back.
        c.WaitPet_R();
        c.WaitXmen_R();
        c.WaitBomb_R();
        Assert.True(c.IsInvoking(nameof(c.FindPet)) && c.IsInvoking(nameof(c.FindXmen)) && c.IsInvoking(nameof(c.FindBomb)), "pets, head gear and bombs are always sought");
    }
}
