using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.DevScenes;

/// <summary>Keeps the camera's object level with a target sideways, easing after it, so a walker stays on screen.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>What the camera follows; nothing moves while it is missing.</summary>
    public Transform? target;

    /// <summary>Share of the remaining distance closed per second (exponential easing).</summary>
    public float catchUp = 3f;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (target is null || !target.GameObject.Exists()) return;
        var p = Transform.Position;
        float k = 1f - MathF.Exp(-catchUp * Time.DeltaTime);
        Transform.Position = new Vector2(p.X + (target.Position.X - p.X) * k, p.Y);
    }
}
