using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Research.Scenes;

/// <summary>The moment of research a developer's scene shows.</summary>
public enum EResearchStage
{
    /// <summary>No research yet: the panel's hint.</summary>
    Idle,
    /// <summary>The burger's research a quarter done.</summary>
    Running,
    /// <summary>The burger's research just finished: "Complete!" and a full bar.</summary>
    Finished,
}

/// <summary>
/// Developers' scenes of the research screen: five recipes bought, money for the first three researches and some
/// diamonds; the same with the burger's research a quarter done; with it just finished; and with no research yet,
/// the recipes staffed and payback shown on the rows.
/// </summary>
public static class ResearchScenes
{
    public const double money = 2e13;
    public const double diamonds = 500;
    public const int recipesBought = 5;
    public const int researchedRecipe = 1;
    public const double researchDone = 150;

    /// <summary>The level of each bought recipe in the payback scene, so that the researches pay back within days.</summary>
    public const double paybackLevels = 150;

    public static void Build(Node root, EResearchStage stage) => Build(root, stage, payback: false);

    public static void Build(Node root, EResearchStage stage, bool payback)
    {
        IdleDevScene.Build(root);
        var setup = root.AddChild("Research setup").AddComponent<ResearchSetup>();
        setup.stage = stage;
        setup.payback = payback;
    }
}

/// <summary>Buys the scene's recipes, gives the money and diamonds, starts or finishes the research if asked, then opens the screen.</summary>
public sealed class ResearchSetup : DeveloperKitchenSetup
{
    public EResearchStage stage;
    public bool payback;

    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var wallet = kitchen.playerRef!;
        wallet.SetMoney(payback ? 1e300 : 1e9);
        for (int i = 0; i < ResearchScenes.recipesBought; i++)
        {
            var recipe = kitchen.recipesControllers[i];
            if (payback) Staff(recipe);
            recipe.UpgradeRecipe(0, payback ? ResearchScenes.paybackLevels : 1);
            if (payback) recipe.EnableTimers();
        }
        if (payback) ComfortSettings.Current.Set(payback: true, lessMotion: false);
        wallet.SetMoney(ResearchScenes.money);
        wallet.SetDiamonds(ResearchScenes.diamonds);
        if (stage != EResearchStage.Idle && ResearchController.Instance is { } research)
        {
            research.StartResearch(kitchen.recipesControllers[ResearchScenes.researchedRecipe]);
            research.timeSpentResearching = ResearchScenes.researchDone;
            // The research's next step passes its end and finishes it.
            if (stage == EResearchStage.Finished) research.SkipToEnd();
        }
        StartRoutine(OpenNextFrame());
    }

    private static IEnumerator OpenNextFrame()
    {
        yield return null;
        ScreenController.Instance?.SetActiveScreen_Research();
    }
}
