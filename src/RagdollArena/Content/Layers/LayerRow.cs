namespace RagdollArena.Content.Layers;

/// <summary>
/// One layer of the game's physics world: its number (8-31; the numbers below 8 are the engine's
/// own and the world's, such as the floor on 0), its name, and the layers it passes through. Every
/// layer not listed in <paramref name="PassesThrough"/> collides with it.
/// </summary>
/// <param name="Number">The layer number objects are put on.</param>
/// <param name="Name">The layer's name in the engine's layer table.</param>
/// <param name="PassesThrough">The layers it never touches; a pair is listed in both rows.</param>
/// <param name="TouchesNothing">True for a layer that only pointer tests look at: it touches no layer at all, the world's included.</param>
public sealed record LayerRow(int Number, string Name, int[] PassesThrough, bool TouchesNothing = false);
