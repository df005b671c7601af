using RagdollArena.Content.Layers;

namespace RagdollArena.Content.Pets;

/// <summary>The pets' layers: the side's ally layer (one per side, which the enemy's casts aim at).</summary>
public static class PetLayers
{
    /// <summary>The ally layer of a side.</summary>
    public static int Ally(bool left) => left ? GameLayers.AllyLeft : GameLayers.AllyRight;

    /// <summary>What a side's probes and casts meet: the enemy's bodies and allies.</summary>
    public static int EnemyMask(bool left) => left ? GameLayers.MaskRightTeam : GameLayers.MaskLeftTeam;
}
