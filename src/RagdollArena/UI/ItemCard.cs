using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// One item button of the bar: its icon dims with the button when the button cannot be pressed,
/// the price shows in the campaign only, and a reward item carries its badge while a rewarded
/// video still locks it.
/// </summary>
public sealed class ItemCard : Component
{
    /// <summary>The card's button.</summary>
    public UiButton? button;

    /// <summary>The item's icon.</summary>
    public UiImage? icon;

    /// <summary>The price line (campaign only).</summary>
    public GameObject? price;

    /// <summary>The reward badge, for the items a rewarded video unlocks.</summary>
    public GameObject? rewardBadge;

    /// <summary>The reward lock flag of the item, when it has one.</summary>
    public CatalogueField<GameController, bool>? rewardLock;

    /// <summary>The anchor the floating item label hangs from.</summary>
    public Transform? labelAnchor;

    /// <summary>Icon tint while the button cannot be pressed.</summary>
    public static readonly Vector4 DimmedIcon = new(0.62f, 0.64f, 0.68f, 0.55f);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (price.Exists()) price.SetActive(RootManager.Instance?.isCampaigns == true);
        Refresh();
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Refresh();

    /// <summary>Brings the icon and the badge up to date with the button and the reward lock.</summary>
    public void Refresh()
    {
        if (icon is not null && button is not null) icon.Color = button.Interactable ? Vector4.One : DimmedIcon;
        if (rewardBadge.Exists())
        {
            bool locked = rewardLock is not null && GameController.Instance is { } controller && rewardLock.Get(controller);
            if (rewardBadge.ActiveSelf != locked) rewardBadge.SetActive(locked);
        }
    }
}
