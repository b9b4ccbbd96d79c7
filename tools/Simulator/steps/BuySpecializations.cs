using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The specializations, paid in reputation: the level of an open tier that pays back soonest, that is the one that
/// adds the most income per point of reputation, counting the profit each point spent no longer gives. It buys only
/// what adds income and keeps the reputation above the "Warning!" threshold; should the warning show all the same,
/// the player answers Cancel. The presses: the upgrades menu button, the specializations tab, the tier's group when
/// it is folded, and the specialization's buy button, again for each level worth buying, one a frame; at most
/// <see cref="LevelsPerVisit"/> levels in a visit and one visit a minute, as a thumb would.
/// </summary>
[PlayerStep(45)]
public sealed class BuySpecializations : IPlayerAction
{
    private const double retryDelay = 30;

    /// <summary>The player goes to the specializations at most once a minute and taps at most this many levels there.</summary>
    public const double VisitEvery = 60;
    public const int LevelsPerVisit = 25;

    private int levelsLeft;

    private Specialization? pending;
    private double retryAt;
    /// <summary>
    /// The reputation, the levels and the recipes bought the last choice was made for, and that choice. The income
    /// is left out: the profit a level adds and the profit the reputation it costs gave both follow it.
    /// </summary>
    private (double reputation, double invested, int recipes) chosenFor = (-1, -1, -1);
    private Specialization? chosen;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (UpgradesScreenController.Instance is not { SpecializationsLocked: false } upgrades) return;
        var screen = Screens.Shows(EScreens.UPGRADES) ? view.Session.World.SceneRoot.GetComponentInChildren<UpgradesScreen>() : null;
        var tab = screen?.specializationsPanel?.GetComponentInChildren<SpecializationsTab>();
        if (tab?.warning is { IsOpen: true } warning)
        {
            offers.Add(new Offer("Cancel the warning", 0, 0, () => PlayerView.Press(warning.question?.Window.Node.GetComponent<Popup>()?.cancelButton)));
            return;
        }
        if (screen != null)
        {
            if (pending != null) offers.Add(new Offer("press the specialization", 0, 0, () => Press(view, upgrades, screen, tab)));
            return;
        }
        pending = null;
        if (view.Now < retryAt || !Screens.Shows(EScreens.RECIPES) || !Screens.CanOpen(EScreens.UPGRADES)) return;
        var state = (view.Reputation, upgrades.ReputationInvested(), view.Session.Kitchen.recipesControllers.Count(r => r.actualLevel > 0));
        if (state != chosenFor)
        {
            chosenFor = state;
            chosen = Best(view, upgrades);
        }
        if (chosen is { } best)
            offers.Add(new Offer("specialize in " + best.name, 0, 0, () =>
            {
                if (!Screens.Open(EScreens.UPGRADES)) return;
                pending = best;
                levelsLeft = LevelsPerVisit;
                retryAt = view.Now + VisitEvery;
            }));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    /// <summary>The level that adds the most income per point of reputation without a warning, or null when none adds any.</summary>
    private static Specialization? Best(PlayerView view, UpgradesScreenController upgrades)
    {
        var kitchen = view.Session.Kitchen;
        var state = upgrades.specializationsState;
        var inputs = new GameBonusInputs(upgrades);
        var table = new BonusTable();
        var trial = state.Select(s => s.Copy()).ToList();
        table.Recompute(trial, inputs);
        double now = Income(kitchen, table, view.Reputation);
        Specialization? best = null;
        double bestGain = 0;
        for (int i = 0; i < state.Count; i++)
        {
            var s = state[i];
            if (!upgrades.CanBePurchased(s) || !upgrades.BuysWithoutWarning(s) || !TierOpen(view, upgrades, s.definition.tier)) continue;
            double price = SpecializationPrices.GetPrice(s);
            trial[i].level++;
            table.Recompute(trial, inputs);
            trial[i].level--;
            double gain = (Income(kitchen, table, view.Reputation - price) - now) / price;
            if (gain > bestGain)
            {
                best = s.definition;
                bestGain = gain;
            }
        }
        return best;
    }

    private static bool TierOpen(PlayerView view, UpgradesScreenController upgrades, int tier) =>
        SpecializationTiers.IsOpen(tier, view.Session.Wallet.specializationTierUnlocked);

    /// <summary>The kitchen's income with the bonuses of <paramref name="table"/> and <paramref name="reputation"/> held, from the game's price formula.</summary>
    private static double Income(RestaurantsManager kitchen, BonusTable table, double reputation)
    {
        double sum = 0;
        foreach (var recipe in kitchen.recipesControllers)
        {
            if (!(recipe.actualLevel > 0)) continue;
            int i = recipe.recipeIndex;
            var inputs = RecipeUtils.GetPriceInputs(recipe.recipe, recipe) with
            {
                reputation = reputation,
                initialPriceBonus = table[ESpecializationType.INITIAL_PRICE],
                reputationBonus = table[ESpecializationType.REP_BONUS],
                globalProfitBonus = table.GlobalProfitBonus(),
                individualProfitBonus = table.individualProfitBonus[i],
            };
            float seconds = DishRules.PreparationTime(recipe.recipe.preparationTime, recipe.currentSpeedBoost, RecipeUtils.PermanentBoosts.Current.SpeedMultiplier,
                table.individualSpeedBonus[i]);
            sum += DishRules.Price(inputs) / seconds;
        }
        return sum;
    }

    private void Press(PlayerView view, UpgradesScreenController upgrades, UpgradesScreen screen, SpecializationsTab? tab)
    {
        if (!screen.ShowsSpecializations)
        {
            if (!PlayerView.Press(screen.specializationsTab)) Drop(view);
            return;
        }
        var display = tab?.repShopDisplays.Find(d => d.Specialization == pending);
        if (display?.purchaseButton is not { } buy) { Drop(view); return; }
        if (!buy.Node.ActiveInHierarchy)
        {
            var group = tab!.tierDropdowns.Find(g => g.displays.Contains(display));
            if (!PlayerView.Press(group?.expandButton)) Drop(view);
            return;
        }
        double reputation = view.Reputation, invested = upgrades.ReputationInvested();
        pending = null;
        if (!PlayerView.Press(buy) || upgrades.ReputationInvested() == invested)
        {
            retryAt = view.Now + retryDelay;
            return;
        }
        view.Record.Purchased(0, reputation: reputation - view.Reputation);
        view.Record.Reached(PacingEvents.FirstSpecialization);
        // Still on the tab: the next level worth its price is bought in the next frame, before going back.
        pending = --levelsLeft > 0 ? Best(view, upgrades) : null;
    }

    private void Drop(PlayerView view)
    {
        pending = null;
        retryAt = view.Now + retryDelay;
    }
}
