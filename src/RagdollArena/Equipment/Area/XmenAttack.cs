using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Area;

/// <summary>
/// The laser of the blast head gear. From the battle start (or at once, when it is put on during a
/// battle) it shoots every 0.05 s: a ray from just in front of the emitter towards the enemy side,
/// a beam drawn to the first enemy body it meets, and the beam's damage trigger stretched over that
/// line. A ray that meets nothing draws a beam of length 0. While the beam burns, the head gear
/// hums: one looped sound started when the beam first meets an enemy and stopped once it has met
/// nothing for a few shots, never a sound per shot.
/// </summary>
public sealed class XmenAttack : Component
{
    public ItemTypeXmenAttack item;
    public bool isLeft;
    public LineRenderer? line;
    public int layer_L;
    public int layer_R;
    public RaycastHit2D raycastdetector;
    public LineRenderer? Linea;
    public Transform? tr;
    public float largoDelLaser = 5f;
    public float anchoDelCollider = 1.1f;
    public BoxCollider2D? col;
    /// <summary>The glow shown where the beam meets its target (hidden while it meets nothing).</summary>
    public GameObject? spark;
    /// <summary>The source of the beam's looped hum (its clip set to loop).</summary>
    public AudioSource? hum;

    /// <summary>How far the ray looks for an enemy.</summary>
    public const float Reach = 30f;

    /// <summary>Height of the beam's damage trigger.</summary>
    public const float BeamThickness = 0.1f;

    /// <summary>Seconds from the battle start to the first shot, and between shots.</summary>
    public const float FirstShot = 0.1f, ShotPeriod = 0.05f;

    /// <summary>
    /// Shots in a row without a target before the hum stops. A beam flickering over a swinging
    /// limb keeps one steady hum instead of restarting it twenty times a second.
    /// </summary>
    public const int HumHoldShots = 3;

    private Action? battleHandler;
    private int shotsWithoutTarget;

    /// <inheritdoc/>
    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        battleHandler = () => { if (this.Exists()) Battle(); };
        gm.m_StartAction_L.Subscribe(battleHandler);
        gm.m_StartAction_R.Subscribe(battleHandler);
        if (gm.isBattle) Battle();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopHum();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        StopHum();
        var gm = GameManager.Instance;
        if (gm is null || battleHandler is null) return;
        gm.m_StartAction_L.Unsubscribe(battleHandler);
        gm.m_StartAction_R.Unsubscribe(battleHandler);
    }

    /// <summary>
    /// Starts the shots. Both sides' start lists call it; the second call adds no second round of
    /// shots, since every shot hurts what the beam meets and two rounds would hurt twice as often.
    /// </summary>
    public void Battle()
    {
        if (item is not (ItemTypeXmenAttack.Blast or ItemTypeXmenAttack.CameraBlast or ItemTypeXmenAttack.SpeakerBlast)) return;
        if (IsInvoking(nameof(Action_Blast))) return;
        InvokeRepeating(nameof(Action_Blast), FirstShot, ShotPeriod);
    }

    /// <summary>The emitter's forward direction, from its rotation alone: mirroring for facing does not turn the beam round.</summary>
    private Vector2 Forward
    {
        get
        {
            float r = (tr ?? Transform).Rotation * MathF.PI / 180f;
            var right = new Vector2(MathF.Cos(r), MathF.Sin(r));
            return isLeft ? right : -right;
        }
    }

    /// <summary>One shot.</summary>
    public void Action_Blast()
    {
        var emitter = tr ?? Transform;
        var dir = Forward;
        var start = emitter.Position + dir * (anchoDelCollider / 2f);
        raycastdetector = Engine.Physics.Raycast(start, dir, Reach, isLeft ? layer_R : layer_L);
        var end = raycastdetector.Hit ? raycastdetector.Point : start;
        if (Linea.Exists())
        {
            // No enemy in line: no beam is drawn.
            Linea.Enabled = raycastdetector.Hit;
            Linea.PositionCount = 2;
            Linea.SetPosition(0, start);
            Linea.SetPosition(1, end);
        }
        if (spark.Exists())
        {
            spark.SetActive(raycastdetector.Hit);
            spark.Transform.Position = end;
        }
        var damage = col.Exists() ? col.GetComponent<XmenDamage>() : null;
        damage?.BeginShot();
        UpdateBeamCollider(start, end);
        if (raycastdetector.Collider is { } hit) damage?.Hit(hit);
        UpdateHum(raycastdetector.Hit);
    }

    /// <summary>
    /// Keeps the hum in step with the beam, asking the sound setting at every shot that burns, so
    /// switching sound off silences a humming laser at its next shot.
    /// </summary>
    private void UpdateHum(bool burning)
    {
        if (!hum.Exists()) return;
        shotsWithoutTarget = burning ? 0 : shotsWithoutTarget + 1;
        bool humming = hum.IsPlaying;
        if (burning)
        {
            if (!WeaponAudio.SoundOn) StopHum();
            else if (!humming)
            {
                hum.Loop = true;
                hum.Play();
            }
        }
        else if (humming && shotsWithoutTarget >= HumHoldShots) StopHum();
    }

    private void StopHum()
    {
        if (hum.Exists() && hum.IsPlaying) hum.Stop();
    }

    /// <summary>Stretches the damage trigger over the beam, in world units whatever the wearer's scale.</summary>
    public void UpdateBeamCollider(Vector2 start, Vector2 end)
    {
        if (!col.Exists()) return;
        var beam = col.Transform;
        beam.Position = (start + end) * 0.5f;
        var delta = end - start;
        if (delta.LengthSquared() > 1e-8f) beam.Rotation = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
        var scale = beam.LossyScale;
        float sx = MathF.Abs(scale.X) > 1e-6f ? MathF.Abs(scale.X) : 1f;
        float sy = MathF.Abs(scale.Y) > 1e-6f ? MathF.Abs(scale.Y) : 1f;
        col.Size = new Vector2(delta.Length() / sx, BeamThickness / sy);
    }
}
