using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

/// <summary>
/// The bleed-out of one piece: drains the piece's pool by its kind's step at once and then after
/// every 0.01 s wait (at most once a frame), and kills the fighter from that piece when the pool
/// is empty. A Bone piece's pool never drains, so its routine waits until its piece goes away.
/// </summary>
internal sealed class BleedOutRoutine : IEnumerator<Wait>
{
    /// <summary>Seconds between two drains.</summary>
    public const float StepSeconds = 0.01f;

    private static readonly Wait StepWait = Wait.ForSeconds(StepSeconds);

    private readonly Blance part;
    private readonly float start;
    private float pool;
    private int state;

    public BleedOutRoutine(Blance part, float start)
    {
        this.part = part;
        this.start = start;
    }

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (state)
        {
            case 0:
                pool = start;
                state = 1;
                goto case 1;
            case 1:
                if (!(pool > 0f))
                {
                    state = 2;
                    Current = Wait.NextFrame;
                    return true;
                }
                pool -= part.BleedStep;
                part.healthyAll = pool;
                if (pool <= 0f) part.Dead();
                Current = StepWait;
                return true;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("A bleed-out runs once; start a new one.");

    public void Dispose() { }
}
