using RagdollArena.Core;
using RagdollArena.Platform.Services;

namespace RagdollArena.Equipment;

/// <summary>The sound setting as the weapons ask it: without platform services (headless tools) there is no setting, so no sound.</summary>
internal static class WeaponAudio
{
    public static bool SoundOn => PlatformServices.HasCurrent && SaveData.SoundOn;
}
