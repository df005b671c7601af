using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Pets.PetShape;
using static RagdollArena.Content.Pets.PetRole;

namespace RagdollArena.Content.Pets;

/// <summary>
/// The eleven pets and mounts, one row each. Figures are in world units looking towards +x with
/// the feet at y = 0 (a fighter stands about 6 tall and 1.2 wide).
///
/// How the numbers are chosen. A bare-handed Ragdoll's fist takes 30 from whatever pet part or pet
/// it touches (several touches a second in a brawl), and a Ragdoll falls after a handful of blows
/// to its head or torso, whose wounds bleed it out within seconds. The fighting pets are set
/// against that, and checked in seeded duels (twelve a kind, sides alternating) against bare
/// Ragdolls: one wolf against one Ragdoll wins half of them (6 of 12, about 23 s each); the saber
/// is the stronger cat (11 of 12 against one); the king kong and the dragon are worth two or three
/// fighters (12 of 12 against two and three); the eagle is light but strikes from the air, where
/// fists rarely reach it (12 of 12 against one, in about 11 s); the one-headed toilet stands back
/// and peppers (8 of 12 against one), the three-headed one fires three at a time. A mount gives its
/// rider reach and height and takes the blows meant for it: its parts hold about as much as a
/// second fighter. Hit boxes hold 1.5 times the pet's own health: fists reach both, bullets and
/// blades mostly the boxes.
///
/// A rider's blows start at its pelvis on the saddle (4.6 up on a horse, 6.8 on an elephant), above
/// the whole of a toilet, wolf, saber or dragon (their tops 2.5 to 3.7): against those the mount
/// strikes itself, once a loop of its attack animation (1 s), as the second fighter it stands for
/// would. A bare Ragdoll's fist takes 30 a touch at about two touches a second, so the horse's
/// and camel's kick takes 60 a blow (a one-headed toilet of 900 falls in about 15 s, a dragon of
/// 1800 in 30 s) and the heavier elephant's stamp 100 (9 s and 18 s), well inside a minute and far
/// quicker than the toilets' shots wear the mount down (an elephant takes three minutes).
///
/// Probe origins: each kind stops and attacks when its probe meets an enemy at or within its
/// threshold (wolf 6, saber 7, dragon 18, king kong and toilets 30 and 18, horse and camel 4,
/// elephant 8). The origin therefore sits that distance behind where the attack reaches, so the
/// figure stops with its bite, fire or rider's reach on the enemy.
/// </summary>
public static class PetKinds
{
    private static readonly Color Ink = new(0.1f, 0.08f, 0.07f);

    private static PetPart P(string name, string? parent, float x, float y, float w, float h, PetShape shape, Color fill, PetRole role, int order, float px = 0.5f, float py = 0.5f) =>
        new(name, parent, new Vector2(x, y), new Vector2(w, h), shape, fill, role, order, new Vector2(px, py));

    /// <summary>Four legs hanging from the body: front pair at <paramref name="frontX"/>, back pair at <paramref name="backX"/>, hips <paramref name="hipY"/> below the body's pivot.</summary>
    private static PetPart[] Legs(float frontX, float backX, float hipY, float length, float width, Color colour, PetShape shape = Capsule)
    {
        var far = new Color(colour.R * 0.78f, colour.G * 0.78f, colour.B * 0.78f);
        return
        [
            P("LegFrontFar", "Body", frontX - 0.15f, hipY, width, length, shape, far, LegBack, 1, 0.5f, 0.92f),
            P("LegBackFar", "Body", backX - 0.15f, hipY, width, length, shape, far, LegFront, 1, 0.5f, 0.92f),
            P("LegFront", "Body", frontX, hipY, width, length, shape, colour, LegFront, 8, 0.5f, 0.92f),
            P("LegBack", "Body", backX, hipY, width, length, shape, colour, LegBack, 8, 0.5f, 0.92f),
        ];
    }

