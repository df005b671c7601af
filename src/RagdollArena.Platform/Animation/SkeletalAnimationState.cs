namespace RagdollArena.Platform.Animation;

/// <summary>
/// The tracks of a skeletal player. Each track plays one animation; every frame the tracks are
/// applied in index order, so a higher track overrides the bones it animates. There is no mixing:
/// setting an animation replaces the track's entry at once.
/// </summary>
public sealed class SkeletalAnimationState
{
    private readonly SkeletalPlayer player;
    private readonly List<TrackEntry?> tracks = new();

    internal SkeletalAnimationState(SkeletalPlayer player) => this.player = player;

    internal int Version { get; private set; }

    /// <summary>Number of track slots (the highest used index + 1).</summary>
    public int TrackCount => tracks.Count;

    /// <summary>Speed multiplier of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Plays an animation by name on a track from its start, replacing what the track played.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex), "Track indices start at 0.");
        var anim = player.FindAnimation(animationName) ?? throw new ArgumentException(
            $"'{player.Name}' has no skeletal animation '{animationName}'; its animations are: {string.Join(", ", player.Animations.Select(a => a.Name))}. Add it with AddAnimation.",
            nameof(animationName));
        player.CheckBones(anim);
        while (tracks.Count <= trackIndex) tracks.Add(null);
        var entry = new TrackEntry(player, trackIndex, anim, loop);
        tracks[trackIndex] = entry;
        Version++;
        return entry;
    }

    /// <summary>The entry playing on a track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Empties one track; the bones keep their current pose.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex >= 0 && trackIndex < tracks.Count) tracks[trackIndex] = null;
        Version++;
    }

    /// <summary>Empties every track; the bones keep their current pose.</summary>
    public void ClearTracks()
    {
        tracks.Clear();
        Version++;
    }

    internal void Advance(float dt)
    {
        float scaled = dt * TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            var e = tracks[i];
            if (e is null) continue;
            int v = Version;
            int passBefore = e.Cursor.Pass;
            bool finishedBefore = e.Cursor.Finished;
            float step = scaled * Math.Max(0f, e.TimeScale);
            ClipCursor.Advance(ref e.Cursor, e.Animation.Duration, e.Loop ? AnimWrapMode.Loop : AnimWrapMode.Once, e.Animation.EventTimes, step, e);
            if (!player.IsActiveAndEnabled) return;
            // An event handler replaced or cleared tracks: what it set plays from the next frame.
            if (v != Version && (i >= tracks.Count || tracks[i] != e)) continue;
            e.TrackTime += step;
            player.ApplyPose(e);
            int completions = e.Cursor.Pass - passBefore + (e.Cursor.Finished && !finishedBefore ? 1 : 0);
            for (int k = 0; k < completions; k++) e.RaiseComplete();
        }
    }
}
