/*
 * Drives the settings popup by activating its object and calling its button handlers, then checks
 * the saved sound choice, the battle state and which objects are shown. Sound is checked both
 * through the two buttons and through SaveData, which reads from whichever platform services are
 * current.
 */
using RagdollArena.Core;
using RagdollArena.Platform.Services;

namespace RagdollArena.Tests.UI.Popups;

public sealed class SettingsPopupTests : IDisposable
{
    private readonly PopupArena p = new();

    public void Dispose() => p.Dispose();

    /// <summary>
    /// Exactly one of the two should be shown, so comparing the pair also catches both or neither
    /// being active.
    /// </summary>
    private (bool On, bool Off) Buttons => (p.Settings.btnSoundOn!.ActiveSelf, p.Settings.btnSoundOff!.ActiveSelf);

    [Fact]
    public void The_sound_buttons_show_the_setting_switch_it_and_the_choice_survives_a_restart()
    {
        SaveData.SetSoundOn(0);
        p.Settings.GameObject.SetActive(true);
        Assert.Equal((false, true), Buttons);

        // The off button is the one shown while sound is off, so pressing it turns sound on;
        // Btn_SoundOn does the reverse.
        p.Settings.Btn_SoundOff();
        Assert.Equal((true, false), Buttons);
        Assert.True(SaveData.SoundOn);

        p.Settings.Btn_SoundOn();
        Assert.Equal((false, true), Buttons);
        Assert.False(SaveData.SoundOn);

        // A new run over the same data folder reads the choice back.
        PlatformServices.Current = PlatformServices.CreateHeadless(p.A.Temp.Path, p.A.Clock);
        Assert.False(SaveData.SoundOn);
    }

    [Fact]
    public void Opened_with_sound_on_it_shows_the_sound_on_button()
    {
        p.Settings.GameObject.SetActive(true);
        Assert.Equal((true, false), Buttons);
    }

    [Fact]
    public void Leaving_clears_the_battle_closes_the_popup_and_starts_the_home_loading_screen()
    {
        // One figure on each side, so the empty lists below prove that leaving removed them.
        p.A.Place(left: true);
        p.A.Place(left: false);
        p.A.Manager.isBattle = true;
        p.Settings.GameObject.SetActive(true);

        p.Settings.Btn_Exit();

        Assert.False(p.A.Manager.isBattle);
        Assert.Empty(p.Controller.listObject_Left);
        Assert.Empty(p.Controller.listObject_Right);
        Assert.False(p.Settings.GameObject.ActiveSelf);
        Assert.True(p.LoadHome.ActiveSelf);
    }

    [Fact]
    public void Closing_only_hides_the_popup()
    {
        p.A.Manager.isBattle = true;
        p.Settings.GameObject.SetActive(true);
        p.Settings.Btn_ExitPoup();
        Assert.False(p.Settings.GameObject.ActiveSelf);
        Assert.True(p.A.Manager.isBattle);
        Assert.False(p.LoadHome.ActiveSelf);
    }
}
