/*
 * Builds the boosts popup once, hidden, and opens it on demand. Build lays out the title,
 * description, scrolling grid and close button, then hands the description, the scroll view and a
 * cell template to a BoostScreenController on the popup's own node. That controller copies the
 * template into the grid, one cell per milestone and recipe, and each copy gets its pictures and
 * texts through BuildCellWidgets. Show relies on the popup window and the controller sharing that
 * node.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Milestones.Screen;

/// <summary>
/// The boosts screen as a popup over the recipes: the description of the selected milestone and the grid of every
/// milestone of the recipes shown, five to a row, 144 units per row.
/// </summary>
internal static class BoostsPanel
{
    public const int Layer = LayerBands.Popups;

    private const float panelLeft = 40, panelTop = 170, panelWidth = 1000, panelHeight = 1560;
    /// <summary>
    /// Cell height plus spacing must equal rowHeight, 134 + 10 = 144, because HideOrShowDisplays
    /// turns the scroll offset into row numbers with rowHeight alone. Across, five cells and four
    /// gaps take 5 × 176 + 4 × 10 = 920 of the grid's 940 units.
    /// </summary>
    private const float cellWidth = 176, cellHeight = BoostScreenController.rowHeight - cellSpacing, cellSpacing = 10;

    /// <summary>Builds the hidden popup; its controller exists at once, so that the milestone levels are known.</summary>
    public static BoostScreenController Build(Node parent)
    {
        var window = PopupWindow.Create(parent, "Boosts", Layer);
        var popup = window.Node;

        var panel = ImageNode(popup, "Panel", new RectF(panelLeft, panelTop, panelWidth, panelHeight), Ui(popup, "popup"));
        panel.BlocksPointer = true;
        LocalizedLabel.Attach("Boosts", Label(panel.Node, "Title", new RectF(0, 40, panelWidth, 80), 60, ETextAlign.Center, Ink), LocalizedLabel.Bold);

        var descriptionBox = ImageNode(panel.Node, "Description box", new RectF(40, 140, panelWidth - 80, 180), Ui(popup, "panel"));
        var description = descriptionBox.Node.AddChild("Description", new RectF(24, 12, panelWidth - 128, 156)).AddComponent<Text>();
        description.Color = Ink;
        description.FontSize = 42;
        description.VerticalAlign = EVerticalAlign.Middle;
        description.Align = ETextAlign.Center;
        description.AutoShrink = true;
        description.MinFontSize = 30;

        // The grid spans 344 to 1374 in the panel, between the description box ending at 320 and
        // the close button starting at 1410. Unscrolled, 1030 / 144 gives last row 7, so the
        // controller draws rows 0 to 7, 40 cells.
        var viewport = panel.Node.AddChild("Grid", new RectF(30, 344, panelWidth - 60, 1030));
        var scroll = viewport.AddComponent<ScrollView>();
        var grid = scroll.Content.AddComponent<GridLayout>();
        grid.Columns = BoostScreenController.cellsPerRow;
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        grid.Spacing = cellSpacing;
        grid.CenterRows = true;

        var close = PictureButton(panel.Node, "Close", new RectF(panelWidth / 2 - 160, panelHeight - 150, 320, 110), "button_red");
        LocalizedLabel.Attach("Close", Label(close.Node, "Caption", new RectF(12, 0, 296, 110), 48, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        window.Bind(close, window.Hide);

        var controller = popup.AddComponent<BoostScreenController>();
        controller.descriptionText = description;
        controller.gridContainer = scroll;
        // CreateDisplays makes no cells while the template or the grid container is null, so both
        // are assigned here. The template hangs under the popup, not the grid's content, so it
        // takes up no grid position.
        controller.cellTemplate = BuildCell(popup);
        popup.SetActive(false);
        return controller;
    }

    public static void Show(BoostScreenController screen)
    {
        screen.Node.GetComponent<PopupWindow>()!.Show();
        // Refreshes the cells, selects the first and scrolls to the top on each opening. Before
        // the cells exist the refresh returns early; CreateDisplays runs it again once it has made
        // them.
        screen.BringToFront();
    }

    /// <summary>The hidden cell template; each copy builds its own widgets.</summary>
    private static Node BuildCell(Node parent)
    {
        var cellNode = parent.AddChild("Boost cell", new RectF(0, 0, cellWidth, cellHeight));
        // UpdateDisplays later switches each copy on or off by whether its recipe is shown.
        cellNode.SetActive(false);
        cellNode.AddComponent<Image>();
        cellNode.AddComponent<Button>();
        cellNode.AddComponent<BoostDisplay>().buildWidgets = BuildCellWidgets;
        return cellNode;
    }

    private static void BuildCellWidgets(BoostDisplay cell)
    {
        var cellNode = cell.Node;
        var pictures = cellNode.World.Pictures;
        // The image and button come from BuildCell, which must add both to the template.
        cell.background = cellNode.GetComponent<Image>();
        cell.lockedBackground = Ui(cellNode, "panel_dark");
        cell.unlockedBackground = Ui(cellNode, "row");
        cell.lockedSelectedBackground = Ui(cellNode, "button_orange");
        cell.unlockedSelectedBackground = Ui(cellNode, "popup");
        cell.button = cellNode.GetComponent<Button>();
        cell.button!.Target = cell.background;
        // No picture yet: UpdateDisplays supplies the recipe's icon through SetIcon.
        cell.icon = ImageNode(cellNode, "Icon", new RectF(cellWidth / 2 - 40, 8, 80, 80), null, keepAspect: true);
        // The level sits on a pill of its own, so it reads on the dark locked cells as on the light ones.
        var levelPill = ImageNode(cellNode, "Level", new RectF(14, 86, cellWidth - 28, 44), Ui(cellNode, "panel"));
        cell.level = levelPill.Node.AddComponent<Text>();
        cell.level.Color = Ink;
        cell.level.FontSize = 40;
        cell.level.Align = ETextAlign.Center;
        cell.level.VerticalAlign = EVerticalAlign.Middle;
        cell.level.Wrap = false;
        cell.lockOverlay = ImageNode(cellNode, "Lock", new RectF(cellWidth - 56, 6, 48, 48), pictures.Get(IconSet, "lock"), keepAspect: true);
    }
}
