using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Services;
using RagdollArena.Tests.Core;
using RagdollArena.UI.Popups;

namespace RagdollArena.Tests.UI.Popups;

/// <summary>
/// A headless arena with the five popups wired as the arena scene wires them: the reward popup on
/// the controller's reward panel with a lock icon per reward item, the win popups on the green and
/// red win panels, a limit popup, a no-internet popup and a settings popup with its sound buttons
/// and home loading screen. The arena's first frame has run.
/// </summary>
internal sealed class PopupArena : IDisposable
{
    public readonly ArenaFixture A;
    public readonly PanelReward Reward;
    public readonly PanelNotInternet NotInternet;
    public readonly PanelLimitHuman Limit;
    public readonly PanelWinAll Green;
    public readonly PanelWinAll Red;
    public readonly PanelSettings Settings;
    public readonly GameObject LoadHome;
    public readonly Dictionary<string, GameObject> LockIcons = new();

    public PopupArena(bool campaign = false, int levels = 25)
    {
        A = new ArenaFixture(campaign);
        A.Services.AppInfo.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        var c = A.Controller;

        NotInternet = Hidden("no internet").AddComponent<PanelNotInternet>();
        Limit = Hidden("limit").AddComponent<PanelLimitHuman>();
        Reward = c.panelReward!.AddComponent<PanelReward>();
        Reward.panelNotInternet = NotInternet.GameObject;
        foreach (var field in typeof(PanelReward).GetFields().Where(f => f.Name.StartsWith("lock", StringComparison.Ordinal)))
        {
            var icon = new GameObject(A.Engine, field.Name);
            field.SetValue(Reward, icon);
            LockIcons[field.Name] = icon;
        }

        var levelList = new RagdollArena.Core.Catalogue.DataLevel();
        for (int i = 0; i < levels; i++) levelList.entitys.Add(new Template($"level {i + 1}", _ => { }));
        Green = WinPopup(c.panelGreenWin!, isGreen: true, levelList);
        Red = WinPopup(c.panelRedWin!, isGreen: false, levelList);

        Settings = Hidden("settings").AddComponent<PanelSettings>();
        Settings.btnSoundOn = new GameObject(A.Engine, "sound on");
        Settings.btnSoundOff = new GameObject(A.Engine, "sound off");
        LoadHome = Hidden("loading home");
        Settings.panelLoadHome = LoadHome;
        Settings.panelGame = A.Panel;

        A.Start();
    }

    public GameController Controller => A.Controller;

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => A.Engine.RunSeconds(seconds, ArenaFixture.Dt);

    /// <summary>Presses a reward-locked item's button, as the player does in the item bar.</summary>
    public void PressItem(Action<GameObject> handler) => handler(A.ItemButton("item"));

    private PanelWinAll WinPopup(GameObject panel, bool isGreen, RagdollArena.Core.Catalogue.DataLevel levels)
    {
        var popup = panel.AddComponent<PanelWinAll>();
        popup.isGreen = isGreen;
        popup.Time = 3;
        popup.txtSan = new GameObject(A.Engine, "sandbox text");
        popup.txtCam = new GameObject(A.Engine, "campaign text");
        popup.gamePlay = A.Panel;
        popup.dataLevel = levels;
        return popup;
    }

    private GameObject Hidden(string name)
    {
        var obj = new GameObject(A.Engine, name);
        obj.AddComponent<UiRect>();
        obj.SetActive(false);
        return obj;
    }

    public void Dispose() => A.Dispose();
}
