using System.Numerics;

namespace RagdollArena.Content.Armour;

/// <summary>Where a dress piece goes: this far from its body part's position, x mirrored as <see cref="Mirror"/> says.</summary>
public readonly record struct DressOffset(float X, float Y, DressMirror Mirror = DressMirror.WithFacing)
{
    /// <summary>The world offset for a wearer facing right or left, of the left team or the right.</summary>
    public Vector2 For(bool faceRight, bool leftTeam = true) => Mirror switch
    {
        DressMirror.WithFacing => new Vector2(faceRight ? X : -X, Y),
        DressMirror.AgainstFacing => new Vector2(faceRight ? -X : X, Y),
        DressMirror.BySide => new Vector2(leftTeam ? X : -X, Y),
        _ => new Vector2(X, Y),
    };

    /// <summary>±x: follows the facing.</summary>
    public static DressOffset At(float x, float y) => new(x, y);

    /// <summary>∓x: against the facing.</summary>
    public static DressOffset Against(float x, float y) => new(x, y, DressMirror.AgainstFacing);

    /// <summary>+x for the left team, −x for the right, whatever the facing.</summary>
    public static DressOffset BySide(float x, float y) => new(x, y, DressMirror.BySide);

    /// <summary>x whatever the facing.</summary>
    public static DressOffset Fixed(float x, float y) => new(x, y, DressMirror.Fixed);
}
