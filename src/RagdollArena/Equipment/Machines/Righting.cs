using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// Sets a rolling machine that has tipped over back on its wheels. Its weight sits high over a
/// short wheel base (the robot's hull stands taller than its outer wheels are wide): once it leans so
/// far that its centre of mass has passed over its outermost wheel, its weight pulls it on over
/// instead of back. A front wheel that climbs a step while the others keep pushing does that, and
/// so can a blast; the machine would then lie on its back for the rest of the battle, its wheels
/// turning in the air and every shot going into the sky.
/// Past that angle it heaves itself back towards upright, with a torque of twice the most its
/// weight can turn it about an outermost axle (so it lifts itself off its side or back), damped so that it comes up at most about a quarter turn a second and
/// settles rather than rocks over to its other side, and lets go once it leans less than
/// <see cref="Settled"/>. Short of that angle its own weight and wheels are all that move it.
/// </summary>
public sealed class Righting : Component
{
    public MachineManager? machine;
    public Rigidbody2D? rb;

    /// <summary>The torque at its strongest, as a multiple of what lifts the machine's weight about its outermost wheel.</summary>
    public const float Strength = 2f;

    /// <summary>Fastest turn while it rights itself, degrees a second.</summary>
    public const float MostTurn = 90f;

    /// <summary>Lean, degrees, under which a righting machine is left to settle on its wheels.</summary>
    public const float Settled = 10f;

    /// <summary>
    /// The leans, degrees, past which the weight pulls the machine over: its centre of mass stands
    /// above the axle of its last wheel on that side. Leaning left (counter-clockwise, a positive
    /// turn) it goes over its leftmost wheel, leaning right (negative) over its rightmost. NaN
    /// until measured from the built machine at its first physics step.
    /// </summary>
    public float tipsLeft = float.NaN, tipsRight = float.NaN;

    /// <summary>Torque at full strength (mass × units² / s²).</summary>
    public float torque;

    /// <summary>True while it is heaving itself back up.</summary>
    public bool isRighting;

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (machine is null || machine.isDie || !rb.Exists() || rb.IsKinematic)
        {
            isRighting = false;
            return;
        }
        if (float.IsNaN(tipsLeft) && !Measure()) return;
        float lean = AngleMath.Wrap180(rb.Rotation);
        if (!isRighting) isRighting = lean > tipsLeft || lean < tipsRight;
        else if (MathF.Abs(lean) < Settled) isRighting = false;
        if (!isRighting) return;
        // Full strength from its tipping angle on, less as it comes up, and less again the faster
        // it already turns back: near upright its weight does the rest.
        float limit = lean > 0f ? tipsLeft : -tipsRight;
        float share = Math.Clamp(-lean / limit - rb.AngularVelocity / MostTurn, -1f, 1f);
        rb.AddTorque(share * torque);
    }

    /// <summary>
    /// Measures the machine as built: the centre of mass of its chassis and wheels, in the chassis'
    /// own frame, against the axles of its outermost wheels, and the torque that lifts its weight
    /// about them. False (and nothing ever to do) for a machine without wheels or with its weight
    /// no higher than its axles, which cannot tip over on them.
    /// </summary>
    private bool Measure()
    {
        float mass = rb!.Mass;
        var moment = AngleMath.Rotate(rb.WorldCenterOfMass - rb.Position, -rb.Rotation) * mass;
        var left = new Vector2(float.PositiveInfinity, 0f);
        var right = new Vector2(float.NegativeInfinity, 0f);
        foreach (var wheel in machine!.wheel_Panzer)
        {
            if (!wheel.Exists() || !wheel.ConnectedBody.Exists()) continue;
            float m = wheel.ConnectedBody!.Mass;
            mass += m;
            moment += wheel.Anchor * m;
            if (wheel.Anchor.X < left.X) left = wheel.Anchor;
            if (wheel.Anchor.X > right.X) right = wheel.Anchor;
        }
        var centre = moment / mass;
        if (float.IsInfinity(left.X) || centre.Y <= left.Y || centre.Y <= right.Y)
        {
            tipsLeft = float.PositiveInfinity;
            tipsRight = float.NegativeInfinity;
            return false;
        }
        tipsLeft = MathF.Atan2(centre.X - left.X, centre.Y - left.Y) * AngleMath.Rad2Deg;
        tipsRight = -MathF.Atan2(right.X - centre.X, centre.Y - right.Y) * AngleMath.Rad2Deg;
        float reach = MathF.Max(Vector2.Distance(centre, left), Vector2.Distance(centre, right));
        torque = Strength * mass * -Engine.Physics.Gravity.Y * rb.GravityScale * reach;
        return true;
    }
}