    public static readonly PetRow Wolf = new()
    {
        Kind = ItemTypePet.Wolf,
        Item = ItemTable.ByHandler(nameof(GameManager.Pet_Wolf)),
        Health = 640,
        PartHealth = 840,
        Speed = 2.2f,
        Probe = 200,
        ProbeAt = new Vector2(-2.9f, 1.3f),
        Mass = 80f,
        Figure =
        [
            P("Body", null, 0f, 1.65f, 3.0f, 1.25f, Ellipse, new Color(0.52f, 0.54f, 0.58f), Body, 5),
            .. Legs(0.95f, -0.95f, -0.3f, 1.45f, 0.34f, new Color(0.46f, 0.47f, 0.51f)),
            P("Tail", "Body", -1.35f, 0.25f, 1.3f, 0.45f, Ellipse, new Color(0.42f, 0.43f, 0.47f), Tail, 4, 0.92f, 0.5f),
            P("Head", "Body", 1.4f, 0.45f, 1.2f, 0.95f, Ellipse, new Color(0.56f, 0.57f, 0.61f), Head, 9, 0.25f, 0.4f) with { Detail = PetMarks.Eye(0.62f, 0.62f, 0.13f, angry: true) },
            P("Ear", "Head", 0.05f, 0.42f, 0.34f, 0.55f, Triangle, new Color(0.4f, 0.41f, 0.45f), Still, 10, 0.5f, 0.1f),
            P("Jaw", "Head", 0.55f, -0.18f, 0.85f, 0.4f, Rounded, new Color(0.6f, 0.6f, 0.63f), Jaw, 8, 0.1f, 0.7f) with { Detail = PetMarks.All(PetMarks.Nose(0.9f, 0.7f), PetMarks.Fangs(0.7f, 0.35f)) },
            P("Collar", "Head", -0.2f, -0.15f, 0.26f, 0.8f, Rounded, Color.White, Still, 10) with { Team = true },
        ],
        Hulls = [new("Hull.Body", new Vector2(0f, 1.15f), new Vector2(3.1f, 2.3f)), new("Hull.Head", new Vector2(1.85f, 2.0f), new Vector2(1.3f, 0.9f))],
        Effect = new PetEffect(new Vector2(2.9f, 1.6f), new Vector2(1.3f, 1.8f), 68, 1500, new Color(1f, 1f, 1f, 0.55f)),
        Voice = new PetVoice(220f, 0.7f, 0.3f),
    };

    public static readonly PetRow Saber = new()
    {
        Kind = ItemTypePet.Saber,
        Item = ItemTable.ByHandler(nameof(GameManager.Pet_Saber)),
        Health = 920,
        PartHealth = 1200,
        Speed = 2.4f,
        Probe = 200,
        ProbeAt = new Vector2(-3.8f, 1.4f),
        Mass = 100f,
        Figure =
        [
            P("Body", null, 0f, 1.85f, 3.5f, 1.45f, Ellipse, new Color(0.88f, 0.55f, 0.2f), Body, 5) with { Detail = PetMarks.Stripes(5, new Color(0.25f, 0.14f, 0.05f)) },
            .. Legs(1.1f, -1.1f, -0.35f, 1.55f, 0.42f, new Color(0.84f, 0.5f, 0.18f)),
            P("Tail", "Body", -1.6f, 0.3f, 1.5f, 0.35f, Capsule, new Color(0.8f, 0.47f, 0.16f), Tail, 4, 0.95f, 0.5f),
            P("Head", "Body", 1.6f, 0.5f, 1.35f, 1.15f, Ellipse, new Color(0.92f, 0.6f, 0.24f), Head, 9, 0.25f, 0.4f) with { Detail = PetMarks.All(PetMarks.Eye(0.6f, 0.64f, 0.12f, angry: true), PetMarks.Stripes(2, new Color(0.25f, 0.14f, 0.05f))) },
            P("Ear", "Head", 0.05f, 0.5f, 0.35f, 0.4f, Triangle, new Color(0.7f, 0.42f, 0.14f), Still, 10, 0.5f, 0.1f),
            P("Jaw", "Head", 0.6f, -0.25f, 0.8f, 0.45f, Rounded, new Color(0.97f, 0.9f, 0.8f), Jaw, 8, 0.1f, 0.7f) with { Detail = PetMarks.All(PetMarks.Nose(0.9f, 0.75f), PetMarks.Fangs(0.45f, 0.95f)) },
            P("Collar", "Head", -0.25f, -0.2f, 0.28f, 0.9f, Rounded, Color.White, Still, 10) with { Team = true },
        ],
        Hulls = [new("Hull.Body", new Vector2(0f, 1.3f), new Vector2(3.6f, 2.6f)), new("Hull.Head", new Vector2(2.1f, 2.3f), new Vector2(1.4f, 1.1f))],
        Effect = new PetEffect(new Vector2(3.3f, 1.8f), new Vector2(1.4f, 2f), 92, 2500, new Color(1f, 1f, 1f, 0.55f)),
        Voice = new PetVoice(140f, 0.9f, 0.4f),
    };

