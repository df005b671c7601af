namespace RagdollArena.Content.Pets;

/// <summary>
/// What a figure part does in the animations, which are made from the roles: legs step, the head
/// lunges at an attack, wings beat, an arm throws, the tail sways.
/// </summary>
public enum PetRole { Body, Head, Jaw, LegFront, LegBack, Tail, Wing, Arm, Still }
