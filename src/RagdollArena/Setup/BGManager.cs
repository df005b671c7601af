using RagdollArena.Core;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Setup;

/// <summary>
/// Chooses the backdrop's look when it starts, by campaign level or sandbox map: the fifth map
/// (levels 16-20) scrolls its clouds, the fourth (levels 11-15) is tinted for the night, the others
/// show their plain picture.
/// </summary>
public sealed class BGManager : Component
{
    /// <summary>The tint of the tinted map.</summary>
    public Color color = Color.White;
    /// <summary>The backdrop image.</summary>
    public UiImage? bg;
    /// <summary>The scroller.</summary>
    public BGLoop? bgLoop;
    /// <summary>The scrolling material.</summary>
    public Material? mat;

    /// <summary>Level indices (from 0) of the scrolling map in the campaign.</summary>
    public const int ScrollFirstLevel = 15, ScrollLastLevel = 19;
    /// <summary>Level indices (from 0) of the tinted map in the campaign.</summary>
    public const int TintFirstLevel = 10, TintLastLevel = 14;
    /// <summary>Sandbox map indices (from 0) of the scrolling and the tinted map.</summary>
    public const int ScrollMap = 4, TintMap = 3;

    /// <inheritdoc/>
    protected override void Start()
    {
        bool campaign = RootManager.Instance?.isCampaigns ?? false;
        if (campaign)
        {
            int level = SaveData.CurrentLevel;
            if (level >= ScrollFirstLevel && level <= ScrollLastLevel) Scroll();
            else if (level >= TintFirstLevel && level <= TintLastLevel) Tint();
            else Plain();
        }
        else
        {
            int map = SaveData.SelectedMap;
            if (map == ScrollMap) Scroll();
            else if (map == TintMap) Tint();
            else Plain();
        }
    }

    private void Scroll()
    {
        if (bg is not null) bg.Material = mat;
        if (bgLoop is not null) bgLoop.Enabled = true;
    }

    // The scroller is left as the scene set it.
    private void Tint()
    {
        if (bg is not null) bg.Color = new System.Numerics.Vector4(color.R, color.G, color.B, color.A);
    }

    private void Plain()
    {
        if (bgLoop is not null) bgLoop.Enabled = false;
    }
}
