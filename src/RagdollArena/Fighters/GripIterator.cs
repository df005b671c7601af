using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

/// <summary>
/// The steps shared by the four grip routines: snap the weapon to the grip point at once, snap it
/// again one pause later together with the attach, and end one further pause and one frame
/// after that. <see cref="timeWaiting"/> counts the snaps from <see cref="vaTimer"/>.
///
/// A grip cut short before its attach (the fighter's routines are stopped by the enemy check,
/// by re-entering the battle, after a throw, by a freeze or by death) attaches at once when it is
/// stopped: a re-grip has already removed the old welds, so without that the weapon the fighter
/// still counts as held would hang loose, a trigger that falls through the floor (or, for a
/// two-handed weapon, stay hidden).
/// </summary>
internal abstract class GripIterator : IEnumerator<Wait>
{
    protected readonly CharacterController fighter;
    public float vaTimer;
    public GameObject col;
    public float timeWaiting;
    public Wait waitForSeconds;
    private bool started;
    private bool lastFrameWaited;
    private bool attached;

    protected GripIterator(CharacterController fighter, float vaTimer, GameObject col, float pause)
    {
        this.fighter = fighter;
        this.vaTimer = vaTimer;
        this.col = col;
        timeWaiting = vaTimer;
        waitForSeconds = Wait.ForSeconds(pause);
    }

    /// <summary>Whether the second snap also attaches the weapon.</summary>
    protected abstract bool AttachAtSecondStep { get; }

    /// <summary>The grip point the weapon is snapped to.</summary>
    protected abstract GameObject? GripPoint { get; }

    /// <summary>The snap when the routine starts (the two-hand gun takes a turned pose).</summary>
    protected virtual void FirstSnap() => Snap();

    /// <summary>Joins the weapon to the hand or hands.</summary>
    protected abstract void Attach();

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        // A weapon destroyed while it was being gripped ends the routine.
        if (!col.Exists()) return false;
        if (!started)
        {
            started = true;
            FirstSnap();
        }
        if (timeWaiting >= 2f)
        {
            if (lastFrameWaited) return false;
            lastFrameWaited = true;
            Current = Wait.NextFrame;
            return true;
        }
        Snap();
        timeWaiting += 1f;
        if (timeWaiting >= 2f && AttachAtSecondStep) AttachOnce();
        Current = waitForSeconds;
        return true;
    }

    /// <summary>Gives the weapon the grip point's world position and rotation.</summary>
    protected void Snap()
    {
        if (GripPoint is not { } point || !point.Exists()) return;
        col.Transform.Position = point.Transform.Position;
        col.Transform.Rotation = point.Transform.Rotation;
    }

    private void AttachOnce()
    {
        attached = true;
        Attach();
    }

    public void Reset() => throw new NotSupportedException("A grip routine runs once; start a new one.");

    /// <summary>Ending or being stopped: a started grip that has not attached yet attaches now, unless its weapon or fighter is gone.</summary>
    public void Dispose()
    {
        if (!started || attached || !AttachAtSecondStep || !col.Exists() || !fighter.Exists()) return;
        if (!fighter.Holds(col)) return;
        Snap();
        AttachOnce();
    }
}
