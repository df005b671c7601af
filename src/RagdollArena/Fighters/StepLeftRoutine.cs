/*
 * Drives one leftward step as a small state machine: `Movement.Update` starts it through
 * `StepLeft`, the first `MoveNext` hands back the wait between the pushes, and the second ends the
 * routine.
 */
using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

/// <summary>The rig's step to the left: push the right leg, wait, push the left leg.</summary>
internal sealed class StepLeftRoutine(Movement rig, float seconds) : IEnumerator<Wait>
{
    public float seconds = seconds;
    private int state;

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (state++)
        {
            case 0:
                rig.Push(rig.rightLegRB, -1f);
                Current = Wait.ForSeconds(seconds);
                return true;
            case 1:
                rig.Push(rig.leftLegRB, -1f);
                return false;
            default:
                return false;
        }
    }

    public void Reset() => state = 0;

    /// <summary>
    /// Moves to the finished state, so a step stopped during its wait never pushes the left leg.
    /// </summary>
    public void Dispose() => state = 2;
}
