/*
 * Lays out the specializations tab from fixed sizes and hands the finished nodes to the components
 * that drive them. Build runs first and returns a tab whose scroll content is still empty; the tab
 * later calls Group for each tier and Display for each specialization of that tier, with the
 * group's grid as parent. Positions are computed once from the parent's rectangle, so that parent
 * needs its final size before each call. Display copies the warning and the pictures out of the
 * tab, so they have to be set on it beforehand.
 */
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Specializations.Screen;

/// <summary>
/// The specializations tab in its parent's rectangle: the reputation bar on top, the scrolling tier groups, the
/// description panel at the bottom; and, when the tab makes them, the groups and the specialization buttons.
/// </summary>
public static class SpecializationsTabBuilder
{
    public const float barHeight = 100;
    public const float descriptionHeight = 320;
    public const float headerHeight = 110;
    /// <summary>
    /// Four cells of 230 with three gaps of 20 make a row of 980. A group is 20 narrower than the
    /// panel, so a full row fits from a panel width of 1000 up; change width, columns and spacing
    /// together.
    /// </summary>
    public const float cellWidth = 230, cellHeight = 270;
    public const int columns = 4;

    public const string allProfitIcon = "specialization_all_profit";
    public const string repBonusIcon = "specialization_bonus_rep";

    public static SpecializationsTab Build(Node panel, SpecializationWarning warning)
    {
        float width = panel.Rect.Width, height = panel.Rect.Height;
        var tab = panel.AddComponent<SpecializationsTab>();
        // Set before any display exists: each display keeps its own copy of the warning and of the
        // two icons below, so a later change here would not reach displays already made.
        tab.warning = warning;
        var pictures = panel.World.Pictures;
        tab.allProfit = pictures.Get(RecipesController.recipeIconSet, allProfitIcon);
        tab.repBonus = pictures.Get(RecipesController.recipeIconSet, repBonusIcon);
        tab.profitOverlay = pictures.Get(IconSet, "overlay_profit");
        tab.speedOverlay = pictures.Get(IconSet, "overlay_speed");

        var bar = ImageNode(panel, "Reputation bar", new RectF(0, 0, width, barHeight), Ui(panel, "panel_dark"));
        LocalizedLabel.Attach("Current reputation", Label(bar.Node, "Label", new RectF(36, 0, 560, barHeight), 46, ETextAlign.Left, Color.White), LocalizedLabel.Bold);
        tab.reputationText = Label(bar.Node, "Reputation", new RectF(600, 0, width - 636, barHeight), 50, ETextAlign.Right, Color.White);

        float groupsTop = barHeight + 16;
        // Takes what the bar and the description leave, with a gap of 16 on both sides. In a panel
        // 1800 high it starts at 116 and is 1348 high, ending at 1464, while the description
        // starts at 1480.
        var viewport = panel.AddChild("Tiers", new RectF(0, groupsTop, width, height - groupsTop - descriptionHeight - 16));
        tab.groupsScroll = viewport.AddComponent<ScrollView>();
        // The width matters at once, because Group measures the content to size its header and
        // grid; the height starts at 0 as there are no groups yet.
        tab.groupsScroll.Content.Rect = new RectF(0, 0, width, 0);
        var layout = tab.groupsScroll.Content.AddComponent<VerticalLayout>();
        // The 10 on either side is the 20 that Group takes off the content's width.
        layout.Padding = 10;
        layout.Spacing = 16;

        var description = ImageNode(panel, "Description", new RectF(0, height - descriptionHeight, width, descriptionHeight), Ui(panel, "popup"));
        // Icon and overlay start without a picture; the tab fills them when it refreshes the
        // description, and hides the overlay for types that have none. The overlay's rectangle
        // overlaps the icon's lower right corner.
        tab.descriptionIcon = ImageNode(description.Node, "Icon", new RectF(36, 50, 170, 170), null, keepAspect: true);
        tab.descriptionOverlay = ImageNode(description.Node, "Overlay", new RectF(150, 160, 76, 76), null, keepAspect: true);
        tab.descriptionTitle = Label(description.Node, "Title", new RectF(250, 30, width - 290, 80), 50, ETextAlign.Left, Ink);
        tab.descriptionTitle.Node.Address = "specializations/description/title";
        tab.descriptionText = Label(description.Node, "Text", new RectF(250, 116, width - 290, descriptionHeight - 150), 40, ETextAlign.Left, SoftInk);
        tab.descriptionText.Wrap = true;
        tab.descriptionText.VerticalAlign = EVerticalAlign.Top;
        return tab;
    }

