using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Services;

namespace RagdollArena.UI;

/// <summary>
/// The home menu: the sandbox and campaign mode buttons with their pages, the six map buttons, the
/// play button that hands over to the arena's loading screen, and the marker on the chosen level
/// button. It always opens in sandbox mode on the first map, whatever was chosen last time.
/// </summary>
public sealed class PanelHome : Singleton<PanelHome>
{
    /// <summary>Per sandbox map (0 … 5): the highlight of its map button.</summary>
    public GameObject?[] select = [];

    /// <summary>The loading screen that loads the arena.</summary>
    public GameObject? panelLoadingGame;

    /// <summary>The sandbox page (map buttons).</summary>
    public GameObject? sandbox;

    /// <summary>The campaign page (level buttons).</summary>
    public GameObject? campains;

    /// <summary>Tint of the mode button that is not chosen.</summary>
    public Vector4 coOld = Vector4.One;

    /// <summary>Tint of the chosen mode button.</summary>
    public Vector4 coSelect = Vector4.One;

    /// <summary>The sandbox mode button.</summary>
    public UiButton? btnSandBox;

    /// <summary>The campaign mode button.</summary>
    public UiButton? btnCampaign;

    /// <summary>The marker shown on the chosen level button.</summary>
    public Template? selectLevel;

    /// <summary>The level markers now shown.</summary>
    public List<GameObject> listLevelObject = new();

    /// <inheritdoc/>
    protected override void Start() => ResetHomeState();

    /// <summary>Sandbox mode on the first map: the state the home menu opens in.</summary>
    public void ResetHomeState()
    {
        ShowMapHighlight(0);
        SaveData.SetSelectedMap(0);
        ShowSandboxMode();
    }

    /// <summary>Sandbox mode button.</summary>
    public void BtnSandbox()
    {
        Click();
        ShowSandboxMode();
    }

    /// <summary>Campaign mode button.</summary>
    public void BtnCampains()
    {
        Click();
        if (RootManager.Instance is { } root) root.isCampaigns = true;
        Tint(btnSandBox, coOld);
        Tint(btnCampaign, coSelect);
        sandbox?.SetActive(false);
        campains?.SetActive(true);
    }

    /// <summary>A map button: highlights map <paramref name="index"/> and saves it as the sandbox map.</summary>
    public void SelectMap(int index)
    {
        Click();
        ShowMapHighlight(index);
        SaveData.SetSelectedMap(index);
    }

    /// <summary>Play: the menu gives way to the arena's loading screen.</summary>
    public void BtnPlay()
    {
        Click();
        GameObject.SetActive(false);
        panelLoadingGame?.SetActive(true);
    }

    /// <summary>Removes every level marker that still exists and empties the list.</summary>
    public void RemoveToppingPrefabs()
    {
        foreach (var marker in listLevelObject)
            if (marker.Exists()) Destroy(marker);
        listLevelObject.Clear();
    }

    /// <summary>Shows the level marker on a level button's object.</summary>
    public void Spawn_Select(GameObject target)
    {
        if (selectLevel is null || !target.Exists()) return;
        var marker = selectLevel.Instantiate(Engine, target.Transform.Position, target.Transform.Rotation);
        marker.Transform.SetParent(target.Transform, keepWorldPlacement: true);
        marker.Transform.LocalScale = Vector2.One;
        listLevelObject.Add(marker);
    }

    private void ShowSandboxMode()
    {
        if (RootManager.Instance is { } root) root.isCampaigns = false;
        Tint(btnSandBox, coSelect);
        Tint(btnCampaign, coOld);
        sandbox?.SetActive(true);
        campains?.SetActive(false);
    }

    private void ShowMapHighlight(int index)
    {
        foreach (var highlight in select) highlight?.SetActive(false);
        if (index >= 0 && index < select.Length) select[index]?.SetActive(true);
    }

    private static void Tint(UiButton? button, Vector4 colour)
    {
        if (button is null) return;
        var image = button.TargetGraphic ?? button.GetComponent<UiGraphic>();
        if (image is not null) image.Color = colour;
    }

    private static void Click()
    {
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.keyButton);
    }
}
