using System.Numerics;
using RagdollArena.Content.Machines;
using RagdollArena.Equipment.Machines;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Machines;

/// <summary>Headless machine scenes: machines copied from their templates and counted for their side, as placement does.</summary>
internal static class MachineKit
{
    /// <summary>A machine of a row placed with its ground point at x and counted for its side.</summary>
    public static MachineManager Place(ArenaFixture arena, MachineRow row, bool left, float x)
    {
        var root = MachineTemplates.For(row, left).Instantiate(arena.Engine, new Vector2(x, 0.05f));
        if (left) arena.Controller.Addpeople_Left(root, 1);
        else arena.Controller.Addpeople_Right(root, 1);
        return root.GetComponent<MachineManager>()!;
    }
}
