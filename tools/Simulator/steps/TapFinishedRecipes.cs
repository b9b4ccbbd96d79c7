using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Simulator.Policy;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The taps on the recipes that wait for one: a bought recipe that does not start its dishes by itself is tapped
/// (its picture, the row's start button) once the player has noticed it finished (<see cref="PlayerView.DishTap"/>); a row scrolled out of the
/// list is scrolled back into view first.
/// </summary>
[PlayerStep(20)]
public sealed class TapFinishedRecipes : IPlayerAction
{
    /// <summary>When the player taps each waiting recipe; absent while it cooks.</summary>
    private readonly Dictionary<RecipesController, double> tapAt = new();

    public void Offer(PlayerView view, List<Offer> offers)
    {
        foreach (var recipe in view.Session.Kitchen.recipesControllers)
        {
            var row = view.Session.Row(recipe);
            if (!(recipe.actualLevel > 0) || recipe.timerRunning || recipe.GetAutoStart() || row is not { IsActiveAndEnabled: true })
            {
                tapAt.Remove(recipe);
                continue;
            }
            if (!tapAt.TryGetValue(recipe, out double at)) tapAt[recipe] = at = view.Now + view.DishTap();
            if (view.Now >= at) offers.Add(new Offer("tap " + recipe.recipe.name, 0, 0, () => ScrolledList.PressOrReach(row.recipeStartButton)));
        }
    }

    public double NextDue(PlayerView view)
    {
        double due = double.PositiveInfinity;
        foreach (double at in tapAt.Values) due = Math.Min(due, at);
        return due;
    }
}
