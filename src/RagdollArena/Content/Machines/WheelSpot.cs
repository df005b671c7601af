namespace RagdollArena.Content.Machines;

/// <summary>A wheel under the machine's figure (facing +x): its centre's x, its radius and, for a rotor, its height (a wheel stands on y = 0).</summary>
public readonly record struct WheelSpot(float X, float Radius, float? Y = null)
{
    /// <summary>The centre's height: on the ground unless set (a drone's rotors).</summary>
    public float CentreY => Y ?? Radius;
}
