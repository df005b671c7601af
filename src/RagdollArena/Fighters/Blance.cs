using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>
/// A body part of a fighter: turns its piece towards a target angle, holds its health, takes damage
/// through <see cref="IDamageBody"/> and reacts to the piece's contacts.
/// </summary>
public sealed partial class Blance : Component, IDamageBody
{
    public BodyPart body;
    public float targetRotation;
    public Rigidbody2D? rb;
    public float force;
    public CharacterController? player;
    public float healthy;
    public float healthyAll;
    public bool isHead_Android_Head;
    public bool isHead_Android;
    public bool isHead_BamBo_Head;
    public bool isHead_Ragdoll;
    public bool isHead_BamBo;
    public bool isHead_Bone;
    public Blance[] blance = Array.Empty<Blance>();
    public Template? Effect_Bleed;
    public Blance? bla_Uphand_L;
    public Blance? bla_Uphand_R;
    public Blance? bla_Lowhand_L;
    public Blance? bla_Lowhand_R;
    public Blance? bla_Upleg_L;
    public Blance? bla_Upleg_R;
    public Blance? bla_Lowleg_L;
    public Blance? bla_Lowleg_R;
    public Template? effectRagdoll;
    public bool isSoundGround;
    public GameObject? elitric;
    public int valueEffect;
    public Template? effect_S_L;
    public Template? effect_S_R;
    public int value2;
    public Texture2D? characterTexture2D;
    public Texture2D? texture;
    public Color red3a;
    public Color red1a;
    public Color red2a;
    public Color red4a;
    public Color colo;
    public PixelColor? pixel_L;
    public PixelColor? pixel_R;
    public bool isReduceHeal;

    // The body-part work fills these in.
    public void TakeDamage(int damage, int force) { }
    public void TakeDamage_Stab(int damage, int force) { }
    public void TakeDamage_Armor(int points) { }
    public void TakeDamage_Shield(int points) { }

    /// <summary>Switches the piece off 2 s later (a broken limb).</summary>
    public void WaitOff() { }
}
