/*
 * Draws the timelines of one policy's runs into a single picture and encodes it as a PNG. Draw
 * stacks the panels downwards, and DrawPanel fits each one's vertical scale to the values of all
 * runs together, so that seeds can be compared within a panel. Lines and legend pick their colour
 * by the run's index and must keep doing so alike. The list of runs must not be empty, since the
 * first run names the policy.
 */
using System.Globalization;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Report;

/// <summary>
/// The chart of one policy's runs: money, income per second and reputation against time, each in its own panel
/// on a log scale, one line per seed. Values of 0 have no place on a log scale and leave a gap.
/// </summary>
public static class ChartPng
{
    /// <summary>
    /// The margins leave a plot of 1200 - 100 - 30 = 1070 by 320 - 44 - 46 = 230 pixels in each
    /// panel.
    /// </summary>
    private const int width = 1200, panelHeight = 320, left = 100, right = 30, top = 44, bottom = 46, scale = 3;

    private static readonly (byte, byte, byte) paper = (253, 248, 238), ink = (74, 52, 38), grid = (226, 214, 196);

    /// <summary>One colour per seed, told apart by lightness as well as hue.</summary>
    private static readonly (byte, byte, byte)[] seedColours =
    [
        (196, 72, 42), (46, 110, 160), (70, 140, 60), (150, 80, 160), (214, 150, 30), (40, 40, 40), (120, 190, 200), (230, 120, 160),
    ];

    /// <summary>
    /// The picture's height and the drawing loop follow this array's length, so a new entry adds a
    /// panel by itself.
    /// </summary>
    private static readonly (string title, Func<MinuteSample, double> value)[] panels =
    [
        ("money", s => s.Money),
        ("income per second", s => s.IncomePerSecond),
        ("reputation", s => s.Reputation),
    ];

    public static byte[] Draw(IReadOnlyList<RunResult> runs)
    {
        var picture = new Pixels(width, panels.Length * panelHeight, paper);
        for (int p = 0; p < panels.Length; p++) DrawPanel(picture, runs, p);
        int legendX = width - right - 10;
        // The legend is laid out from the right edge leftwards, so walking the runs backwards puts
        // the first seed leftmost. The 40 pixels beside a label hold the swatch (22), a gap (6)
        // and the space before the next entry (12).
        for (int i = runs.Count - 1; i >= 0; i--)
        {
            string label = "seed " + runs[i].Seed.ToString(CultureInfo.InvariantCulture);
            legendX -= PixelFont.Width(label, scale) + 40;
            picture.FillRect(legendX, 14, 22, 6, seedColours[i % seedColours.Length]);
            PixelFont.Draw(picture, label, legendX + 28, 10, scale, ink);
        }
        return PngFile.Encode(picture);
    }

    private static void DrawPanel(Pixels picture, IReadOnlyList<RunResult> runs, int index)
    {
        var (title, value) = panels[index];
        int y0 = index * panelHeight + top, plotHeight = panelHeight - top - bottom, plotWidth = width - left - right;
        PixelFont.Draw(picture, runs[0].Policy.Name + ": " + title, left, y0 - 34, scale, ink);
        double minutes = runs.Max(run => run.Timeline.Count);
        var values = runs.SelectMany(run => run.Timeline.Select(value)).Where(v => v > 0).ToList();
        DrawTimeAxis(picture, minutes, y0 + plotHeight, plotWidth);
        // Without a positive value there is no decade to scale to, and Min would throw on the
        // empty list.
        if (values.Count == 0)
        {
            PixelFont.Draw(picture, "none yet", left + 20, y0 + plotHeight / 2, scale, ink);
            return;
        }
        // The scale covers whole decades: values from 30 to 4500 give 1 to 4, that is 10 to 10000.
        // At least one decade is kept, because a constant 100 would give 2 to 2 and Y would divide
        // by zero.
        int lowDecade = (int)Math.Floor(Math.Log10(values.Min())), highDecade = Math.Max(lowDecade + 1, (int)Math.Ceiling(Math.Log10(values.Max())));
        double Y(double v) => y0 + plotHeight - (Math.Log10(v) - lowDecade) / (highDecade - lowDecade) * plotHeight;
        double X(double minute) => left + minute / Math.Max(minutes, 1) * plotWidth;
        // Limits the grid to nine lines: 20 decades give a step of 3.
        int step = Math.Max(1, (int)Math.Ceiling((highDecade - lowDecade) / 8.0));
        for (int decade = lowDecade; decade <= highDecade; decade += step)
        {
            int y = (int)Math.Round(Y(Math.Pow(10, decade)));
            picture.FillRect(left, y, plotWidth, 1, grid);
            string label = "1E" + decade.ToString(CultureInfo.InvariantCulture);
            PixelFont.Draw(picture, label, left - 12 - PixelFont.Width(label, scale), y - 7, scale, ink);
        }
        picture.FillRect(left, y0, 2, plotHeight, ink);
        for (int r = 0; r < runs.Count; r++)
        {
            var colour = seedColours[r % seedColours.Length];
            var timeline = runs[r].Timeline;
            // The sample at index m belongs to minute m + 1, so this segment runs from minute m to
            // m + 1.
            for (int m = 1; m < timeline.Count; m++)
            {
                double before = value(timeline[m - 1]), after = value(timeline[m]);
                if (before > 0 && after > 0) picture.Line(X(m), Y(before), X(m + 1), Y(after), colour);
            }
        }
    }

    /// <summary>The time axis in hours, with a tick at every round number of hours that leaves room for the labels.</summary>
    private static void DrawTimeAxis(Pixels picture, double minutes, int y, int plotWidth)
    {
        picture.FillRect(left, y, plotWidth, 2, ink);
        double hours = minutes / 60;
        // Picks the finest tick that makes at most 12 intervals: 6 hours take 0.5. Accepting 168
        // unconditionally keeps First from throwing on longer runs.
        double tick = new[] { 0.25, 0.5, 1, 2, 3, 6, 12, 24, 48, 168 }.First(t => hours / t <= 12 || t == 168);
        for (double h = 0; h <= hours + 1e-9; h += tick)
        {
            int x = left + (int)Math.Round(h / Math.Max(hours, 1e-9) * plotWidth);
            picture.FillRect(x, y, 2, 8, ink);
            string label = h.ToString("0.##", CultureInfo.InvariantCulture) + (h == 0 ? "" : " h");
            PixelFont.Draw(picture, label, x - PixelFont.Width(label, scale) / 2, y + 14, scale, ink);
        }
    }
}
