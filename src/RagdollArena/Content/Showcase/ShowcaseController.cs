using System.Numerics;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.UI;

namespace RagdollArena.Content.Showcase;

/// <summary>
/// Runs the showcase: drops a new crate when the button is clicked, and keeps the label's count.
/// </summary>
public sealed class ShowcaseController : Component
{
    private readonly List<Sprite> crateSprites = new();
    private string labelFormat = "";

    /// <summary>The label that shows the crate count.</summary>
    public UiLabel? Label { get; set; }

    /// <summary>Crates in the scene, the ones made at load included.</summary>
    public int CrateCount { get; private set; }

    /// <summary>Crates dropped through the button.</summary>
    public int DroppedCount { get; private set; }

    /// <summary>Where the next crate appears, above the stage.</summary>
    public float DropHeight { get; set; } = 6.5f;

    /// <summary>Seconds the dial takes to fill once.</summary>
    public const float DialSeconds = 3f;

    /// <summary>The dial whose fill runs round every <see cref="DialSeconds"/> of unscaled time.</summary>
    public UiImage? Dial { get; set; }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Dial is not null) Dial.FillAmount = (float)(Engine.Time.UnscaledTime % DialSeconds / DialSeconds);
    }

    /// <summary>The scene's jointed figure.</summary>
    public JointedFigure? Figure { get; private set; }

    /// <summary>The ray that is cast every frame.</summary>
    public ShowcaseRay? Ray { get; private set; }

    /// <summary>The synthesised sounds of the showcase: the drop of a crate and the click of a button.</summary>
    private AudioClip? dropSound, clickSound;

    private void PlaySound(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    internal void Setup(IReadOnlyList<Sprite> sprites, int initialCrates, UiLabel label, string format, JointedFigure figure, ShowcaseRay ray)
    {
        Figure = figure;
        Ray = ray;
        var synth = new SoundSynth(Engine.Random.Range(1, 1000));
        dropSound = synth.Swish(0.3f, 0.8f, name: "showcase drop");
        clickSound = synth.Click(1.2f, name: "showcase click");
        if (GetComponent<AudioSource>() is null) GameObject.AddComponent<AudioSource>();
        crateSprites.Clear();
        crateSprites.AddRange(sprites);
        CrateCount = initialCrates;
        Label = label;
        labelFormat = format;
        RefreshLabel();
    }

    /// <summary>Drops one crate at a random spot above the stage (the button's action).</summary>
    public GameObject DropCrate()
    {
        if (crateSprites.Count == 0)
            throw new InvalidOperationException("The showcase has no crate pictures yet; drop crates only after the scene is built.");
        float x = Engine.Random.Range(-6f, 6f);
        var sprite = crateSprites[Engine.Random.Range(0, crateSprites.Count)];
        var crate = ShowcaseScene.AddCrate(Engine, $"Dropped crate {DroppedCount + 1}", sprite, new Vector2(x, DropHeight), Engine.Random.Range(-30f, 30f));
        DroppedCount++;
        CrateCount++;
        Log.Info($"Showcase: dropped crate {DroppedCount} at x {x:0.00}.");
        PlaySound(dropSound);
        RefreshLabel();
        return crate;
    }

    /// <summary>The ad unit the showcase's interstitial is loaded for.</summary>
    public const string AdUnit = "showcase-interstitial";

    /// <summary>
    /// Loads an interstitial from the platform's ad service and shows it as soon as it is ready
    /// (the second button's action). Without platform services (headless runs) it does nothing
    /// and returns false.
    /// </summary>
    public bool ShowAd()
    {
        if (!PlatformServices.HasCurrent) return false;
        PlaySound(clickSound);
        var mediation = PlatformServices.Current.Ads;
        var interstitial = mediation.Interstitial;
        if (subscribedAds is null)
        {
            subscribedAds = mediation;
            interstitial.Loaded += OnAdLoaded;
            mediation.SdkInitialized += OnSdkInitialized;
        }
        if (!mediation.IsInitialised)
        {
            // The game proper initialises the SDK at start; the showcase does it on first use.
            mediation.Initialise("showcase");
            return true;
        }
        if (interstitial.IsReady(AdUnit)) interstitial.Show(AdUnit, "showcase");
        else interstitial.Load(AdUnit);
        return true;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (subscribedAds is null) return;
        subscribedAds.Interstitial.Loaded -= OnAdLoaded;
        subscribedAds.SdkInitialized -= OnSdkInitialized;
        subscribedAds = null;
    }

    private void OnSdkInitialized(AdSdkConfiguration configuration) => subscribedAds?.Interstitial.Load(AdUnit);

    private void OnAdLoaded(string adUnitId, AdInfo info)
    {
        if (adUnitId == AdUnit && subscribedAds?.Interstitial is { } ads && ads.IsReady(AdUnit)) ads.Show(AdUnit, "showcase");
    }

    private AdMediation? subscribedAds;

    private void RefreshLabel()
    {
        if (Label is null) return;
        Label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, labelFormat, CrateCount);
    }
}
