using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>
/// Drives one figure the way a fighter is driven in battle: every physics step each piece is turned
/// towards a target angle with MoveRotation (upright torso and head, swinging legs and arms), and
/// the hips are pushed towards the arena's centre, so the figure walks and never sleeps.
/// </summary>
internal sealed class FigureBalancer : Component
{
    // Swing amplitudes in degrees, per piece in FigureBuilder order: chest, belly, hips, head,
    // upper/lower arm left, upper/lower arm right, upper/lower leg left, upper/lower leg right.
    private static readonly float[] Swing = [0f, 0f, 0f, 0f, 35f, 20f, -35f, -20f, 30f, 25f, -30f, -25f];
    private const float StepsPerSecond = 1.6f;
    private const float WalkForce = 100f;

    public IReadOnlyList<Rigidbody2D> Bodies { get; set; } = [];

    /// <summary>+1 walks towards +x, -1 towards -x.</summary>
    public float Heading { get; set; } = 1f;

    /// <summary>Phase offset so the figures do not step in lockstep.</summary>
    public float Phase { get; set; }

    protected internal override void FixedUpdate()
    {
        float s = MathF.Sin(Time.Time * StepsPerSecond * MathF.Tau + Phase);
        for (int i = 0; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            float target = Swing[i] * s * Heading;
            // At most 8 degrees a step, like a balancing fighter, so a fallen figure rights itself slowly.
            body.MoveRotation(AngleMath.MoveTowardsAngle(body.Rotation, target, 8f));
        }
        var hips = Bodies[2];
        hips.AddForce(new System.Numerics.Vector2(WalkForce * Heading, 0f));
    }
}
