using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Services;

namespace RagdollArena.UI;

/// <summary>
/// The first loading panel, shown when the game starts: its spinner turns, after 3 s the app-open
/// ad manager wakes its objects, and after 4 s an app-open ad is offered and the next scene loads.
/// </summary>
public sealed class PanelLoadingMain : Component
{
    /// <summary>Delay before the app-open objects are activated, in seconds.</summary>
    public const float ActivateDelay = 3f;

    /// <summary>Delay before the next scene is loaded, in seconds.</summary>
    public const float LoadDelay = 4f;

    /// <summary>The spinner.</summary>
    public UiImage? load;

    /// <summary>The spinner's turn rate in degrees per second (clockwise when positive).</summary>
    public int speed = 240;

    /// <summary>Name of the scene loaded after the panel.</summary>
    public string sceneName = "";

    /// <summary>
    /// Content to build while the panel shows, one step a frame, so that the first battle does not
    /// stall while its art is painted. Steps left when the panel loads the next scene are run then.
    /// </summary>
    public IReadOnlyList<Action> buildSteps = [];

    private int nextStep;
    private bool loaded;

    /// <inheritdoc/>
    protected override void Start()
    {
        Invoke(nameof(ActivateAppOpenObjects), ActivateDelay);
        Invoke(nameof(ShowAppOpenAndLoadScene), LoadDelay);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        Spinner.Turn(load, speed, Time.UnscaledDeltaTime);
        if (nextStep < buildSteps.Count) buildSteps[nextStep++]();
    }

    /// <summary>Lets the app-open ad manager activate its objects.</summary>
    public void ActivateAppOpenObjects() => AppOpenAdManager.Instance?.GameActive();

    /// <summary>Offers an app-open ad when one is ready and allowed, then loads the next scene.</summary>
    public void ShowAppOpenAndLoadScene()
    {
        AppOpenAdManager.Instance?.ShowAdIfReady();
        if (loaded) return;
        loaded = true;
        while (nextStep < buildSteps.Count) buildSteps[nextStep++]();
        if (!Engine.Scenes.IsRegistered(sceneName))
        {
            Log.Error($"The start-up panel has no scene named '{sceneName}' to load.");
            return;
        }
        Engine.Scenes.Load(sceneName);
    }
}
