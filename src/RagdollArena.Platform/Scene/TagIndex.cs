namespace RagdollArena.Platform.Scene;

/// <summary>
/// The registered objects grouped by tag, each group in creation order, so a tag look-up visits only
/// the objects carrying that tag. Every registered object sits in exactly one group, the one of its
/// current tag, until the registry compacts it away after destruction. Whether an object counts
/// (active, built, not destroyed) is decided at look-up time, so activation changes need no upkeep.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> groups = new(StringComparer.Ordinal);

    /// <summary>A new object joins its tag's group last: it is the newest object.</summary>
    public void Add(GameObject obj) => GroupOf(obj.Tag).Add(obj);

    /// <summary>Moves an object from the group of <paramref name="oldTag"/> to that of its current tag, at its creation place.</summary>
    public void Retag(GameObject obj, string oldTag)
    {
        if (groups.TryGetValue(oldTag, out var old))
        {
            int at = Find(old, obj);
            if (at >= 0) old.RemoveAt(at);
        }
        // A destroyed object is on its way out of the registry; it joins no group.
        if (obj.IsDestroyed) return;
        var group = GroupOf(obj.Tag);
        int i = Find(group, obj);
        if (i < 0) group.Insert(~i, obj);
    }

    /// <summary>Drops destroyed objects from every group, keeping the order of the rest.</summary>
    public void RemoveDestroyed()
    {
        foreach (var group in groups.Values) group.RemoveAll(static o => o.IsDestroyed);
    }

    /// <summary>The objects registered with the tag (destroyed ones until the next compaction), or null when none ever had it.</summary>
    public List<GameObject>? Group(string tag) => groups.TryGetValue(tag, out var g) ? g : null;

    private List<GameObject> GroupOf(string tag)
    {
        if (!groups.TryGetValue(tag, out var g))
        {
            g = new List<GameObject>();
            groups.Add(tag, g);
        }
        return g;
    }

    /// <summary>Binary search by creation number (unique per engine): the index, or the complement of where it belongs.</summary>
    private static int Find(List<GameObject> group, GameObject obj)
    {
        // Retagging happens mostly just after creation, at the end of the group: look there first.
        int last = group.Count - 1;
        if (last >= 0 && group[last] == obj) return last;
        int lo = 0, hi = last;
        long id = obj.Id;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long m = group[mid].Id;
            if (m == id) return mid;
            if (m < id) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }
}
