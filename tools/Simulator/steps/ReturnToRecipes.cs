using IdleBrevolta.Game.Data;
using IdleBrevolta.Simulator.Policy;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// Back to the kitchen: once the steps that went to another screen have done their presses there (theirs come
/// first), the player presses the recipes menu button, where the taps and the recipe levels are.
/// </summary>
[PlayerStep(100)]
public sealed class ReturnToRecipes : IPlayerAction
{
    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (!Screens.Shows(EScreens.RECIPES) && Screens.CanOpen(EScreens.RECIPES))
            offers.Add(new Offer("back to the recipes", 0, 0, () => Screens.Open(EScreens.RECIPES)));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;
}
