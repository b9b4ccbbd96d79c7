using IdleBrevolta.Game.Style;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// Sits on a list of buy rows and, while the player shows payback, writes on each row offering something how long
/// its price takes to earn back, and marks the row that pays back soonest as the best buy. The figures are computed
/// once a second (and at once when the choice changes), never every frame; with payback hidden it does nothing.
/// </summary>
public sealed class PaybackBoard : Behaviour
{
    public const float refreshInterval = 1f;

    private readonly List<IPaybackRow> rows = new();
    private readonly List<double> seconds = new();
    private float sinceRefresh;
    private bool shown;

    /// <summary>How many times the figures were computed.</summary>
    public int Refreshes { get; private set; }

    protected override void OnEnable()
    {
        Listen(ComfortSettings.Changed, Refresh);
        Refresh();
    }

    protected override void Update()
    {
        if (!shown) return;
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh >= refreshInterval) Refresh();
    }

    /// <summary>Computes every row's figure and the best buy now, or hides them all when payback is not shown.</summary>
    public void Refresh()
    {
        sinceRefresh = 0;
        CollectRows();
        shown = ComfortSettings.Current.showPayback;
        if (!shown)
        {
            foreach (var row in rows) row.HidePayback();
            return;
        }
        Refreshes++;
        var controllers = RestaurantsManager.Instance?.recipesControllers ?? (IReadOnlyList<RecipesController>)[];
        int best = -1;
        for (int i = 0; i < rows.Count; i++)
        {
            double s = rows[i].IsOffered ? Payback.SecondsToEarn(controllers, rows[i].OfferedPrice) : double.NaN;
            seconds[i] = s;
            if (double.IsFinite(s) && (best < 0 || s < seconds[best])) best = i;
        }
        for (int i = 0; i < rows.Count; i++)
        {
            if (double.IsNaN(seconds[i])) rows[i].HidePayback();
            else rows[i].ShowPayback(seconds[i], i == best);
        }
    }

    /// <summary>The rows among the node's children; rows are added and removed rarely, so this runs once a second at most.</summary>
    private void CollectRows()
    {
        rows.Clear();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<IPaybackRow>() is { } row) rows.Add(row);
        while (seconds.Count < rows.Count) seconds.Add(0);
    }
}
