using System.Reflection;

namespace RagdollArena.Equipment;

/// <summary>
/// Reaches the arena's battle start (the two battle-start lists and the battle flag of the game
/// manager) by name, because the game manager belongs to the core state; without one in the scene
/// nothing is subscribed and no battle runs.
/// </summary>
internal static class BattleStartHook
{
    private static readonly Type? ManagerType = typeof(BattleStartHook).Assembly.GetType("RagdollArena.Core.GameManager");

    private static object? Manager =>
        ManagerType?.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)?.GetValue(null);

    /// <summary>True while the battle runs.</summary>
    public static bool IsBattle => Manager is { } m && ManagerType!.GetField("isBattle")?.GetValue(m) is true;

    /// <summary>Adds a handler to the left and then the right battle-start list; false without a game manager.</summary>
    public static bool SubscribeBoth(Action handler)
    {
        var manager = Manager;
        if (manager is null) return false;
        bool any = false;
        foreach (var name in new[] { "m_StartAction_L", "m_StartAction_R" })
        {
            var list = ManagerType!.GetField(name)?.GetValue(manager);
            var subscribe = list?.GetType().GetMethod("Subscribe", new[] { typeof(Action) });
            if (subscribe is null) continue;
            subscribe.Invoke(list, new object[] { handler });
            any = true;
        }
        return any;
    }
}
