using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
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
/// diamonds; the same with the burger's research a quarter done; and with it just finished.
/// </summary>
public static class ResearchScenes
{
    public const double money = 2e13;
    public const double diamonds = 500;
    public const int recipesBought = 5;
    public const int researchedRecipe = 1;
    public const double researchDone = 150;

    public static void Build(Node root, EResearchStage stage)
    {
        IdleDevScene.Build(root);
        root.AddChild("Research setup").AddComponent<ResearchSetup>().stage = stage;
    }
}

/// <summary>Buys the scene's recipes, gives the money and diamonds, starts or finishes the research if asked, then opens the screen.</summary>
public sealed class ResearchSetup : DeveloperKitchenSetup
{
    public EResearchStage stage;

    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var wallet = kitchen.playerRef!;
        wallet.SetMoney(1e9);
        for (int i = 0; i < ResearchScenes.recipesBought; i++) kitchen.recipesControllers[i].UpgradeRecipe(0, 1);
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