    /// <summary>A closed group for <paramref name="tier"/>: its header, and its grid, empty and hidden.</summary>
    public static TierDropdown Group(Node content, int tier, double threshold)
    {
        float width = content.Rect.Width - 20;
        var node = content.AddChild("Tier " + tier, new RectF(0, 0, width, headerHeight));
        node.AddComponent<VerticalLayout>().Spacing = 14;
        var header = ImageNode(node, "Header", new RectF(0, 0, width, headerHeight), Ui(content, "tier_locked"));
        var title = Label(header.Node, "Title", new RectF(40, 0, width - 220, headerHeight), 50, ETextAlign.Left, Ink);
        var expand = PictureButton(header.Node, "Expand", new RectF(width - 150, 12, 120, headerHeight - 24), "button_blue");
        var arrow = ImageNode(expand.Node, "Arrow", new RectF(28, 10, 64, 66), content.World.Pictures.Get(IconSet, "arrow_down"), keepAspect: true);
        // Shares the header's right end with the expand button. CheckIfUnlocked shows one and
        // hides the other, so they are never both visible once it has run.
        var lockIcon = ImageNode(header.Node, "Lock", new RectF(width - 130, 18, 74, 74), content.World.Pictures.Get(IconSet, "lock"), keepAspect: true);
        var grid = node.AddChild("Grid", new RectF(0, 0, width, 0));
        var cells = grid.AddComponent<GridLayout>();
        cells.Columns = columns;
        cells.CellWidth = cellWidth;
        cells.CellHeight = cellHeight;
        cells.Spacing = 20;
        cells.CenterRows = true;
        // The grid's active flag is the group's open state, which TierDropdown.IsOpen reads.
        // Hidden, it takes no room in the layout, so a closed group is only as high as its header.
        grid.SetActive(false);

        var group = node.AddComponent<TierDropdown>();
        group.tier = tier;
        group.threshold = threshold;
        group.background = header;
        group.title = title;
        group.expandButton = expand;
        group.arrow = arrow.Node;
        group.lockIcon = lockIcon.Node;
        group.grid = grid;
        group.unlockedDropdown = Ui(content, "tier_unlocked");
        group.lockedDropdown = Ui(content, "tier_locked");
        expand.OnClick.Add(group.ToggleSpecializations);
        // Runs after the fields are filled, since it skips parts that are null. It sets the
        // background, the title and the arrow or lock for the tier; it never opens the grid, so an
        // unlocked tier starts collapsed too.
        group.CheckIfUnlocked();
        return group;
    }

    /// <summary>The button of specialization <paramref name="index"/>: a tap on it describes it, its price button buys it.</summary>
    public static SpecializationDisplay Display(Node grid, int index, SpecializationsTab tab)
    {
        var cell = ImageNode(grid, "Specialization " + index, new RectF(0, 0, cellWidth, cellHeight), Ui(grid, "panel"));
        var describe = cell.Node.AddComponent<Button>();
        var display = cell.Node.AddComponent<SpecializationDisplay>();
        // The position in the whole specialization state, not within the tier, so it must match
        // the table order the tab loops over.
        display.specializationIndex = index;
        display.tab = tab;
        display.warning = tab.warning;
        display.allProfit = tab.allProfit;
        display.repBonus = tab.repBonus;
        display.highlight = ImageNode(cell.Node, "Highlight", new RectF(0, 0, cellWidth, cellHeight), Ui(grid, "specialization_highlight")).Node;
        display.highlight.SetActive(false);
        display.icon = ImageNode(cell.Node, "Icon", new RectF(45, 14, 140, 140), null, keepAspect: true);
        display.iconOverlay = ImageNode(cell.Node, "Overlay", new RectF(150, 96, 66, 66), null, keepAspect: true);
        display.level = Label(cell.Node, "Level", new RectF(10, 152, cellWidth - 20, 40), 34, ETextAlign.Center, Ink);
        var buy = PictureButton(cell.Node, "Purchase", new RectF(14, 196, cellWidth - 28, 62), "button_green");
        buy.DisabledColor = Color.White;
        display.purchaseShade = ImageNode(buy.Node, "Shade", new RectF(0, 0, cellWidth - 28, 62), Ui(grid, "button_green"));
        display.price = Label(buy.Node, "Price", new RectF(8, 0, cellWidth - 44, 62), 36, ETextAlign.Center, Color.White);
        display.purchaseButton = buy;
        // Index 7 gives "specializations/7", and its price button "specializations/7/buy". The
        // second is built from the first, so the cell's address has to be set before the button's.
        cell.Node.Address = "specializations/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        buy.Node.Address = cell.Node.Address + "/buy";
        buy.OnClick.Add(display.PurchaseSpecialization);
        describe.OnClick.Add(display.UpdateDescription);
        return display;
    }
}
