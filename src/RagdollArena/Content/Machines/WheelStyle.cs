namespace RagdollArena.Content.Machines;

/// <summary>How a machine's wheels look.</summary>
public enum WheelStyle
{
    /// <summary>Wooden spoked wheels with an iron rim (siege engines).</summary>
    Spoked,
    /// <summary>Steel road wheels inside a track (tanks and robots).</summary>
    Road,
    /// <summary>Rotor discs, blurred (the drone).</summary>
    Rotor,
}
