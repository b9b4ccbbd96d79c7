using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Options.Screen;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation.Scenes;

/// <summary>
/// Developers' scenes of the screen frames and the popups: the game screen from a new game with one screen chosen or
/// one popup open.
/// </summary>
public static class ScreenScenes
{
    public const string UpgradesScreen = "UpgradesScreen";
    public const string ChefsScreen = "ChefsScreen";
    public const string ResearchScreen = "ResearchScreen";
    public const string ShopScreen = "ShopScreen";
    public const string OptionsScreen = "OptionsScreen";
    public const string FranchiseScreen = "FranchiseScreen";
    public const string HelpPopup = "HelpPopup";
    public const string RecipesHelp = "RecipesHelp";
    public const string ChefListPopup = "ChefListPopup";
    public const string LootBoxView = "LootBoxView";
    public const string TwoButtonPopup = "TwoButtonPopup";

    /// <summary>A tutorial's modal layer over the game screen, its hole over the shop's menu button.</summary>
    public const string TutorialHole = "TutorialHole";

    /// <summary>The notice of a press on the locked chefs button of a new game, kept up.</summary>
    public const string LockedNotice = "LockedNotice";

    /// <summary>The login calendar after a missed day started a streak of three again.</summary>
    public const string CalendarStreakRestarted = "CalendarStreakRestarted";

    /// <summary>Each scene's name and what it opens once the game screen is up.</summary>
    public static readonly (string Name, Action<ScreenController> Open)[] All =
    [
        (UpgradesScreen, screens => screens.SetActiveScreen_Upgrades()),
        (ChefsScreen, screens => screens.SetActiveScreen_Chefs()),
        (ResearchScreen, screens => screens.SetActiveScreen_Research()),
        (ShopScreen, screens => screens.SetActiveScreen_Shop()),
        (OptionsScreen, screens => screens.SetActiveScreen_Options()),
        (FranchiseScreen, screens => screens.ShowFranchiseScreen()),
        (HelpPopup, screens =>
        {
            screens.SetActiveScreen_Upgrades();
            Navigation.Screen.HelpPopup.Instance?.ShowHelpPopup(EHelpScreen.UPGRADES);
        }),
        (RecipesHelp, _ => Navigation.Screen.HelpPopup.Instance?.ShowHelpPopup(EHelpScreen.RECIPES)),
        (ChefListPopup, screens => screens.ShowChefsPopup()),
        // The view as a player first sees it: the shop's bronze box just bought, closed.
        (LootBoxView, _ => ShopItemEffects.Create(nameof(BronzeBox))?.UseItem()),
        (TwoButtonPopup, screens =>
        {
            var popup = ScreenFrames.TwoButtonPopup(screens.Node.Parent!, "Question");
            popup.UpdatePopup("Franchise", "Franchise", "Cancel", "OK");
            popup.BindButton1Action(popup.Hide);
            popup.BindButton2Action(popup.Hide);
            popup.Show();
        }),
        (TutorialHole, screens => ModalLayer.Create(screens.Node.Parent!, screens.menuButtons[(int)EScreens.SHOP].Node).Padding = 10),
        (LockedNotice, screens =>
        {
            if (Navigation.LockedNotice.Instance is { } notice) notice.showSeconds = float.MaxValue;
            screens.SelectMenuButton((int)EScreens.CHEFS);
        }),
        (CalendarStreakRestarted, screens =>
        {
            if (DailyLoginController.Instance is not { } login) return;
            login.loginStreak = 3;
            login.ResetDailyStreak();
            screens.SetActiveScreen_Options();
            screens.SetCalendarActive();
        }),
    ];

    public static Action<Node> Builder(Action<ScreenController> open) => root =>
    {
        IdleDevScene.Build(root);
        root.AddChild("Screen setup").AddComponent<ScreenSetup>().open = open;
    };
}

/// <summary>Opens the scene's screen or popup one frame after the new game is in, once the screens have started.</summary>
public sealed class ScreenSetup : DeveloperKitchenSetup
{
    public Action<ScreenController>? open;

    protected override void SetUp() => StartRoutine(OpenNextFrame());

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        if (ScreenController.Instance is { } screens) open?.Invoke(screens);
    }
}
