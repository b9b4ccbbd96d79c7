using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation.Screen;

/// <summary>
/// The help popup of a screen: the title "HelpTitle_" + subject and the text "Help_" + subject, on a panel whose
/// height follows the text's length up to a cap, the text in a scrolling container.
/// </summary>
public sealed class HelpPopup : SingleInstance<HelpPopup>
{
    public const float MaxPanelHeight = 1000;
    /// <summary>Space below the text, inside the panel.</summary>
    private const float textMargin = 40;

    public const string titlePrefix = "HelpTitle_";
    public const string textPrefix = "Help_";

    public EHelpScreen helpContext;
    public Image? BG;
    public ScrollView? scroll;
    public Text? title;
    public Text? text;

    public PopupWindow Window => Node.GetComponent<PopupWindow>()!;

    /// <summary>min(1000, L × 1.7 + 200) units for a text of L characters, in single precision.</summary>
    public static float PanelHeight(int length) => MathF.Min(MaxPanelHeight, length * 1.7f + 200f);

    public void ShowHelpPopup(EHelpScreen h)
    {
        helpContext = h;
        UpdatePopup();
        scroll?.ScrollToTop();
        Window.Show();
        Node.SetAsLastSibling();
    }

    public void UpdatePopup()
    {
        string name = helpContext.ToString();
        string body = LocalizationManager.Lookup(textPrefix + name).Replace("\\n", "\n");
        if (title != null) title.Value = "<b>" + LocalizationManager.Lookup(titlePrefix + name) + "</b>";
        if (text != null) text.Value = body;
        if (BG != null)
        {
            var rect = BG.Node.Rect;
            float height = PanelHeight(body.Length);
            BG.Node.Rect = new RectF(rect.X, (World.CanvasHeight - height) / 2, rect.Width, height);
            if (scroll != null)
            {
                var view = scroll.Node.Rect;
                scroll.Node.Rect = new RectF(view.X, view.Y, view.Width, height - view.Y - textMargin);
                scroll.Content.Rect = new RectF(0, 0, view.Width, height - view.Y - textMargin);
            }
        }
    }

    /// <summary>The close button and the back key.</summary>
    public void HidePopup() => Window.Hide();
}

/// <summary>A screen's "?" button: opens the help popup on its own subject.</summary>
public sealed class HelpButton : Behaviour
{
    public EHelpScreen helpContext;

    public void OpenHelpScreen() => HelpPopup.Instance?.ShowHelpPopup(helpContext);
}
