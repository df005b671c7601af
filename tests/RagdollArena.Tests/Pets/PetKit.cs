using System.Numerics;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment.Pets;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Pets;

/// <summary>Headless pet scenes: pets copied from their templates and counted for their side, as placement does.</summary>
internal static class PetKit
{
    /// <summary>A pet of a row placed at x (at its placing height) and counted for its side.</summary>
    public static PetManager Place(ArenaFixture arena, PetRow row, bool left, float x, float? y = null)
    {
        var root = PetTemplates.For(row, left).Instantiate(arena.Engine, new Vector2(x, y ?? row.PlaceHeight));
        if (left) arena.Controller.Addpeople_Left(root, 1);
        else arena.Controller.Addpeople_Right(root, 1);
        return root.GetComponentInChildren<PetManager>()!;
    }

    /// <summary>The row of <see cref="PetKinds"/> of that field name (test cases name pets by it).</summary>
    public static PetRow Row(string name) => (PetRow)typeof(PetKinds).GetField(name)!.GetValue(null)!;

    /// <summary>The first component of a type anywhere below the pet's root.</summary>
    public static T GetComponentInChildrenOf<T>(this PetManager pet) where T : class =>
        pet.parent!.GameObject.GetComponentInChildren<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} below the pet.");

    /// <summary>Every component of a type below a component's object.</summary>
    public static List<T> GetComponentsInChildrenOf<T>(this Component c) where T : class => c.GameObject.GetComponentsInChildren<T>();

    /// <summary>The pet's root (what moves and is removed).</summary>
    public static GameObject Root(this PetManager pet) => pet.parent!.GameObject;
}
