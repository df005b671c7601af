using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Grips;
using RagdollArena.Equipment;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;
using RagdollArena.Services;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // Weapon pick-up and grips. A pick-up records the weapon, applies its kind's row (reach, swing
    // pause, walk-clip speed, masses) and grips it; a grip is a short routine that snaps the weapon
    // to a grip point and then welds it to the lower arm or arms. The same grips renew the hold when
    // the fighter turns round.

    /// <summary>The rotation a two-hand gun is first given (turned up) before its grip point takes over.</summary>
    internal const float TwoHandGunTurn = 90f;

    /// <summary>How far below a lower arm the dress weapons of the dual swords and the staff are put.</summary>
    internal static readonly Vector2 DressOffset = new(0f, -0.5f);

    /// <summary>Takes a free melee weapon of the fighter's side.</summary>
    public void Pick_Stabbing(GameObject item)
    {
        if (isWeapon) return;
        PutDownSpentThrow(item);
        PlayItemUser();
        stabbing = item;
        isStabbing = true;
        var manager = item.GetComponent<StabbingManager>();
        var row = GripTables.Of(manager?.itemTypeStabbing ?? ItemTypeStabbing.Point_2);
        if (row.Gravity is { } gravity && item.GetComponent<Rigidbody2D>() is { } rb) rb.GravityScale = gravity;
        if (row.Arms is { } arms)
        {
            SetMass(UpHandRight, arms);
            SetMass(LowerHandRight, arms);
        }
        if (row.Animator && item.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        if (row.LimitX1 is { } reach) limitX1 = reach;
        if (row.SpeedStabbing is { } pause) speed_Stabbing = pause;

        // During a battle the fighter re-enters it, which stops all its routines; it does so
        // before the grip starts, or the weld would never come.
        bool battle = BattleRunning();
        if (battle) ReenterBattle();

        switch (row.Grip)
        {
            case MeleeGrip.OneHand: GrapStabbing_Point(true, item); break;
            case MeleeGrip.TwoHands: GrapStabbing_Point(false, item); break;
            case MeleeGrip.DualSwords: Stab_Wood(item); break;
            case MeleeGrip.Staff: Stab_Ruyi(item); break;
        }
        if (row.RagdollSpeed is { } speedRow) speedAnim = GripTables.SpeedFor(speedRow, isAndroid, isBambo);
        if (manager is not null) manager.isPicked = true;

        if (!battle)
        {
            HoldStandingPose();
            ResetAllBody();
            StopStoredWalks();
        }
        StartEverySearch();
        OffActionSound();
        isWeapon = true;
    }

    /// <summary>Takes a free gun or throwing weapon of the fighter's side; a shield allows only the one-handed kinds.</summary>
    public void Pick_Ranged(GameObject item)
    {
        var manager = item.GetComponent<RangedManager>();
        var kind = manager?.itemTypeRanged ?? ItemTypeRanged.Cross;
        if (isShield && !GripTables.GoesWithShield(kind)) return;
        if (isWeapon) return;
        PutDownSpentThrow(item);
        isRanger = true;
        PlayItemUser();
        ranged = item;
        var rb = item.GetComponent<Rigidbody2D>();
        if (rb is not null) rb.GravityScale = GripTables.GunGravity;

        var row = GripTables.Of(kind);
        if (rb is not null) rb.GravityScale = row.Gravity;
        if (row.Arms is { } arms)
        {
            SetMass(UpHandRight, arms);
            SetMass(LowerHandRight, arms);
        }
        if (row.Extra == RangedExtra.BoxOff && item.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        limitX2 = row.LimitX2;

        bool battle = BattleRunning();
        if (battle) ReenterBattle();

        GrapRanged_Point(row.TwoHands ? 1 : 2, item);
        if (row.Extra == RangedExtra.PistolRegrips)
            for (int k = 0; k < 7; k++) RegripHeldGun();
        if (row.RagdollSpeed is { } speedRow) speedAnim = GripTables.SpeedFor(speedRow, isAndroid, isBambo);
        if (manager is not null) manager.isPicked = true;

        if (!battle)
        {
            HoldStandingPose();
            StraightenLegs();
            StopStoredWalks();
        }
        StartEverySearch(shieldBeforeBomb: true);
        OffActionSound();
        isWeapon = true;
    }

    private void ReenterBattle()
    {
        if (isPlayer_Left) Battle_L();
        else Battle_R();
    }

    private void PlayItemUser()
    {
        // A manager made on first use would have no clips and play nothing, so without one in the
        // scene there is nothing to play.
        if (Engine.Objects.FindFirst<AudioManager>() is { } audio) audio.PlaySoundFX(audio.itemUser);
    }

    /// <summary>The number of the held-weapon layer of the fighter's side, which its held weapons go to.</summary>
    private int HeldWeaponLayer()
    {
        LayerIgnoreRaycast = GameLayers.Weapon(isPlayer_Left);
        return LayerIgnoreRaycast;
    }

    /// <summary>
    /// Moves a gripped weapon to the held-weapon layer, with every piece of it that lay on the
    /// weapon's own layer: the trident's heads, a solid box of their own, stayed on the default
    /// layer, which meets everything, and pushed against their own holder's arms and chest at
    /// every step, enough to walk the holder backwards away from its enemy.
    /// </summary>
    private void ToHeldLayer(GameObject weapon)
    {
        int from = weapon.Layer, to = HeldWeaponLayer();
        MoveLayer(weapon.Transform, from, to);
    }

    private static void MoveLayer(Transform piece, int from, int to)
    {
        if (piece.GameObject.Layer != from) return;
        piece.GameObject.Layer = to;
        foreach (var child in piece.Children) MoveLayer(child, from, to);
    }

    /// <summary>Grips a melee weapon with the right hand (<paramref name="oneHand"/>) or with both.</summary>
    public void GrapStabbing_Point(bool oneHand, GameObject weapon)
    {
        ToHeldLayer(weapon);
        weapon.Transform.SetParent(Transform, true);
        if (oneHand)
        {
            StartRoutine(GripOneHandMeleeRoutine(0f, true, weapon));
            return;
        }
        Place(weapon, pointRanged_Type1, null);
        weapon.SetActive(false);
        Hold(FighterPoses.TwoHandMeleeHold.Mirrored(isFaceR ? 1f : -1f));
        StartRoutine(GripTwoHandMeleeRoutine(0f, true, weapon));
    }

    /// <summary>Grips a gun with one hand (<paramref name="gripMode"/> 2) or two (1); any other mode only takes it.</summary>
    public void GrapRanged_Point(int gripMode, GameObject weapon)
    {
        ToHeldLayer(weapon);
        if (weapon.GetComponent<Rigidbody2D>() is { } rb) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        weapon.Transform.SetParent(Transform, true);
        if (gripMode == 2)
        {
            Hold(FighterPoses.Straight);
            Place(weapon, pointStabb_1, null);
            StartRoutine(GripOneHandRangedRoutine(0f, 1, weapon));
        }
        else if (gripMode == 1)
        {
            Place(weapon, pointRanged_Type1, TwoHandGunTurn);
            weapon.SetActive(false);
            Hold(FighterPoses.TwoHandGunHold.Mirrored(isFaceR ? 1f : -1f));
            StartRoutine(GripTwoHandRangedRoutine(0f, 1, weapon));
        }
    }

    /// <summary>The one-hand melee grip routine.</summary>
    public IEnumerator<Wait> GripOneHandMeleeRoutine(float vaTimer, bool isPoint1, GameObject col) =>
        new GripOneHandMeleeIterator(this, vaTimer, isPoint1, col);

    /// <summary>The two-hand melee grip routine.</summary>
    public IEnumerator<Wait> GripTwoHandMeleeRoutine(float vaTimer, bool isPoint1, GameObject col) =>
        new GripTwoHandMeleeIterator(this, vaTimer, isPoint1, col);

    /// <summary>The one-hand gun grip routine.</summary>
    public IEnumerator<Wait> GripOneHandRangedRoutine(float vaTimer, int isPoint1, GameObject col) =>
        new GripOneHandRangedIterator(this, vaTimer, isPoint1, col);

    /// <summary>The two-hand gun grip routine.</summary>
    public IEnumerator<Wait> GripTwoHandRangedRoutine(float vaTimer, int isPoint1, GameObject col) =>
        new GripTwoHandRangedIterator(this, vaTimer, isPoint1, col);

    /// <summary>Dual swords: the picked item is hidden and a short sword goes into each lower arm.</summary>
    public void Stab_Wood(GameObject item)
    {
        HideHeldItem(item);
        var sword = dataArmor?.data.stab_Woon;
        if (sword is null)
        {
            Log.Warning($"{GameObject.Name} has no dress sword in its armour asset; the dual swords stay hidden.");
            return;
        }
        if (LowerHandRight.Exists()) SpawnDress(sword, LowerHandRight);
        if (LowerHandLeft.Exists()) SpawnDress(sword, LowerHandLeft);
    }

    /// <summary>Spinning staff: the picked item is hidden and a staff goes into the right lower arm.</summary>
    public void Stab_Ruyi(GameObject item)
    {
        HideHeldItem(item);
        var staff = dataArmor?.data.stab_arbiter;
        if (staff is null)
        {
            Log.Warning($"{GameObject.Name} has no dress staff in its armour asset; the staff stays hidden.");
            return;
        }
        if (LowerHandRight.Exists()) SpawnDress(staff, LowerHandRight);
    }

    /// <summary>
    /// Hides the picked item that the dress copies stand in for. It goes under the fighter as well:
    /// a taken item never removes itself, so left where it lay it would outlive its holder.
    /// </summary>
    private void HideHeldItem(GameObject item)
    {
        item.SetActive(false);
        item.Transform.SetParent(Transform, true);
    }

    private void SpawnDress(Template template, Rigidbody2D hand)
    {
        // The blade hangs down (−90) on both facings. Facing left it is the mirror image about the
        // vertical: a half turn about the screen's horizontal axis after a quarter turn, which is
        // the same −90 with its local y axis reversed (a turn to +90 would point the blade up).
        var at = hand.Transform.Position + DressOffset;
        Spawn_Stabb(template, at, hand.Transform, -90f, !isFaceR);
    }

    /// <summary>
    /// Copies a dress weapon at a world position and rotation and parents it to a hand keeping its
    /// world placement; <paramref name="flipped"/> mirrors it about its own length (a half turn
    /// about the screen's horizontal axis).
    /// </summary>
    public GameObject Spawn_Stabb(Template template, Vector2 position, Transform parent, float rotation, bool flipped)
    {
        var copy = template.Instantiate(Engine, position, rotation);
        copy.Transform.SetParent(parent, true);
        if (flipped)
        {
            var s = copy.Transform.LocalScale;
            copy.Transform.LocalScale = new Vector2(s.X, -s.Y);
        }
        ToHeldLayer(copy);
        return copy;
    }

    // ---- attach steps of the grip routines ----

    internal void AttachOneHandMelee(GameObject weapon)
    {
        joint1 = Weld(weapon, LowerHandRight);
        StraightenArms();
        StraightenLegs();
        var kind = weapon.GetComponent<StabbingManager>()?.itemTypeStabbing;
        float sx = isFaceR ? 1f : -1f;
        if (kind is ItemTypeStabbing.Axe or ItemTypeStabbing.Knife or ItemTypeStabbing.Pollase or ItemTypeStabbing.Sword)
            weapon.Transform.LocalScale = new Vector2(sx, 1f);
        else if (kind is ItemTypeStabbing.Arbiter or ItemTypeStabbing.Stormbreaker)
            // A half turn about the screen's horizontal axis, kept z angle: mirrored about the blade.
            weapon.Transform.LocalScale = new Vector2(sx, -1f);
        if (kind is not (ItemTypeStabbing.ChainSword or ItemTypeStabbing.Cerberus) && weapon.GetComponent<BoxCollider2D>() is { } box)
            box.IsTrigger = true;
    }

    internal void AttachTwoHandMelee(GameObject weapon)
    {
        joint1 = Weld(weapon, LowerHandRight);
        joint2 = Weld(weapon, LowerHandLeft);
        weapon.SetActive(true);
        weapon.Tag = Tags.HeldWeapon;
        weapon.Transform.LocalScale = new Vector2(isFaceR ? 1f : -1f, 1f);
        if (weapon.GetComponent<BoxCollider2D>() is { } box) box.IsTrigger = true;
    }

    internal void AttachOneHandRanged(GameObject weapon)
    {
        joint1 = Weld(weapon, LowerHandRight);
        if (weapon.GetComponent<Rigidbody2D>() is { } rb) rb.Constraints = RigidbodyConstraints2D.None;
        var kind = weapon.GetComponent<RangedManager>()?.itemTypeRanged;
        if (kind is ItemTypeRanged.Piston or ItemTypeRanged.Bow or ItemTypeRanged.hatche)
            weapon.Transform.LocalScale = new Vector2(isFaceR ? 1f : -1f, 1f);
        if ((kind is ItemTypeRanged.Bow or ItemTypeRanged.Stone or ItemTypeRanged.grenade) && weapon.GetComponent<BoxCollider2D>() is { } box)
            box.Enabled = false;
    }

    internal void AttachTwoHandRanged(GameObject weapon)
    {
        joint1 = Weld(weapon, LowerHandRight);
        joint2 = Weld(weapon, LowerHandLeft);
        if (weapon.GetComponent<Rigidbody2D>() is { } rb) rb.Constraints = RigidbodyConstraints2D.None;
        weapon.SetActive(true);
        weapon.Tag = Tags.HeldWeapon;
        if (weapon.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        weapon.Transform.LocalScale = new Vector2(isFaceR ? 1f : -1f, 1f);
    }

    /// <summary>
    /// A new weld on the weapon to a lower arm that keeps the pose they have now: the joined
    /// anchor is worked out here once and then left alone.
    /// </summary>
    private static FixedJoint2D? Weld(GameObject weapon, Rigidbody2D? hand)
    {
        if (!hand.Exists()) return null;
        var joint = weapon.AddComponent<FixedJoint2D>();
        joint.ConnectedBody = hand;
        joint.ConnectedAnchor = hand.Transform.InverseTransformPoint(weapon.Transform.Position);
        joint.AutoConfigureConnectedAnchor = false;
        return joint;
    }

    private static void Place(GameObject weapon, GameObject? point, float? rotation)
    {
        if (!point.Exists()) return;
        weapon.Transform.Position = point.Transform.Position;
        weapon.Transform.Rotation = rotation ?? point.Transform.Rotation;
    }

    /// <summary>True when <paramref name="weapon"/> is the melee weapon or gun the fighter holds.</summary>
    internal bool Holds(GameObject weapon) => ReferenceEquals(weapon, stabbing) || ReferenceEquals(weapon, ranged);

    // ---- re-grips (the turn-round renewal of the hold) ----

    // Once the right arm has come off, the weapon it held is left as it fell, solid: a re-grip
    // would weld it to the loose arm again and make it a held weapon once more (a trigger, or a
    // gun without a collider), which falls through the floor when that arm is switched off.
    private bool rightArmLost;

    /// <summary>Removes the weapon's welds to either lower arm.</summary>
    private void ReleaseFromHands(GameObject weapon) => ReleaseFrom(weapon, LowerHandLeft, LowerHandRight);

    /// <summary>Removes the weapon's welds to the given lower arms, in the order the welds were made.</summary>
    private void ReleaseFrom(GameObject weapon, Rigidbody2D? hand, Rigidbody2D? other = null)
    {
        foreach (var joint in weapon.GetComponents<FixedJoint2D>())
            if (joint.ConnectedBody is { } to && (to == hand || to == other)) Destroy(joint);
    }

    /// <summary>
    /// Releases the held melee weapon from the lower arms and grips it again: both hands for the
    /// chainsaw, none for the point weapon, one hand for every other kind.
    /// </summary>
    internal void RegripHeldMelee()
    {
        if (!stabbing.Exists() || rightArmLost) return;
        ReleaseFromHands(stabbing);
        var kind = stabbing.GetComponent<StabbingManager>()?.itemTypeStabbing ?? ItemTypeStabbing.Point_2;
        if (kind == ItemTypeStabbing.Point_2) return;
        GrapStabbing_Point(kind != ItemTypeStabbing.ChainSaw, stabbing);
    }

    /// <summary>Releases the held gun from the lower arms and grips it again with one or two hands by kind.</summary>
    internal void RegripHeldGun()
    {
        if (!ranged.Exists() || rightArmLost) return;
        ReleaseFromHands(ranged);
        var kind = ranged.GetComponent<RangedManager>()?.itemTypeRanged;
        if (kind is null) return;
        GrapRanged_Point(GripTables.Of(kind.Value).TwoHands ? 1 : 2, ranged);
    }
}
