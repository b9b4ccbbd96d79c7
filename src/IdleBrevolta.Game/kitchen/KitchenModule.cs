using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The kitchen's long-lived state and saved-game steps. The restaurants manager itself belongs to the game screen,
/// which creates it with its presentation; the levels of the permanent boosts live for the whole run.
/// </summary>
public sealed class KitchenModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Ensure<BoostItemLevels>("Boost items");
        setup.SaveSteps.Register(SaveStep.Recipes, new RecipesParticipant());
        setup.SaveSteps.Register(SaveStep.BoostItems, new BoostItemsParticipant());
        setup.SaveSteps.Register(SaveStep.Prices, new PricesParticipant());
    }

    /// <summary>Makes the game screen's saved-game gate wait for the kitchen's ten controllers.</summary>
    public static void WaitForControllers(DataLoader gate) =>
        gate.WaitFor(nameof(RestaurantsManager.ControllersCreated),
            ready => RestaurantsManager.ControllersCreated += ready, ready => RestaurantsManager.ControllersCreated -= ready);

    /// <summary>True when the tables the kitchen is built from have been read.</summary>
    public static bool DataRead =>
        DAO.Instance is { FatalError: null } data && data.recipes.Length >= Constants.NumberOfRecipes * 10 &&
        data.allRestaurants.Length >= Constants.NumberOfRecipes && RestaurantsManager.GetMilestonesPerRecipe() > 0 &&
        data.specializations.Length > 0;
}
