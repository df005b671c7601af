using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// A developer scene for the one-piece upright balancer: a tall block dropped tilted onto the
/// floor; its balancer (<see cref="EnemyToilet"/>) turns it upright and keeps it so.
/// </summary>
public static class BalancerScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Balancer";

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into the engine; returns the block.</summary>
    public static void Build(Engine engine) => BuildBlock(engine);

    /// <summary>Builds camera, floor and the block, and returns the block.</summary>
    public static GameObject BuildBlock(Engine engine)
    {
        var cameraObject = new GameObject(engine, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector2(0f, 5f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 8f;
        ArenaFloor.Create(engine);
        var block = new GameObject(engine, "Block");
        block.Transform.Position = new Vector2(0f, 4f);
        block.Transform.Rotation = 35f;
        var rb = block.AddComponent<Rigidbody2D>();
        rb.Mass = 5f;
        rb.GravityScale = 3f;
        block.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 4f);
        var p = Painter.ForNewTexture(15, 40, "Block");
        p.Shaded(Shape.RoundedRect(0, 0, 15, 40, 3f), new Color(0.95f, 0.95f, 0.98f), new Color(0.7f, 0.72f, 0.78f), Color.Black, 1f);
        block.AddComponent<SpriteRenderer>().Sprite = p.ToSprite(new Vector2(0.5f, 0.5f), 10f, "Block");
        var balancer = block.AddComponent<EnemyToilet>();
        balancer.targetRotation = 0f;
        balancer.force = 4f;
        return block;
    }
}
