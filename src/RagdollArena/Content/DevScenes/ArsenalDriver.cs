using System.Numerics;
using RagdollArena.Core;
using Pets_ = RagdollArena.Content.Pets;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// Keys of the arsenal scene. Tab switches the side; 1-4 place a Ragdoll, Android, Bambo or Bone;
/// M places the next melee weapon, G the next gun and P the next pet or mount (each press takes the
/// next of the catalogue);
/// Enter presses the battle button; Backspace clears both sides. Items are registered and announced
/// to the side's fighters as placement does.
/// </summary>
public sealed class ArsenalDriver : Component
{
    /// <summary>The templates to place from.</summary>
    public Equids? catalogue;

    /// <summary>The help and status line.</summary>
    public UiLabel? help;

    private static readonly ItemRow[] Fighters = ItemTable.Rows.Where(r => r.Category == ItemCategory.Fighter).ToArray();
    private static readonly ItemRow[] Melee = ItemTable.Rows.Where(r => r.Category == ItemCategory.Melee).ToArray();
    private static readonly ItemRow[] Guns = ItemTable.Rows.Where(r => r.Category == ItemCategory.Ranged).ToArray();
    private static readonly ItemRow[] Pets = ItemTable.Rows.Where(r => r.Category == ItemCategory.Pet).ToArray();

    private bool left = true;
    private int nextMelee;
    private int nextGun;
    private int nextPet;

    /// <inheritdoc/>
    protected override void Start() => ShowHelp();

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Tab)) { left = !left; ShowHelp(); }
        for (int k = 0; k < Fighters.Length; k++)
            if (input.GetKeyDown(Key.Digit1 + k)) Place(Fighters[k], counted: true);
        if (input.GetKeyDown(Key.M)) { Place(Melee[nextMelee], counted: false); nextMelee = (nextMelee + 1) % Melee.Length; ShowHelp(); }
        if (input.GetKeyDown(Key.G)) { Place(Guns[nextGun], counted: false); nextGun = (nextGun + 1) % Guns.Length; ShowHelp(); }
        if (input.GetKeyDown(Key.P)) { Place(Pets[nextPet], counted: true); nextPet = (nextPet + 1) % Pets.Length; ShowHelp(); }
        if (input.GetKeyDown(Key.Enter)) GameManager.Instance?.Btn_Battle();
        if (input.GetKeyDown(Key.Backspace)) ClearBoth();
    }

    /// <summary>Copies the row's template for the current side at a free spot and tells the side, as placement does.</summary>
    public GameObject? Place(ItemRow row, bool counted)
    {
        var template = catalogue is null ? null : row.Template(left).Get(catalogue);
        var controller = GameController.Instance;
        var manager = GameManager.Instance;
        if (template is null || controller is null || manager is null) return null;
        float x = Engine.Random.Range(4f, 18f) * (left ? -1f : 1f);
        float y = row.Category == ItemCategory.Pet ? Pets_.PetKinds.Of(row).PlaceHeight : counted ? 0.05f : 2f;
        var placed = template.Instantiate(Engine, new Vector2(x, y));
        if (counted)
        {
            if (left) controller.Addpeople_Left(placed, 1);
            else controller.Addpeople_Right(placed, 1);
            if (row.Category == ItemCategory.Pet) (left ? manager.m_FindPet_L : manager.m_FindPet_R).Fire();
        }
        else
        {
            if (left) controller.AddObject_Left(placed, 1);
            else controller.AddObject_Right(placed, 1);
            var list = row.Category == ItemCategory.Melee
                ? (left ? manager.m_FindStab_L : manager.m_FindStab_R)
                : (left ? manager.m_FindGun_L : manager.m_FindGun_R);
            list.Fire();
        }
        return placed;
    }

    private void ClearBoth()
    {
        var manager = GameManager.Instance;
        var controller = GameController.Instance;
        if (manager is null || controller is null) return;
        manager.isBattle = false;
        controller.RemoveObject_Left();
        controller.RemoveObject_Right();
    }

    private void ShowHelp()
    {
        if (help is null) return;
        string side = left ? "<color=#3C78D8><b>left (blue)</b></color>" : "<color=#D83C3C><b>right (red)</b></color>";
        help.Text = $"Side: {side}   Tab: switch   1-4: Ragdoll, Android, Bambo, Bone   " +
                    $"M: {Melee[nextMelee].Handler}   G: {Guns[nextGun].Handler}   P: {Pets[nextPet].Handler}   Enter: battle   Backspace: clear";
    }
}
