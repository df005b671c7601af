using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

/// <summary>
/// A fighter's walking step routine: wait, step, wait, step … without end. It is resumable:
/// stopping it (which disposes it) keeps its place, so a stored routine can be started again.
/// </summary>
internal sealed class WalkStepRoutine : IEnumerator<Wait>
{
    private readonly CharacterController fighter;
    private readonly float direction;
    private bool waited;

    public WalkStepRoutine(CharacterController fighter, float seconds, float direction)
    {
        this.fighter = fighter;
        this.direction = direction;
        Current = Wait.ForSeconds(seconds);
    }

    public Wait Current { get; }

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        // The first call only waits; every later one steps first, then waits again.
        if (waited) fighter.WalkStep(direction);
        waited = true;
        return true;
    }

    public void Reset() => waited = false;

    public void Dispose() { }
}
