namespace RagdollArena.Fighters;

/// <summary>
/// The arm targets of one swing, each drawn as a random whole angle in degrees from [Min, Max):
/// the right upper and lower arm, then the left upper and lower arm, in that drawing order.
/// </summary>
public readonly record struct ArmSwing(
    int UpRightMin, int UpRightMax,
    int LowerRightMin, int LowerRightMax,
    int UpLeftMin, int UpLeftMax,
    int LowerLeftMin, int LowerLeftMax);
