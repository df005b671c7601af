namespace RagdollArena.Platform.Animation;

/// <summary>Receives the events a cursor passes; returning false stops the advance (the player changed).</summary>
internal interface IEventSink
{
    bool Fire(int eventIndex);
}

/// <summary>
/// Playback position of a clip: the pass number and the time within the pass. Events fire once per
/// pass over their time, also when one step jumps over them or wraps. The first step after a start
/// includes events at the start time; a loop's later passes include events at 0 again, a ping-pong's
/// turning points fire once (they end one pass and would begin the next).
/// </summary>
internal struct ClipCursor
{
    /// <summary>More passes than this in one step are dropped (a clip far shorter than a frame).</summary>
    private const int MaxPassesPerStep = 1000;

    public float Local;
    public int Pass;
    public bool Fresh;
    public bool Finished;

    public static ClipCursor Start => new() { Fresh = true };

    /// <summary>Clip time to sample at.</summary>
    public readonly float SampleTime(float length, AnimWrapMode wrap) =>
        wrap == AnimWrapMode.PingPong && (Pass & 1) == 1 ? length - Local : Local;

    /// <summary>Moves the cursor forward by <paramref name="delta"/> seconds of clip time, firing the passed events.</summary>
    public static void Advance(ref ClipCursor c, float length, AnimWrapMode wrap, float[] times, float delta, IEventSink sink)
    {
        if (c.Finished || !(delta > 0)) return;
        float remaining = delta;
        int passes = 0;
        while (true)
        {
            bool backward = wrap == AnimWrapMode.PingPong && (c.Pass & 1) == 1;
            float end = c.Local + remaining;
            bool crosses = end >= length;
            float stop = crosses ? length : end;
            if (times.Length > 0 && !FireRange(times, length, backward, c.Local, stop, c.Fresh, sink)) return;
            c.Fresh = false;
            if (!crosses)
            {
                c.Local = end;
                return;
            }
            remaining = end - length;
            if (wrap == AnimWrapMode.Once)
            {
                c.Local = length;
                c.Finished = true;
                return;
            }
            c.Pass++;
            c.Local = 0;
            c.Fresh = wrap == AnimWrapMode.Loop;
            if (++passes >= MaxPassesPerStep) return;
        }
    }

    private static bool FireRange(float[] times, float length, bool backward, float from, float to, bool inclusive, IEventSink sink)
    {
        if (!backward)
        {
            for (int i = 0; i < times.Length; i++)
            {
                float t = times[i];
                if (t > to) break;
                if (t > from || (inclusive && t >= from))
                    if (!sink.Fire(i)) return false;
            }
        }
        else
        {
            // Backwards, local time l shows clip time length - l.
            float lo = length - to, hi = length - from;
            for (int i = times.Length - 1; i >= 0; i--)
            {
                float t = times[i];
                if (t < lo) break;
                if (t < hi || (inclusive && t <= hi))
                    if (!sink.Fire(i)) return false;
            }
        }
        return true;
    }
}
