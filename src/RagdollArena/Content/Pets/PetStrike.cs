namespace RagdollArena.Content.Pets;

/// <summary>
/// A ridden mount's own blow (a stamp or a kick) at an enemy pet or machine that stands too low
/// under its rider for the rider's blows to reach: the damage of one blow and the seconds between
/// two, one blow to each loop of its attack animation.
/// </summary>
public sealed record PetStrike(int Damage, float Every);