    /// <summary>
    /// The mounts are drawn a size smaller than they are used: at 1.3 times, a seated fighter's
    /// legs hang beside the flank instead of reaching the ground.
    /// </summary>
    private const float MountScale = 1.3f;

    public static readonly PetRow Horse = new PetRow
    {
        Kind = ItemTypePet.Horse,
        Item = ItemTable.ByHandler(nameof(GameManager.Pet_Horse)),
        Health = 1200,
        PartHealth = 1800,
        Speed = 2.6f,
        Probe = 200,
        ProbeAt = new Vector2(1.0f, 2.4f),
        Mass = 160f,
        Seat = new Vector2(0f, 3.6f),
        Strike = new PetStrike(60, 1f),
        Figure =
        [
            P("Body", null, 0f, 2.7f, 3.5f, 1.5f, Ellipse, new Color(0.55f, 0.34f, 0.17f), Body, 5),
            .. Legs(1.2f, -1.2f, -0.35f, 2.45f, 0.38f, new Color(0.5f, 0.31f, 0.15f)),
            P("Tail", "Body", -1.7f, 0.35f, 0.45f, 1.5f, Ellipse, new Color(0.18f, 0.11f, 0.07f), Tail, 4, 0.5f, 0.95f),
            P("Neck", "Body", 1.35f, 0.35f, 0.85f, 1.8f, Rounded, new Color(0.55f, 0.34f, 0.17f), Head, 6, 0.5f, 0.1f) with { Detail = PetMarks.Mane(new Color(0.18f, 0.11f, 0.07f)) },
            P("Head", "Neck", 0.25f, 1.5f, 1.45f, 0.7f, Rounded, new Color(0.58f, 0.36f, 0.18f), Still, 7, 0.15f, 0.5f) with { Detail = PetMarks.All(PetMarks.Eye(0.3f, 0.68f, 0.13f), PetMarks.Nose(0.9f, 0.4f)) },
            P("Saddle", "Body", 0f, 0.65f, 1.5f, 0.42f, Rounded, Color.White, Still, 9) with { Team = true },
        ],
        Hulls = [new("Hull.Body", new Vector2(0f, 1.75f), new Vector2(3.5f, 3.4f)), new("Hull.Head", new Vector2(2.1f, 4.5f), new Vector2(1.5f, 1.0f))],
        Voice = new PetVoice(420f, 0.4f, 0.7f),
    }.ScaledBy(MountScale);

    public static readonly PetRow Camel = (Horse with
    {
        Kind = ItemTypePet.Camel,
        Item = ItemTable.ByHandler(nameof(GameManager.Pet_Camel)),
        Health = 1400,
        PartHealth = 2000,
        Speed = 2.2f,
        ProbeAt = new Vector2(1.2f, 2.6f),
        Mass = 180f,
        Seat = new Vector2(0f, 4.2f),
        Figure =
        [
            P("Body", null, 0f, 3.1f, 3.5f, 1.4f, Ellipse, new Color(0.8f, 0.64f, 0.4f), Body, 5),
            P("Hump", "Body", 0.75f, 0.75f, 1.2f, 1.0f, Ellipse, new Color(0.76f, 0.6f, 0.37f), Still, 4),
            .. Legs(1.2f, -1.2f, -0.3f, 2.8f, 0.34f, new Color(0.74f, 0.58f, 0.35f)),
            P("Tail", "Body", -1.7f, 0.2f, 0.3f, 1.1f, Capsule, new Color(0.5f, 0.38f, 0.2f), Tail, 4, 0.5f, 0.95f),
            P("Neck", "Body", 1.5f, 0.1f, 0.6f, 2.0f, Capsule, new Color(0.8f, 0.64f, 0.4f), Head, 6, 0.5f, 0.1f),
            P("Head", "Neck", 0.25f, 1.7f, 1.2f, 0.6f, Rounded, new Color(0.82f, 0.66f, 0.42f), Still, 7, 0.15f, 0.5f) with { Detail = PetMarks.All(PetMarks.Eye(0.32f, 0.7f, 0.14f), PetMarks.Nose(0.92f, 0.45f)) },
            P("Saddle", "Body", -0.1f, 0.62f, 1.2f, 0.45f, Rounded, Color.White, Still, 9) with { Team = true },
        ],
        Hulls = [new("Hull.Body", new Vector2(0f, 1.95f), new Vector2(3.5f, 3.8f)), new("Hull.Head", new Vector2(2.2f, 4.95f), new Vector2(1.3f, 0.9f))],
        Voice = new PetVoice(260f, 0.8f, 0.6f),
    }).ScaledBy(MountScale);

