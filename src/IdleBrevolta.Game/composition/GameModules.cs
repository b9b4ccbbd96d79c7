using IdleBrevolta.Game.Achievements.Screen;
using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Badges.Screen;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Halloween.Screen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Mobile;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Offline.Screen;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Persistence.Screen;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Statistics;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Tutorials.Screen;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Composition;

/// <summary>
/// The game's composition root. The saved game comes first, since every module registers saved-game steps; then the
/// subsystems in <see cref="All"/>, in order. The game screen is built from the same modules, each placing its parts.
/// The game, the test rigs and the benchmarks all build from here, passing their own module list where they need a
/// different one.
/// </summary>
public static class GameModules
{
    /// <summary>Every subsystem of the game, in the order they are installed.</summary>
    public static IReadOnlyList<IGameModule> All { get; } =
    [
        new LocalisationModule(),
        new SoundModule(),
        new DataModule(),
        new WalletModule(),
        new ClockModule(),
        new KitchenModule(),
        new ShopModule(),
        new MilestonesModule(),
        new ScreensModule(),
        new BadgesModule(),
        new AdOffersModule(),
        new VisitorsModule(),
        new ChefsModule(),
        new MissionsModule(),
        new HalloweenModule(),
        new FranchiseModule(),
        // Before the upgrades, which count the unlocked achievements for their bonus.
        new AchievementsModule(),
        new UpgradesModule(),
        new ResearchModule(),
        new TutorialsModule(),
        new TutorialScreenModule(),
        new OfflineModule(),
        new StatisticsModule(),
        new MobileModule(),
        new AnalyticsModule(),
        new OptionsModule(),
        new DailyLoginModule(),
    ];

    /// <summary>What the first screen needs before the loading screen: the localisation table it waits for, and its music.</summary>
    public static IReadOnlyList<IGameModule> FirstScreen { get; } = [new LocalisationModule(), new SoundModule()];

    /// <summary>
    /// Creates what does not exist yet, under <paramref name="root"/>; the long-lived managers move to the persistent
    /// root themselves. Running it again (a second visit to the loading screen) adds nothing.
    /// </summary>
    public static GameSetup EnsureCreated(Node root, GameOptions options, IReadOnlyList<IGameModule>? modules = null)
    {
        var saves = SaveGameManager.Instance ?? root.AddChild("Saved game").AddComponent<SaveGameManager>();
        var setup = new GameSetup(root, options, saves.steps);
        foreach (var module in modules ?? All) module.Install(setup);
        return setup;
    }

    /// <summary>
    /// Builds the game screen under <paramref name="root"/> from the parts the modules of <see cref="All"/> place, with
    /// the saved game's own: the banner that says a save failed, and the gate that pushes the saved game into the
    /// screen once its parts are ready. The game's managers and data must exist (the scene catalogue sees to it).
    /// </summary>
    public static void BuildGameScreen(Node root)
    {
        var screen = new GameScreen(root);
        screen.Place(GameScreenPart.SaveNotice, s => SaveNoticeBanner.Build(s.Root, GameScreen.TopBarHeight + 10));
        screen.Place(GameScreenPart.SavedGameGate, s => s.SavedGameGate = s.Root.AddChild("Saved game gate").AddComponent<DataLoader>());
        foreach (var module in All) module.BuildOnGameScreen(screen);
        screen.Build();
    }
}
