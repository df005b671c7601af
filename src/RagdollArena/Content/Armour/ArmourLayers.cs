using RagdollArena.Content.Layers;

namespace RagdollArena.Content.Armour;

/// <summary>The layer a side's worn shield goes onto (a row of <see cref="GameLayers"/>).</summary>
public static class ArmourLayers
{
    /// <summary>The number of a side's shield layer in the one layer table.</summary>
    public static int ShieldLayer(bool left) => GameLayers.Shield(left);
}
