/*
 * Passes each class name with its member names to NamedMembers.Missing and accepts only an empty
 * answer, so each row checks one class and fails on its own.
 */
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Tutorials;

/// <summary>The lessons keep the entry points their readers look for, on the classes that name them.</summary>
public sealed class TutorialNamesTests
{
    [Theory]
    [InlineData("TutorialManager", new[]
    {
        "tutorialsCleared", "currentTutorial", "thereIsAnActiveTutorial", "tutorialsClearedUpdated", "title", "message",
        "clickableSpot", "tutorials", "StartTutorial", "HandleNextStep", "EndTutorial", "UpdatePopupText",
        "CheckIfTutorialWasPassed", "UpdateTutorialsCleared", "TutorialsTracking", "AddRecipeMenuButtonToQueue",
        "AchievementTutorial", "LootboxTutorial", "ChefsTutorial", "ClickableDisastersTutorial", "TryStartFirstTutorial",
        "CallNextStep", "NextStep", "OnTutorialStart", "HandleSpotClicked", "SkipTutorials",
    })]
    [InlineData("Tutorial", new[] { "tutorialType", "step", "interactiveSteps", "numberOfSteps" })]
    [InlineData("TutorialClickableSpot", new[] { "buttonReference", "buttonsQueue", "SetupSpotPosition", "SetPositionToButtonReference", "HandleSpotClicked" })]
    [InlineData("TutorialTargets", new[] { "IsBottomMenuButton" })]
    [InlineData("TutorialOverlay", new[] { "tutorialPopupWithFade", "interactiveTutorialBackgroundBlock", "handPointer" })]
    public void Each_named_member_is_on_its_class(string type, string[] members)
    {
        // The names are plain strings, so renaming a member elsewhere breaks no build here: it
        // shows only as a failing row, and the list has to change with it. Asserting on the
        // returned names, not on a yes or no, puts the missing ones in the failure message.
        Assert.Empty(NamedMembers.Missing(type, members));
    }
}
