using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Shop.Screen;

/// <summary>A shop row: the item's picture on its card, the name and description, the price and the purchase button.</summary>
internal static class ShopRowTemplate
{
    public const float Width = 1000;
    public const float Height = 196;

    private const float textLeft = 212;
    private const float textWidth = 508;
    private const float buyLeft = 744;
    private const float buyWidth = 236;

    public static ShopDisplay Build(Node list)
    {
        var row = ImageNode(list, "Shop row", new RectF(0, 0, Width, Height), Ui(list, "row")).Node;
        var card = ImageNode(row, "Icon card", new RectF(20, 14, 168, 168), Ui(row, "panel"));
        var display = row.AddComponent<ShopDisplay>();
        display.icon = ImageNode(card.Node, "Icon", new RectF(10, 10, 148, 148), null, keepAspect: true);

        display.nameText = Label(row, "Name", new RectF(textLeft, 12, textWidth, 60), 46, ETextAlign.Left, Ink);
        display.descriptionText = Label(row, "Description", new RectF(textLeft, 70, textWidth, 120), 32, ETextAlign.Left, SoftInk);
        display.descriptionText.Wrap = true;
        display.descriptionText.VerticalAlign = EVerticalAlign.Top;

        display.priceText = Label(row, "Price", new RectF(buyLeft, 12, buyWidth, 62), 46, ETextAlign.Center, Ink);
        // Two lines at the body size above the button, from the end of the description to the row's edge.
        display.reasonText = Label(row, "Reason", new RectF(textLeft + textWidth, 2, Width - 4 - textLeft - textWidth, 80), 32, ETextAlign.Center, SoftInk);
        display.reasonText.Wrap = true;
        display.purchaseButton = PictureButton(row, "Purchase", new RectF(buyLeft, 82, buyWidth, 98), "button_green", " ", 40);
        display.purchaseText = display.purchaseButton.Node.FindChild("Caption")!.GetComponent<Text>();
        display.purchaseButton.Target = display.purchaseButton.Node.GetComponent<Image>();
        display.purchaseButton.DisabledColor = Color.White;
        display.enabledPicture = Ui(row, "button_green");
        display.disabledPicture = Ui(row, "button_gray");
        return display;
    }
}
