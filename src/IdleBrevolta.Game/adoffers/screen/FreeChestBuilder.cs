/*
 * Builds the free chest card, sized from the area it is given, and hands its parts to an
 * AdTimedShopDisplay that runs it. The builder fixes only the layout and the shop item; the
 * display writes the texts, chooses the icon and button pictures and shows or hides the lock,
 * first when the card is switched on at the end.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.AdOffers.Screen;

/// <summary>Builds the free chest into a given area (about 1000 x 180 units): the chest, its name and line, and its button.</summary>
public static class FreeChestBuilder
{
    public const string NameKey = "Free Chest";
    /// <summary>
    /// Serves as both lookup key and wording; its 6 hours is not derived from
    /// timeBetweenChestsInHours, so the two must be kept in step.
    /// </summary>
    public const string DescriptionKey = "Watch a video every 6 hours to hire a chef from a bronze box!";
    public const string IconName = "chest";

    public static AdTimedShopDisplay Build(Node area)
    {
        float width = area.Rect.Width, height = area.Rect.Height;
        var card = ImageNode(area, "Free chest card", new RectF(0, 0, width, height), Ui(area, "row")).Node;
        // Starts without a picture; the display sets it from the item's itemIconName.
        var icon = ImageNode(card, "Chest", new RectF(16, 8, height - 16, height - 16), null, keepAspect: true);

        float textLeft = height + 10, buttonWidth = 300;
        // For a 1000 x 180 area the text starts at 190 and is 470 wide, ending at 660, 20 short of
        // the button at 680.
        float textWidth = width - textLeft - buttonWidth - 40;
        var name = Label(card, "Name", new RectF(textLeft, 14, textWidth, 64), 50, ETextAlign.Left, Ink);
        var description = Label(card, "Description", new RectF(textLeft, 78, textWidth, height - 92), 32, ETextAlign.Left, SoftInk);
        description.Wrap = true;
        description.VerticalAlign = EVerticalAlign.Top;

        var button = PictureButton(card, "Watch", new RectF(width - buttonWidth - 20, (height - 120) / 2, buttonWidth, 120), "button_green");
        var time = Label(button.Node, "Time", new RectF(14, 0, buttonWidth - 28, 120), 52, ETextAlign.Center, Color.White);
        var lockIcon = ImageNode(button.Node, "Lock", new RectF((buttonWidth - 80) / 2, 20, 80, 80), area.World.Pictures.Get(IconSet, "lock"), keepAspect: true);

        // Filled in before it wakes, so its first refresh finds every part.
        card.SetActive(false);
        var chest = card.AddComponent<AdTimedShopDisplay>();
        // The display creates the box effect from itemPrefabName; if none comes back, the button
        // stays disabled.
        chest.shopItem = new ShopItem { itemName = NameKey, itemDescription = DescriptionKey, itemIconName = IconName,
            itemPrefabName = nameof(BronzeBox), category = EShopCategory.CHEFS };
        chest.icon = icon;
        chest.nameText = name;
        chest.descriptionText = description;
        chest.timeText = time;
        // Must be set before the card is switched on, because the display adds its click action in
        // Awake.
        chest.purchaseButton = button;
        chest.lockIcon = lockIcon.Node;
        chest.openPicture = Ui(area, "button_green");
        chest.lockedPicture = Ui(area, "button_gray");
        card.SetActive(true);
        return chest;
    }
}
