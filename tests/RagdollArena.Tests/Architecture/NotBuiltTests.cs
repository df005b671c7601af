using System.Reflection;
using System.Runtime.CompilerServices;
using RagdollArena.Core;
using Xunit.Abstractions;

namespace RagdollArena.Tests.Architecture;

/// <summary>
/// The game's bodies that are not built yet: they are listed here (in the test output), and a
/// body that does nothing must either carry the mark or be one of the few meant to do nothing.
/// </summary>
public class NotBuiltTests(ITestOutputHelper output)
{
    // Bodies that do nothing on purpose, with the reason.
    private static readonly Dictionary<string, string> MeantEmpty = new()
    {
        ["Singleton`1.Init"] = "a hook that the managers override",
        ["WalkStepRoutine.Dispose"] = "the routine holds nothing to release",
        ["BleedOutRoutine.Dispose"] = "the routine holds nothing to release",
        ["AnalyticsManager.LogEventParameter"] = "the game logs nothing for these calls",
        ["AnalyticsManager.LogCurrentScreen"] = "the game logs nothing for these calls",
        ["AdsManager.OnRewardedLoadFailed"] = "a failed rewarded load is not retried: the next request loads again",
    };

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_body_that_does_nothing_is_marked_not_built_or_meant_to_do_nothing()
    {
        var types = typeof(GameController).Assembly.GetTypes().Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null).ToList();

        var marked = types.Where(t => t.GetCustomAttribute<NotBuiltAttribute>() is not null)
            .Select(t => (Name: t.Name, t.GetCustomAttribute<NotBuiltAttribute>()!.What))
            .Concat(types.SelectMany(t => t.GetMethods(Declared))
                .Where(m => m.GetCustomAttribute<NotBuiltAttribute>() is not null)
                .Select(m => (Name: Key(m), m.GetCustomAttribute<NotBuiltAttribute>()!.What)))
            .OrderBy(m => m.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var (name, what) in marked) output.WriteLine($"not built: {name}: {what}");
        // The empty-body test itself must see an empty body, or every check below passes vacuously.
        Assert.True(DoesNothing(typeof(NotBuiltTests).GetMethod(nameof(EmptyOnPurpose), Declared)!), "the empty-body test does not see an empty body");
        Assert.False(DoesNothing(typeof(NotBuiltTests).GetMethod(nameof(Key), Declared)!), "the empty-body test takes a working body for an empty one");
        Assert.All(marked, m => Assert.False(string.IsNullOrWhiteSpace(m.What), $"{m.Name} is marked without saying what is missing"));

        var silent = types.SelectMany(t => t.GetMethods(Declared))
            .Where(m => !m.IsAbstract && !m.IsSpecialName && m.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .Where(DoesNothing)
            .Where(m => m.GetCustomAttribute<NotBuiltAttribute>() is null && !MeantEmpty.ContainsKey(Key(m)))
            .Select(Key)
            .ToList();
        Assert.True(silent.Count == 0,
            "these bodies do nothing: mark each one that is still to be built with [NotBuilt(\"what is missing\")], or add one meant to do nothing to this test's list with the reason: "
            + string.Join(", ", silent));

        // The list of bodies meant to do nothing names only bodies that still do nothing.
        var all = types.SelectMany(t => t.GetMethods(Declared)).ToLookup(Key);
        foreach (var name in MeantEmpty.Keys)
            Assert.True(all[name].Any(DoesNothing), $"{name} is listed as meant to do nothing, but no such empty body is left; take it off the list");
    }

    private static void EmptyOnPurpose() { }

    private static string Key(MethodInfo m) => $"{m.DeclaringType!.Name}.{m.Name}";

    /// <summary>A body whose code is only no-operations and a return.</summary>
    private static bool DoesNothing(MethodInfo m)
    {
        var il = m.GetMethodBody()?.GetILAsByteArray();
        if (il is null || il.Length == 0 || il[^1] != 0x2A) return false;
        for (int i = 0; i < il.Length - 1; i++)
            if (il[i] != 0x00) return false;
        return true;
    }
}
