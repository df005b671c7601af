using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Services;

namespace RagdollArena.Content.DevScenes;

/// <summary>The keys of the services scene, and its status label (rewritten only when something it shows changes).</summary>
public sealed class ServicesSceneDriver : Component
{
    /// <summary>The label the status goes to.</summary>
    public UiLabel? status;

    private string lastReward = "none yet";
    private float shownTimeScale = -1f;
    private string shownReward = "";

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.I)) AdsManager.Instance?.showIntertital();
        if (input.GetKeyDown(Key.R)) AdsManager.Instance?.ShowVideoReward(earned => lastReward = earned ? "earned" : "no ad in time");
        if (input.GetKeyDown(Key.B)) AudioManager.Instance.PlaySoundFX(AudioManager.Instance.keyButton);
        if (status is null || (shownTimeScale == Time.TimeScale && shownReward == lastReward)) return;
        shownTimeScale = Time.TimeScale;
        shownReward = lastReward;
        status.Text = $"{ServicesScene.HelpText}\nTime scale: {shownTimeScale:0.##}\nLast rewarded video: {lastReward}";
    }
}
