namespace RagdollArena.Platform.Hosting;

/// <summary>The kind of system the game runs on.</summary>
public enum AppPlatform
{
    /// <summary>A Linux desktop.</summary>
    Linux,
    /// <summary>A Windows desktop.</summary>
    Windows,
    /// <summary>A macOS desktop.</summary>
    MacOS,
    /// <summary>An Android phone (never detected on the desktop; tests set it to reach phone-only paths).</summary>
    Android,
    /// <summary>An iOS phone (never detected on the desktop).</summary>
    IOS,
}
