using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>
/// An enemy fighter on a pet's back: there the pet's level probe and bite pass under it and its own
/// level casts start inside the pet's sight trigger, so neither could ever reach the other.
/// </summary>
public class PetBackTests
{
    [Theory]
    [InlineData(nameof(PetKinds.Saber), FighterKind.Bone, true)]
    [InlineData(nameof(PetKinds.ToiletRagdoll), FighterKind.Bone, false)]
    [InlineData(nameof(PetKinds.Wolf), FighterKind.Ragdoll, true)]
    public void A_fighter_put_on_an_enemy_pets_back_is_shaken_off_and_the_battle_ends(string name, FighterKind kind, bool petLeft)
    {
        var row = (PetRow)typeof(PetKinds).GetField(name)!.GetValue(null)!;
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        var pet = PetKit.Place(arena, row, petLeft, 0f);
        arena.Engine.Seconds(0.5f);
        var back = pet.GetComponent<BoxCollider2D>()!.Bounds;
        var fighter = BattleSetups.Place(arena, kind, !petLeft, 0f);
        // Stood on the middle of the back, feet on it.
        fighter.Transform.Position = new Vector2(back.Center.X, back.Max.Y + 0.3f);
        arena.Engine.Seconds(1f);
        arena.Manager.Btn_Battle();
        float t = 0f;
        while (t < 90f && arena.Controller.value_Left > 0 && arena.Controller.value_Right > 0)
        {
            arena.Engine.Seconds(0.5f);
            t += 0.5f;
        }
        Assert.True(arena.Controller.value_Left <= 0 || arena.Controller.value_Right <= 0,
            $"after 90 s the {kind} is at ({fighter.Body3?.Position.X:0.0}, {fighter.Body3?.Position.Y:0.0}) and the {name} at {pet.parent?.Position.X:0.0}; both stand");
    }
}
