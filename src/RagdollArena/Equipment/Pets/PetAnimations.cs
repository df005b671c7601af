namespace RagdollArena.Equipment.Pets;

/// <summary>
/// The animation names a pet's routines play, by role, on its skeletal player (and the toilets'
/// clips on their clip player). Every pet template provides the roles its kind uses.
/// </summary>
public static class PetAnimations
{
    public const string Idle = "idle";
    public const string Move = "walk";
    public const string Attack = "attack";
    public const string Hit = "hit";
    public const string Death = "death";
    public const string Dive = "dive";
    public const string Appear = "appear";

    /// <summary>The attack's first event: the attack effect goes on (off for the king kong, which throws then).</summary>
    public const string AttackStart = "attack.start";

    /// <summary>The attack's second event: the effect switches back and the routine re-arms.</summary>
    public const string AttackEnd = "attack.end";
}
