using RagdollArena.Platform.Timing;
using RagdollArena.Services;

namespace RagdollArena.Core;

/// <summary>
/// One interstitial pacing timer, run as a routine. It closes the interstitial gate, then counts
/// from <see cref="vaTimer"/> upwards by 1: at once, then after each second of game time. When the
/// counter reaches the saved interval (read afresh at each step) the gate reopens and the next
/// interstitial is requested; the timer ends one frame after the counter is no longer below it.
/// An interval of 1 or less ends the timer at once with the gate closed.
/// </summary>
public sealed class CappingRoutine : IEnumerator<Wait>
{
    /// <summary>Start value of the counter.</summary>
    public readonly float vaTimer;

    /// <summary>The counter.</summary>
    public float timeWaiting;

    /// <summary>The one-second wait, made once and reused for every step.</summary>
    public readonly Wait waitForSeconds = Wait.ForSeconds(1f);

    private int stage;

    /// <summary>A timer whose counter starts at <paramref name="vaTimer"/>.</summary>
    public CappingRoutine(float vaTimer) => this.vaTimer = vaTimer;

    /// <inheritdoc/>
    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>True once the timer has ended.</summary>
    public bool IsFinished => stage == 3;

    /// <inheritdoc/>
    public bool MoveNext()
    {
        switch (stage)
        {
            case 0:
                SetGate(false);
                timeWaiting = vaTimer;
                stage = 1;
                return Step();
            case 1:
                return Step();
            case 2:
                stage = 3;
                return false;
            default:
                return false;
        }
    }

    private bool Step()
    {
        int interval = SaveData.CappingSeconds;
        if (timeWaiting < interval)
        {
            timeWaiting += 1f;
            if (timeWaiting >= SaveData.CappingSeconds)
            {
                SetGate(true);
                AdsManager.Instance?.LoadInter();
            }
            Current = waitForSeconds;
            return true;
        }
        stage = 2;
        Current = Wait.NextFrame;
        return true;
    }

    private static void SetGate(bool open)
    {
        if (RootManager.Instance is { } root) root.isCapInter = open;
    }

    /// <inheritdoc/>
    public void Reset() => throw new NotSupportedException("A pacing timer runs once; start a new one with GameController.CappingInter.");

    /// <inheritdoc/>
    public void Dispose() => stage = 3;
}
