namespace RagdollArena.Platform.UI;

/// <summary>Where a label's text sits inside its rectangle.</summary>
public enum UiTextAlignment
{
#pragma warning disable CS1591 // The nine positions name themselves.
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
#pragma warning restore CS1591
}
