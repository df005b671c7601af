namespace RagdollArena.Platform.Animation;

/// <summary>A state of an <see cref="Animator"/>: a clip, its speed and the state that follows a clip that plays once.</summary>
public sealed class AnimatorState
{
    internal ClipBinding? Binding;

    internal AnimatorState(string name, AnimClip clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The name the state is played by.</summary>
    public string Name { get; }

    /// <summary>The state's clip (its wrap mode decides whether the state loops).</summary>
    public AnimClip Clip { get; }

    /// <summary>Speed multiplier of this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>State entered when a clip that plays once reaches its end; null holds the last pose.</summary>
    public string? Next { get; set; }
}
