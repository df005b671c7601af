using RagdollArena.Content.Maps;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup;

namespace RagdollArena.Content.Arena;

/// <summary>
/// Battlefield keys of the arena scene: F1-F6 open sandbox map 1-6, F7 and F8 the previous and
/// next campaign level, F9 resets the campaign level. The item keys are those of the arsenal
/// scene; drag with the left button to pan and turn the wheel to zoom.
/// </summary>
public sealed class ArenaDriver : Component
{
    /// <summary>The help line; the battlefield's name is added below it.</summary>
    public UiLabel? help;

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        var root = RootManager.Instance;
        for (int i = 0; i < Core.Catalogue.Maps.Count; i++)
        {
            if (!input.GetKeyDown(Key.F1 + i)) continue;
            if (root is not null) root.isCampaigns = false;
            SaveData.SetSelectedMap(i);
            Engine.Scenes.Load(ArenaScene.Name);
        }
        if (input.GetKeyDown(Key.F7) || input.GetKeyDown(Key.F8))
        {
            int current = root is not null && root.isCampaigns ? SaveData.CurrentLevel : -1;
            int level = Math.Clamp(current + (input.GetKeyDown(Key.F8) ? 1 : -1), 0, MapBuilder.LevelCount - 1);
            if (root is not null) root.isCampaigns = true;
            SaveData.SetCurrentLevel(level);
            Engine.Scenes.Load(ArenaScene.Name);
        }
        if (input.GetKeyDown(Key.F9) && root is not null && root.isCampaigns)
        {
            GameController.Instance?.RemoveObject_Left();
            GameController.Instance?.RemoveObject_Right();
            SpawnManager.Instance?.ResetLevel();
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (help is null) return;
        const string keys = "F1-F6: map   F7/F8: campaign level   drag: pan   wheel: zoom";
        if (!help.Text.Contains(keys, StringComparison.Ordinal)) help.Text += "\n" + keys;
    }
}
