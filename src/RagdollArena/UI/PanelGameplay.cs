using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;

namespace RagdollArena.UI;

/// <summary>The arena's gameplay panel: it carries the floating item label that the item handlers show.</summary>
[NotBuilt("the item bar, its tabs and the panel's buttons")]
public sealed class PanelGameplay : Component
{
    /// <summary>The floating labels this panel now shows.</summary>
    public List<GameObject> listLevelObject = new();

    /// <summary>
    /// Shows a floating item label under <paramref name="anchor"/>: the item name, and in campaign
    /// mode its price. It replaces the panel's previous label and is removed after 2 s.
    /// </summary>
    public void Spawn_Topping(Template template, Transform anchor, string text, int number)
    {
        RemoveToppingPrefabs();
        var label = template.Instantiate(Engine, anchor.Position, 0f);
        label.Transform.SetParent(anchor, keepWorldPlacement: true);
        var content = label.GetComponent<TextNameObj>() ?? label.GetComponentInChildren<TextNameObj>(includeInactive: true);
        content?.Content(text, number);
        label.Transform.LocalScale = System.Numerics.Vector2.One;
        listLevelObject.Add(label);
        Destroy(label, 2f);
    }

    /// <summary>Destroys every floating label of this panel that still exists, then empties the list.</summary>
    public void RemoveToppingPrefabs()
    {
        foreach (var label in listLevelObject)
            if (label.Exists()) Destroy(label);
        listLevelObject.Clear();
    }

    /// <summary>Leaves the battle state: the battle button is back, and both sides are cleared.</summary>
    public void Btn_Exit()
    {
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.keyButton);
        var controller = GameController.Instance;
        if (controller is not null && controller.hand.Exists()) controller.hand.SetActive(false);
        ClearArena();
    }

    /// <summary>Clears the arena after a campaign win, with the win popups hidden.</summary>
    [NotBuilt("loading the level now current and re-applying the tab locks")]
    public void NextLevel()
    {
        if (GameController.Instance is { } controller)
        {
            foreach (var panel in new[] { controller.hand, controller.panelGreenWin, controller.panelRedWin })
                if (panel.Exists()) panel.SetActive(false);
        }
        ClearArena();
    }

    private static void ClearArena()
    {
        if (GameManager.Instance is { } manager) manager.isBattle = false;
        if (GameController.Instance is not { } controller) return;
        if (controller.btn_Battle.Exists()) controller.btn_Battle.GameObject.SetActive(true);
        controller.RemoveObject_Left();
        controller.RemoveObject_Right();
    }
}
