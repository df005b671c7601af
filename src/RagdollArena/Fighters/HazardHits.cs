namespace RagdollArena.Fighters;

/// <summary>
/// What the two hazards of a side do to an unarmed fighter's piece that collides with them: the
/// damage taken and the push given (the arguments of <c>TakeDamage_Stab</c>). An enemy's fists
/// carry the first hazard, so this is also what a punch does.
/// </summary>
public static class HazardHits
{
    //                                                               damage  force
    public static readonly (int Damage, int Force) First = (30, 5000);
    public static readonly (int Damage, int Force) Second = (50, 1000);
}
