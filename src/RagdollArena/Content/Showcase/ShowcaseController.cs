using System.Numerics;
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

    /// <summary>The scene's jointed figure.</summary>
    public JointedFigure? Figure { get; private set; }

    /// <summary>The ray that is cast every frame.</summary>
    public ShowcaseRay? Ray { get; private set; }

    internal void Setup(IReadOnlyList<Sprite> sprites, int initialCrates, UiLabel label, string format, JointedFigure figure, ShowcaseRay ray)
    {
        Figure = figure;
        Ray = ray;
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