    public static readonly PetRow Elephants = (Horse with
    {
        Kind = ItemTypePet.Elephants,
        Item = ItemTable.ByHandler(nameof(GameManager.Pet_Elephants)),
        Health = 2800,
        PartHealth = 4400,
        Speed = 1.6f,
        ProbeAt = new Vector2(-2.4f, 3f),
        Mass = 380f,
        Seat = new Vector2(0f, 5.2f),
        Strike = new PetStrike(100, 1f),
        HurtByFists = true,
        Figure =
        [
            P("Body", null, 0f, 3.4f, 5.0f, 2.7f, Ellipse, new Color(0.55f, 0.56f, 0.6f), Body, 5),
            .. Legs(1.6f, -1.6f, -0.6f, 2.6f, 0.95f, new Color(0.5f, 0.51f, 0.55f), Rounded),
            P("Tail", "Body", -2.45f, 0.3f, 0.22f, 1.3f, Capsule, new Color(0.45f, 0.46f, 0.5f), Tail, 4, 0.5f, 0.95f),
            P("Head", "Body", 2.3f, 0.45f, 1.9f, 1.9f, Ellipse, new Color(0.57f, 0.58f, 0.62f), Head, 7, 0.3f, 0.5f) with { Detail = PetMarks.Eye(0.62f, 0.62f, 0.09f) },
            P("Ear", "Head", -0.2f, 0.1f, 1.25f, 1.6f, Ellipse, new Color(0.48f, 0.49f, 0.53f), Still, 8) ,
            P("Trunk", "Head", 0.95f, -0.45f, 0.55f, 2.4f, Capsule, new Color(0.57f, 0.58f, 0.62f), Jaw, 6, 0.5f, 0.95f),
            P("Tusk", "Head", 0.8f, -0.65f, 1.0f, 0.26f, Capsule, new Color(0.97f, 0.95f, 0.88f), Still, 9, 0.05f, 0.5f),
            P("Blanket", "Body", 0f, 1.1f, 2.0f, 0.6f, Rounded, Color.White, Still, 9) with { Team = true },
        ],
        Hulls = [new("Hull.Body", new Vector2(0f, 2.4f), new Vector2(5f, 4.8f)), new("Hull.Head", new Vector2(2.9f, 3.7f), new Vector2(1.6f, 1.8f))],
        Voice = new PetVoice(320f, 0.6f, 1f),
    }).ScaledBy(MountScale);

