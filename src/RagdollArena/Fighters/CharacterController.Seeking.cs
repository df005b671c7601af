using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // Item searches. A start schedules the kind's finder 1 s later and its watch at once and then
    // every 0.1 s; the finder turns the fighter towards the nearest free item of its side and lets
    // it walk; the watch starts the search again when that item was taken by another fighter (or,
    // for items that the dressing destroys, when it is gone). The pick-up is the body parts' job.

    // Every finder and watch, so that a restart can cancel the searches and nothing else.
    private static readonly string[] SearchCalls =
    [
        nameof(FindWeapon), nameof(FindGun), nameof(FindArmor), nameof(FindShiled), nameof(FindPet), nameof(FindXmen), nameof(FindBomb),
        nameof(CheckWeapon_Stabb), nameof(CheckWeapon_Gun), nameof(CheckArmor), nameof(CheckShiled), nameof(CheckWeapon_Pet),
        nameof(CheckXmen), nameof(CheckBomb),
    ];

    // ---- the fourteen starts ----

    public void WaitStab_L() { if (isPlayer_Left && !isPetMounts) StartSearch(nameof(FindWeapon), nameof(CheckWeapon_Stabb)); }
    public void WaitStab_R() { if (!isPlayer_Left && !isPetMounts) StartSearch(nameof(FindWeapon), nameof(CheckWeapon_Stabb)); }
    public void WaitGun_L() { if (isPlayer_Left && !isPetMounts && !isShield) StartSearch(nameof(FindGun), nameof(CheckWeapon_Gun)); }
    public void WaitGun_R() { if (!isPlayer_Left && !isPetMounts && !isShield) StartSearch(nameof(FindGun), nameof(CheckWeapon_Gun)); }
    public void WaitArmor_L() { if (isPlayer_Left && !isPetMounts) StartSearch(nameof(FindArmor), nameof(CheckArmor)); }
    public void WaitArmor_R() { if (!isPlayer_Left && !isPetMounts) StartSearch(nameof(FindArmor), nameof(CheckArmor)); }
    public void WaitShiled_L() { if (isPlayer_Left && ShieldSearchAllowed()) StartSearch(nameof(FindShiled), nameof(CheckShiled)); }
    public void WaitShiled_R() { if (!isPlayer_Left && ShieldSearchAllowed()) StartSearch(nameof(FindShiled), nameof(CheckShiled)); }
    public void WaitPet_L() { if (isPlayer_Left) StartSearch(nameof(FindPet), nameof(CheckWeapon_Pet)); }
    public void WaitPet_R() { if (!isPlayer_Left) StartSearch(nameof(FindPet), nameof(CheckWeapon_Pet)); }
    public void WaitXmen_L() { if (isPlayer_Left) StartSearch(nameof(FindXmen), nameof(CheckXmen)); }
    public void WaitXmen_R() { if (!isPlayer_Left) StartSearch(nameof(FindXmen), nameof(CheckXmen)); }
    public void WaitBomb_L() { if (isPlayer_Left) StartSearch(nameof(FindBomb), nameof(CheckBomb)); }
    public void WaitBomb_R() { if (!isPlayer_Left) StartSearch(nameof(FindBomb), nameof(CheckBomb)); }

    /// <summary>
    /// Runs the fourteen starts, so the fighter looks for every kind of item again (each start
    /// passes only for its own side and guard).
    /// </summary>
    /// <remarks>
    /// The order is part of the behaviour. Calls due at the same moment run in the order they were
    /// scheduled, and the finders of one round all fall due together 1 s later: each finder that
    /// sees an item of its kind turns the fighter towards it and starts its walk that way, so the
    /// last one to see something decides where the fighter goes. Likewise the watches run together,
    /// and the first one whose item is gone cancels every pending search, the later watches of the
    /// round included. Set-up, the melee pick-up and the dressing start the bomb pair before the
    /// shield pair, so a fighter that sees both a shield and a bomb walks to the shield. A gun
    /// pick-up starts the shield pair first, so a gunner that may carry a shield (one of the
    /// one-handed guns) walks to the bomb instead.
    /// </remarks>
    private void StartEverySearch(bool shieldBeforeBomb = false)
    {
        WaitStab_L(); WaitStab_R(); WaitGun_L(); WaitGun_R(); WaitPet_L(); WaitPet_R();
        WaitArmor_L(); WaitArmor_R(); WaitXmen_L(); WaitXmen_R();
        if (shieldBeforeBomb)
        {
            WaitShiled_L(); WaitShiled_R(); WaitBomb_L(); WaitBomb_R();
        }
        else
        {
            WaitBomb_L(); WaitBomb_R(); WaitShiled_L(); WaitShiled_R();
        }
    }

    /// <summary>
    /// A shield goes with bare hands or a one-handed melee weapon (not the chainsaw or the dual
    /// swords) while not riding, or with one of the one-handed guns whether riding or not.
    /// </summary>
    private bool ShieldSearchAllowed()
    {
        if (isRanger)
        {
            var gun = ranged.Exists() ? ranged.GetComponent<RangedManager>() : null;
            return gun is not null && Content.Grips.GripTables.GoesWithShield(gun.itemTypeRanged);
        }
        if (isPetMounts) return false;
        var melee = stabbing.Exists() ? stabbing.GetComponent<StabbingManager>() : null;
        return melee is null || Content.Grips.GripTables.GoesWithShield(melee.itemTypeStabbing);
    }

    /// <summary>Each start adds its own pair of calls; earlier pairs stay.</summary>
    private void StartSearch(string finder, string watch)
    {
        Invoke(finder, SeekRadius.FinderDelay);
        InvokeRepeating(watch, 0f, SeekRadius.WatchPeriod);
    }

    // ---- finders ----

    /// <summary>Nearest free melee weapon of the side closer than 10: turn and walk to it.</summary>
    public void FindWeapon()
    {
        if (isWeapon) return;
        FindNearest(Tags.StabbingSeek(isPlayer_Left), SeekRadius.Melee, SeekRadius.Melee, listStabbing, ref closestStabbIndex, ref distCheck);
        // The shield arm keeps its guard on the side the torso faces.
        if (isShield && LowerHandLeft.Exists() && LowerHandLeft.GetComponent<Blance>() is { } arm)
            arm.targetRotation = Body1.Exists() && Body1.Transform.LocalScale.X < 0f ? -FighterPoses.ShieldGuard : FighterPoses.ShieldGuard;
    }

    /// <summary>Nearest free gun of the side closer than 15.</summary>
    public void FindGun()
    {
        if (isWeapon) return;
        FindNearest(Tags.GunSeek(isPlayer_Left), SeekRadius.Gun, SeekRadius.Gun, listGun, ref closestGunIndex, ref distCheckGun);
    }

    /// <summary>Nearest free armour set of the side closer than 15.</summary>
    public void FindArmor()
    {
        if (isArmor) return;
        FindNearest(Tags.ArmorSeek(isPlayer_Left), SeekRadius.Armor, SeekRadius.Armor, listArmor, ref closestArmorIndex, ref distCheckArmor);
    }

    /// <summary>Nearest free shield of the side closer than 7.</summary>
    public void FindShiled()
    {
        if (isShield) return;
        FindNearest(Tags.ShieldSeek(isPlayer_Left), SeekRadius.Shield, SeekRadius.ShieldAccept, listShiled, ref closestShiledIndex, ref distCheckShiled);
    }

    /// <summary>Nearest free pet or mount of the side closer than 15.</summary>
    public void FindPet()
    {
        if (isPetMounts) return;
        FindNearest(Tags.PetSeek(isPlayer_Left), SeekRadius.Pet, SeekRadius.Pet, listPet, ref closestPetIndex, ref distCheckPet);
    }

    /// <summary>Nearest free head gear of the side closer than 15.</summary>
    public void FindXmen()
    {
        if (isXmen) return;
        FindNearest(Tags.XmenSeek(isPlayer_Left), SeekRadius.Xmen, SeekRadius.Xmen, listXmen, ref closestXmenIndex, ref distCheckXmen);
    }

    /// <summary>Nearest free bomb of the side closer than 15.</summary>
    public void FindBomb()
    {
        if (isBomb) return;
        FindNearest(Tags.BombSeek(isPlayer_Left), SeekRadius.Bomb, SeekRadius.Bomb, listBomb, ref closestBombIndex, ref distCheckBomb);
    }

    /// <summary>
    /// Lists the tagged items, keeps the strictly nearest one closer than <paramref name="collect"/>
    /// (the first of equal distances), and when its distance is below <paramref name="accept"/>
    /// turns the fighter towards it and lets it walk. The index changes only when a candidate is
    /// found; the list always becomes the new result.
    /// </summary>
    private void FindNearest(string tag, float collect, float accept, List<GameObject> list, ref int index, ref float lastDistance)
    {
        Engine.Objects.FindAllWithTag(tag, list);
        if (!LowerLegRight.Exists()) return;
        Vector2 from = LowerLegRight.Transform.Position;
        float best = float.MaxValue;
        for (int k = 0; k < list.Count; k++)
        {
            float d = Vector2.Distance(from, list[k].Transform.Position);
            lastDistance = d;
            if (d < collect && d < best)
            {
                index = k;
                best = d;
            }
        }
        if (!(best < accept) || list.Count == 0) return;
        foreach (var piece in body)
            if (piece.Exists() && piece.GetComponent<Rigidbody2D>() is { } rb) rb.GravityScale = FighterPoses.WalkingGravity;
        // An item straight above the reference leg counts as left.
        FaceCharacter(!(list[index].Transform.Position.X > from.X));
        isBattle = false;
    }

    // ---- watches ----

    /// <summary>Starts the melee search again when the watched weapon was taken by another fighter.</summary>
    public void CheckWeapon_Stabb()
    {
        if (isWeapon) return;
        if (!TakenByAnother<StabbingManager>(listStabbing, closestStabbIndex, static m => m.isPicked)) return;
        RestartSearch(listStabbing);
        if (isPlayer_Left) WaitStab_L();
        else WaitStab_R();
    }

    /// <summary>Starts the gun search again when the watched gun was taken by another fighter.</summary>
    public void CheckWeapon_Gun()
    {
        if (isWeapon) return;
        if (!TakenByAnother<RangedManager>(listGun, closestGunIndex, static m => m.isPicked)) return;
        RestartSearch(listGun);
        if (isPlayer_Left) WaitGun_L();
        else WaitGun_R();
    }

    /// <summary>Stops the fighter when the watched pet was mounted by another; no new pet search follows.</summary>
    public void CheckWeapon_Pet()
    {
        if (isPetMounts) return;
        if (!PetTakenByAnother()) return;
        RestartSearch(listPet);
    }

    private bool PetTakenByAnother() =>
        TakenByAnother<Equipment.Pets.PetManager>(listPet, closestPetIndex, static m => m.isPicked);

    /// <summary>Starts the armour search again when the watched armour is gone.</summary>
    public void CheckArmor()
    {
        if (isArmor || !Gone(listArmor, closestArmorIndex)) return;
        RestartSearch(listArmor);
        if (isPlayer_Left) WaitArmor_L();
        else WaitArmor_R();
    }

    /// <summary>Starts the shield search again when the watched shield is gone.</summary>
    public void CheckShiled()
    {
        if (isShield || !Gone(listShiled, closestShiledIndex)) return;
        RestartSearch(listShiled);
        if (isPlayer_Left) WaitShiled_L();
        else WaitShiled_R();
    }

    /// <summary>Starts the head-gear search again when the watched head gear is gone.</summary>
    public void CheckXmen()
    {
        if (isXmen || !Gone(listXmen, closestXmenIndex)) return;
        RestartSearch(listXmen);
        if (isPlayer_Left) WaitXmen_L();
        else WaitXmen_R();
    }

    /// <summary>Starts the bomb search again when the watched bomb is gone.</summary>
    public void CheckBomb()
    {
        if (isBomb || !Gone(listBomb, closestBombIndex)) return;
        RestartSearch(listBomb);
        if (isPlayer_Left) WaitBomb_L();
        else WaitBomb_R();
    }

    /// <summary>
    /// True when the watched entry still exists, carries the item component and was taken. An
    /// entry this fighter holds itself (a weapon just picked up, a thrown weapon still in the
    /// scene) was not taken by someone else and does not restart the search.
    /// </summary>
    private bool TakenByAnother<T>(List<GameObject> list, int index, Func<T, bool> picked) where T : class
    {
        if (list.Count == 0 || index < 0 || index >= list.Count) return false;
        var entry = list[index];
        if (!entry.Exists() || entry.GetComponent<T>() is not { } item || !picked(item)) return false;
        return entry != stabbing && entry != ranged && entry != petMounts;
    }

    /// <summary>True when the watched entry of a kind that the dressing destroys no longer exists.</summary>
    private static bool Gone(List<GameObject> list, int index) =>
        list.Count > 0 && index >= 0 && index < list.Count && !list[index].Exists();

    /// <summary>
    /// The watch's stop: the kind's list is cleared, the fighter stands, its walking stops, and
    /// every pending search of every kind is cancelled. Only the searches: the battle's enemy
    /// check, a recovery or the hit-sound lock are not the searches' to cancel, and cancelling them
    /// would leave a fighter that picked up something mid-battle standing idle.
    /// </summary>
    private void RestartSearch(List<GameObject> list)
    {
        list.Clear();
        HoldStandingPose();
        ResetAllBody();
        StopStoredWalks();
        foreach (var call in SearchCalls) CancelInvoke(call);
        // In a running battle the stand outlasted the search: the enemy check walks a fighter on
        // only when an enemy comes back into its sight, and the one it walked to never left it,
        // so it stood there, its enemy in sight and out of reach, to the end of the battle. It
        // counts as having lost sight of its enemy: the next check that meets one walks it on.
        if (BattleRunning() && !isDie && !isPetMounts) isDected = true;
    }

    /// <summary>Stops the two stored walking routines (and no other routine, such as a grip).</summary>
    private void StopStoredWalks()
    {
        if (Move_L is not null) StopRoutinesOf(Move_L);
        if (Move_R is not null) StopRoutinesOf(Move_R);
    }
}
