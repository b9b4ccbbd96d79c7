using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// A buy row's payback text ("Pays back in 00:01:05") on a dark pill of its own, so that it reads over any bar, and
/// its best-buy mark; both hidden until the row's list shows them. A price the kitchen never earns back at today's
/// income shows no text.
/// </summary>
public sealed class PaybackLabels
{
    public const string paybackKey = "Pays back in |";
    public const string bestBuyKey = "Best buy";

    public readonly Text text;
    public readonly Node pill;
    public readonly Node mark;
    private readonly LocalizedLabel label;

    private PaybackLabels(Text text, Node mark)
    {
        this.text = text;
        pill = text.Node.Parent!;
        this.mark = mark;
        label = LocalizedLabel.Of(text);
    }

    /// <summary>Builds the pill with the text in <paramref name="textRect"/> of <paramref name="textParent"/> and the mark in <paramref name="markRect"/> of <paramref name="markParent"/>, both hidden.</summary>
    public static PaybackLabels Build(Node textParent, RectF textRect, float textSize, Color textColor, Node markParent, RectF markRect)
    {
        var pill = ImageNode(textParent, "Payback pill", textRect, Ui(textParent, "panel_dark")).Node;
        var text = Label(pill, "Payback", new RectF(8, 0, textRect.Width - 16, textRect.Height), textSize, ETextAlign.Center, textColor);
        text.AutoShrink = true;
        var mark = ImageNode(markParent, "Best buy", markRect, Ui(markParent, "panel_dark")).Node;
        var caption = Label(mark, "Caption", new RectF(6, 0, markRect.Width - 12, markRect.Height), markRect.Height * 0.62f, ETextAlign.Center, Gold);
        LocalizedLabel.Attach(bestBuyKey, caption, LocalizedLabel.Bold);
        var labels = new PaybackLabels(text, mark);
        labels.Hide();
        return labels;
    }

    public void Show(double seconds, bool bestBuy)
    {
        mark.SetActive(bestBuy);
        if (!double.IsFinite(seconds))
        {
            pill.SetActive(false);
            return;
        }
        pill.SetActive(true);
        label.Show(paybackKey, IdleUtils.FormatDoubleToTime(seconds));
    }

    public void Hide()
    {
        pill.SetActive(false);
        mark.SetActive(false);
    }
}
