/*
 * Builds small physics scenes and records what the objects in them report. Tests call NewEngine
 * first, then Box or Floor, which name no engine, and then Steps, which runs one frame per fixed
 * step, so 50 steps are one second. EventRecorder goes on an object whose events a test wants to
 * read back.
 */
using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Physics;

/// <summary>Small scene builders shared by the physics tests (fixed step 0.02 s, frames of 0.02 s).</summary>
internal static class PhysicsKit
{
    public const float Step = 0.02f;

    public static Engine NewEngine() => new(new EngineOptions { FixedDeltaTime = Step, Seed = 7 });

    public static void Steps(this Engine e, int n) => e.RunFrames(n, Step);

    /// <summary>
    /// With dynamic false the object gets no Rigidbody2D, only a collider, so Rb is meant for
    /// dynamic boxes.
    /// </summary>
    public static GameObject Box(Vector2 pos, Vector2 size, bool dynamic = true, float rotation = 0f, string name = "box", int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = pos;
        o.Transform.Rotation = rotation;
        if (dynamic) o.AddComponent<Rigidbody2D>();
        o.AddComponent<BoxCollider2D>().Size = size;
        return o;
    }

    /// <summary>
    /// The centre lies half the height below topY: for topY 0 it is at -5, and the box spans -10 to
    /// 0.
    /// </summary>
    public static GameObject Floor(float topY = 0f, float width = 400f) =>
        Box(new Vector2(0, topY - 5f), new Vector2(width, 10f), dynamic: false, name: "floor");

    public static Rigidbody2D Rb(this GameObject o) => o.GetComponent<Rigidbody2D>()!;
}

/// <summary>Records the enter events an object receives, and what the world looked like when they came.</summary>
internal sealed class EventRecorder : Component
{
    public readonly List<string> Log = new();
    public readonly List<Vector2> Points = new();
    public readonly List<Vector2> Normals = new();
    public bool SawLockedWorld;
    public bool SawOutsideFixedStep;
    public Action<Collision2D>? OnCollision;

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Check();
        Log.Add("collision:" + collision.Collider.Name + "/" + collision.GameObject.Name);
        Points.Add(collision.GetContact(0).Point);
        Normals.Add(collision.GetContact(0).Normal);
        // Runs after the lists are filled, so a hook can already read the entry for this
        // collision.
        OnCollision?.Invoke(collision);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Check();
        Log.Add("trigger:" + other.Name);
    }

    private void Check()
    {
        // Both flags latch: one bad callback leaves them true for the rest of the test.
        if (Engine.Physics.AetherWorld.IsLocked) SawLockedWorld = true;
        if (!Time.InFixedStep) SawOutsideFixedStep = true;
    }
}
