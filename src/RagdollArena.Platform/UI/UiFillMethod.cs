namespace RagdollArena.Platform.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum UiFillMethod
{
    /// <summary>Shows the left part of the image, growing to the right.</summary>
    Horizontal,
    /// <summary>Shows the bottom part of the image, growing upwards.</summary>
    Vertical,
    /// <summary>Shows a pie slice that starts at the top and grows clockwise around the centre.</summary>
    Radial,
}
