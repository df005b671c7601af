using RagdollArena.Content.Layers;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Armour;

/// <summary>The layer names the dressing reads for a side's worn shield (the layers themselves are rows of <see cref="GameLayers"/>).</summary>
public static class ArmourLayers
{
    /// <summary>The number of a side's shield layer, looked up by its name as the dressing does (−1 when the table is not installed).</summary>
    public static int ShieldLayer(Engine engine, bool left) => engine.Layers.NameToLayer(GameLayers.NameOf(GameLayers.Shield(left)));
}
