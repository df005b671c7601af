using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// A loading screen with a fill bar: from being shown, the bar grows by the frame time times a
/// speed drawn afresh each frame from 0.5 to 2, and once it is full the screen's target scene is
/// loaded. It runs on unscaled time, so a paused game still gets through its loading screen.
/// </summary>
public abstract class FillBarLoading : Component
{
    /// <summary>Slowest bar speed drawn for a frame, in bar-seconds per second.</summary>
    public const float MinSpeed = 0.5f;

    /// <summary>Fastest bar speed drawn for a frame.</summary>
    public const float MaxSpeed = 2f;

    /// <summary>The progress bar.</summary>
    public UiImage? imgFill;

    /// <summary>The bar's length in bar-seconds.</summary>
    public float timeLoad = 3f;

    /// <summary>Bar progress in bar-seconds; set back to 0 when the screen starts.</summary>
    public float currentTime;

    /// <summary>The progress rate of the current frame.</summary>
    public float speed;

    /// <summary>Name of the scene loaded once the bar is full.</summary>
    public string sceneName = "";

    private bool loadRequested;

    /// <summary>True once this screen has asked for its scene.</summary>
    public bool LoadRequested => loadRequested;

    /// <summary>The bar's shown share, 0 … 1.</summary>
    public float Fill => imgFill?.FillAmount ?? Progress;

    // A bar of no length (or a negative one) counts as full: there is nothing to wait for, and
    // dividing by it would leave the fill at NaN or below zero and the screen stuck for ever.
    private float Progress => timeLoad > 0f ? Math.Clamp(currentTime / timeLoad, 0f, 1f) : 1f;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // A screen shown a second time starts its bar again.
        currentTime = 0f;
        loadRequested = false;
        if (imgFill is not null) imgFill.FillAmount = Progress;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        Spinner.Turn(SpinnerImage, SpinnerSpeed, dt);
        speed = Engine.Random.Range(MinSpeed, MaxSpeed);
        if (currentTime < timeLoad) currentTime += dt * speed;
        float fill = Progress;
        if (imgFill is not null) imgFill.FillAmount = fill;
        if (fill >= 1f) LoadScene();
    }

    /// <summary>Turn rate of a screen's spinner in degrees per second (clockwise).</summary>
    public const float SpinnerSpeed = 500f;

    /// <summary>The screen's spinner, turned each frame; none by default.</summary>
    protected virtual UiGraphic? SpinnerImage => null;

    /// <summary>
    /// Loads the target scene. The bar stays full until the scene changes, and a full bar asks on
    /// every frame, so only the first request goes through: a second one would queue the load again
    /// and build the next scene twice over.
    /// </summary>
    public void LoadScene()
    {
        if (loadRequested) return;
        loadRequested = true;
        if (!Engine.Scenes.IsRegistered(sceneName))
        {
            Log.Error($"Loading screen '{Name}' has no scene named '{sceneName}' to load.");
            return;
        }
        Engine.Scenes.Load(sceneName);
    }
}
