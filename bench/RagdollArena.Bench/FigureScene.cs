using System.Numerics;
using RagdollArena.Content.Showcase;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>N jointed 12-piece figures dropped side by side onto a long floor; they fall, fold and settle.</summary>
internal static class FigureScene
{
    /// <summary>A flat floor of the given width whose top is at y = 0.</summary>
    public static void Floor(Engine engine, float width)
    {
        var floor = new GameObject(engine, "Floor");
        floor.Transform.Position = new Vector2(0f, -0.5f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);
    }

    /// <summary>Builds the scene; <paramref name="spacing"/> below a figure's reach piles them into one heap that never sleeps.</summary>
    public static void Build(Engine engine, int count, float spacing = 2.5f)
    {
        float width = count * spacing + 10f;
        FigureScene.Floor(engine, width);

        var builder = new FigureBuilder();
        float start = -(count - 1) * spacing / 2f;
        for (int i = 0; i < count; i++)
        {
            var figure = builder.Build(engine, new Vector2(start + i * spacing, 0.3f + (i % 3) * 0.4f), facingLeft: i % 2 == 1, name: $"Figure{i}");
            // A small tilt so that they fall different ways and keep touching each other.
            figure.Root.Transform.Rotation = (i % 5 - 2) * 6f;
        }
    }
}
