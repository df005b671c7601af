using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Showcase;

/// <summary>Drops a crate straight down under gravity until it rests on the showcase floor, turning it upright.</summary>
internal sealed class ShowcaseFall : Component
{
    private float speed;

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        speed += 9.81f * dt;
        var p = Transform.Position;
        float rest = ShowcaseScene.FloorTop + 0.5f;
        float y = MathF.Max(rest, p.Y - speed * dt);
        Transform.Position = new Vector2(p.X, y);
        Transform.Rotation *= MathF.Max(0f, 1f - 3f * dt);
        if (y <= rest)
        {
            Transform.Rotation = 0f;
            Enabled = false;
        }
    }
}
