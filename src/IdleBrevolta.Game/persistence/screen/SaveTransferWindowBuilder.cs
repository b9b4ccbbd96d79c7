using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Persistence.Screen;

/// <summary>Fills the saved-game window's content: the message at the top and a button per exported file below it.</summary>
public static class SaveTransferWindowBuilder
{
    private const float messageHeight = 240, rowHeight = 120, rowGap = 20;

    /// <param name="window">the window, built by the screens</param>
    /// <param name="content">its empty content node</param>
    /// <param name="question">the two-button popup that asks before an import</param>
    public static SaveTransferWindow Build(PopupWindow window, Node content, TwoButtonPopup question)
    {
        var view = window.Node.AddComponent<SaveTransferWindow>();
        view.window = window;
        view.question = question;
        float width = content.Rect.Width;
        view.message = Label(content, "Message", new RectF(20, 10, width - 40, messageHeight), 40, ETextAlign.Center, Ink);
        view.message.Wrap = true;
        view.message.Node.Address = "saved-game/message";
        view.fileButtons = new Button[SaveTransferWindow.listedFiles];
        view.fileNames = new Text[SaveTransferWindow.listedFiles];
        for (int i = 0; i < SaveTransferWindow.listedFiles; i++)
        {
            int index = i;
            var button = PictureButton(content, "File " + i, new RectF(40, messageHeight + 30 + i * (rowHeight + rowGap), width - 80, rowHeight), "button_blue", " ", 38);
            button.Node.Address = "saved-game/file/" + i;
            button.OnClick.Add(() => view.Choose(index));
            view.fileButtons[i] = button;
            view.fileNames[i] = button.Node.FindChild("Caption")!.GetComponent<Text>()!;
            button.Node.SetActive(false);
        }
        return view;
    }
}
