/*
 * Simulates banner ads, keeping one view per ad unit that holds its load progress and visibility.
 * Create starts a load, AdvanceLoads counts it down, and a banner goes on screen once it is both
 * loaded and requested, whichever comes last. Outcomes are queued with the owner as pending
 * events, and Raise turns such an event into a call to the matching listeners. Create must come
 * before Show or SetBackgroundColour for a unit.
 */
using System.Drawing;

namespace RagdollArena.Platform.Services;

/// <summary>Simulated banners: created hidden, loaded after the unit's latency, shown and hidden on request.</summary>
internal sealed class BannerAds : IBannerAds
{
    private readonly AdMediation owner;
    private readonly Dictionary<string, BannerView> banners = new(StringComparer.Ordinal);

    public BannerAds(AdMediation owner) => this.owner = owner;

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;

    public void Create(string adUnitId, BannerPosition position)
    {
        AdMediation.CheckUnit(adUnitId);
        owner.WriteCall("Create", AdFormat.Banner, adUnitId, extra: position.ToString());
        if (!owner.IsInitialised)
        {
            owner.Enqueue(new PendingAdEvent(AdEventKind.LoadFailed, AdFormat.Banner, adUnitId,
                Error: new AdError(AdErrorCode.SdkNotInitialized, "The banner was created before the SDK was initialised; create it from the SdkInitialized handler.")));
            return;
        }
        // A repeated Create keeps the existing view with its colour and show request, and only
        // moves it to the new position.
        if (!banners.TryGetValue(adUnitId, out var view)) banners[adUnitId] = view = new BannerView(adUnitId, position);
        view.Position = position;
        // One load runs at a time and a loaded ad is kept. After a failed load both flags are
        // false, so calling Create again is how a banner retries.
        if (view.Loaded || view.Loading) return;
        view.Loading = true;
        view.LoadRemaining = owner.OutcomeFor(adUnitId).LoadLatencySeconds;
    }

    public void SetBackgroundColour(string adUnitId, Color colour)
    {
        AdMediation.CheckUnit(adUnitId);
        owner.WriteCall("SetBackgroundColour", AdFormat.Banner, adUnitId, extra: $"#{colour.ToArgb():X8}");
        // Throws when the unit has no view, though the call has already been passed to WriteCall.
        Require(adUnitId).BackgroundColour = colour;
    }

    public void Show(string adUnitId)
    {
        AdMediation.CheckUnit(adUnitId);
        owner.WriteCall("Show", AdFormat.Banner, adUnitId);
        var view = Require(adUnitId);
        view.ShowRequested = true;
        MakeVisible(view);
    }

    public void Hide(string adUnitId)
    {
        AdMediation.CheckUnit(adUnitId);
        owner.WriteCall("Hide", AdFormat.Banner, adUnitId);
        // Unlike Show, hiding a unit that was never created does nothing.
        if (!banners.TryGetValue(adUnitId, out var view)) return;
        view.ShowRequested = false;
        // Loaded stays true, so a later Show makes the banner visible at once and queues another
        // RevenuePaid.
        view.Visible = false;
    }

    public BannerView? Find(string adUnitId) => banners.GetValueOrDefault(adUnitId);

    internal bool Click(string adUnitId)
    {
        // Only a visible banner takes a click; otherwise nothing is written or queued.
        if (!banners.TryGetValue(adUnitId, out var view) || !view.Visible) return false;
        owner.WriteCall("Click", AdFormat.Banner, adUnitId);
        owner.Enqueue(new PendingAdEvent(AdEventKind.Clicked, AdFormat.Banner, adUnitId, InfoOf(view)));
        return true;
    }

    internal void AdvanceLoads(float dt)
    {
        foreach (var view in banners.Values)
        {
            if (!view.Loading) continue;
            view.LoadRemaining -= dt;
            // With a latency of 0.5 and steps of 0.2, the remainder goes 0.3, 0.1, -0.1, so the
            // third step finishes the load.
            if (view.LoadRemaining > AdMediation.TimeEpsilon) continue;
            view.Loading = false;
            // Read again when the load ends, so fill and revenue follow the outcome in force now,
            // while the latency was fixed in Create.
            var outcome = owner.OutcomeFor(view.AdUnitId);
            if (!owner.NetworkReachable() || !outcome.Fill)
            {
                var error = owner.NetworkReachable()
                    ? new AdError(AdErrorCode.NoFill, "No banner ad is available right now.")
                    : new AdError(AdErrorCode.NoNetwork, "The network is not reachable.");
                owner.Enqueue(new PendingAdEvent(AdEventKind.LoadFailed, AdFormat.Banner, view.AdUnitId, Error: error));
                continue;
            }
            view.Loaded = true;
            // Loading earns nothing, so revenue is zeroed here; MakeVisible queues the paid
            // impression after this event.
            owner.Enqueue(new PendingAdEvent(AdEventKind.Loaded, AdFormat.Banner, view.AdUnitId, InfoOf(view) with { Revenue = 0 }));
            MakeVisible(view);
        }
    }

    internal void Raise(in PendingAdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.Loaded: Loaded?.Invoke(e.AdUnitId, e.Info!); break;
            case AdEventKind.LoadFailed: LoadFailed?.Invoke(e.AdUnitId, e.Error!); break;
            case AdEventKind.Clicked: Clicked?.Invoke(e.AdUnitId, e.Info!); break;
            case AdEventKind.RevenuePaid: RevenuePaid?.Invoke(e.AdUnitId, e.Info!); break;
        }
    }

    /// <summary>A requested, loaded banner goes on screen; each appearance is one paid impression.</summary>
    private void MakeVisible(BannerView view)
    {
        // The Visible check keeps a repeated Show from queuing a second impression for the same
        // appearance.
        if (!view.ShowRequested || !view.Loaded || view.Visible) return;
        view.Visible = true;
        owner.Enqueue(new PendingAdEvent(AdEventKind.RevenuePaid, AdFormat.Banner, view.AdUnitId, InfoOf(view)));
    }

    private AdInfo InfoOf(BannerView view)
    {
        var outcome = owner.OutcomeFor(view.AdUnitId);
        return new AdInfo(view.AdUnitId, AdFormat.Banner, outcome.NetworkName, null, outcome.Revenue);
    }

    private BannerView Require(string adUnitId) => banners.TryGetValue(adUnitId, out var view) ? view
        : throw new InvalidOperationException($"No banner was created for ad unit '{adUnitId}'; call Banner.Create first.");
}
