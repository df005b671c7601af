/*
 * Simulates one full-screen ad format, with a slot per ad unit that moves from Idle to Loading to
 * Ready and back to Idle when shown. Load starts the countdown, AdvanceLoads settles it, and Show
 * hands a ready ad to the owner as an overlay. Failures and load results are queued with the owner
 * as pending events, which Raise delivers to the listeners. A unit needs a fresh Load after each
 * ad that Show uses up.
 */
namespace RagdollArena.Platform.Services;

/// <summary>One simulated full-screen format: per-unit load state, and the listeners of its events.</summary>
internal sealed class FullscreenAdFormat : IRewardedAdFormat
{
    private readonly AdMediation owner;
    private readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);

    public FullscreenAdFormat(AdMediation owner, AdFormat format)
    {
        this.owner = owner;
        Format = format;
    }

    public AdFormat Format { get; }

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, AdError, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdInfo>? RevenuePaid;
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public void Load(string adUnitId)
    {
        AdMediation.CheckUnit(adUnitId);
        owner.WriteCall("Load", Format, adUnitId);
        if (!owner.IsInitialised)
        {
            owner.Enqueue(new PendingAdEvent(AdEventKind.LoadFailed, Format, adUnitId,
                Error: new AdError(AdErrorCode.SdkNotInitialized, "Load was called before the SDK was initialised; load from the SdkInitialized handler.")));
            return;
        }
        var slot = SlotOf(adUnitId);
        // A load in flight is not restarted and a ready ad is not replaced; in both cases the call
        // queues no event.
        if (slot.State != SlotState.Idle) return;
        slot.State = SlotState.Loading;
        slot.Remaining = owner.OutcomeFor(adUnitId).LoadLatencySeconds;
    }

    public bool IsReady(string adUnitId)
    {
        AdMediation.CheckUnit(adUnitId);
        // A unit that was never loaded has no slot and simply counts as not ready; asking does not
        // create one.
        return slots.TryGetValue(adUnitId, out var slot) && slot.State == SlotState.Ready;
    }

    public void Show(string adUnitId, string? placement = null)
    {
        AdMediation.CheckUnit(adUnitId);
        owner.WriteCall("Show", Format, adUnitId, placement);
        var outcome = owner.OutcomeFor(adUnitId);
        // Revenue is 0 here so that failed shows report no earnings; only the overlay presented at
        // the end carries the real amount.
        var info = new AdInfo(adUnitId, Format, outcome.NetworkName, placement, 0);
        // Checked before the slot is touched, so an ad refused because another is on screen stays
        // Ready and can be shown later without a new load.
        if (owner.OverlayVisible)
        {
            owner.Enqueue(new PendingAdEvent(AdEventKind.DisplayFailed, Format, adUnitId, info,
                new AdError(AdErrorCode.FullscreenAdAlreadyShowing, "Another full-screen ad is on screen; wait for its Hidden event.")));
            return;
        }
        // Passing this check also proves the slot exists, which the direct index below relies on.
        if (!IsReady(adUnitId))
        {
            owner.Enqueue(new PendingAdEvent(AdEventKind.DisplayFailed, Format, adUnitId, info,
                new AdError(AdErrorCode.FullscreenAdNotReady, "No ad is loaded for this unit; check IsReady before Show.")));
            return;
        }
        // A shown ad is used up whether it displays or not: the next show needs a new load.
        slots[adUnitId].State = SlotState.Idle;
        if (outcome.FailDisplay)
        {
            owner.Enqueue(new PendingAdEvent(AdEventKind.DisplayFailed, Format, adUnitId, info,
                new AdError(AdErrorCode.AdDisplayFailed, "The ad failed while being presented.")));
            return;
        }
        owner.Present(new AdOverlay(Format, adUnitId, placement, outcome.CountdownSeconds, info with { Revenue = outcome.Revenue }));
    }

    /// <summary>Counts down the loads in flight; a finished one queues its outcome.</summary>
    internal void AdvanceLoads(float dt)
    {
        // Slot is a class, so its state can be changed during the loop. Handlers are not invoked
        // here, because one that called Load for a new unit would add to the dictionary being
        // enumerated.
        foreach (var (unit, slot) in slots)
        {
            if (slot.State != SlotState.Loading) continue;
            slot.Remaining -= dt;
            // A latency of 0 still waits for the next call of this method, since Load itself never
            // marks a slot Ready.
            if (slot.Remaining > AdMediation.TimeEpsilon) continue;
            var outcome = owner.OutcomeFor(unit);
            // The network is tested before fill, so a unit set not to fill reports NoNetwork while
            // offline. It matters only at this moment, not when the load began.
            if (!owner.NetworkReachable())
            {
                // Back to Idle, so the caller may call Load again; nothing here retries by itself.
                slot.State = SlotState.Idle;
                owner.Enqueue(new PendingAdEvent(AdEventKind.LoadFailed, Format, unit,
                    Error: new AdError(AdErrorCode.NoNetwork, "The network is not reachable.")));
            }
            else if (!outcome.Fill)
            {
                slot.State = SlotState.Idle;
                owner.Enqueue(new PendingAdEvent(AdEventKind.LoadFailed, Format, unit,
                    Error: new AdError(AdErrorCode.NoFill, "No ad is available for this unit right now.")));
            }
            else
            {
                slot.State = SlotState.Ready;
                owner.Enqueue(new PendingAdEvent(AdEventKind.Loaded, Format, unit,
                    new AdInfo(unit, Format, outcome.NetworkName, null, 0)));
            }
        }
    }

    internal void Raise(in PendingAdEvent e)
    {
        // The null-forgiving marks rely on whoever queues the event: failures need Error,
        // RewardReceived needs Reward, and all kinds but LoadFailed need Info.
        switch (e.Kind)
        {
            case AdEventKind.Loaded: Loaded?.Invoke(e.AdUnitId, e.Info!); break;
            case AdEventKind.LoadFailed: LoadFailed?.Invoke(e.AdUnitId, e.Error!); break;
            case AdEventKind.Displayed: Displayed?.Invoke(e.AdUnitId, e.Info!); break;
            case AdEventKind.DisplayFailed: DisplayFailed?.Invoke(e.AdUnitId, e.Error!, e.Info!); break;
            case AdEventKind.Clicked: Clicked?.Invoke(e.AdUnitId, e.Info!); break;
            case AdEventKind.Hidden: Hidden?.Invoke(e.AdUnitId, e.Info!); break;
            case AdEventKind.RevenuePaid: RevenuePaid?.Invoke(e.AdUnitId, e.Info!); break;
            case AdEventKind.RewardReceived: RewardReceived?.Invoke(e.AdUnitId, e.Reward!, e.Info!); break;
        }
    }

    private Slot SlotOf(string unit)
    {
        // Only Load comes through here, so a slot exists just for units loaded after
        // initialisation.
        if (!slots.TryGetValue(unit, out var slot)) slots[unit] = slot = new Slot();
        return slot;
    }

    /// <summary>
    /// Idle must stay first: it is the default value, and a new Slot depends on it to accept its
    /// first Load.
    /// </summary>
    private enum SlotState { Idle, Loading, Ready }

    private sealed class Slot
    {
        public SlotState State;
        /// <summary>
        /// Unscaled seconds left of the load, meaningful only while Loading; Load sets it anew each
        /// time.
        /// </summary>
        public float Remaining;
    }
}
