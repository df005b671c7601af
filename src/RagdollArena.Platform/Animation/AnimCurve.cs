namespace RagdollArena.Platform.Animation;

/// <summary>
/// Keyframes that drive one property of one target. <see cref="Path"/> names the target relative to
/// the animated object: "" is the object itself, "LegL/Foot" its child LegL's child Foot.
/// Before the first key the first value holds, after the last key the last value.
/// </summary>
public sealed class AnimCurve
{
    private readonly Keyframe[] keys;

    /// <summary>Creates a curve; the keys are sorted by time.</summary>
    public AnimCurve(string path, AnimProperty property, IEnumerable<Keyframe> keys, string? memberName = null)
    {
        Path = path ?? "";
        Property = property;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0)
            throw new ArgumentException($"The curve for '{Path}' has no keys; give it at least one keyframe.", nameof(keys));
        if (property == AnimProperty.Member && string.IsNullOrEmpty(memberName))
            throw new ArgumentException("A member curve needs the member's name, optionally as \"ComponentType.member\".", nameof(memberName));
        MemberName = memberName;
    }

    /// <summary>Target path relative to the animated object.</summary>
    public string Path { get; }

    /// <summary>The driven property.</summary>
    public AnimProperty Property { get; }

    /// <summary>For <see cref="AnimProperty.Member"/>: "member" (first component that has it) or "ComponentType.member".</summary>
    public string? MemberName { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The curve's value at a time.</summary>
    public float Evaluate(float time)
    {
        var k = keys;
        if (time <= k[0].Time) return k[0].Value;
        int last = k.Length - 1;
        if (time >= k[last].Time) return k[last].Value;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = k[lo];
        var b = k[hi];
        if (a.Step) return a.Value;
        float span = b.Time - a.Time;
        return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }
}
