using System.Reflection;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// Calls into the fighter controller that the weapons need. The freeze operation is looked up by
/// name, because the fighter's battle loop provides it; until it exists the call logs once and does nothing.
/// </summary>
internal static class FighterCalls
{
    private static readonly MethodInfo? IceAttackMethod =
        typeof(CharacterController).GetMethod("ICE_Attack", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);

    private static bool warned;

    /// <summary>Freezes the fighter (the ice weapon's hit).</summary>
    public static void IceAttack(CharacterController? fighter)
    {
        if (!fighter.Exists()) return;
        if (IceAttackMethod is null)
        {
            if (!warned) Log.Warning("The fighter has no ICE_Attack operation yet; the ice weapon does not freeze.");
            warned = true;
            return;
        }
        IceAttackMethod.Invoke(fighter, null);
    }
}
