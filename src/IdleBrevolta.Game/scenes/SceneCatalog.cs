using IdleBrevolta.Game.Achievements.Scenes;
using IdleBrevolta.Game.AdOffers.Scenes;
using IdleBrevolta.Game.Badges.Scenes;
using IdleBrevolta.Game.Chefs.Scenes;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Franchise.Scenes;
using IdleBrevolta.Game.Halloween.Scenes;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Milestones.Scenes;
using IdleBrevolta.Game.Missions.Scenes;
using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Offline.Scenes;
using IdleBrevolta.Game.Options.Scenes;
using IdleBrevolta.Game.Statistics.Scenes;
using IdleBrevolta.Game.Research.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop.Scenes;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Game.Style.Scenes;
using IdleBrevolta.Game.Tutorials.Scenes;
using IdleBrevolta.Game.Upgrades.Scenes;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Scenes;

/// <summary>Every scene the game can open by name, each built by code.</summary>
public static class SceneCatalog
{
    public const string Gallery = "gallery";

    /// <summary>The first screen: the network and version checks before the loading screen.</summary>
    public const string FirstScreen = "FirstScreen";
    public const string Loading = "LoadingScene";
    public const string IdleDev = "IdleDev";

    /// <summary>The game screen with every recipe bought, staffed and selling every frame.</summary>
    public const string FullKitchen = "FullKitchen";

    /// <summary>The game screen with the offline earnings shown, with a video ready to double them and with none.</summary>
    public const string OfflineEarnings = "OfflineEarnings";
    public const string OfflineEarningsNoVideo = "OfflineEarningsNoVideo";

    /// <summary>The boosts popup over a kitchen with some milestones reached, scrolled to the end of its grid.</summary>
    public const string Boosts = "Boosts";

    /// <summary>The options screen's content on the game screen.</summary>
    public const string Options = "Options";

    /// <summary>The options screen after a social button found no browser: the notice with the page's address.</summary>
    public const string OptionsNoBrowser = "OptionsNoBrowser";

    /// <summary>The options screen with reduce motion and payback on and the engineering notation picked.</summary>
    public const string OptionsComfort = "OptionsComfort";

    /// <summary>The recipe rows in each of their states.</summary>
    public const string RecipeRows = "RecipeRows";

    /// <summary>The recipe list with payback shown on every row.</summary>
    public const string RecipePayback = "RecipePayback";

    /// <summary>The research screen with money and diamonds, with a research running, and with one just finished.</summary>
    public const string Research = "Research";
    public const string Researching = "Researching";
    public const string ResearchFinished = "ResearchFinished";

    /// <summary>The research rows with payback shown, the recipes staffed.</summary>
    public const string ResearchPayback = "ResearchPayback";

    /// <summary>The franchise screen of a franchise that earned 4e12, its confirmation, and the new franchise's transition.</summary>
    public const string Franchise = "Franchise";
    public const string FranchiseConfirm = "FranchiseConfirm";
    public const string Statistics = "Statistics";
    public const string SaveImport = "SaveImport";
    public const string FranchiseTransition = "FranchiseTransition";

    /// <summary>The first screen with its no-connection popup, and with its update popup.</summary>
    public const string NoConnection = "NoConnection";
    public const string UpdateAvailable = "UpdateAvailable";

    /// <summary>The loading screen mid-way: the clock and the texts there, the saved game and the data on their way.</summary>
    public const string LoadingChecks = "LoadingChecks";

    /// <summary>The scene a plain start opens.</summary>
    public static string Default => FirstScreen;

    /// <summary>True for the start-up screens and their developer scenes, which draw only <see cref="StartupArt"/> and leave the main thread time to spare.</summary>
    public static bool IsStartupScene(string? scene) => scene is FirstScreen or Loading or NoConnection or UpdateAvailable or LoadingChecks;

    /// <summary>
    /// True for the scenes a player plays in, which read and write the player's saved game; the others are
    /// developers' scenes and keep their state elsewhere.
    /// </summary>
    public static bool UsesPlayerSave(string scene) => scene is FirstScreen or Loading or IdleDev;

    /// <summary>
    /// Registers every scene. Without <paramref name="options"/> the game has no content address, and the loading
    /// screen says so.
    /// </summary>
    public static void RegisterAll(World world, GameOptions? options = null)
    {
        foreach (var (name, build) in Builders(options ?? new GameOptions())) world.Scenes.Register(name, build);
    }

    /// <summary>The names <see cref="RegisterAll"/> registers, in registration order.</summary>
    public static IReadOnlyList<string> Names { get; } = Builders(new GameOptions()).Select(scene => scene.Name).ToArray();

