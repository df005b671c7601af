using System.Numerics;
using RagdollArena.Content.Machines;
using RagdollArena.Content.Pets;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// Keys of the arsenal scene. Tab switches the side; 1-4 place a Ragdoll, Android, Bambo or Bone;
/// M places the next melee weapon, G the next gun, R the next armour set (A is the fighters' own
/// debug key), S the next shield, X the next blast head gear, B a bomb, P a petrol can, L a land
/// mine, T a trap, H the next pet or mount and C the next machine (each press takes the next item
/// of its key; pets, mounts and machines count for their side as fighters do); Enter presses the
/// battle button; Backspace clears both sides. Items are
/// registered and announced to the side's fighters as placement does.
/// </summary>
public sealed class ArsenalDriver : Component
{
    /// <summary>The templates to place from.</summary>
    public Equids? catalogue;

    /// <summary>The help and status line.</summary>
    public UiLabel? help;

    /// <summary>The ground's top at an x, for scenes whose ground is not flat (flat at 0 when unset).</summary>
    public Func<float, float>? groundAt;

    private static readonly ItemRow[] Fighters = ItemTable.Rows.Where(r => r.Category == ItemCategory.Fighter).ToArray();

    /// <summary>One key of the scene: the items it cycles through and the find list it announces them on (none for placed hazards).</summary>
    private sealed record ItemKey(Key Key, string Label, ItemRow[] Items, Func<GameManager, bool, TeamCallbackList>? Find, bool Counted = false);

    private static ItemRow[] Rows(params string[] handlers) => handlers.Select(h => ItemTable.Rows.First(r => r.Handler == h)).ToArray();

    private static readonly ItemKey[] Keys =
    [
        new(Key.M, "melee", ItemTable.Rows.Where(r => r.Category == ItemCategory.Melee).ToArray(), (m, l) => l ? m.m_FindStab_L : m.m_FindStab_R),
        new(Key.G, "gun", ItemTable.Rows.Where(r => r.Category == ItemCategory.Ranged).ToArray(), (m, l) => l ? m.m_FindGun_L : m.m_FindGun_R),
        new(Key.R, "armour", ItemTable.Rows.Where(r => r.Category == ItemCategory.Armour).ToArray(), (m, l) => l ? m.m_FindArmor_L : m.m_FindArmor_R),
        new(Key.S, "shield", ItemTable.Rows.Where(r => r.Category == ItemCategory.Shield).ToArray(), (m, l) => l ? m.m_FindShile_L : m.m_FindShile_R),
        new(Key.X, "head gear", Rows("A_XmenBlast", "A_CameraBlast", "A_SpeakerBlast"), (m, l) => l ? m.m_FindXmen_L : m.m_FindXmen_R),
        new(Key.B, "bomb", Rows("A_Bomb"), (m, l) => l ? m.m_FindBomb_L : m.m_FindBomb_R),
        new(Key.P, "petrol", Rows("A_PertroGas"), null),
        new(Key.L, "mine", Rows("MC_Landmine"), null),
        new(Key.T, "trap", Rows("MC_Trap"), null),
        new(Key.H, "pet", ItemTable.Rows.Where(r => r.Category == ItemCategory.Pet).ToArray(), (m, l) => l ? m.m_FindPet_L : m.m_FindPet_R, Counted: true),
        new(Key.C, "machine", MachineTable.All.Select(r => r.Item).ToArray(), null, Counted: true),
    ];

    private readonly int[] next = new int[Keys.Length];
    private bool left = true;

    /// <inheritdoc/>
    protected override void Start() => ShowHelp();

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Tab)) { left = !left; ShowHelp(); }
        for (int k = 0; k < Fighters.Length; k++)
            if (input.GetKeyDown(Key.Digit1 + k)) Place(Fighters[k], counted: true);
        for (int k = 0; k < Keys.Length; k++)
        {
            if (!input.GetKeyDown(Keys[k].Key)) continue;
            Place(Keys[k].Items[next[k]], counted: Keys[k].Counted);
            next[k] = (next[k] + 1) % Keys[k].Items.Length;
            ShowHelp();
        }
        if (input.GetKeyDown(Key.Enter)) GameManager.Instance?.Btn_Battle();
        if (input.GetKeyDown(Key.Backspace)) ClearBoth();
    }

    /// <summary>Copies the row's template for the current side at a free spot and tells the side, as placement does.</summary>
    public GameObject? Place(ItemRow row, bool counted) => Place(row, counted, Engine.Random.Range(4f, 18f) * (left ? -1f : 1f));

    /// <summary>Copies the row's template for the current side at a given x and tells the side, as placement does.</summary>
    public GameObject? Place(ItemRow row, bool counted, float x)
    {
        var template = catalogue is null ? null : row.Template(left).Get(catalogue);
        var controller = GameController.Instance;
        var manager = GameManager.Instance;
        if (template is null || controller is null || manager is null) return null;
        // Pets stand on the ground or, flying, hang in the air where they are placed.
        float y = row.Category == ItemCategory.Pet ? PetKinds.Of(row).PlaceHeight : counted ? 0.05f : 2f;
        y += groundAt?.Invoke(x) ?? 0f;
        var placed = template.Instantiate(Engine, new Vector2(x, y));
        var key = Array.Find(Keys, k => k.Items.Contains(row));
        if (counted)
        {
            if (left) controller.Addpeople_Left(placed, 1);
            else controller.Addpeople_Right(placed, 1);
        }
        else
        {
            if (left) controller.AddObject_Left(placed, 1);
            else controller.AddObject_Right(placed, 1);
        }
        key?.Find?.Invoke(manager, left).Fire();
        return placed;
    }

    /// <summary>Switches the side the next placements go to.</summary>
    public void SetSide(bool leftSide)
    {
        left = leftSide;
        ShowHelp();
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
        var items = string.Join("   ", Keys.Select((k, i) => $"{k.Key}: {k.Items[next[i]].Handler}"));
        help.Text = $"Side: {side}   Tab: switch   1-4: Ragdoll, Android, Bambo, Bone   Enter: battle   Backspace: clear\n{items}";
    }
}
