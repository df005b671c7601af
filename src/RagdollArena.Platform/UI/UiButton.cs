using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.UI;

/// <summary>
/// A clickable element. The pointer reaches a button through a raycast-target graphic on its object
/// or below it (the topmost such graphic under the pointer wins, and its nearest enabled button
/// takes the press). A click is a press and a release both over the button while it is interactable;
/// <see cref="OnClick"/> then runs. The button tints <see cref="TargetGraphic"/> by its state.
/// Clicks need no game time, so buttons work at time scale 0.
/// </summary>
public sealed class UiButton : Component
{
    private bool interactable = true;

    /// <summary>Listeners run on every click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>When false the button ignores the pointer (it still blocks it) and shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value && Engine.UI.PressedButton == this) Engine.UI.CancelPress();
            RefreshTint();
        }
    }

    /// <summary>The graphic the state tint goes to; the graphic on the button's own object unless set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>Tint while idle.</summary>
    public Vector4 NormalColor { get; set; } = Vector4.One;

    /// <summary>Tint while the mouse is over it.</summary>
    public Vector4 HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    /// <summary>Tint while pressed.</summary>
    public Vector4 PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>Tint while not interactable.</summary>
    public Vector4 DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Current visual state.</summary>
    public UiButtonState State { get; private set; }

    /// <summary>Clicks the button from code, as the pointer would (does nothing unless interactable, enabled and active).</summary>
    public void Click()
    {
        if (IsClickable) Engine.UI.InvokeClick(this);
    }

    /// <summary>True when a press or click would be accepted now.</summary>
    public bool IsClickable => interactable && IsActiveAndEnabled;

    internal void SetState(UiButtonState state)
    {
        State = state;
        var target = TargetGraphic ?? GetComponent<UiGraphic>();
        if (target is null) return;
        target.StateTint = state switch
        {
            UiButtonState.Highlighted => HighlightedColor,
            UiButtonState.Pressed => PressedColor,
            UiButtonState.Disabled => DisabledColor,
            _ => NormalColor,
        };
    }

    private void RefreshTint()
    {
        if (GameObject is null) return;
        SetState(!interactable ? UiButtonState.Disabled : State == UiButtonState.Disabled ? UiButtonState.Normal : State);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Engine.UI.Register(this);
        RefreshTint();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Engine.UI.Unregister(this);
        if (interactable) SetState(UiButtonState.Normal);
    }
}