    private static (string Name, Action<Node> Build)[] Builders(GameOptions game)
    {
        // The scene the loading screen opens: the game screen, or the game scene that was asked for before the game
        // was ready. Kept per registration, so a new world starts from the game screen.
        string afterLoading = IdleDev;
        return
        [
            (Gallery, GalleryScene.Build),
            (FirstScreen, root => Startup.FirstScreen.Build(root, game, Loading)),
            (Loading, root =>
            {
                LoadingScene.Build(root, game, afterLoading);
                // A developer's scene opens as soon as its data is there; the player's start keeps the loading screen's hold.
                if (afterLoading != IdleDev) root.GetComponentInChildren<LoadingController>()!.holdScreen = false;
            }),
            (IdleDev, GameScene(IdleDev, IdleDevScene.Build)),
            (FullKitchen, GameScene(FullKitchen, FullKitchenScene.Build)),
            (OfflineEarnings, GameScene(OfflineEarnings, root => OfflineEarningsScene.Build(root, videoReady: true))),
            (OfflineEarningsNoVideo, GameScene(OfflineEarningsNoVideo, root => OfflineEarningsScene.Build(root, videoReady: false))),
            (Boosts, GameScene(Boosts, BoostsScene.Build)),
            (RecipeRows, GameScene(RecipeRows, RecipeRowsScene.Build)),
            (RecipePayback, GameScene(RecipePayback, PaybackScene.Build)),
            (Options, GameScene(Options, OptionsScene.Build)),
            (OptionsNoBrowser, GameScene(OptionsNoBrowser, root => OptionsScene.Build(root, noBrowser: true))),
            (OptionsComfort, GameScene(OptionsComfort, root => OptionsScene.Build(root, noBrowser: false, comfort: true))),
            (Research, GameScene(Research, root => ResearchScenes.Build(root, EResearchStage.Idle))),
            (Researching, GameScene(Researching, root => ResearchScenes.Build(root, EResearchStage.Running))),
            (ResearchFinished, GameScene(ResearchFinished, root => ResearchScenes.Build(root, EResearchStage.Finished))),
            (ResearchPayback, GameScene(ResearchPayback, root => ResearchScenes.Build(root, EResearchStage.Idle, payback: true))),
            (Franchise, GameScene(Franchise, root => FranchiseScenes.Build(root, EFranchiseStage.Screen))),
            (FranchiseConfirm, GameScene(FranchiseConfirm, root => FranchiseScenes.Build(root, EFranchiseStage.Confirm))),
            (Statistics, GameScene(Statistics, StatisticsScenes.Build)),
            (SaveImport, GameScene(SaveImport, SaveImportScene.Build)),
            (FranchiseTransition, GameScene(FranchiseTransition, root => FranchiseScenes.Build(root, EFranchiseStage.Transition))),
            (NoConnection, root => StartupScenes.NoConnection(root, game, Loading)),
            (UpdateAvailable, root => StartupScenes.UpdateAvailable(root, game)),
            (LoadingChecks, root => StartupScenes.LoadingChecks(root, IdleDev)),
            .. ScreenScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, ScreenScenes.Builder(scene.Open)))),
            .. DiamondScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, scene.Build))),
            .. BadgeScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, scene.Build))),
            .. HalloweenScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, scene.Build))),
            .. ShopScenes.Names.Select(scene => (scene, GameScene(scene, ShopScenes.Builder(scene)))),
            .. UpgradesScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, ScreenScenes.Builder(scene.Open)))),
            .. AchievementsScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, scene.Build))),
            .. MissionScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, scene.Build))),
            .. TutorialScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, ScreenScenes.Builder(scene.Open)))),
            (ChefScenes.ChefPortraits, GameScene(ChefScenes.ChefPortraits, ChefScenes.BuildPortraits)),
            .. ChefScenes.All.Select(scene => (scene.Name, GameScene(scene.Name, root =>
            {
                ScreenScenes.Builder(screens => screens.SetActiveScreen(scene.Screen))(root);
                scene.Stage(root);
            }))),
        ];

        // A scene of the game screen needs the managers and the kitchen's tables; opened before they exist, it goes
        // through the loading screen, which comes back to it.
        Action<Node> GameScene(string name, Action<Node> build) => root =>
        {
            if (KitchenModule.DataRead && MainCharacter.Instance != null)
            {
                build(root);
                SoundManager.Instance?.SetBGMAsGame();
                return;
            }
            afterLoading = name;
            root.World.Scenes.Load(Loading);
        };
    }
}
