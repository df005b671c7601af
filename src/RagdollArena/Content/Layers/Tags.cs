namespace RagdollArena.Content.Layers;

/// <summary>
/// Every tag text of the game: the seek tags that free items carry per kind and side, the tags a
/// body part gives an item it touched for a pick-up (so searches stop listing it), the held-weapon
/// tag, the team tags on the fighters' roots, the hazard tags that hurt each side's unarmed
/// fighters, the two kill tags and the ground tag. "Left" and "right" name the team the tag speaks
/// to: a left-team fighter seeks items tagged with the left seek tags and is hurt by the left
/// hazard tags.
/// </summary>
public static class Tags
{
    // ---- seek tags: a free item of that kind, placed for that side ----
    public const string Stabbing_L = "Seek.Stabbing.L";
    public const string Stabbing_R = "Seek.Stabbing.R";
    public const string Gun_L = "Seek.Gun.L";
    public const string Gun_R = "Seek.Gun.R";
    public const string Armor_L = "Seek.Armor.L";
    public const string Armor_R = "Seek.Armor.R";
    public const string Shield_L = "Seek.Shield.L";
    public const string Shield_R = "Seek.Shield.R";
    public const string Pet_L = "Seek.Pet.L";
    public const string Pet_R = "Seek.Pet.R";
    public const string Xmen_L = "Seek.Xmen.L";
    public const string Xmen_R = "Seek.Xmen.R";
    public const string Bomb_L = "Seek.Bomb.L";
    public const string Bomb_R = "Seek.Bomb.R";

    // ---- re-tags: given by a body part after its pick-up call, taken or refused ----
    public const string TakenStabbing_L = "Taken.Stabbing.L";
    public const string TakenStabbing_R = "Taken.Stabbing.R";
    public const string TakenGun_L = "Taken.Gun.L";
    public const string TakenGun_R = "Taken.Gun.R";
    public const string TakenArmor_L = "Taken.Armor.L";
    public const string TakenArmor_R = "Taken.Armor.R";
    public const string TakenShield_L = "Taken.Shield.L";
    public const string TakenShield_R = "Taken.Shield.R";
    public const string TakenPet_L = "Taken.Pet.L";
    public const string TakenPet_R = "Taken.Pet.R";
    public const string TakenXmen_L = "Taken.Xmen.L";
    public const string TakenXmen_R = "Taken.Xmen.R";
    public const string TakenBomb_L = "Taken.Bomb.L";
    public const string TakenBomb_R = "Taken.Bomb.R";

    // ---- held weapons and teams ----
    /// <summary>Given to a weapon when a fighter's hands close on it.</summary>
    public const string HeldWeapon = "Weapon.Held";
    /// <summary>The team tag on the root of every left fighter, by which enemies (and throwing weapons) find it.</summary>
    public const string Team_L = "Team.Left";
    /// <summary>The team tag on the root of every right fighter.</summary>
    public const string Team_R = "Team.Right";

    // ---- hazards: collisions that hurt an unarmed fighter of that side ----
    /// <summary>First hazard of the left team (what it does stands in the fighters' hazard table).</summary>
    public const string HazardFirst_L = "Hazard.First.L";
    /// <summary>First hazard of the right team.</summary>
    public const string HazardFirst_R = "Hazard.First.R";
    /// <summary>Second hazard of the left team.</summary>
    public const string HazardSecond_L = "Hazard.Second.L";
    /// <summary>Second hazard of the right team.</summary>
    public const string HazardSecond_R = "Hazard.Second.R";

    // ---- kill and ground ----
    /// <summary>A trigger that kills any fighter whose piece enters it.</summary>
    public const string KillTrigger = "Kill.Trigger";
    /// <summary>A solid collider that kills any fighter whose piece collides with it.</summary>
    public const string KillCollision = "Kill.Collision";
    /// <summary>
    /// The ground: a piece's first collision with it plays the landing sound, and a bullet that
    /// hits it shows its hit effect (dust) there.
    /// </summary>
    public const string Ground = "Ground";

    /// <summary>The crates of the showcase scene, which its ray picks out.</summary>
    public const string ShowcaseCrate = "ShowcaseCrate";

    /// <summary>Melee-weapon seek tag of a side.</summary>
    public static string StabbingSeek(bool left) => left ? Stabbing_L : Stabbing_R;
    /// <summary>Gun seek tag of a side.</summary>
    public static string GunSeek(bool left) => left ? Gun_L : Gun_R;
    /// <summary>Armour seek tag of a side.</summary>
    public static string ArmorSeek(bool left) => left ? Armor_L : Armor_R;
    /// <summary>Shield seek tag of a side.</summary>
    public static string ShieldSeek(bool left) => left ? Shield_L : Shield_R;
    /// <summary>Pet-or-mount seek tag of a side.</summary>
    public static string PetSeek(bool left) => left ? Pet_L : Pet_R;
    /// <summary>Head-gear seek tag of a side.</summary>
    public static string XmenSeek(bool left) => left ? Xmen_L : Xmen_R;
    /// <summary>Bomb seek tag of a side.</summary>
    public static string BombSeek(bool left) => left ? Bomb_L : Bomb_R;

    /// <summary>Re-tag of a melee weapon touched by a fighter of a side.</summary>
    public static string StabbingTaken(bool left) => left ? TakenStabbing_L : TakenStabbing_R;
    /// <summary>Re-tag of a gun touched by a fighter of a side.</summary>
    public static string GunTaken(bool left) => left ? TakenGun_L : TakenGun_R;
    /// <summary>Re-tag of an armour set touched by a fighter of a side.</summary>
    public static string ArmorTaken(bool left) => left ? TakenArmor_L : TakenArmor_R;
    /// <summary>Re-tag of a shield touched by a fighter of a side.</summary>
    public static string ShieldTaken(bool left) => left ? TakenShield_L : TakenShield_R;
    /// <summary>Re-tag of a pet or mount touched by a fighter of a side.</summary>
    public static string PetTaken(bool left) => left ? TakenPet_L : TakenPet_R;
    /// <summary>Re-tag of a head gear touched by a fighter of a side.</summary>
    public static string XmenTaken(bool left) => left ? TakenXmen_L : TakenXmen_R;
    /// <summary>Re-tag of a bomb touched by a fighter of a side.</summary>
    public static string BombTaken(bool left) => left ? TakenBomb_L : TakenBomb_R;

    /// <summary>The team tag of a side.</summary>
    public static string Team(bool left) => left ? Team_L : Team_R;
    /// <summary>The team tag of the enemies of a side (what its fighters and throwing weapons look for).</summary>
    public static string EnemyTeam(bool left) => left ? Team_R : Team_L;

    /// <summary>
    /// The tag of a fighter's fists: the first hazard of the enemy side, so a punch that lands on
    /// an unarmed enemy hurts it (the body part's contact rule does the damage).
    /// </summary>
    public static string Fist(bool left) => left ? HazardFirst_R : HazardFirst_L;

    /// <summary>First hazard tag of a side.</summary>
    public static string HazardFirst(bool left) => left ? HazardFirst_L : HazardFirst_R;
    /// <summary>Second hazard tag of a side.</summary>
    public static string HazardSecond(bool left) => left ? HazardSecond_L : HazardSecond_R;
}
