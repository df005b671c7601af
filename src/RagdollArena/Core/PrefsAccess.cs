using RagdollArena.Content.Preferences;
using RagdollArena.Content;
using RagdollArena.Platform.Services;

namespace RagdollArena.Core;

/// <summary>
/// Composes the keys of the saved values and makes every call on the encrypted store. A key joins
/// name, separator, suffix, separator and the application identifier, so two installs with
/// different identifiers never share a value. Every write is saved at once.
/// </summary>
public static class PrefsAccess
{
    private static PlatformServices Services => PlatformServices.Current;

    /// <summary>The five-part key of a value.</summary>
    public static string Key(string name, string suffix) =>
        name + PreferenceKeys.FirstSeparator + suffix + PreferenceKeys.SecondSeparator + Services.AppInfo.Identifier;

    /// <summary>The three-part key of a value.</summary>
    public static string AppKey(string name) => name + PreferenceKeys.AppKeySeparator + Services.AppInfo.Identifier;

    /// <summary>Stores an integer and saves the store before returning.</summary>
    public static void SetInt(string name, int value, string suffix)
    {
        var store = Services.SecurePrefs;
        store.SetInt(Key(name, suffix), value);
        store.Save();
    }

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when none is stored.</summary>
    public static int GetInt(string name, int defaultValue, string suffix) => Services.SecurePrefs.GetInt(Key(name, suffix), defaultValue);

    /// <summary>The stored flag (on only when the stored integer is exactly 1), or the default.</summary>
    public static bool GetBool(string name, bool defaultValue, string suffix) => Services.SecurePrefs.GetBool(Key(name, suffix), defaultValue);

    /// <summary>The flag stored under the three-part key, or the default.</summary>
    public static bool GetBoolAppKey(string name, bool defaultValue) => Services.SecurePrefs.GetBool(AppKey(name), defaultValue);

    /// <summary>True unless the platform reports the network as not reachable.</summary>
    public static bool IsInternetReachable => Services.AppInfo.IsInternetReachable;
}
