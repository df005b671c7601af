namespace RagdollArena.UI.Popups;

/// <summary>The popup that tells the player a placement was refused (fighter limit or coins).</summary>
public sealed class PanelLimitHuman : SelfHidingPopup
{
}
