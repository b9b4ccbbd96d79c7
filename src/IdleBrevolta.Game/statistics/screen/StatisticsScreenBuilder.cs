/*
 * Lays out the statistics window from top to bottom and hands every text, bar and button that
 * changes later to a StatisticsView. Each section takes the y where it starts and returns the y
 * where the next may begin, so the build order is the order on screen. Only fixed labels get their
 * words here; the figures stay blank until the view's Refresh, which Show runs before opening the
 * window. The view finds things by array index, so the arrays must follow the orders of
 * StatisticsTotals, EIncomeRange and the kitchen's recipe list.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Statistics.Screen;

/// <summary>
/// Fills the statistics window's content: the totals in rows, the chefs owned by rarity, the income chart with its
/// three ranges, and one bar per recipe for its share of the income.
/// </summary>
public static class StatisticsScreenBuilder
{
    private const float rowHeight = 42, textSize = 34, labelShare = 0.62f, sourceHeight = 32;
    private const float chefsHeight = 100;
    private const float tabHeight = 70, chartHeight = 250;
    private const float shareRowHeight = 32;

    /// <summary>The green of the progress bars' fill.</summary>
    private static readonly Color BarGreen = new(92, 207, 90);

    /// <summary>
    /// In EIncomeRange order: the view lights the tab whose index equals the numeric value of the
    /// chosen range.
    /// </summary>
    private static readonly (EIncomeRange Range, string Key)[] ranges =
    [
        (EIncomeRange.Hour, "Last hour"), (EIncomeRange.Day, "Last day"), (EIncomeRange.Week, "Last week"),
    ];

    /// <summary>Fills <paramref name="content"/> of <paramref name="window"/> and returns the view that opens it.</summary>
    public static StatisticsView Build(PopupWindow window, Node content)
    {
        var view = window.Node.AddComponent<StatisticsView>();
        view.window = window;
        // Every column is a share of this width, so the content must have its final rect before
        // Build is called.
        float width = content.Rect.Width;
        float y = BuildTotals(content, view, width);
        y = BuildChefCounts(content, view, width, y);
        y = BuildChart(content, view, width, y + 10);
        BuildShares(content, view, width, y + 10);
        return view;
    }

    /// <summary>
    /// Places one row per key and returns the bottom of the last row, source lines included.
    /// </summary>
    private static float BuildTotals(Node content, StatisticsView view, float width)
    {
        view.totals = new Text[StatisticsTotals.Keys.Length];
        float y = 0;
        for (int i = 0; i < StatisticsTotals.Keys.Length; i++, y += rowHeight)
        {
            var label = Label(content, "Total label " + i, new RectF(10, y, width * labelShare - 10, rowHeight), textSize, ETextAlign.Left, SoftInk);
            LocalizedLabel.Attach(StatisticsTotals.Keys[i], label);
            view.totals[i] = Label(content, "Total " + i, new RectF(width * labelShare, y, width * (1 - labelShare) - 10, rowHeight),
                textSize, ETextAlign.Right, Ink);
            view.totals[i].Node.Address = "statistics/total/" + i;
            // The two diamond totals each have a line of their sources beneath.
            if (i == StatisticsTotals.Keys.Length - 2) view.diamondsEarnedBySource = SourceLine(content, "Earned by source", y + rowHeight, width);
            if (i == StatisticsTotals.Keys.Length - 1) view.diamondsSpentBySource = SourceLine(content, "Spent by source", y + rowHeight, width);
            // The extra step makes room for the source line on top of the loop's own row step: the
            // row at 294 has its line at 336 and the next row starts at 368. This relies on the
            // diamond totals being the last two keys.
            if (i >= StatisticsTotals.Keys.Length - 2) y += sourceHeight;
        }
        return y;
    }

    private static Text SourceLine(Node content, string name, float top, float width) =>
        Label(content, name, new RectF(30, top, width - 40, sourceHeight), 26, ETextAlign.Left, SoftInk);

    /// <summary>
    /// A heading, then one equal column per rarity with the name above the count. The block takes
    /// 142 units: chefsHeight for heading and names, and a further row for the counts.
    /// </summary>
    private static float BuildChefCounts(Node content, StatisticsView view, float width, float top)
    {
        LocalizedLabel.Attach("Chefs owned", Label(content, "Chefs label", new RectF(10, top, width - 20, rowHeight), textSize, ETextAlign.Left, SoftInk));
        int rarities = StatisticsTotals.RarityKeys.Length;
        float cell = width / rarities;
        view.chefCounts = new Text[rarities];
        for (int r = 0; r < rarities; r++)
        {
            var name = Label(content, "Rarity " + r, new RectF(r * cell, top + rowHeight, cell, chefsHeight - rowHeight), 28, ETextAlign.Center, SoftInk);
            LocalizedLabel.Attach(StatisticsTotals.RarityKeys[r], name);
            // The cast needs RarityKeys to be in ERarity order, or a column would show another
            // rarity's colour and count.
            view.chefCounts[r] = Label(content, "Chefs " + r, new RectF(r * cell, top + chefsHeight - 4, cell, rowHeight), textSize, ETextAlign.Center,
                ChefRarityInk((ERarity)r));
        }
        return top + chefsHeight + rowHeight;
    }

    /// <summary>
    /// The title takes the left 40% of the width and the three tabs 20% each; the panel with the
    /// bars follows 10 units below them.
    /// </summary>
    private static float BuildChart(Node content, StatisticsView view, float width, float top)
    {
        LocalizedLabel.Attach("Income per second", Label(content, "Chart title", new RectF(10, top, width * 0.4f, tabHeight), textSize, ETextAlign.Left, Ink),
            LocalizedLabel.Bold);
        view.rangeOn = Ui(content, "tab_on");
        view.rangeOff = Ui(content, "tab_off");
        float tabWidth = width * 0.6f / ranges.Length;
        view.rangeButtons = new Button[ranges.Length];
        for (int i = 0; i < ranges.Length; i++)
        {
            var (range, key) = ranges[i];
            var button = PictureButton(content, key, new RectF(width * 0.4f + i * tabWidth, top, tabWidth - 6, tabHeight), "tab_off", " ", 32);
            button.Node.Address = "statistics/range/" + AddressBook.Segment(range.ToString());
            LocalizedLabel.Attach(key, button.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
            // The range is declared inside the loop body, so each button's handler keeps its own.
            button.OnClick.Add(() => view.ShowRange(range));
            view.rangeButtons[i] = button;
        }
        var frame = ImageNode(content, "Chart", new RectF(0, top + tabHeight + 10, width, chartHeight), Ui(content, "panel"));
        frame.Node.Address = "statistics/chart";
        // Relative to the panel, not the content, because the bars are the panel's children. It
        // leaves 50 units above for the scale text and 20 below, so the tallest bar is 180 high.
        view.chartArea = new RectF(20, 50, width - 40, chartHeight - 70);
        view.chartScale = Label(frame.Node, "Scale", new RectF(20, 6, width - 40, 40), 30, ETextAlign.Left, SoftInk);
        view.chartEmpty = Label(frame.Node, "Empty", new RectF(20, 0, width - 40, chartHeight), textSize, ETextAlign.Center, SoftInk);
        LocalizedLabel.Attach("No income recorded yet", view.chartEmpty);
        // A range draws one bar per slot of its ring, so this count must not be less than the
        // largest ring's capacity; otherwise the newest entries, at the right, would have no bar.
        view.bars = new Image[SaveGame.IncomeDaySamples];
        for (int i = 0; i < view.bars.Length; i++)
        {
            // Thin bars in the progress bars' green: the picture's outline would swallow a bar a few units wide.
            view.bars[i] = ImageNode(frame.Node, "Bar " + i, default, null);
            view.bars[i].Tint = BarGreen;
            view.bars[i].CornerRadius = 2;
            // Hidden and without a size until the view finds an entry for the bar and sets its
            // rect.
            view.bars[i].Node.SetActive(false);
        }
        return top + tabHeight + 10 + chartHeight;
    }

    private static void BuildShares(Node content, StatisticsView view, float width, float top)
    {
        LocalizedLabel.Attach("Share of the income", Label(content, "Shares title", new RectF(10, top, width - 20, rowHeight), textSize, ETextAlign.Left, Ink),
            LocalizedLabel.Bold);
        top += rowHeight;
        int recipes = SaveGame.RecipeCount;
        view.shareNames = new Text[recipes];
        view.shareBars = new Image[recipes];
        float nameWidth = width * 0.45f;
        // The length that stands for a share of 100%. With a content width of 800 the names take
        // 360 and this is 420, so a quarter of the income draws a bar of 105.
        view.shareBarWidth = width - nameWidth - 20;
        var fill = Ui(content, "progress_fill");
        for (int i = 0; i < recipes; i++)
        {
            float y = top + i * shareRowHeight;
            view.shareNames[i] = Label(content, "Share name " + i, new RectF(10, y, nameWidth - 20, shareRowHeight), 28, ETextAlign.Left, Ink);
            // The view later changes only the width, never below the bar's height of 20, so the
            // position and height set here last.
            view.shareBars[i] = ImageNode(content, "Share bar " + i, new RectF(nameWidth, y + 6, view.shareBarWidth, shareRowHeight - 12), fill);
            view.shareBars[i].Node.Address = "statistics/share/" + i;
        }
    }

    /// <summary>The rarity's colour, darkened for text on the cream panel.</summary>
    private static Color ChefRarityInk(ERarity rarity)
    {
        // Each channel drops to 70% with the fraction cut off, so 255 becomes 178; the alpha is
        // always full, whatever the rarity colour's own.
        var c = IdleUtils.GetColorFromRarity(rarity);
        return new Color((byte)(c.R * 0.7f), (byte)(c.G * 0.7f), (byte)(c.B * 0.7f), 255);
    }
}
