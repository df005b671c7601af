namespace RagdollArena.UI.Popups;

/// <summary>The popup that tells the player a rewarded video needs the network.</summary>
public sealed class PanelNotInternet : SelfHidingPopup
{
}
