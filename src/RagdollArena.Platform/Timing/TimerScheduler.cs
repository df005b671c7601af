using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Timing;

/// <summary>
/// Delayed and repeating calls of a component's own parameterless method, by name. The method is
/// looked up when the call is scheduled (a wrong name throws there) and called when it is due.
/// A call fires at the first delayed-call point whose scaled time is at or after its due time, and
/// never inside the call that scheduled it. Calls due on an inactive object are skipped (a repeating
/// call keeps its rhythm); calls of destroyed components are dropped.
/// </summary>
public sealed class TimerScheduler
{
    /// <summary>Frame times are sums of floats; a call due within this many seconds of now is due.</summary>
    internal const double TimeEpsilon = 1e-5;

    // Compiled callers instead of MethodInfo.Invoke: reflection invocation costs a frame's worth of
    // argument checks and wraps every exception; a compiled call is a plain virtual call.
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>> Methods = new();
    private readonly Engine engine;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private long sequence;

    internal TimerScheduler(Engine engine) => this.engine = engine;

    /// <summary>Number of pending calls.</summary>
    public int Count => entries.Count;

    internal void Schedule(Component owner, string methodName, float delay, float interval)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (owner.IsDestroyed) return;
        entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Name = methodName,
            Due = engine.Time.TimeAsDouble + Math.Max(0f, delay),
            Interval = interval,
            Sequence = ++sequence,
            ScheduledFrame = engine.Time.FrameCount,
        });
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    internal void Cancel(Component owner, string methodName)
    {
        foreach (var e in entries)
            if (e.Owner == owner && e.Name == methodName) e.Cancelled = true;
    }

    internal bool IsPending(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (methodName is null || e.Name == methodName)) return true;
        return false;
    }

    internal void RunDue()
    {
        double now = engine.Time.TimeAsDouble;
        long frame = engine.Time.FrameCount;
        due.Clear();
        foreach (var e in entries)
            if (!e.Cancelled && e.Due <= now + TimeEpsilon) due.Add(e);
        if (due.Count == 0) { Compact(); return; }
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed || e.Owner.GameObject.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Interval > 0f)
            {
                // Catch up without firing a burst: the next due time is the first beat after now.
                do e.Due += e.Interval; while (e.Due <= now + TimeEpsilon);
            }
            else e.Cancelled = true;
            if (!e.Owner.GameObject.ActiveInHierarchy) continue;
            try
            {
                e.Method(e.Owner);
            }
            catch (Exception ex)
            {
                engine.Report(e.Owner, e.Name, ex);
            }
        }
        Compact();
    }

    private void Compact() => entries.RemoveAll(static e => e.Cancelled);

    private static Action<Component> Resolve(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
    {
        var (t, n) = key;
        for (var cur = t; cur is not null; cur = cur.BaseType)
        {
            var m = cur.GetMethod(n, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return Compile(m);
        }
        throw new ArgumentException($"{t.Name} has no parameterless method '{n}'; delayed calls name a method of the component itself (use nameof).");
    });

    /// <summary>A caller of <paramref name="method"/> on a component; virtual methods dispatch as MethodInfo.Invoke does.</summary>
    private static Action<Component> Compile(MethodInfo method)
    {
        var owner = Expression.Parameter(typeof(Component), "owner");
        var call = Expression.Call(Expression.Convert(owner, method.DeclaringType!), method);
        return Expression.Lambda<Action<Component>>(call, owner).Compile();
    }

    private sealed class Entry
    {
        public required Component Owner;
        public required Action<Component> Method;
        public required string Name;
        public double Due;
        public float Interval;
        public long Sequence;
        public long ScheduledFrame;
        public bool Cancelled;
    }
}
