using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Equipment.Held;

/// <summary>
/// A fighter that has thrown its stone or grenade fights on bare-handed and may take another
/// weapon. The spent throwing weapon used to stay welded in the hand beside the new one, collider
/// off and still throwing; once the fighter lost that arm only the new weapon was stopped and
/// dropped, and the spent one fell through the floor with the switched-off arm, throwing from
/// under it.
/// </summary>
public sealed class SpentThrowTests
{
    public static TheoryData<ItemTypeRanged, string> Cases() => new()
    {
        { ItemTypeRanged.Stone, nameof(ItemTypeRanged.Bow) },
        { ItemTypeRanged.grenade, nameof(ItemTypeRanged.Bow) },
        { ItemTypeRanged.grenade, nameof(ItemTypeRanged.Piston) },
        { ItemTypeRanged.Stone, nameof(ItemTypeStabbing.Sword) },
        { ItemTypeRanged.Javalin, nameof(ItemTypeRanged.Bow) },
        { ItemTypeRanged.hatche, nameof(ItemTypeStabbing.Sword) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spent_throw_is_put_down_when_another_weapon_is_taken(ItemTypeRanged thrown, string next)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var f = Fighter(e, FighterKind.Ragdoll, true, -5f);
        var enemy = Fighter(e, FighterKind.Bambo, false, 5f);
        arena.Controller.Addpeople_Left(f.GameObject, 1);
        arena.Controller.Addpeople_Right(enemy.GameObject, 1);
        e.RunSeconds(0.2f, Frame);
        var spent = Gun(e, thrown, true, f.LowerHandRight!.Position);
        f.Pick_Ranged(spent);
        e.RunSeconds(0.5f, Frame);
        arena.Manager.Btn_Battle();

        // The throw, and a second later the bare-handed follow-up.
        string shotName = $"shot.{thrown}.L";
        var shots = new HashSet<GameObject>();
        void Run(float seconds, Action? each = null)
        {
            for (float t = 0; t < seconds; t += Frame)
            {
                e.Frame(Frame);
                foreach (var o in e.Objects.All)
                    if (o.Name == shotName) shots.Add(o);
                each?.Invoke();
            }
        }
        for (float t = 0; f.isWeapon && t < 6f; t += 0.1f) Run(0.1f);
        Assert.False(f.isWeapon, "the fighter fights on bare-handed after its throw");
        Assert.NotEmpty(shots);

        bool gun = Enum.TryParse<ItemTypeRanged>(next, out var ranged);
        var weapon = gun
            ? Gun(e, ranged, true, f.LowerHandRight!.Position)
            : Melee(e, Enum.Parse<ItemTypeStabbing>(next), true, f.LowerHandRight!.Position);
        if (gun) f.Pick_Ranged(weapon);
        else f.Pick_Stabbing(weapon);
        int thrownBefore = shots.Count;
        Run(1f);
        Assert.NotEqual((0, 0), f.Welds(weapon));

        // The lower arm that held both comes off and is switched off 2 s later.
        f.Break_LowHand_R();
        float lowest = float.MaxValue;
        Run(4f, () => lowest = MathF.Min(lowest, spent.Transform.Position.Y));

        Assert.True(spent.ActiveInHierarchy, $"the spent {thrown} is shown");
        Assert.True(lowest > -0.5f, $"the spent {thrown} sank to y {lowest:F1} under the floor's top at 0");
        Assert.True(MathF.Abs(spent.GetComponent<Rigidbody2D>()!.Velocity.Y) < 0.5f, $"the spent {thrown} is still falling");
        float bottom = spent.GetComponents<BoxCollider2D>().Min(b => b.Bounds.Min.Y);
        Assert.True(bottom < 0.5f, $"the spent {thrown} hangs in the air, its bottom at y {bottom:F1}");
        // One weapon at a time: the spent one throws no more beside the new one.
        Assert.Equal(thrownBefore, shots.Count);
    }
}
