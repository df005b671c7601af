using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// Names the item button under the mouse: after a short rest on a button its name (and, in the
/// campaign, its price) shows on a pill above it, until the mouse leaves. It stays away while the
/// panel's floating label is up, so that only one label names things at a time.
/// </summary>
public sealed class ItemTooltip : Component
{
    /// <summary>Seconds the mouse rests on a button before its name shows.</summary>
    public const float Delay = 0.35f;

    /// <summary>The panel whose item buttons and floating labels are watched.</summary>
    public PanelGameplay? panel;

    /// <summary>The pill that shows the name; moved onto the hovered button.</summary>
    public TextNameObj? label;

    private UiButton? hovered;
    private double since;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (panel is null || label is null) return;
        UiButton? over = null;
        string? handler = null;
        foreach (var (name, button) in panel.itemButtons)
            if (button.State == UiButtonState.Highlighted && button.IsActiveAndEnabled)
            {
                over = button;
                handler = name;
                break;
            }
        double now = Engine.Time.UnscaledTime;
        if (over != hovered)
        {
            hovered = over;
            since = now;
        }
        bool labelUp = panel.listLevelObject.Exists(o => o.Exists());
        bool show = over is not null && !labelUp && now - since >= Delay;
        var obj = label.GameObject;
        if (!show)
        {
            if (obj.ActiveSelf) obj.SetActive(false);
            return;
        }
        if (obj.Transform.Parent != over!.Transform) obj.Transform.SetParent(over.Transform, false);
        if (!obj.ActiveSelf)
        {
            var row = ItemTable.ByHandler(handler!);
            var text = GameManager.Instance?.dataText?.text;
            label.Content(text is null ? row.Handler : row.Name.Get(text), text is null ? 0 : row.Price.Get(text));
            obj.SetActive(true);
        }
    }
}
