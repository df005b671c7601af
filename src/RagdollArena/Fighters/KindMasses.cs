namespace RagdollArena.Fighters;

/// <summary>
/// The fighter's own per-kind constants: the walk-clip speed base and the masses of the head, the
/// arms and the two upper torso pieces (Ragdoll and Bone share a row).
/// </summary>
/// <param name="SpeedAnim">Walk-clip speed base.</param>
/// <param name="Head">Mass of `Head`.</param>
/// <param name="UpHand">Mass of each upper arm.</param>
/// <param name="LowerHand">Mass of each lower arm.</param>
/// <param name="Body1">Mass of `Body1`.</param>
/// <param name="Body2">Mass of `Body2`.</param>
public sealed record KindMasses(float SpeedAnim, float Head, float UpHand, float LowerHand, float Body1, float Body2)
{
    public static readonly KindMasses Ragdoll = new(0.35f, 4f, 3f, 2f, 10f, 15f);
    public static readonly KindMasses Bambo = new(0.38f, 2f, 3f, 2f, 6f, 7f);
    public static readonly KindMasses Android = new(0.34f, 14f, 17f, 14f, 35f, 52f);

    /// <summary>The row of a fighter by its kind flags (Android, then Bambo, then Ragdoll or Bone), or null without a kind flag.</summary>
    public static KindMasses? Of(CharacterController c) =>
        c.isAndroid ? Android : c.isBambo ? Bambo : c.isRagdoll || c.isBone ? Ragdoll : null;
}
