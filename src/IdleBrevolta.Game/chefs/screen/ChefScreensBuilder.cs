/*
 * Builds the node trees of three chef views in code and wires each component's fields, buttons and
 * callbacks. Build is the entry: it makes the chef list popup first, because the slots of the
 * chefs screen hold a reference to it, and the loot-box view last. Each private method makes one
 * piece, adds its component and returns it to its caller. Repeated pieces (recipe rows, chef rows,
 * cooks' heads, reveal cards) are handed over as delegates, which the menu, popup or view calls
 * when it needs one. Pictures passed as null are left for the components to fill in.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// Fills the chefs screen, the chef list popup and the loot-box view in the house style, and hands the loot-box
/// view to the box controller.
/// </summary>
public static class ChefScreensBuilder
{
    /// <summary>
    /// A slot of 180 set 25 down in a row of 230 leaves 25 below it, and a step of 190 leaves 10
    /// between neighbours.
    /// </summary>
    private const float rowHeight = 230, slotSize = 180, slotStep = 190;

    /// <param name="root">the game screen's root, where the chef menu's manager goes</param>
    /// <param name="chefsContent">the chefs screen's empty content node</param>
    /// <param name="chefList">the chef list popup's frame</param>
    /// <param name="lootBox">the loot-box view's frame</param>
    public static void Build(Node root, Node chefsContent, PopupWindow? chefList, PopupWindow? lootBox)
    {
        // The list may be null: the slots are then still built, but ChefSlot.ShowChefList does
        // nothing on a tap.
        var list = chefList == null ? null : Awake(chefList, BuildChefList);
        BuildChefsScreen(root, chefsContent, list);
        if (lootBox != null) Awake(lootBox, BuildLootBox);
    }

    /// <summary>Builds into a closed popup with its node active, so what is added wakes up at once, then hides it again.</summary>
    private static T Awake<T>(PopupWindow window, Func<PopupWindow, T> build)
    {
        window.Node.SetActive(true);
        var built = build(window);
        // The window ends inactive whatever its state was before the call, so a popup that was
        // open is hidden by being built.
        window.Node.SetActive(false);
        return built;
    }

    // ---- The chefs screen

    private static void BuildChefsScreen(Node root, Node content, ChefListPopup? list)
    {
        var viewport = content.AddChild("Chef rows", new RectF(0, 0, content.Rect.Width, content.Rect.Height));
        var scroll = viewport.AddComponent<ScrollView>();
        var layout = scroll.Content.AddComponent<VerticalLayout>();
        layout.Padding = 10;
        layout.Spacing = 14;
        content.AddComponent<ChefsScreenShown>();
        // The menu's node hangs under the root, not under the chefs content, so it is no part of
        // the tree that the screen's content node holds.
        var menu = root.AddChild("Chef menu").AddComponent<ChefMenuController>();
        menu.scroll = scroll;
        // The lambda carries the popup to every row; the menu itself passes only the parent node.
        menu.createRow = parent => RecipeRow(parent, list);
        menu.dressCook = DressCook;
    }

    /// <summary>
    /// Returns the row inactive, with its slots wired but no recipe. RecipeChefDisplay.Start passes
    /// recipeController on to the slots and builds the row's address from it, so the field has to
    /// be set before the node is activated.
    /// </summary>
    private static RecipeChefDisplay RecipeRow(Node parent, ChefListPopup? list)
    {
        // The 20 is twice the layout's padding of 10, which leaves the same margin left and right.
        float width = parent.Rect.Width - 20;
        var row = ImageNode(parent, "Recipe chefs", new RectF(0, 0, width, rowHeight), Ui(parent, "row"));
        // The row starts hidden so its first frame comes after the menu gave it its recipe.
        row.Node.SetActive(false);
        var display = row.Node.AddComponent<RecipeChefDisplay>();
        display.icon = ImageNode(row.Node, "Icon", new RectF(20, 30, 170, 170), null, keepAspect: true);
        var slots = new ChefSlot[3];
        // The slots start at x 210, 400 and 590; the last ends at 770, clear of the effects text
        // at 800. A larger slotSize or slotStep has to keep that gap.
        for (int k = 0; k < slots.Length; k++) slots[k] = Slot(row.Node, 210 + k * slotStep, k, list);
        display.chefSlot1 = slots[0];
        display.chefSlot2 = slots[1];
        display.chefSlot3 = slots[2];
        var effects = Label(row.Node, "Effects", new RectF(800, 20, width - 820, rowHeight - 40), 40, ETextAlign.Left, Ink);
        effects.Wrap = true;
        display.effectsDescription = effects;
        return display;
    }

    private static ChefSlot Slot(Node row, float x, int index, ChefListPopup? list)
    {
        var background = ImageNode(row, "Slot " + index, new RectF(x, 25, slotSize, slotSize), Ui(row, "panel"));
        var slot = background.Node.AddComponent<ChefSlot>();
        // The index picks the chef from the recipe's slots and also decides the lock: an empty
        // slot is locked while its index is above the recipe's tier, so at tier 1 slots 0 and 1
        // can be tapped and slot 2 shows the lock.
        slot.slotIndex = index;
        slot.list = list;
        slot.background = background;
        slot.button = background.Node.AddComponent<Button>();
        slot.button.OnClick.Add(slot.ShowChefList);
        slot.icon = ImageNode(background.Node, "Chef", new RectF(22, 6, slotSize - 44, slotSize - 44), null, keepAspect: true);
        // The chef's picture runs from y 6 to 142 and the stars start at 180 - 38 = 142, so the
        // two meet without overlapping.
        slot.stars = ImageNode(background.Node, "Stars", new RectF(10, slotSize - 38, slotSize - 20, 30), null, keepAspect: true);
        slot.arrow = ImageNode(background.Node, "Synergy", new RectF(slotSize - 52, 4, 48, 48), ChefPictures.SynergyArrow, keepAspect: true);
        var remove = PictureButton(background.Node, "Remove", new RectF(-10, -10, 60, 60), "button_red");
        ImageNode(remove.Node, "Icon", new RectF(10, 10, 40, 40), row.World.Pictures.Get(IconSet, "close"), keepAspect: true);
        slot.removeButton = remove;
        remove.OnClick.Add(slot.RemoveChef);
        return slot;
    }

    /// <summary>The chef's head over the cook's own, where the cook art draws its face.</summary>
    private static void DressCook(Node cook, int recipeIndex)
    {
        // The window has the size of one cell of the head atlas, 80 by 120, and clips its
        // children, so a larger atlas picture inside it can show a single head.
        var window = cook.AddChild("Chef head", new RectF(40, -26, ChefPictures.HeadWidth, ChefPictures.HeadHeight));
        window.ClipChildren = true;
        window.SetActive(false);
        var dress = cook.AddComponent<ChefHead>();
        dress.restaurantIndex = recipeIndex;
        dress.window = window;
        dress.head = ImageNode(window, "Heads", default, null);
        // The component was added before its index, window and image were set, so the update is
        // called by hand once they all are.
        dress.UpdateHead();
    }

    // ---- The chef list

    private static ChefListPopup BuildChefList(PopupWindow window)
    {
        // The popup's frame must already hold "Panel" with "Content" inside; without either, the
        // build fails here with a null reference.
        var content = window.Node.FindChild("Panel")!.FindChild("Content")!;
        float width = content.Rect.Width;
        // The window is active at this point, so the popup wakes before the fields below are
        // filled, and its wake-up can't rely on them.
        var popup = window.Node.AddComponent<ChefListPopup>();
        popup.window = window;

        var previous = PictureButton(content, "Previous", new RectF(0, 0, 110, 110), "button_blue", "<", 64);
        previous.OnClick.Add(popup.PreviousRecipe);
        var next = PictureButton(content, "Next", new RectF(width - 110, 0, 110, 110), "button_blue", ">", 64);
        next.OnClick.Add(popup.NextRecipe);
        popup.recipeName = Label(content, "Recipe", new RectF(130, 0, width - 260, 110), 58, ETextAlign.Center, Ink);

        // The buttons are added in slot order, so a button's place in slotButtons equals its
        // index. They end at x 590, before the description at 620.
        for (int k = 0; k < 3; k++) popup.slotButtons.Add(SlotButton(content, popup, k));
        popup.slotDescription = Label(content, "Slot effects", new RectF(620, 130, width - 620, 180), 42, ETextAlign.Left, SoftInk);
        popup.slotDescription.Wrap = true;

        // One toggle for each rarity from COMMON (0) to LEGENDARY (5); r is both the place in
        // rarityToggles and the ERarity value.
        for (int r = 0; r < 6; r++) popup.rarityToggles.Add(RarityToggle(content, popup, r, width));

        // The bands above end at y 110 (recipe name), 310 (slots) and 420 (rarity filters), with
        // gaps of 20, so the list takes what is left from 440 down.
        var viewport = content.AddChild("Chefs", new RectF(0, 440, width, content.Rect.Height - 440));
        popup.scroll = viewport.AddComponent<ScrollView>();
        popup.scroll.Content.AddComponent<VerticalLayout>();
        popup.createRow = ChefRow;
        return popup;
    }

    private static ChangeSlotButton SlotButton(Node content, ChefListPopup popup, int index)
    {
        var frame = ImageNode(content, "Slot button " + index, new RectF(10 + index * 200, 130, 180, 180), Ui(content, "button_blue"));
        var slot = frame.Node.AddComponent<ChangeSlotButton>();
        slot.index = index;
        slot.popup = popup;
        slot.frame = frame;
        slot.button = frame.Node.AddComponent<Button>();
        slot.button.OnClick.Add(slot.UpdateSlotSelected);
        slot.selectedPicture = Ui(content, "button_orange");
        slot.unselectedPicture = Ui(content, "button_blue");
        slot.background = ImageNode(frame.Node, "Background", new RectF(14, 14, 152, 152), Ui(content, "panel"));
        slot.icon = ImageNode(frame.Node, "Chef", new RectF(20, 20, 140, 140), null, keepAspect: true);
        frame.Node.Address = "chefs/list/slot/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Built from the frame's address, so it has to come after that is set: slot 1 gives
        // "chefs/list/slot/1/chef".
        slot.icon.Node.Address = frame.Node.Address + "/chef";
        slot.arrow = ImageNode(frame.Node, "Synergy", new RectF(124, 8, 48, 48), ChefPictures.SynergyArrow, keepAspect: true);
        return slot;
    }

    /// <summary>A rarity filter button: its stars say the rarity, its colour strip repeats it, its check mark says its chefs show.</summary>
    private static Image RarityToggle(Node content, ChefListPopup popup, int rarity, float width)
    {
        // Six equal columns with 4 free on each side: at a width of 960 the step is 160, and
        // rarity 2 starts at 324 and is 152 wide.
        float step = width / 6;
        var toggle = ImageNode(content, "Rarity " + rarity, new RectF(rarity * step + 4, 330, step - 8, 90), Ui(content, "panel"));
        var button = toggle.Node.AddComponent<Button>();
        // The lambda captures this call's own parameter. Written straight into the caller's for
        // loop, it would capture the shared loop variable, and every button would pass 6.
        button.OnClick.Add(() => popup.ToggleRarity(rarity));
        var strip = ImageNode(toggle.Node, "Colour", new RectF(10, 62, step - 28, 16), Ui(content, "panel"));
        strip.Tint = ChefPictures.RarityColour((Data.ERarity)rarity);
        ImageNode(toggle.Node, "Stars", new RectF(8, 12, step - 24, 44), ChefPictures.Stars((Data.ERarity)rarity), keepAspect: true);
        // The mark is neither returned nor kept in a field; its node name, taken from the popup's
        // constant, is what identifies it under the toggle.
        ImageNode(toggle.Node, ChefListPopup.ShownMarkName, new RectF(step - 50, -10, 44, 44), content.World.Pictures.Get(IconSet, "check"), keepAspect: true);
        toggle.Node.Address = "chefs/list/rarity/" + rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return toggle;
    }

    private static ChefListDisplay ChefRow(Node parent)
    {
        float width = parent.Rect.Width;
        var node = parent.AddChild("Chef row", new RectF(0, 0, width, ChefListDisplay.Height));
        var row = node.AddComponent<ChefListDisplay>();
        row.button = node.AddComponent<Button>();
        row.button.OnClick.Add(row.SetChefToSlot);
        // The visuals sit under a node of their own, so they can be switched through row.contents
        // while the row's node, with its button and its height, stays in the list.
        var contents = node.AddChild("Contents", new RectF(0, 0, width, ChefListDisplay.Height));
        row.contents = contents;
        ImageNode(contents, "Card", new RectF(0, 5, width, ChefListDisplay.Height - 10), Ui(parent, "row"));
        row.background = ImageNode(contents, "Rarity", new RectF(12, 12, 126, 126), Ui(parent, "panel"));
        row.portrait = ImageNode(contents, "Portrait", new RectF(16, 14, 118, 118), null, keepAspect: true);
        row.chefName = Label(contents, "Name", new RectF(152, 14, 380, 60), 42, ETextAlign.Left, Ink);
        row.level = Label(contents, "Level", new RectF(152, 78, 150, 56), 38, ETextAlign.Left, SoftInk);
        row.stars = ImageNode(contents, "Stars", new RectF(300, 86, 220, 42), null, keepAspect: true);
        row.effects = Label(contents, "Effects", new RectF(540, 14, 190, 122), 34, ETextAlign.Left, SoftInk);
        row.effects.Wrap = true;
        row.category = ImageNode(contents, "Category", new RectF(740, 35, 80, 80), null, keepAspect: true);
        row.arrow = ImageNode(contents, "Synergy", new RectF(790, 20, 40, 40), ChefPictures.SynergyArrow, keepAspect: true);
        row.workplace = ImageNode(contents, "Works at", new RectF(840, 25, 100, 100), null, keepAspect: true);
        // Covers the same area as the card and is added last, so it lies over everything else in
        // the row.
        row.missionShade = ImageNode(contents, "On a mission", new RectF(0, 5, width, ChefListDisplay.Height - 10), Ui(parent, "panel_dark"));
        row.missionShade.Tint = Shade;
        return row;
    }

    // ---- The loot-box view

    private static LootBoxView BuildLootBox(PopupWindow window)
    {
        var panel = window.Node.FindChild("Panel")!;
        var content = panel.FindChild("Content")!;
        float width = content.Rect.Width;
        var view = window.Node.AddComponent<LootBoxView>();
        view.window = window;
        // The title bar is optional. Without it closeButton and title stay null, and
        // LootBoxView.CanClose then lets the back key close the screen at any time.
        var bar = panel.FindChild("Title bar");
        view.closeButton = bar?.FindChild("Back");
        if (bar != null)
            view.title = LocalizedLabel.Attach(ChefPictures.BoxTitleKey(view.boxType),
                Label(bar, "Title", new RectF(140, 0, bar.Rect.Width - 280, bar.Rect.Height), 60, ETextAlign.Center, Ink), LocalizedLabel.Bold);
        var box = ImageNode(content, "Box", new RectF((width - 440) / 2, 30, 440, 440), null, keepAspect: true);
        view.boxImage = box;
        view.box = box.Node.AddComponent<Button>();
        view.box.OnClick.Add(view.OpenLootBox);
        box.Node.Address = "loot-box/box";
        // The view lives on the window's node: its listening ends with the window.
        window.Closing.Subscribe(view.DestroyPortraits);
        window.CanCloseFromBack = view.CanClose;
        // The box and the hint stay hidden until SetBoxType activates them.
        box.Node.SetActive(false);
        var hint = Label(content, "Hint", new RectF(40, 490, width - 80, 90), 52, ETextAlign.Center, SoftInk);
        LocalizedLabel.Attach("Tap to open!", hint, LocalizedLabel.Bold);
        view.hint = hint.Node;
        hint.Node.SetActive(false);
        // Added after the box and the hint so the cards lie over them. DestroyPortraits destroys
        // every child of this layer, so nothing lasting may be put in it.
        view.portraitLayer = content.AddChild("Portraits", new RectF(0, 0, width, content.Rect.Height));
        view.createPortrait = layer => Portrait(layer, width);
        // The link is made only here, once, so the box controller has to exist before Build runs.
        if (LootBoxController.Instance is { } boxes) boxes.view = view;
        return view;
    }

    private static ChefPortrait Portrait(Node layer, float width)
    {
        const float cardWidth = 600, cardHeight = 860;
        var node = layer.AddChild("Chef portrait", new RectF((width - cardWidth) / 2, 450, cardWidth, cardHeight));
        var portrait = node.AddComponent<ChefPortrait>();
        // LootBoxView.OpenLootBox finds this node by the name "ParticleBG" to tint it in the
        // chef's rarity colour; under another name the glow would silently keep its own colour.
        var glow = ImageNode(node, "ParticleBG", new RectF(-40, -40, cardWidth + 80, cardWidth + 80), node.World.Pictures.Get("particles", "sparkle"), keepAspect: true);
        glow.Node.Alpha = 0.7f;

        var back = PictureButton(node, "Reveal", new RectF(60, 60, cardWidth - 120, cardWidth - 120), "button_orange");
        ImageNode(back.Node, "Star", new RectF(130, 120, cardWidth - 380, cardWidth - 380), node.World.Pictures.Get(IconSet, "StarAsset"), keepAspect: true);
        LocalizedLabel.Attach("Tap to reveal!", Label(back.Node, "Caption", new RectF(10, cardWidth - 230, cardWidth - 140, 80), 46, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        portrait.revealButton = back;
        back.Node.Address = "loot-box/card";
        back.OnClick.Add(portrait.RevealChef);

        // The card lies over the reveal button and starts active. SetSprite hides it, and
        // RevealChef later shows it and hides the button, so SetSprite has to follow creation at
        // once, as OpenLootBox does.
        var card = node.AddChild("Card", new RectF(0, 0, cardWidth, cardHeight));
        portrait.card = card.AddComponent<Animator>();
        portrait.icon = ImageNode(card, "Portrait", new RectF(40, 0, cardWidth - 80, cardWidth - 80), null, keepAspect: true);
        portrait.chefName = Label(card, "Name", new RectF(0, cardWidth - 70, cardWidth, 80), 60, ETextAlign.Center, Ink);
        portrait.levelText = Label(card, "Level", new RectF(0, cardWidth + 10, cardWidth, 64), 46, ETextAlign.Center, SoftInk);
        // Six stars cover LEGENDARY, and they light in list order. Their x of 0 is provisional:
        // SetSprite centres as many as the rarity needs, so three stars on the 600 wide card start
        // at (600 - 270) / 2 + 5 = 170.
        for (int i = 0; i < 6; i++)
        {
            var image = ImageNode(card, "Star " + i, new RectF(0, cardWidth + 90, ChefPortrait.StarSize, ChefPortrait.StarSize),
                node.World.Pictures.Get(IconSet, "StarAsset"), keepAspect: true);
            portrait.stars.Add(image.Node.AddComponent<Animator>());
            image.Node.Address = "loot-box/star/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return portrait;
    }
}
