using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;

namespace RagdollArena.UI.Popups;

/// <summary>
/// The win popup, one green (the left side won) and one red (the right side won). In sandbox mode
/// it hides itself after <see cref="Time"/> seconds; in the campaign the green one carries the
/// next-level button. The first win popup ever shown completes the sandbox tutorial.
/// </summary>
public sealed class PanelWinAll : Component
{
    /// <summary>Seconds after which the popup hides itself in sandbox mode.</summary>
    public new int Time = 3;

    /// <summary>This is the green popup (the left side won).</summary>
    public bool isGreen;

    /// <summary>The green popup's sandbox and campaign texts.</summary>
    public GameObject? txtSan;
    public GameObject? txtCam;

    /// <summary>The gameplay panel, which clears the arena and loads the next level.</summary>
    public PanelGameplay? gamePlay;

    /// <summary>The campaign level list, whose length tells the last level, when the arena has no battlefield loader.</summary>
    public DataLevel? dataLevel;

    private int LevelCount => Setup.SpawnManager.Instance is { } loader ? loader.LevelCount : dataLevel?.entitys.Count ?? 0;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        bool campaign = RootManager.Instance?.isCampaigns == true;
        CancelInvoke(nameof(HideSelf));
        if (!campaign) Invoke(nameof(HideSelf), Time);
        if (!isGreen) return;
        if (txtSan.Exists()) txtSan.SetActive(!campaign);
        if (txtCam.Exists()) txtCam.SetActive(campaign);
    }

    /// <inheritdoc/>
    protected override void Start() => GameController.Instance?.CompleteHint();

    /// <summary>Hides the popup.</summary>
    public void HideSelf() => GameObject.SetActive(false);

    /// <summary>
    /// Moves the campaign on: the next level becomes current (the last level stays current and is
    /// played again), the unlocked level rises when the player has caught up with it, and the
    /// arena loads the level now current. Only a campaign win moves on: a press that reaches the
    /// red popup, or a sandbox one, would otherwise advance the campaign after a loss.
    /// </summary>
    public void Btn_NextLevel()
    {
        if (!isGreen || RootManager.Instance?.isCampaigns != true)
        {
            Log.Warning("Next level was pressed on a popup that does not move the campaign on; nothing changes.");
            return;
        }
        int won = SaveData.CurrentLevel;
        var (current, unlocked) = NextLevel(won, SaveData.UnlockedLevel, LevelCount);
        Log.Info($"Campaign: level {won + 1} won; level {current + 1} is next, {Math.Min(unlocked + 1, Math.Max(LevelCount, 1))} levels open.");
        if (current != SaveData.CurrentLevel) SaveData.SetCurrentLevel(current);
        if (unlocked != SaveData.UnlockedLevel) SaveData.SetUnlockedLevel(unlocked);
        if (gamePlay.Exists()) gamePlay.NextLevel();
    }

    /// <summary>
    /// The saved levels after a campaign win on <paramref name="current"/> with
    /// <paramref name="unlocked"/> unlocked, out of <paramref name="levelCount"/> levels.
    /// </summary>
    public static (int Current, int Unlocked) NextLevel(int current, int unlocked, int levelCount)
    {
        if (current < levelCount - 1) current++;
        if (current >= unlocked) unlocked++;
        return (current, unlocked);
    }
}
