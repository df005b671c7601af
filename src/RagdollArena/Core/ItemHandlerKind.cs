namespace RagdollArena.Core;

/// <summary>The three forms of an item handler.</summary>
public enum ItemHandlerKind
{
    /// <summary>Interstitial request, event, click sound, selection, label, price.</summary>
    Common,

    /// <summary>A tutorial item: the interstitial only after the tutorial, and a tutorial step in sandbox mode.</summary>
    Tutorial,

    /// <summary>Locked behind a rewarded video while its lock flag is set; never asks for an interstitial.</summary>
    RewardLocked,
}
