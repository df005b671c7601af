namespace RagdollArena.Content.Pets;

/// <summary>
/// Tag texts of the fighting pets' body objects. A mount's body carries its side's pet seek tag
/// instead (fighters of the side look for it and ride it); the fighting pets are not taken, so
/// their bodies carry these, which the attack effects of the other side aim at.
/// </summary>
public static class PetTags
{
    public const string BodyLeft = "Pet.Body.L";
    public const string BodyRight = "Pet.Body.R";

    /// <summary>The body tag of a side.</summary>
    public static string Body(bool left) => left ? BodyLeft : BodyRight;
}
