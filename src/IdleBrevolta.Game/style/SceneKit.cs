using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Style;

/// <summary>The game screens' colours and the small builders they share: labels, pictures and picture buttons.</summary>
internal static class SceneKit
{
    public static readonly Color Cream = new(255, 244, 226);
    public static readonly Color Ink = new(92, 52, 30);
    public static readonly Color SoftInk = new(140, 96, 66);
    public static readonly Color Gold = new(255, 214, 102);
    public static readonly Color Shade = new(70, 40, 22, 90);

    /// <summary>A disabled button keeps its shape and turns grey, so the state reads at a glance.</summary>
    public static readonly Color Disabled = new(150, 150, 150, 255);

    public const string UiSet = "ui";
    public const string KitchenSet = "kitchen";
    public const string IconSet = RichText.IconSet;

    public static Picture Ui(Node anywhere, string name) => anywhere.World.Pictures.Get(UiSet, name);

    public static Text Label(Node parent, string name, RectF rect, float size, ETextAlign align, Color color, string value = "")
    {
        var text = parent.AddChild(name, rect).AddComponent<Text>();
        text.Color = color;
        text.FontSize = size;
        text.Align = align;
        text.VerticalAlign = EVerticalAlign.Middle;
        text.Wrap = false;
        text.AutoShrink = true;
        text.MinFontSize = size * 0.6f;
        text.Value = value;
        return text;
    }

    public static Image ImageNode(Node parent, string name, RectF rect, Picture? picture, bool keepAspect = false)
    {
        var image = parent.AddChild(name, rect).AddComponent<Image>();
        image.Picture = picture;
        image.PreserveAspect = keepAspect;
        return image;
    }

    /// <summary>A button drawn with a nine-sliced picture and, when given, a bold white caption across it.</summary>
    public static Button PictureButton(Node parent, string name, RectF rect, string picture, string caption = "", float size = 44)
    {
        var image = ImageNode(parent, name, rect, Ui(parent, picture));
        var button = image.Node.AddComponent<Button>();
        button.DisabledColor = Disabled;
        if (caption.Length > 0)
            Label(image.Node, "Caption", new RectF(12, 0, rect.Width - 24, rect.Height), size, ETextAlign.Center, Color.White, "<b>" + caption + "</b>");
        return button;
    }
}
