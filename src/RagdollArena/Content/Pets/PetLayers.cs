using RagdollArena.Platform.Scene;

using RagdollArena.Content.Layers;

namespace RagdollArena.Content.Pets;

/// <summary>
/// The pets use the fighters' ally layers (one per side, which the enemy's casts aim at). Two pets
/// of one side pass through each other, as team-mates do; pets of opposite sides collide.
/// </summary>
public static class PetLayers
{
    /// <summary>The ally layer of a side.</summary>
    public static int Ally(bool left) => left ? FighterLayers.AllyLeft : FighterLayers.AllyRight;

    /// <summary>What a side's probes and casts meet: the enemy's bodies and allies.</summary>
    public static int EnemyMask(bool left) => left ? FighterLayers.MaskRightTeam : FighterLayers.MaskLeftTeam;

    /// <summary>Names the layers and sets the pets' collisions; safe to call again.</summary>
    public static void Install(Engine engine)
    {
        FighterLayers.Install(engine);
        var physics = engine.Physics;
        physics.SetLayerCollision(FighterLayers.AllyLeft, FighterLayers.AllyLeft, false);
        physics.SetLayerCollision(FighterLayers.AllyRight, FighterLayers.AllyRight, false);
    }
}
