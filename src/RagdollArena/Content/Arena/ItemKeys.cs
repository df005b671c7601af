using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Content.Arena;

/// <summary>
/// Developer keys for item selection beside the item bar: 1-4 select the four fighters, the
/// letter keys step through a group each (pressing again moves to the group's next item), and the
/// selection goes through the item's own handler with the bar's button for the item, exactly as a
/// click on the button presses it. A short click on the field then places the selected item (see
/// <c>TouchLR</c>). Enter starts the battle and Backspace clears both sides.
/// </summary>
public sealed class ItemKeys : Component
{
    /// <summary>The help line, rewritten with the selection (developer scenes only).</summary>
    public UiLabel? help;
    /// <summary>Stands in for the pressed item button when the bar has none for the item.</summary>
    public GameObject? button;
    /// <summary>The gameplay panel whose item buttons the keys press.</summary>
    public UI.PanelGameplay? panel;

    /// <summary>One key: the items it steps through.</summary>
    public sealed record KeyRow(Key Key, string Group, ItemRow[] Items);

    /// <summary>The letter keys and their groups.</summary>
    public static readonly KeyRow[] Keys =
    [
        new(Key.M, "melee", Of(ItemCategory.Melee)),
        new(Key.G, "guns", Of(ItemCategory.Ranged)),
        new(Key.R, "armour", Of(ItemCategory.Armour)),
        new(Key.S, "shields", Of(ItemCategory.Shield)),
        new(Key.N, "machines", Of(ItemCategory.Machine)),
        new(Key.H, "pets", Of(ItemCategory.Pet)),
        new(Key.X, "area attacks", Of(ItemCategory.AreaAttack)),
    ];

    private static readonly ItemRow[] Fighters = Of(ItemCategory.Fighter);
    private readonly int[] next = new int[Keys.Length];

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        var manager = GameManager.Instance;
        if (manager is null) return;
        for (int k = 0; k < Fighters.Length; k++)
            if (input.GetKeyDown(Key.Digit1 + k)) Press(manager, Fighters[k]);
        for (int k = 0; k < Keys.Length; k++)
        {
            if (!input.GetKeyDown(Keys[k].Key)) continue;
            var row = Keys[k].Items[next[k]];
            // A second press of the key moves on rather than deselecting the item just chosen.
            if (row.Selected.Get(manager)) { next[k] = (next[k] + 1) % Keys[k].Items.Length; row = Keys[k].Items[next[k]]; }
            Press(manager, row);
        }
        if (input.GetKeyDown(Key.Enter)) manager.Btn_Battle();
        if (input.GetKeyDown(Key.Backspace))
        {
            manager.isBattle = false;
            GameController.Instance?.RemoveObject_Left();
            GameController.Instance?.RemoveObject_Right();
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (help is null || GameManager.Instance is not { } manager) return;
        var selected = ItemTable.Rows.FirstOrDefault(r => r.Selected.Get(manager));
        string chosen = selected is null ? "nothing" : $"<b>{Screens.ItemTexts.Items[selected.Handler].Name}</b> ({manager.coinCurrent} coins)";
        string coins = RootManager.Instance?.isCampaigns == true ? $"   Coins left: <b>{SaveData.Coin}</b>" : "";
        string groups = string.Join("   ", Keys.Select(k => $"{k.Key}: {k.Group}"));
        string text = $"Selected: {chosen}{coins}   Click the field to place it   Enter: battle   Backspace: clear\n1-4: fighters   {groups}";
        // The arena's own keys are added below this text by the arena driver; keep them while the
        // selection is unchanged.
        if (!help.Text.StartsWith(text, StringComparison.Ordinal)) help.Text = text;
    }

    private void Press(GameManager manager, ItemRow row)
    {
        var pressed = panel is not null && panel.itemButtons.TryGetValue(row.Handler, out var b) ? b.GameObject : button ?? GameObject;
        manager.pos = pressed.Transform;
        row.Press(manager, pressed);
    }

    private static ItemRow[] Of(ItemCategory category) => [.. ItemTable.Rows.Where(r => r.Category == category)];
}
