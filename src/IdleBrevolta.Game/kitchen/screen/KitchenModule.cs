using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// The kitchen's saved-game steps and its parts of the game screen (<see cref="KitchenScreen"/>). The restaurants
/// manager itself belongs to the game screen, which creates it with its presentation. The module sits with the
/// kitchen's views because it places them.
/// </summary>
public sealed class KitchenModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.SaveSteps.Register(SaveStep.Recipes, new RecipesParticipant());
        setup.SaveSteps.Register(SaveStep.Prices, new PricesParticipant());
        setup.SaveSteps.Register(SaveStep.BuyAmount, new BuyAmountParticipant());
    }

    public void BuildOnGameScreen(GameScreen screen)
    {
        var kitchen = new KitchenScreen();
        screen.Place(GameScreenPart.Background, kitchen.BuildBackground);
        screen.Place(GameScreenPart.Kitchen, kitchen.BuildKitchen);
        screen.Place(GameScreenPart.TopBar, kitchen.BuildTopBar);
        screen.Place(GameScreenPart.RecipesScreen, kitchen.BuildRecipesScreen);
        screen.Place(GameScreenPart.BuyAmountStrip, kitchen.BuildBuyAmountStrip);
        // The gate listens before the kitchen creates its controllers on its first frame.
        screen.Place(GameScreenPart.SavedGameGate, s => WaitForControllers(s.SavedGameGate));
        screen.Place(GameScreenPart.KitchenManager, kitchen.BuildKitchenManager);
    }

    /// <summary>Makes the game screen's saved-game gate wait for the kitchen's ten controllers.</summary>
    public static void WaitForControllers(DataLoader gate) =>
        gate.WaitFor(nameof(RestaurantsManager.ControllersCreated), RestaurantsManager.ControllersCreated);

    /// <summary>True when the tables the kitchen is built from have been read.</summary>
    public static bool DataRead => DAO.Instance is { FatalError: null } && MissingData == null;

    /// <summary>What the tables lack for the kitchen to be built, or null when they hold it all.</summary>
    public static string? MissingData
    {
        get
        {
            if (DAO.Instance is not { } data) return "no tables";
            int recipeRows = Constants.NumberOfRecipes * 10;
            if (data.recipes.Length < recipeRows) return $"{data.recipes.Length} recipe rows where the kitchen needs {recipeRows}";
            if (data.allRestaurants.Length < Constants.NumberOfRecipes)
                return $"{data.allRestaurants.Length} restaurant rows where the kitchen needs {Constants.NumberOfRecipes}";
            if (RestaurantsManager.GetMilestonesPerRecipe() == 0) return "no milestone bonuses for the first recipe";
            if (data.specializations.Length == 0) return "no specializations";
            return null;
        }
    }
}