    public static readonly PetRow Dragon = new()
    {
        Kind = ItemTypePet.Dragon,
        Item = ItemTable.ByHandler(nameof(GameManager.Pet_Dragon)),
        Health = 1800,
        PartHealth = 2600,
        Speed = 1.8f,
        Probe = 200,
        ProbeAt = new Vector2(-8.5f, 2.4f),
        Mass = 260f,
        AttackLength = 1.6f,
        AttackStartAt = 0.35f,
        AttackEndAt = 1.35f,
        Figure =
        [
            P("WingFar", "Body", -0.1f, 0.55f, 2.4f, 2.4f, Triangle, new Color(0.55f, 0.16f, 0.12f), Wing, 2, 0.5f, 0.05f) with { Detail = PetMarks.Feathers(new Color(0.35f, 0.08f, 0.06f)) },
            P("Body", null, 0f, 2.4f, 4.0f, 1.8f, Ellipse, new Color(0.22f, 0.56f, 0.28f), Body, 5) with { Detail = PetMarks.Scales(new Color(0.9f, 0.82f, 0.45f), new Color(0.14f, 0.4f, 0.18f)) },
            .. Legs(1.2f, -1.2f, -0.6f, 1.6f, 0.6f, new Color(0.2f, 0.5f, 0.25f), Rounded),
            P("Tail", "Body", -1.8f, -0.1f, 3.0f, 0.7f, Triangle, new Color(0.2f, 0.52f, 0.26f), Tail, 4, 0.97f, 0.5f),
            P("Head", "Body", 1.9f, 0.7f, 1.7f, 1.1f, Rounded, new Color(0.24f, 0.6f, 0.3f), Head, 9, 0.15f, 0.4f) with { Detail = PetMarks.Eye(0.55f, 0.7f, 0.12f, angry: true) },
            P("Horn", "Head", 0.2f, 0.5f, 0.3f, 0.7f, Triangle, new Color(0.95f, 0.9f, 0.75f), Still, 10, 0.5f, 0.05f),
            P("Jaw", "Head", 0.6f, -0.35f, 1.2f, 0.45f, Rounded, new Color(0.8f, 0.7f, 0.4f), Jaw, 8, 0.05f, 0.7f) with { Detail = PetMarks.Fangs(0.6f, 0.5f) },
            P("WingNear", "Body", -0.3f, 0.6f, 2.6f, 2.6f, Triangle, new Color(0.72f, 0.22f, 0.16f), Wing, 11, 0.5f, 0.05f) with { Detail = PetMarks.Feathers(new Color(0.45f, 0.12f, 0.08f)) },
            P("Banner", "Body", -0.9f, 0.2f, 0.7f, 0.5f, Rounded, Color.White, Still, 6) with { Team = true },
        ],
        Hulls = [new("Hull.Body", new Vector2(0f, 1.75f), new Vector2(4.0f, 3.5f)), new("Hull.Head", new Vector2(2.6f, 3.1f), new Vector2(1.6f, 1.1f))],
        // The flame reaches back to the jaw: an enemy pressed against the dragon's head is in it.
        Effect = new PetEffect(new Vector2(7.6f, 2.9f), new Vector2(10.2f, 1.8f), 28, 3000, new Color(1f, 0.55f, 0.1f, 0.85f), Flame: true),
        Voice = new PetVoice(110f, 1f, 0.8f),
    };

    public static readonly PetRow Eagle = new()
    {
        Kind = ItemTypePet.Eagle,
        Item = ItemTable.ByHandler(nameof(GameManager.Pet_Eagle)),
        Health = 900,
        PartHealth = 1800,
        Speed = 3f,
        Probe = 200,
        ProbeAt = Vector2.Zero,
        Mass = 6f,
        Flies = true,
        PlaceHeight = 10f,
        AttackLength = 1.4f,
        AttackStartAt = 0.4f,
        AttackEndAt = 1.1f,
        Figure =
        [
            P("WingFar", "Body", -0.1f, 0.15f, 2.4f, 1.0f, Ellipse, new Color(0.3f, 0.18f, 0.09f), Wing, 2, 0.5f, 0.1f) with { Detail = PetMarks.Feathers(new Color(0.18f, 0.1f, 0.05f)) },
            P("Body", null, 0f, 0f, 1.6f, 0.8f, Ellipse, new Color(0.42f, 0.26f, 0.13f), Body, 5),
            P("Tail", "Body", -0.75f, -0.05f, 0.8f, 0.5f, Triangle, new Color(0.95f, 0.95f, 0.92f), Tail, 4, 0.95f, 0.5f),
            P("Talons", "Body", 0.2f, -0.35f, 0.25f, 0.55f, Capsule, new Color(0.95f, 0.78f, 0.15f), LegFront, 4, 0.5f, 0.9f),
            P("Head", "Body", 0.7f, 0.25f, 0.7f, 0.6f, Ellipse, new Color(0.97f, 0.97f, 0.95f), Head, 7, 0.2f, 0.4f) with { Detail = PetMarks.Eye(0.6f, 0.6f, 0.15f, angry: true) },
            P("Beak", "Head", 0.42f, -0.02f, 0.4f, 0.3f, Triangle, new Color(0.98f, 0.8f, 0.1f), Jaw, 8, 0.05f, 0.5f),
            P("Band", "Head", -0.2f, -0.15f, 0.18f, 0.45f, Rounded, Color.White, Still, 8) with { Team = true },
            P("WingNear", "Body", -0.1f, 0.2f, 2.6f, 1.1f, Ellipse, new Color(0.36f, 0.22f, 0.11f), Wing, 9, 0.5f, 0.1f) with { Detail = PetMarks.Feathers(new Color(0.2f, 0.11f, 0.05f)) },
        ],
        Hulls = [new("Hull.Body", Vector2.Zero, new Vector2(1.8f, 0.9f))],
        Effect = new PetEffect(new Vector2(0.3f, -0.6f), new Vector2(1.4f, 1.2f), 90, 2000, new Color(1f, 0.9f, 0.5f, 0.4f)),
        Voice = new PetVoice(900f, 0.5f, 0.1f),
    };

