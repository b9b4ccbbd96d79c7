using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Scenes;

namespace IdleBrevolta.Game.Tutorials.Scenes;

/// <summary>
/// Developers' scenes of the lessons over a new game: each lesson at its first step, and the upgrades lesson at its
/// tapping step on the upgrades menu button, where the hand turns to point down. Every flag is set first, so no
/// other lesson comes in.
/// </summary>
public static class TutorialScenes
{
    /// <summary>The upgrades lesson's hand on the bottom menu.</summary>
    public const string MenuTap = "TutorialMenuTap";

    /// <summary>The scene of <paramref name="tutorial"/> at its first step: "BUY_RECIPE" is "TutorialBuyRecipe".</summary>
    public static string NameOf(ETutorial tutorial) =>
        "Tutorial" + string.Concat(tutorial.ToString().Split('_').Select(word => word[0] + word[1..].ToLowerInvariant()));

    public static readonly (string Name, Action<ScreenController> Open)[] All =
    [
        .. Enum.GetValues<ETutorial>().Select(tutorial => (NameOf(tutorial), (Action<ScreenController>)(_ => Show(tutorial)))),
        (MenuTap, _ =>
        {
            var tutorials = Show(ETutorial.UPGRADE_RECIPE, TutorialTargets.UpgradesButton, TutorialTargets.FirstUpgradeBuy);
            tutorials?.CallNextStep();
        }),
    ];

    private static TutorialManager? Show(ETutorial tutorial, params string[] targets)
    {
        if (TutorialManager.Instance is not { } tutorials) return null;
        tutorials.SkipTutorials();
        foreach (var target in targets) tutorials.clickableSpot.buttonsQueue.Enqueue(target);
        tutorials.StartTutorial(tutorial);
        return tutorials;
    }
}
