using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Services;
using RagdollArena.UI;

namespace RagdollArena.Setup.Campaign;

/// <summary>
/// A level button of the campaign menu: locked (lock shown, not pressable) beyond the saved
/// unlocked level, and storing its level as the current one when pressed. The first button selects
/// itself whenever it is shown, so the menu always opens on level 1.
/// </summary>
public sealed class ItemLevel : Component
{
    /// <summary>The level's index, from 0.</summary>
    public int Index;
    /// <summary>The lock icon.</summary>
    public GameObject? lockObj;
    /// <summary>The button itself.</summary>
    public UiButton? btnPress;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        RefreshLock();
        if (Index == 0) SelectItem(GameObject);
    }

    /// <summary>Shows the lock and disables the button when the level is not unlocked yet.</summary>
    public void RefreshLock()
    {
        bool open = Index <= SaveData.UnlockedLevel;
        if (lockObj.Exists()) lockObj.SetActive(!open);
        if (btnPress.Exists()) btnPress.Interactable = open;
    }

    /// <summary>
    /// The button's press: click sound, the home menu's marker moved onto <paramref name="target"/>
    /// (the old one removed first, so one level shows chosen), and this level stored as the current
    /// one. Without a home menu the press only stores the level.
    /// </summary>
    public void SelectItem(GameObject target)
    {
        var audio = AudioManager.Instance;
        audio?.PlaySoundFX(audio.keyButton);
        if (PanelHome.Instance is { } home)
        {
            home.RemoveToppingPrefabs();
            home.Spawn_Select(target);
        }
        SaveData.SetCurrentLevel(Index);
    }
}
