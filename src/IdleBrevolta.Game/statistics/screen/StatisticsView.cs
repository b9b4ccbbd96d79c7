using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Statistics.Screen;

/// <summary>
/// The statistics screen's figures: the totals, the chefs by rarity, the income chart of the range chosen and each
/// recipe's share of the income. It reads them when it opens and once a second while it stays open.
/// </summary>
public sealed class StatisticsView : Behaviour
{
    private const float refreshInterval = 1;

    public PopupWindow? window;
    public Text[] totals = [];
    public Text[] chefCounts = [];
    /// <summary>Under the diamond totals: what each source earned, and what each took.</summary>
    public Text? diamondsEarnedBySource, diamondsSpentBySource;
    /// <summary>One bar per entry of the longest history; a range uses as many as it holds.</summary>
    public Image[] bars = [];
    public RectF chartArea;
    public Text? chartScale;
    public Text? chartEmpty;
    public Button[] rangeButtons = [];
    public Text[] shareNames = [];
    public Image[] shareBars = [];
    public float shareBarWidth;
    public Picture? rangeOn, rangeOff;

    public EIncomeRange range = EIncomeRange.Hour;

    private float sinceRefresh;

    /// <summary>Opens the screen with fresh figures.</summary>
    public void Show()
    {
        Refresh();
        window?.Show();
    }

    public void ShowRange(EIncomeRange shown)
    {
        range = shown;
        Refresh();
    }

    protected override void Update()
    {
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh >= refreshInterval) Refresh();
    }

    public void Refresh()
    {
        sinceRefresh = 0;
        var wallet = MainCharacter.Instance;
        var recorder = StatisticsRecorder.Instance;
        for (int i = 0; i < totals.Length; i++) totals[i].Value = StatisticsTotals.Value(i, wallet, recorder);
        diamondsEarnedBySource?.Value = StatisticsTotals.BySource(recorder?.diamondsEarned);
        diamondsSpentBySource?.Value = StatisticsTotals.BySource(recorder?.diamondsSpent);
        for (int i = 0; i < chefCounts.Length; i++) chefCounts[i].Value = IdleUtils.FormatDoubleToString(StatisticsTotals.ChefsOf((ERarity)i), 0);
        RefreshChart(recorder?.history);
        RefreshShares();
    }

    private void RefreshChart(IncomeHistory? history)
    {
        for (int i = 0; i < rangeButtons.Length; i++)
            if (rangeButtons[i].Node.GetComponent<Image>() is { } background) background.Picture = i == (int)range ? rangeOn : rangeOff;
        var ring = history?.Of(range);
        int count = ring?.Count ?? 0;
        double max = ring?.Max() ?? 0;
        chartEmpty?.Node.SetActive(count == 0);
        if (chartScale != null) chartScale.Value = count == 0 ? "" : IdleUtils.FormatDoubleToString(max) + "/s";
        // The newest entry sits at the right edge; a history not yet full leaves the left of the chart empty.
        int slots = ring?.Capacity ?? bars.Length;
        float step = chartArea.Width / slots;
        for (int i = 0; i < bars.Length; i++)
        {
            int entry = i - (slots - count);
            bool shown = i < slots && entry >= 0;
            bars[i].Node.SetActive(shown);
            if (!shown) continue;
            float height = max > 0 ? (float)(ring![entry] / max * chartArea.Height) : 0;
            bars[i].Node.Rect = new RectF(chartArea.X + i * step + 1, chartArea.Bottom - height, Math.Max(1, step - 2), height);
        }
    }

    private void RefreshShares()
    {
        var kitchen = RestaurantsManager.Instance;
        double total = 0;
        if (kitchen != null)
            foreach (var controller in kitchen.recipesControllers) total += Income(controller);
        for (int i = 0; i < shareNames.Length; i++)
        {
            var controller = kitchen != null && i < kitchen.recipesControllers.Count ? kitchen.recipesControllers[i] : null;
            double income = controller == null ? 0 : Income(controller);
            bool shown = income > 0;
            shareNames[i].Node.SetActive(shown);
            shareBars[i].Node.SetActive(shown);
            if (!shown) continue;
            double share = income / total;
            shareNames[i].Value = LocalizationManager.Lookup(controller!.recipe.name) + "  " + Percent(share);
            var rect = shareBars[i].Node.Rect;
            shareBars[i].Node.Rect = rect with { Width = Math.Max(rect.Height, (float)(share * shareBarWidth)) };
        }
    }

    /// <summary>What a bought recipe earns a second while it cooks without a pause: the kitchen's own figure.</summary>
    private static double Income(RecipesController controller) =>
        controller.recipe.level > 0 ? controller.GetTotalMoneyPerSecond() : 0;

    private static string Percent(double share) =>
        IdleUtils.FormatDoubleToString(Math.Round(share * 100, 1), 1) + "%";
}
