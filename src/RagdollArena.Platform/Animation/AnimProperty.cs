namespace RagdollArena.Platform.Animation;

/// <summary>What a curve drives on its target.</summary>
public enum AnimProperty
{
    /// <summary>Local position x.</summary>
    PositionX,
    /// <summary>Local position y.</summary>
    PositionY,
    /// <summary>Local rotation in degrees.</summary>
    Rotation,
    /// <summary>Local scale x.</summary>
    ScaleX,
    /// <summary>Local scale y.</summary>
    ScaleY,
    /// <summary>A float, int or bool field or property of a component, by name (see <see cref="AnimCurve.MemberName"/>).</summary>
    Member,
}
