using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Animation;

/// <summary>
/// A small 2D skeletal runtime: named bones (transforms below the player's object), animations of
/// those bones, and an <see cref="SkeletalAnimationState"/> with tracks. Named events of the playing
/// animations reach <see cref="EventFired"/> (the event's name) and <see cref="TrackEvent"/> (the
/// entry and the event), exactly once per pass over their time, also when a frame jumps over one.
/// Without bones added by <see cref="AddBone"/>, every object below the player becomes a bone by its
/// name when a bone is first needed (set-up pose, an animation naming it), its local pose then being
/// its setup pose; objects added later join the same way.
/// Advances by scaled frame time times <see cref="TimeScale"/>.
/// </summary>
public sealed class SkeletalPlayer : Component, IAnimated
{
    private readonly List<SkeletonBone> bones = new();
    private readonly Dictionary<string, SkeletonBone> boneByName = new();
    private readonly List<SkeletalAnimation> animations = new();
    private bool explicitBones;
    private bool initialized;

    /// <summary>Creates a player with an empty state.</summary>
    public SkeletalPlayer() => State = new SkeletalAnimationState(this);

    /// <summary>The tracks.</summary>
    public SkeletalAnimationState State { get; private set; }

    /// <summary>Speed multiplier of the whole player.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>When true the player advances by unscaled time, so it runs at time scale 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Animation set on track 0 when the player is first enabled, or by <see cref="Initialize"/>.</summary>
    public string? StartingAnimation { get; set; }

    /// <summary>Whether the starting animation loops.</summary>
    public bool StartingLoop { get; set; } = true;

    /// <summary>The animations this player knows.</summary>
    public IReadOnlyList<SkeletalAnimation> Animations => animations;

    /// <summary>The bones.</summary>
    public IReadOnlyList<SkeletonBone> Bones
    {
        get
        {
            CollectBones();
            return bones;
        }
    }

    /// <summary>Receives the name of every event the playing animations pass.</summary>
    public event Action<string>? EventFired;

    /// <summary>Receives the track entry and the event of every event the playing animations pass.</summary>
    public event Action<TrackEntry, SkeletalEvent>? TrackEvent;

    /// <summary>Adds an animation.</summary>
    public SkeletalPlayer AddAnimation(SkeletalAnimation animation)
    {
        if (FindAnimation(animation.Name) is not null)
            throw new InvalidOperationException($"'{Name}' already has a skeletal animation '{animation.Name}'; give the new one another name.");
        animations.Add(animation);
        return this;
    }

    /// <summary>The animation with the name, or null.</summary>
    public SkeletalAnimation? FindAnimation(string name)
    {
        foreach (var a in animations)
            if (a.Name == name) return a;
        return null;
    }

    /// <summary>Adds a bone by its object's name (or <paramref name="name"/>), its current local pose being the setup pose.</summary>
    public SkeletonBone AddBone(Transform transform, string? name = null)
    {
        name ??= transform.GameObject.Name;
        if (boneByName.ContainsKey(name))
            throw new InvalidOperationException($"'{Name}' already has a bone '{name}'; bone names must be unique.");
        var bone = new SkeletonBone(name, transform);
        bones.Add(bone);
        boneByName[name] = bone;
        explicitBones = true;
        return bone;
    }

    /// <summary>The bone with the name, or null.</summary>
    public SkeletonBone? FindBone(string name)
    {
        if (boneByName.TryGetValue(name, out var bone)) return bone;
        CollectBones();
        return boneByName.GetValueOrDefault(name);
    }

    /// <summary>Puts every bone into its setup pose.</summary>
    public void SetToSetupPose()
    {
        CollectBones();
        foreach (var b in bones)
            if (!b.Transform.GameObject.IsDestroyed) b.SetToSetupPose();
    }

    /// <summary>
    /// Starts the player afresh: with <paramref name="overwrite"/> (or the first time) the tracks are
    /// replaced by an empty state, the bones go to the setup pose and the starting animation is set.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (initialized && !overwrite) return;
        initialized = true;
        State = new SkeletalAnimationState(this) { TimeScale = State.TimeScale };
        SetToSetupPose();
        if (StartingAnimation is not null) State.SetAnimation(0, StartingAnimation, StartingLoop);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Engine.Animation.Register(this);
        Initialize(false);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Engine.Animation.Unregister(this);

    void IAnimated.Advance(float scaledDeltaTime, float unscaledDeltaTime)
    {
        float dt = (UseUnscaledTime ? unscaledDeltaTime : scaledDeltaTime) * Math.Max(0f, TimeScale);
        State.Advance(dt);
    }

    internal void CheckBones(SkeletalAnimation anim)
    {
        foreach (var t in anim.Timelines)
            if (FindBone(t.Path) is null)
                throw new InvalidOperationException(
                    $"Skeletal animation '{anim.Name}' moves bone '{t.Path}', which '{Name}' does not have; add the bone (AddBone) or fix the timeline.");
    }

    internal void ApplyPose(TrackEntry e)
    {
        float time = e.Cursor.Local;
        var timelines = e.Animation.Timelines;
        for (int i = 0; i < timelines.Count; i++)
        {
            var t = timelines[i];
            var b = boneByName[t.Path];
            var tr = b.Transform;
            if (tr.GameObject.IsDestroyed) continue;
            float v = t.Evaluate(time);
            switch (t.Property)
            {
                case AnimProperty.Rotation: tr.LocalRotation = b.SetupRotation + v; break;
                case AnimProperty.PositionX: tr.LocalPosition = new Vector2(b.SetupPosition.X + v, tr.LocalPosition.Y); break;
                case AnimProperty.PositionY: tr.LocalPosition = new Vector2(tr.LocalPosition.X, b.SetupPosition.Y + v); break;
                case AnimProperty.ScaleX: tr.LocalScale = new Vector2(b.SetupScale.X * v, tr.LocalScale.Y); break;
                case AnimProperty.ScaleY: tr.LocalScale = new Vector2(tr.LocalScale.X, b.SetupScale.Y * v); break;
            }
        }
    }

    internal bool FireEvent(TrackEntry entry, SkeletalEvent e)
    {
        var state = State;
        int v = state.Version;
        try
        {
            TrackEvent?.Invoke(entry, e);
            EventFired?.Invoke(e.Name);
        }
        catch (Exception ex)
        {
            Engine.Report(this, $"skeletal event {e.Name}", ex);
        }
        return state == State && v == state.Version && IsActiveAndEnabled;
    }

    /// <summary>Adds the objects below the player that are not bones yet (children may be added after the player).</summary>
    private void CollectBones()
    {
        if (explicitBones) return;
        Collect(Transform);

        void Collect(Transform parent)
        {
            foreach (var child in parent.Children)
            {
                if (!boneByName.ContainsKey(child.GameObject.Name))
                {
                    var bone = new SkeletonBone(child.GameObject.Name, child);
                    bones.Add(bone);
                    boneByName[bone.Name] = bone;
                }
                Collect(child);
            }
        }
    }
}
