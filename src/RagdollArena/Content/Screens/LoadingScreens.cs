using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.UI;

namespace RagdollArena.Content.Screens;

/// <summary>The fill-bar loading screens: the darkened backdrop, the title, a rounded fill bar and a spinner.</summary>
public static class LoadingScreens
{
    /// <summary>Size of the fill bar in canvas units.</summary>
    public static readonly Vector2Int BarSize = new(520, 22);

    /// <summary>The bar's length in bar-seconds: about 1.6 s of waiting on average.</summary>
    public const float BarSeconds = 2f;

    /// <summary>Brightness of the backdrop behind a loading screen.</summary>
    public const float Dim = 0.45f;

    /// <summary>The screen that loads the arena, hidden until shown.</summary>
    public static LoadingMana BuildArenaLoading(GameObject parent, string sceneName = ScreenScenes.Arena)
    {
        var panel = Build(parent, "panelLoadingGame", HomeTexts.LoadingArena, out var fill, out _);
        var loading = panel.AddComponent<LoadingMana>();
        loading.imgFill = fill;
        loading.timeLoad = BarSeconds;
        loading.sceneName = sceneName;
        panel.SetActive(false);
        return loading;
    }

    /// <summary>The screen that goes back to the home menu, hidden until shown.</summary>
    public static LoadingHome BuildHomeLoading(GameObject parent, string sceneName = ScreenScenes.Home)
    {
        var panel = Build(parent, "panelLoadHome", HomeTexts.LoadingHome, out var fill, out var spinner);
        // This screen turns its own spinner.
        spinner.GameObject.GetComponent<RotationWheel>()!.Enabled = false;
        var loading = panel.AddComponent<LoadingHome>();
        loading.imgFill = fill;
        loading.load = spinner;
        loading.timeLoad = BarSeconds;
        loading.sceneName = sceneName;
        panel.SetActive(false);
        return loading;
    }

    /// <summary>Paints the loading screens' pictures ahead of their first showing.</summary>
    public static void PaintAhead()
    {
        ScreenArt.Sky();
        ScreenArt.Hills();
        ScreenArt.Fighter(ScreenPalette.TeamBlue);
        ScreenArt.Fighter(ScreenPalette.TeamRed);
        ScreenArt.BarTrack(BarSize.X, BarSize.Y);
        ScreenArt.BarFill(BarSize.X, BarSize.Y);
        ScreenArt.Spinner(56);
    }

    private static GameObject Build(GameObject parent, string name, string caption, out UiImage fill, out UiImage spinner)
    {
        var panel = ScreenWidgets.Group(parent, name);
        // The screen takes the whole window and catches the pointer, so nothing behind it is pressed.
        var backdrop = ScreenBackdrop.Build(panel, Dim);
        backdrop.GetComponentInChildren<UiImage>()!.RaycastTarget = true;
        ScreenBackdrop.AddFighters(panel, Dim);
        var centre = new Vector2(0.5f, 0.5f);
        ScreenWidgets.ShadowedLabel(panel, "Title", HomeTexts.GameTitle, ScreenType.Title, centre, new Vector2(900, 70), new Vector2(0, 90));
        ScreenWidgets.Label(panel, "Caption", caption, ScreenType.Label, false, ScreenPalette.TextOnDark, centre, new Vector2(700, 30), new Vector2(0, 24));
        var size = new Vector2(BarSize.X, BarSize.Y);
        ScreenWidgets.Image(panel, "Bar track", centre, size, new Vector2(0, -20), ScreenArt.BarTrack(BarSize.X, BarSize.Y));
        fill = ScreenWidgets.Image(panel, "Bar fill", centre, size, new Vector2(0, -20), ScreenArt.BarFill(BarSize.X, BarSize.Y));
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        spinner = ScreenWidgets.Image(panel, "Spinner", centre, new Vector2(56, 56), new Vector2(0, -90), ScreenArt.Spinner(56));
        spinner.GameObject.AddComponent<RotationWheel>();
        // Esc while a scene is on its way does nothing: neither leaving nor quitting half-way.
        panel.AddComponent<BackHandler>().order = BackHandler.LoadingOrder;
        return panel;
    }
}
