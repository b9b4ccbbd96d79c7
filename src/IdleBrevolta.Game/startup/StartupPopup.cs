using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// A first-screen popup in the house style: a cream card with a ribbon title, a message and one wide button, which
/// Enter presses. It closes only through its button (the back key does nothing), since there is no screen to go back to.
/// </summary>
public sealed record StartupPopup(PopupWindow Window, Text Title, Text Message, Button Button, Text Caption)
{
    public const int PopupLayer = LayerBands.Notices + 20;

    public static readonly RectF PanelRect = new(90, 560, 900, 760);
    public static readonly RectF MessageRect = new(70, 290, 760, 210);
    public static readonly RectF ButtonRect = new(190, 540, 520, 140);

    /// <summary>The size of the message, the body text of the popup.</summary>
    public const float MessageSize = 46;

    /// <summary>A closed popup under <paramref name="parent"/>; <paramref name="glyph"/> is drawn above the message.</summary>
    public static StartupPopup Build(Node parent, string name, string buttonPicture, string glyph)
    {
        var window = PopupWindow.Create(parent, name, PopupLayer);
        window.CanCloseFromBack = static () => false;
        var panel = ImageNode(window.Node, "Panel", PanelRect, Ui(parent, "popup"));
        panel.BlocksPointer = true;

        var ribbon = ImageNode(panel.Node, "Ribbon", new RectF(70, -80, 760, 170), Ui(parent, "button_orange"));
        // A long title ("Nenhuma conexão com a internet!") takes two lines rather than shrink below the message's size.
        var title = Label(ribbon.Node, "Title", new RectF(30, 10, 700, 150), 60, ETextAlign.Center, Color.White);
        title.Wrap = true;
        title.MinFontSize = MessageSize;

        ImageNode(panel.Node, "Glyph", new RectF(375, 120, 150, 150), parent.World.Pictures.Get(IconSet, glyph), keepAspect: true);
        var message = Label(panel.Node, "Message", MessageRect, MessageSize, ETextAlign.Center, Ink);
        message.Wrap = true;

        var face = ImageNode(panel.Node, "Button", ButtonRect, Ui(parent, buttonPicture));
        var button = face.Node.AddComponent<Button>();
        window.ConfirmButton = button;
        face.Node.Address = "startup/popup/button";
        message.Node.Address = "startup/popup/message";
        var caption = Label(face.Node, "Caption", new RectF(16, 0, ButtonRect.Width - 32, ButtonRect.Height), 56, ETextAlign.Center, Color.White);
        window.Node.SetActive(false);
        return new StartupPopup(window, title, message, button, caption);
    }
}
