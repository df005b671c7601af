using System.Diagnostics.CodeAnalysis;

namespace RagdollArena.Platform.Scene;

/// <summary>
/// The one test of liveness: a destroyed object or component counts as no object. The game uses
/// these instead of comparing with null, because a destroyed object stays referenced by whoever held it.
/// </summary>
public static class ObjectExtensions
{
    /// <summary>True when the object is not null and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this GameObject? obj) => obj is not null && !obj.IsDestroyed && !obj.Engine.Retired;

    /// <summary>True when the component is not null, not destroyed and its object is not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed && component.GameObject.Exists();

    /// <summary>True when the transform's object exists.</summary>
    public static bool Exists([NotNullWhen(true)] this Transform? transform) => transform is not null && transform.GameObject.Exists();
}
