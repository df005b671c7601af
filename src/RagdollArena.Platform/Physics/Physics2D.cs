using System.Numerics;

namespace RagdollArena.Platform.Physics;

/// <summary>Shortcuts to the queries of the current engine's physics world (<c>Engine.Current.Physics</c>).</summary>
public static class Physics2D
{
    private static PhysicsWorld World => Scene.Engine.Current.Physics;

    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = PhysicsWorld.AllLayers;

    /// <summary>World gravity in game units/s².</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether casts and overlaps report triggers.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>See <see cref="PhysicsWorld.Linecast"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = AllLayers) => World.Linecast(start, end, layerMask);

    /// <summary>See <see cref="PhysicsWorld.Raycast"/>.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <summary>See <see cref="PhysicsWorld.RaycastAll(Vector2, Vector2, float, int)"/>.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>See <see cref="PhysicsWorld.CircleCast"/>.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.CircleCast(origin, radius, direction, distance, layerMask);

    /// <summary>See <see cref="PhysicsWorld.OverlapCircle"/>.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircle(point, radius, layerMask);

    /// <summary>See <see cref="PhysicsWorld.OverlapCircleAll(Vector2, float, int)"/>.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircleAll(point, radius, layerMask);

    /// <summary>Sets whether two layers collide.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.SetLayerCollision(a, b, !ignore);

    /// <summary>Whether two layers are set not to collide.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => !World.GetLayerCollision(a, b);
}
