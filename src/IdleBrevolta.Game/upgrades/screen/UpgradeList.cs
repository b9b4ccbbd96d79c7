using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Upgrades.Screen;

/// <summary>
/// The upgrades tab's list: one row per upgrade of the table, the rows not bought first, then the bought ones, each
/// group by ascending cost, with the buy-all button on top when the specialization that gives it is bought. Only the
/// sixteen rows around the visible window are drawn; the rest stay hidden until a scroll brings them near.
/// </summary>
public sealed class UpgradeList : Behaviour
{
    public ScrollView? scroll;
    public Button? buyAllUpgradesButton;
    /// <summary>Makes an empty row under the list's content.</summary>
    public Func<Node, UpgradeDisplay>? rowFactory;
    /// <summary>The picture of a Global upgrade.</summary>
    public Picture? globalIcon;

    /// <summary>Every row, in the order on screen.</summary>
    public readonly List<UpgradeDisplay> displays = new();

    /// <summary>The rows shown, in the same order.</summary>
    public readonly List<UpgradeDisplay> activeDisplays = new();

    private static readonly List<string> rowAddresses = new();

    /// <summary>"upgrades/row/N", made once per position: the list is refreshed whenever the money changes.</summary>
    private static string RowAddress(int position)
    {
        while (rowAddresses.Count <= position) rowAddresses.Add("upgrades/row/" + rowAddresses.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return rowAddresses[position];
    }

    private int firstDrawn = -1;

    protected override void OnEnable()
    {
        Listen(UpgradesScreenController.UpgradesChanged, SortUpgradeDisplays);
        Listen(UpgradesScreenController.SpecializationsChanged, SortUpgradeDisplays);
        Listen(RecipesController.RecipeUnlocked, OnRecipeUnlocked);
        Listen(MainCharacter.ReputationUpdated, SortUpgradeDisplays);
        CreateDisplays();
        SortUpgradeDisplays();
    }

    protected override void Start()
    {
        buyAllUpgradesButton?.OnClick.Add(PurchaseAllUpgrades);
        // Built while enabled, the list had no row maker yet at its first OnEnable.
        CreateDisplays();
        SortUpgradeDisplays();
    }

    protected override void Update()
    {
        if (scroll != null && UpgradeRules.FirstDrawnRow(scroll.Offset) != firstDrawn) HideAndShowDisplays();
    }

    /// <summary>True when the buy-all button shows: the specialization that gives it has a level.</summary>
    public static bool BuyAllShown => UpgradesScreenController.Instance?.GetSpecializationBonus(ESpecializationType.BUY_ALL) > 0;

    /// <summary>The rows of the table's upgrades, once the table and the kitchen are there. An upgrade of no recipe gets no row.</summary>
    public void CreateDisplays()
    {
        if (displays.Count > 0 || rowFactory == null || scroll == null || RestaurantsManager.Instance is not { recipesControllers.Count: > 0 } kitchen) return;
        var table = UpgradesScreenController.Table;
        for (int i = 0; i < table.Count; i++)
        {
            var upgrade = table[i];
            if (!UpgradeRules.HasTarget(upgrade)) continue;
            int recipe = (int)upgrade.recipeIndex;
            var controller = recipe < kitchen.recipesControllers.Count ? kitchen.recipesControllers[recipe] : null;
            var row = rowFactory(scroll.Content);
            row.Setup(i, upgrade, controller, controller != null ? controller.recipe.icon : globalIcon);
            displays.Add(row);
        }
    }

    /// <summary>Destroys every row and makes them again from the table, in order.</summary>
    public void RecreateDisplays()
    {
        foreach (var row in displays)
        {
            // Destroyed at the end of the frame: hidden now, so nothing lays out or taps a row on its way out.
            row.Node.SetActive(false);
            row.Node.Destroy();
        }
        displays.Clear();
        activeDisplays.Clear();
        CreateDisplays();
        SortUpgradeDisplays();
    }

    public void PurchaseAllUpgrades() => UpgradeOperations.PurchaseAll();

    /// <summary>Orders the rows (not bought, then bought, each by cost), picks the shown ones and lays them out.</summary>
    public void SortUpgradeDisplays()
    {
        if (UpgradesScreenController.Instance is not { } upgrades) return;
        // A stable sort: rows of equal cost keep the table's order.
        var ordered = displays.OrderBy(d => upgrades.IsOwned(d.upgrade)).ThenBy(d => d.upgrade.cost).ThenBy(d => d.index).ToArray();
        displays.Clear();
        displays.AddRange(ordered);
        int unlocked = RestaurantsManager.Instance?.currentUnlockedRecipes ?? 0;
        double reputation = UpgradesScreenController.Reputation;
        activeDisplays.Clear();
        foreach (var row in displays)
        {
            // Hidden rows do not follow the money; each is brought up to date here, bought or not.
            row.CheckIfPurchasable();
            row.listPosition = UpgradeRules.IsShown(row.upgrade, unlocked, reputation) ? activeDisplays.Count : -1;
            if (row.listPosition >= 0) activeDisplays.Add(row);
            row.Node.Address = row.listPosition >= 0 ? RowAddress(row.listPosition) : null;
            if (row.purchaseButton != null) row.purchaseButton.Node.Address = row.listPosition >= 0 ? RowAddress(row.listPosition) + "/buy" : null;
            if (row.upgradeName != null) row.upgradeName.Node.Address = row.listPosition >= 0 ? RowAddress(row.listPosition) + "/name" : null;
            if (row.payback != null)
            {
                row.payback.pill.Address = row.listPosition >= 0 ? RowAddress(row.listPosition) + "/payback" : null;
                row.payback.mark.Address = row.listPosition >= 0 ? RowAddress(row.listPosition) + "/best-buy" : null;
            }
        }
        Layout();
    }

    /// <summary>Draws the rows of the window around the scroll offset and hides every other.</summary>
    public void HideAndShowDisplays()
    {
        firstDrawn = UpgradeRules.FirstDrawnRow(scroll?.Offset ?? 0);
        // One pass, so a row that stays in the window is not hidden and shown again.
        foreach (var row in displays) row.HideOrShowDisplay(row.listPosition >= 0 && UpgradeRules.IsDrawn(row.listPosition, firstDrawn));
    }

    /// <summary>Scrolls back to the top.</summary>
    public void ResetScrollPosition()
    {
        scroll?.ScrollToTop();
        HideAndShowDisplays();
    }

    private void OnRecipeUnlocked(int recipe) => SortUpgradeDisplays();

    /// <summary>The buy-all button on top, then one row every 150 units.</summary>
    private void Layout()
    {
        if (scroll == null) return;
        float top = 0;
        if (buyAllUpgradesButton != null)
        {
            bool shown = BuyAllShown;
            buyAllUpgradesButton.Node.SetActive(shown);
            if (shown) top = UpgradeRules.rowHeight;
        }
        float width = scroll.Content.Rect.Width;
        for (int i = 0; i < activeDisplays.Count; i++)
        {
            var rect = activeDisplays[i].Node.Rect;
            activeDisplays[i].Node.Rect = new RectF((width - rect.Width) / 2, top + i * UpgradeRules.rowHeight, rect.Width, rect.Height);
        }
        scroll.Content.Rect = scroll.Content.Rect with { Height = top + activeDisplays.Count * UpgradeRules.rowHeight };
        HideAndShowDisplays();
    }
}
