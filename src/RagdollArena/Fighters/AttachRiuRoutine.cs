using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

/// <summary>The rig's delayed attachment of the one-handed weapon: counts 0.1 s steps and joins it at the count of 2.</summary>
internal sealed class AttachRiuRoutine(Movement rig, float start) : IEnumerator<Wait>
{
    public float vaTimer = start;
    public float timeWaiting;
    public Wait waitForSeconds = Wait.ForSeconds(0.1f);
    private bool begun, done;

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (done) return false;
        if (!begun)
        {
            begun = true;
            timeWaiting = vaTimer;
        }
        if (timeWaiting < 2f)
        {
            timeWaiting += 1f;
            if (timeWaiting >= 2f) rig.AttachRiuJoint();
            Current = waitForSeconds;
            return true;
        }
        // One more frame, then the routine ends.
        done = true;
        Current = Wait.NextFrame;
        return true;
    }

    public void Reset() { begun = false; done = false; }

    public void Dispose() => done = true;
}