    public static readonly PetRow KingKong = new()
    {
        Kind = ItemTypePet.KingKong,
        Item = ItemTable.ByHandler(nameof(GameManager.Pet_KingKong)),
        Health = 1800,
        PartHealth = 2800,
        Speed = 1.7f,
        Probe = 200,
        ProbeAt = new Vector2(0f, 3f),
        Mass = 240f,
        AttackLength = 1.2f,
        AttackStartAt = 0.5f,
        AttackEndAt = 0.9f,
        Figure =
        [
            P("ArmBack", "Body", -0.6f, 0.9f, 0.85f, 3.0f, Capsule, new Color(0.1f, 0.09f, 0.09f), Arm, 2, 0.5f, 0.93f),
            .. Legs(0.45f, -0.45f, -0.9f, 2.6f, 0.85f, new Color(0.13f, 0.12f, 0.11f), Rounded)[2..],
            P("Body", null, 0f, 3.4f, 2.6f, 2.8f, Ellipse, new Color(0.16f, 0.14f, 0.13f), Body, 5) with { Detail = (p, w, h) => p.FillEllipse(new Vector2(w * 0.6f, h * 0.45f), new Vector2(w * 0.28f, h * 0.3f), new Color(0.36f, 0.31f, 0.27f)) },
            P("Head", "Body", 0.45f, 1.45f, 1.35f, 1.25f, Ellipse, new Color(0.14f, 0.12f, 0.11f), Head, 7, 0.4f, 0.3f) with { Detail = PetMarks.ApeFace(new Color(0.45f, 0.38f, 0.33f)) },
            P("Bandana", "Head", 0f, 0.35f, 1.3f, 0.28f, Rounded, Color.White, Still, 8) with { Team = true },
            P("ArmFront", "Body", 0.7f, 0.9f, 0.9f, 3.1f, Capsule, new Color(0.17f, 0.15f, 0.14f), Arm, 9, 0.5f, 0.93f),
        ],
        Hulls = [new("Hull.Body", new Vector2(0f, 2.6f), new Vector2(2.6f, 5.2f)), new("Hull.Head", new Vector2(0.6f, 5.3f), new Vector2(1.2f, 1.1f))],
        Effect = new PetEffect(new Vector2(1.8f, 2.0f), new Vector2(1.3f, 1.6f), 56, 6000, new Color(1f, 1f, 1f, 0.25f)),
        Shot = new PetShot(38, 55, 5000, 0.45f, new Color(0.5f, 0.47f, 0.44f), [(new Vector2(1.2f, 4.8f), 12f)], Gravity: 0.35f),
        Voice = new PetVoice(90f, 1f, 1f),
    };

    private static PetPart[] ToiletBase =>
    [
        P("Tank", null, -0.85f, 2.2f, 0.7f, 1.8f, Rounded, new Color(0.93f, 0.94f, 0.96f), Still, 3),
        P("Bowl", null, 0.1f, 0.75f, 2.1f, 1.5f, Rounded, new Color(0.96f, 0.97f, 0.98f), Still, 6) with { Detail = PetMarks.Bowl },
    ];

