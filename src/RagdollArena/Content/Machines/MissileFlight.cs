namespace RagdollArena.Content.Machines;

/// <summary>The three ways a machine's missile flies.</summary>
public enum MissileFlight
{
    /// <summary>A shot under physics that hurts what it meets and vanishes (canon ball, shells, bullets).</summary>
    Shot,
    /// <summary>An arrow under physics that turns along its flight and sticks (hwacha).</summary>
    Arrow,
    /// <summary>The ballista's bolt, flown along its arc by code.</summary>
    Bolt,
}
