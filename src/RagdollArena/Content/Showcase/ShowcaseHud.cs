using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Content.Showcase;

/// <summary>The showcase's screen overlay: a rich-text label with the crate count and a button that drops a crate.</summary>
internal static class ShowcaseHud
{
    /// <summary>The label's text; {0} is the crate count.</summary>
    public const string LabelFormat = "<b>Engine showcase</b>   crates: <color=#FFD25A><b>{0}</b></color>   <size=20><color=#C8D2E6>click the button to drop one</color></size>";

    /// <summary>The button's caption.</summary>
    public const string ButtonText = "Drop a crate";

    /// <summary>Reference size of the canvas in canvas units.</summary>
    public static readonly Vector2 Reference = new(1280, 720);

    /// <summary>The second button's caption.</summary>
    public const string AdButtonText = "Show an ad";

    /// <summary>The drop button's centre in canvas units (from the lower-left corner).</summary>
    public static readonly Vector2 ButtonCentre = new(150, 720 - 110);

    /// <summary>The ad button's centre in canvas units.</summary>
    public static readonly Vector2 AdButtonCentre = new(150, 720 - 190);

    /// <summary>Centre of the dial in canvas units.</summary>
    public static readonly Vector2 DialCentre = new(310, 720 - 150);

    /// <summary>Size of the dial in canvas units.</summary>
    public static readonly Vector2 DialSize = new(56, 56);

    /// <summary>Size of both buttons in canvas units.</summary>
    public static readonly Vector2 ButtonSize = new(240, 64);

    /// <summary>Builds the canvas and returns the count label.</summary>
    public static UiLabel Build(Engine engine, ShowcaseController controller)
    {
        var root = new GameObject(engine, "Showcase canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        canvas.MatchWidthOrHeight = 0.5f;

        var labelObject = new GameObject(engine, "Crate count");
        labelObject.Transform.SetParent(root.Transform, false);
        var label = labelObject.AddComponent<UiLabel>();
        label.Rect.Place(new Vector2(0f, 1f), new Vector2(1100, 48), new Vector2(30 + 550, -44));
        label.FontSize = 30f;
        label.Alignment = UiTextAlignment.MiddleLeft;
        label.Color = Vector4.One;

        // A dial that fills clockwise, for the pie-slice fill of images; the controller turns it.
        var dialBack = new GameObject(engine, "Dial back");
        dialBack.Transform.SetParent(root.Transform, false);
        var back = dialBack.AddComponent<UiImage>();
        back.Rect.Place(Vector2.Zero, DialSize, DialCentre);
        back.Color = new Vector4(0.1f, 0.1f, 0.14f, 0.55f);
        back.RaycastTarget = false;
        var dialObject = new GameObject(engine, "Dial");
        dialObject.Transform.SetParent(root.Transform, false);
        var dial = dialObject.AddComponent<UiImage>();
        dial.Rect.Place(Vector2.Zero, DialSize - new Vector2(8, 8), DialCentre);
        dial.FillMethod = UiFillMethod.Radial;
        dial.Color = new Vector4(1f, 0.82f, 0.35f, 1f);
        dial.RaycastTarget = false;
        controller.Dial = dial;

        var picture = ButtonPicture();
        AddButton(engine, root, "Drop button", ButtonText, ButtonCentre, picture, () => controller.DropCrate());
        AddButton(engine, root, "Ad button", AdButtonText, AdButtonCentre, picture, () => controller.ShowAd());
        return label;
    }

    private static void AddButton(Engine engine, GameObject root, string name, string text, Vector2 centre, Sprite picture, Action onClick)
    {
        var buttonObject = new GameObject(engine, name);
        buttonObject.Transform.SetParent(root.Transform, false);
        var image = buttonObject.AddComponent<UiImage>();
        image.Rect.Place(Vector2.Zero, ButtonSize, centre);
        image.Texture = picture;
        var button = buttonObject.AddComponent<UiButton>();
        button.TargetGraphic = image;
        button.HighlightedColor = new Vector4(1.1f, 1.1f, 1.05f, 1f);
        button.OnClick.AddListener(onClick);

        var captionObject = new GameObject(engine, "Caption");
        captionObject.Transform.SetParent(buttonObject.Transform, false);
        var caption = captionObject.AddComponent<UiLabel>();
        caption.Rect.Stretch();
        caption.Text = text;
        caption.FontSize = 28f;
        caption.Bold = true;
        caption.Color = new Vector4(0.12f, 0.1f, 0.14f, 1f);
    }

    private static Sprite ButtonPicture()
    {
        const int w = 240, h = 64;
        var p = Painter.ForNewTexture(w, h, "Showcase button");
        p.Shaded(Shape.RoundedRect(1, 1, w - 2, h - 2, 16f), Color.FromHex("#FFE08A"), Color.FromHex("#F0A040"), Color.FromHex("#1E1A24"), 3f);
        p.Fill(Shape.RoundedRect(10, h - 22, w - 20, 12, 6f), new Color(1f, 1f, 1f, 0.35f));
        return p.ToSprite(new Vector2(0.5f, 0.5f), 1f, "Showcase button");
    }
}
