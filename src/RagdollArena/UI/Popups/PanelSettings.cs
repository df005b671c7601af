using RagdollArena.Core;
using RagdollArena.Platform.Scene;

namespace RagdollArena.UI.Popups;

/// <summary>
/// The settings popup of the arena: sound on or off (saved at once, so the choice outlives the
/// run), close, and leave for the home menu. The visible sound button always shows the current
/// setting; pressing it switches the setting and swaps the buttons.
/// </summary>
public sealed class PanelSettings : Component
{
    /// <summary>Shown while sound is on; pressing it turns sound off.</summary>
    public GameObject? btnSoundOn;

    /// <summary>Shown while sound is off; pressing it turns sound on.</summary>
    public GameObject? btnSoundOff;

    /// <summary>The loading screen that takes the player to the home menu.</summary>
    public GameObject? panelLoadHome;

    /// <summary>The gameplay panel, which leaves the battle state before the home menu loads.</summary>
    public PanelGameplay? panelGame;

    /// <inheritdoc/>
    protected override void OnEnable() => ShowSound(SaveData.SoundOn);

    /// <summary>Sound off.</summary>
    public void Btn_SoundOn()
    {
        ShowSound(false);
        SaveData.SetSoundOn(0);
    }

    /// <summary>Sound on.</summary>
    public void Btn_SoundOff()
    {
        ShowSound(true);
        SaveData.SetSoundOn(1);
    }

    /// <summary>Closes the popup.</summary>
    public void Btn_ExitPoup() => GameObject.SetActive(false);

    /// <summary>Leaves the battle, closes the popup and starts loading the home menu.</summary>
    public void Btn_Exit()
    {
        if (panelGame.Exists()) panelGame.Btn_Exit();
        GameObject.SetActive(false);
        if (panelLoadHome.Exists()) panelLoadHome.SetActive(true);
    }

    private void ShowSound(bool on)
    {
        if (btnSoundOn.Exists()) btnSoundOn.SetActive(on);
        if (btnSoundOff.Exists()) btnSoundOff.SetActive(!on);
    }
}
