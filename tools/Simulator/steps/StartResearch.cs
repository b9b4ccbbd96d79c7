using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// Research, while none runs: the first one where the research tutorial leads (the screen's first row, as soon as
/// its price can be paid), then the research of a bought recipe that pays back soonest, counting its duration, since
/// the recipe's dish price triples only at its end (it adds twice the recipe's income). Taking it presses the
/// research menu button, then the recipe's row. "Complete now!" is pressed only by a policy that finishes researches
/// with diamonds, and only while the diamonds hold ten times its cost.
/// </summary>
[PlayerStep(50)]
public sealed class StartResearch : IPlayerAction
{
    /// <summary>The diamonds must hold this many times the cost of finishing a research now.</summary>
    public const double PlentyOfDiamonds = 10;

    private RecipesController? pending;
    private bool pendingCompletion;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (ResearchController.Instance is not { } research) return;
        if (Screens.Shows(EScreens.RESEARCH))
        {
            if (pending != null) offers.Add(new Offer("press the research", 0, 0, () => Press(view, research)));
            else if (pendingCompletion) offers.Add(new Offer("complete the research now", 0, 0, () => CompleteNow(view, research)));
            return;
        }
        pending = null;
        pendingCompletion = false;
        if (!Screens.Shows(EScreens.RECIPES) || !Screens.CanOpen(EScreens.RESEARCH)) return;
        if (research.researching)
        {
            if (view.CompletesResearchWithDiamonds && research.activeDisplay is { completeNowButton.Interactable: true } active &&
                active.diamondCost > 0 && view.Diamonds >= PlentyOfDiamonds * active.diamondCost)
                offers.Add(new Offer("go to complete the research", 0, 0, () => pendingCompletion = Screens.Open(EScreens.RESEARCH)));
            return;
        }
        var first = view.Session.Kitchen.recipesControllers[0];
        if (first.recipe.tier == 0 && research.DisplayOf(first) != null)
        {
            offers.Add(new Offer("research " + first.recipe.name + " as the tutorial shows", first.recipe.GetNextResearchCost(),
                2 * RecipeIncome.Now(first), () =>
                {
                    if (Screens.Open(EScreens.RESEARCH)) pending = first;
                }, research.timeToCompleteList[0], Guided: true));
            return;
        }
        RecipesController? best = null;
        double bestPayback = double.PositiveInfinity;
        foreach (var recipe in view.Session.Kitchen.recipesControllers)
        {
            int tier = recipe.recipe.tier;
            if (!ResearchRules.CanResearch(tier) || research.DisplayOf(recipe) is not { } row || tier >= research.timeToCompleteList.Count) continue;
            double added = 2 * RecipeIncome.Now(recipe);
            if (!(added > 0)) continue;
            double payback = research.timeToCompleteList[tier] + recipe.recipe.GetNextResearchCost() / added;
            if (payback < bestPayback)
            {
                best = recipe;
                bestPayback = payback;
            }
        }
        if (best == null) return;
        var chosen = best;
        offers.Add(new Offer("research " + best.recipe.name, best.recipe.GetNextResearchCost(), 2 * RecipeIncome.Now(best), () =>
        {
            if (Screens.Open(EScreens.RESEARCH)) pending = chosen;
        }, research.timeToCompleteList[best.recipe.tier]));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    private void Press(PlayerView view, ResearchController research)
    {
        double money = view.Money;
        var recipe = pending!;
        var button = research.DisplayOf(recipe)?.researchButton;
        if (button != null && !ScrolledList.Shows(button.Node))
        {
            // The row is below the visible part of the list: scroll to it, and press it on the next look.
            ScrolledList.Reach(button.Node);
            return;
        }
        pending = null;
        if (!PlayerView.Press(button) || !research.researching) return;
        view.Record.Purchased(money - view.Money);
        view.Record.Reached(PacingEvents.FirstResearch);
    }

    private void CompleteNow(PlayerView view, ResearchController research)
    {
        pendingCompletion = false;
        double diamonds = view.Diamonds;
        if (PlayerView.Press(research.activeDisplay?.completeNowButton)) view.Record.Purchased(0, diamonds: diamonds - view.Diamonds);
    }
}