    private static readonly Color Skin = new(0.96f, 0.8f, 0.64f);

    private static PetRow Toilet(string handler, ItemTypePet kind, PetPart[] heads, PetShot shot, int health) => new()
    {
        Kind = kind,
        Item = ItemTable.ByHandler(handler),
        Health = health * 3,
        PartHealth = health * 9 / 2,
        Speed = 1.5f,
        Probe = 200,
        ProbeAt = new Vector2(0f, 1.2f),
        Mass = 80f,
        Clips = true,
        Figure = [.. ToiletBase, .. heads],
        Hulls = [new("Hull.Body", new Vector2(-0.1f, 1.1f), new Vector2(2.3f, 2.2f)), new("Hull.Head", new Vector2(0.1f, 2.8f), new Vector2(1.3f, 1.2f))],
        Shot = shot,
        Voice = new PetVoice(600f, 0.3f, 0.2f),
    };

    public static readonly PetRow ToiletRagdoll = Toilet(nameof(GameManager.Pet_ToiletRagdoll), ItemTypePet.Toilet_1,
        [
            P("Head", null, 0.1f, 2.75f, 1.2f, 1.2f, Ellipse, Skin, Still, 5) with { Detail = PetMarks.AngryFace },
            P("Tie", "Head", 0f, -0.65f, 0.5f, 0.3f, Triangle, Color.White, Still, 7) with { Team = true },
        ],
        new PetShot(9, 14, 1500, 0.16f, new Color(0.5f, 0.85f, 0.3f), [(new Vector2(0.8f, 2.55f), 0f)], Blast: true), 300);

    public static readonly PetRow ToiletAndroid = Toilet(nameof(GameManager.Pet_ToiletAndroid), ItemTypePet.Toilet_1,
        [
            P("Head", null, 0.1f, 2.8f, 1.2f, 1.2f, Rounded, new Color(0.55f, 0.58f, 0.63f), Still, 5) with { Detail = PetMarks.RobotFace },
            P("Tie", "Head", 0f, -0.65f, 0.5f, 0.3f, Triangle, Color.White, Still, 7) with { Team = true },
        ],
        new PetShot(11, 16, 1800, 0.16f, new Color(0.95f, 0.35f, 0.2f), [(new Vector2(0.8f, 2.6f), 0f)], Blast: true), 380);

    public static readonly PetRow Toilet3Ragdoll = Toilet(nameof(GameManager.Pet_Toile_3Ragdoll), ItemTypePet.Toilet_3,
        [
            P("HeadLeft", null, -0.45f, 2.55f, 0.85f, 0.85f, Ellipse, Skin, Still, 4) with { Detail = PetMarks.AngryFace },
            P("HeadRight", null, 0.6f, 2.55f, 0.85f, 0.85f, Ellipse, Skin, Still, 4) with { Detail = PetMarks.AngryFace },
            P("Head", null, 0.1f, 3.1f, 1.0f, 1.0f, Ellipse, Skin, Still, 5) with { Detail = PetMarks.AngryFace },
            P("Tie", "Head", 0f, -0.55f, 0.45f, 0.28f, Triangle, Color.White, Still, 7) with { Team = true },
        ],
        new PetShot(8, 12, 1200, 0.14f, new Color(0.5f, 0.85f, 0.3f), [(new Vector2(0.7f, 3.0f), 4f), (new Vector2(1.0f, 2.45f), 0f), (new Vector2(0.3f, 2.45f), -4f)], Blast: true), 420);

    /// <summary>The eleven rows in catalogue order.</summary>
    public static IReadOnlyList<PetRow> All { get; } =
        [Dragon, Horse, Camel, Wolf, Elephants, Saber, Eagle, KingKong, ToiletRagdoll, ToiletAndroid, Toilet3Ragdoll];

    /// <summary>The row of an item.</summary>
    public static PetRow Of(ItemRow item) =>
        All.FirstOrDefault(r => r.Item == item) ?? throw new KeyNotFoundException($"No pet row for the item '{item}'.");
}
