namespace RagdollArena.Platform.Animation;

/// <summary>A player the animation system advances once a frame.</summary>
internal interface IAnimated
{
    void Advance(float scaledDeltaTime, float unscaledDeltaTime);
}
