using RagdollArena.Content.Machines;
using RagdollArena.Content.Pets;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Machines;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>
/// Pets and machines left alone with each other, as they are once the fighters of a battle have
/// fallen: one a side, standing still or driving up, must finish the battle between them.
/// </summary>
public class AlliesDuelTests
{
    /// <summary>Game seconds within which one of the two must have fallen.</summary>
    private const float Bound = 120f;

    private static void Place(ArenaFixture arena, string handler, bool left, float x)
    {
        if (PetKinds.All.FirstOrDefault(r => r.Key == handler) is { } pet) PetKit.Place(arena, pet, left, x);
        else MachineKit.Place(arena, MachineTable.All.First(r => r.Key == handler), left, x);
    }

    [Theory]
    // Bites and fire against a resting enemy pet (both bodies asleep when the bite comes on).
    [InlineData("Pet_Wolf", "Pet_Wolf", 8f)]
    [InlineData("Pet_Saber", "Pet_Saber", 30f)]
    [InlineData("Pet_Dragon", "Pet_Dragon", 8f)]
    [InlineData("Pet_Saber", "Pet_KingKong", 8f)]
    // The king kong's throw against what stands close to it, and far off.
    [InlineData("Pet_KingKong", "Pet_ToiletRagdoll", 8f)]
    [InlineData("Pet_ToiletAndroid", "Pet_KingKong", 30f)]
    [InlineData("Pet_KingKong", "Pet_KingKong", 30f)]
    // The trebuchet's stones against what is not at its one fixed landing distance.
    [InlineData("MC_Trebuechet", "MC_Trebuechet", 30f)]
    [InlineData("Pet_KingKong", "MC_Trebuechet", 30f)]
    // A pet at a machine's feet: under its muzzle, against its wheels.
    [InlineData("MC_Terminator", "Pet_Wolf", 8f)]
    [InlineData("Pet_ToiletRagdoll", "MC_Terminator", 8f)]
    public void One_pet_or_machine_a_side_finish_their_battle(string left, string right, float gap)
    {
        using var arena = new ArenaFixture(seed: 1);
        arena.Start();
        Floor();
        Place(arena, left, true, -gap / 2f);
        Place(arena, right, false, gap / 2f);
        arena.Engine.Seconds(1f);
        arena.Manager.Btn_Battle();
        float t = 0f;
        while (t < Bound && arena.Controller.value_Left > 0 && arena.Controller.value_Right > 0)
        {
            arena.Engine.Seconds(0.5f);
            t += 0.5f;
        }
        Assert.True(arena.Controller.value_Left <= 0 || arena.Controller.value_Right <= 0,
            $"{left} against {right} {gap} apart: both still stand after {Bound} s");
    }
}
