using System.Numerics;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Tests.UI;

/// <summary>An engine with a 1000 × 500 screen and a canvas whose scale factor is 1.</summary>
internal sealed class UiFixture
{
    public readonly Engine Engine = new();
    public readonly Canvas Canvas;
    public readonly ScriptedInput Script;

    public UiFixture()
    {
        Engine.UI.SetScreenSize(1000, 500);
        var root = new GameObject(Engine, "canvas");
        Canvas = root.AddComponent<Canvas>();
        Canvas.ReferenceResolution = new Vector2(1000, 500);
        Script = new ScriptedInput(Engine);
    }

    /// <summary>An image of a size with its centre at a canvas point (point anchors at the lower-left).</summary>
    public UiImage Image(string name, Vector2 center, Vector2 size, GameObject? parent = null)
    {
        var obj = new GameObject(Engine, name);
        obj.Transform.SetParent((parent ?? Canvas.GameObject).Transform, false);
        var image = obj.AddComponent<UiImage>();
        image.Rect.Place(Vector2.Zero, size, center);
        return image;
    }

    public (UiButton button, List<string> clicks) Button(string name, Vector2 center, Vector2 size, GameObject? parent = null)
    {
        var image = Image(name, center, size, parent);
        var button = image.GameObject.AddComponent<UiButton>();
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return (button, clicks);
    }
}
