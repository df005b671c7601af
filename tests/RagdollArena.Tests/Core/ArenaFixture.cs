using System.Text.Json;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Screens;
using RagdollArena.Content.Services;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.UI;
using RagdollArena.Services;
using RagdollArena.Tests.Storage;
using RagdollArena.UI;

namespace RagdollArena.Tests.Core;

/// <summary>
/// A headless arena: an engine, headless platform services over a temporary data folder with a
/// stepped clock, the app root, the service managers, and a game manager and game controller wired
/// to labels, panels, hints, buttons, a marker template and a label template. Configure the mode,
/// saved values and remote values, then <see cref="Start"/> runs the first frame (the arena start).
/// </summary>
internal sealed class ArenaFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly TempDataFolder Temp = new();
    public readonly ManualDateTimeSource Clock = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local));
    public readonly PlatformServices Services;
    public readonly Engine Engine;
    public readonly RootManager Root;
    public readonly GameManager Manager;
    public readonly GameController Controller;
    public readonly PanelGameplay Panel;
    public readonly AudioManager Audio;

    public ArenaFixture(bool campaign = false, int seed = 1)
    {
        Services = PlatformServices.CreateHeadless(Temp.Path, Clock);
        PlatformServices.Current = Services;
        Engine = new Engine(new EngineOptions { Seed = seed });
        GameLayers.Install(Engine);
        Engine.AddServiceTick(Services.Tick);

        ServiceObjects.CreatePersistentManagers(Engine);
        Root = RootManager.Instance!;
        Root.isCampaigns = campaign;
        Audio = AudioManagerSetup.Build(Engine);

        var canvas = new GameObject(Engine, "canvas").AddComponent<Canvas>();
        Panel = UiObject("panel gameplay", canvas.GameObject).AddComponent<PanelGameplay>();

        var managerObj = new GameObject(Engine, "game manager");
        Manager = managerObj.AddComponent<GameManager>();
        Manager.selectOn = new Template("marker", _ => { });
        Manager.textItem = new Template("item label", root =>
        {
            var text = root.AddComponent<TextNameObj>();
            text.txtName = root.AddComponent<UiLabel>();
        });
        Manager.pos = UiObject("label anchor", canvas.GameObject).Transform;
        Manager.dataText = ItemTexts.CreateDataText();
        Manager.panelGame = Panel;
        Manager.panelGamePlay = Panel;

        var controllerObj = new GameObject(Engine, "game controller");
        Controller = controllerObj.AddComponent<GameController>();
        var c = Controller;
        c.txtNumberObj_Left = Label("count left", canvas.GameObject);
        c.txtNumberObj_Right = Label("count right", canvas.GameObject);
        c.txt_Coin = Label("coins", canvas.GameObject);
        c.btn_Battle = Button("battle", canvas.GameObject);
        c.hand = Panel_("hand", canvas.GameObject);
        c.panelGreenWin = Panel_("green win", canvas.GameObject);
        c.panelRedWin = Panel_("red win", canvas.GameObject);
        c.panelLimitHumanGreen = Panel_("limit green", canvas.GameObject);
        c.panelLimitHumanRed = Panel_("limit red", canvas.GameObject);
        c.panelLimitCoin = Panel_("limit coin", canvas.GameObject);
        c.panelReward = Panel_("reward", canvas.GameObject);
        c.btnChose = Buttons("tab", 7, canvas.GameObject);
        c.btnItemCharacter = Buttons("fighter", 4, canvas.GameObject);
        c.btnItemItemStabb = Buttons("melee", 21, canvas.GameObject);
        c.btnItemItemRanger = Buttons("ranged", 19, canvas.GameObject);
        c.btnBattle = c.btn_Battle;
        c.btnXoaL = Button("clear left", canvas.GameObject);
        c.btnXoaR = Button("clear right", canvas.GameObject);
        c.btnReset = Button("reset", canvas.GameObject);
        c.hint1 = Shown("hint1", canvas.GameObject);
        c.hint2 = Shown("hint2", canvas.GameObject);
        c.hint3 = Shown("hint3", canvas.GameObject);
        c.hint4a = Shown("hint4a", canvas.GameObject);
        c.hint4b = Shown("hint4b", canvas.GameObject);
        c.hint4c = Shown("hint4c", canvas.GameObject);
        c.hint5a = Shown("hint5a", canvas.GameObject);
        c.hint5b = Shown("hint5b", canvas.GameObject);
        c.hint5c = Shown("hint5c", canvas.GameObject);
        c.hint6 = Shown("hint6", canvas.GameObject);
    }

    /// <summary>Makes the next fetch return these remote values and activates them (as the start-up fetch would).</summary>
    public void SetRemoteValues(IReadOnlyDictionary<string, string> values)
    {
        Services.RemoteConfig.SetDefaultsAsync(RemoteConfigDefaults.Build()).Wait();
        File.WriteAllText(Path.Combine(Temp.Path, RemoteConfig.SourceFileName), JsonSerializer.Serialize(values));
        Services.RemoteConfig.FetchAsync(TimeSpan.Zero).Wait();
        Assert.True(Services.RemoteConfig.ActivateAsync().Result);
    }

    /// <summary>Runs the first frame: the arena start of the controller (and the ad manager's SDK start).</summary>
    public void Start() => Engine.Frame(Dt);

    /// <summary>Runs frames until an interstitial is loaded (the simulator's load latency).</summary>
    public void WaitForInterstitial()
    {
        for (int i = 0; i < 600 && !Services.Ads.Interstitial.IsReady(AdsManager.InterstitialAdUnitId); i++) Engine.Frame(Dt);
        Assert.True(Services.Ads.Interstitial.IsReady(AdsManager.InterstitialAdUnitId), "no interstitial loaded");
    }

    /// <summary>
    /// Runs <paramref name="press"/> with an interstitial loaded and the pacing gate open, and tells
    /// whether it asked for an interstitial (the ad's overlay came up). A shown ad is closed again,
    /// the game resumes and the gate is reopened, ready for the next press.
    /// </summary>
    public bool AsksForInterstitial(Action press)
    {
        WaitForInterstitial();
        Root.isCapInter = true;
        press();
        bool shown = Services.Ads.OverlayVisible;
        if (shown)
        {
            Assert.Equal(0f, Engine.Time.TimeScale);
            Assert.True(Services.Ads.CloseOverlay());
            Engine.Frame(Dt);
            Assert.Equal(1f, Engine.Time.TimeScale);
            // Skip the pacing wait: the gate reopens and the next ad loads at once.
            Controller.StopAllRoutines();
            Root.isCapInter = true;
            AdsManager.Instance!.LoadInter();
        }
        return shown;
    }

    /// <summary>Lets every effect source finish, so the next sound finds a free source.</summary>
    public void LetSoundsEnd() => Engine.RunSeconds(2f, Dt);

    /// <summary>Analytics event names logged so far.</summary>
    public string[] EventNames() => Services.Analytics.Events.Select(e => e.Name).ToArray();

    /// <summary>A fresh item button under the canvas.</summary>
    public GameObject ItemButton(string name) => Button(name, Engine.Objects.FindByName("canvas")!).GameObject;

    /// <summary>A placed object counted (or only listed) for a side, as placement registers it.</summary>
    public GameObject Place(bool left, bool counted = true)
    {
        var obj = new GameObject(Engine, left ? "left unit" : "right unit");
        obj.AddComponent<RosterReport>().IsLeft = left;
        if (counted)
        {
            if (left) Controller.Addpeople_Left(obj, 1);
            else Controller.Addpeople_Right(obj, 1);
        }
        else if (left) Controller.AddObject_Left(obj, 1);
        else Controller.AddObject_Right(obj, 1);
        return obj;
    }

    /// <summary>Destroys objects and runs the frame at whose end their reports arrive.</summary>
    public void DestroyNow(params GameObject[] objects)
    {
        foreach (var o in objects) Objects.Destroy(o);
        Engine.Frame(Dt);
    }

    public int MarkerCount => Manager.listLevelObject.Count(o => o.Exists());

    public void Dispose()
    {
        PlatformServices.ClearCurrent();
        Temp.Dispose();
    }

    private GameObject UiObject(string name, GameObject parent)
    {
        var obj = new GameObject(Engine, name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent<UiRect>();
        return obj;
    }

    private UiLabel Label(string name, GameObject parent) => UiObject(name, parent).AddComponent<UiLabel>();

    private UiButton Button(string name, GameObject parent) => UiObject(name, parent).AddComponent<UiButton>();

    private UiButton[] Buttons(string name, int count, GameObject parent) =>
        Enumerable.Range(0, count).Select(i => Button($"{name} {i}", parent)).ToArray();

    private GameObject Panel_(string name, GameObject parent)
    {
        var obj = UiObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    private GameObject Shown(string name, GameObject parent) => UiObject(name, parent);
}

/// <summary>Reports its object's destruction to the roster, as fighters, pets and machines do.</summary>
internal sealed class RosterReport : Component
{
    public bool IsLeft;

    protected internal override void OnDestroy()
    {
        var controller = GameController.Instance;
        if (controller is null) return;
        if (IsLeft) controller.minus_Left(GameObject, 1);
        else controller.minus_Right(GameObject, 1);
    }
}
