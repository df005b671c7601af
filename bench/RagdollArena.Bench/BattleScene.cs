using System.Numerics;
using RagdollArena.Content.Showcase;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>
/// N figures balancing and walking as in a battle: both halves walk towards the centre and meet
/// in a brawl; every piece is turned with MoveRotation every step, so nothing ever sleeps.
/// </summary>
internal static class BattleScene
{
    public static void Build(Engine engine, int count, float spacing = 2.5f)
    {
        float width = count * spacing + 20f;
        FigureScene.Floor(engine, width);

        var builder = new FigureBuilder();
        float start = -(count - 1) * spacing / 2f;
        for (int i = 0; i < count; i++)
        {
            float x = start + i * spacing;
            bool left = x > 0f;
            var figure = builder.Build(engine, new Vector2(x, 0.05f), facingLeft: left, name: $"Fighter{i}");
            var balancer = figure.Root.AddComponent<FigureBalancer>();
            balancer.Bodies = figure.Bodies;
            balancer.Heading = left ? -1f : 1f;
            balancer.Phase = i * 0.7f;
        }
    }
}
