namespace RagdollArena.Content.Grips;

/// <summary>The one-off step a ranged pick-up takes besides the common ones.</summary>
public enum RangedExtra
{
    None,
    /// <summary>The weapon's box collider is switched off (javelin, hatchet).</summary>
    BoxOff,
    /// <summary>Seven re-grips right after the grip (the pistol: eight welds in all).</summary>
    PistolRegrips,
}
