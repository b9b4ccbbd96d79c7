using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Shop;

/// <summary>"Not enough diamonds!": shown instead of a purchase the diamonds do not pay for; it charges nothing.</summary>
public sealed class GetDiamondsPopup : Behaviour
{
    public PopupWindow Window => Node.GetComponent<PopupWindow>()!;

    public bool IsOpen => Window.IsOpen;

    public void Show()
    {
        Window.Show();
        Node.SetAsLastSibling();
    }

    public void Hide() => Window.Hide();
}
