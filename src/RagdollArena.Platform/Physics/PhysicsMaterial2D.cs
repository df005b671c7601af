namespace RagdollArena.Platform.Physics;

/// <summary>Surface values shared by colliders. Changing a field takes effect when a collider using it is rebuilt or re-assigned.</summary>
public sealed class PhysicsMaterial2D
{
    /// <summary>Creates a material.</summary>
    public PhysicsMaterial2D(float friction = 0.4f, float bounciness = 0f)
    {
        Friction = friction;
        Bounciness = bounciness;
    }

    /// <summary>Coulomb friction coefficient (0 = ice).</summary>
    public float Friction { get; set; }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness { get; set; }
}
