using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Shop.Screen;

/// <summary>A shop row: the item's picture on its card, the name and description, the price and the purchase button.</summary>
public static class ShopRowTemplate
{
    public const float Width = 1000;
    public const float Height = 196;

    private const float textLeft = 212;
    private const float textWidth = 508;
    private const float buyLeft = 744;
    private const float buyWidth = 236;

    /// <summary>The widgets of one row, for the display that fills them.</summary>
    public sealed record Row(Node Node, Image Icon, Text Name, Text Description, Text Price, Text Reason, Button Purchase,
        Text PurchaseText, Picture EnabledPicture, Picture DisabledPicture);

    public static ShopDisplay Build(Node list)
    {
        var row = BuildRow(list);
        var display = row.Node.AddComponent<ShopDisplay>();
        display.icon = row.Icon;
        display.nameText = row.Name;
        display.descriptionText = row.Description;
        display.priceText = row.Price;
        display.reasonText = row.Reason;
        display.purchaseButton = row.Purchase;
        display.purchaseText = row.PurchaseText;
        display.enabledPicture = row.EnabledPicture;
        display.disabledPicture = row.DisabledPicture;
        return display;
    }

    /// <summary>The row's widgets, empty, under <paramref name="list"/>; the shop and the event shop fill them.</summary>
    public static Row BuildRow(Node list)
    {
        var row = ImageNode(list, "Shop row", new RectF(0, 0, Width, Height), Ui(list, "row")).Node;
        var card = ImageNode(row, "Icon card", new RectF(20, 14, 168, 168), Ui(row, "panel"));
        var icon = ImageNode(card.Node, "Icon", new RectF(10, 10, 148, 148), null, keepAspect: true);

        var name = Label(row, "Name", new RectF(textLeft, 12, textWidth, 60), 46, ETextAlign.Left, Ink);
        var description = Label(row, "Description", new RectF(textLeft, 70, textWidth, 120), 32, ETextAlign.Left, SoftInk);
        description.Wrap = true;
        description.VerticalAlign = EVerticalAlign.Top;

        var price = Label(row, "Price", new RectF(buyLeft, 12, buyWidth, 62), 46, ETextAlign.Center, Ink);
        // Two lines at the body size above the button, from the end of the description to the row's edge.
        var reason = Label(row, "Reason", new RectF(textLeft + textWidth, 2, Width - 4 - textLeft - textWidth, 80), 32, ETextAlign.Center, SoftInk);
        reason.Wrap = true;
        var purchase = PictureButton(row, "Purchase", new RectF(buyLeft, 82, buyWidth, 98), "button_green", " ", 40);
        var purchaseText = purchase.Node.FindChild("Caption")!.GetComponent<Text>()!;
        purchase.Target = purchase.Node.GetComponent<Image>();
        purchase.DisabledColor = Color.White;
        return new Row(row, icon, name, description, price, reason, purchase, purchaseText, Ui(row, "button_green"), Ui(row, "button_gray"));
    }
}
