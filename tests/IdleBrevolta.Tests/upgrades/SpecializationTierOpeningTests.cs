/*
 * Brings a game to 869 held reputation by three routes and expects the same end each time: tier 2
 * open, tier 3 still closed. The first route gains and spends reputation through the wallet, the
 * second writes the amount straight into the wallet and reopens the upgrades screen, and the third
 * starts a whole game from a saved file. All three finish in AssertTierTwoOpen, which needs the
 * specializations tab to have been shown and given frames to draw.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Scenes;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>
/// A player's game in which tier 2 never opened: 1,170 reputation from the first franchise, about 300 spent on
/// specializations, 869 held, and "Unlocks at 250" on tier 2. Every tier whose threshold the reputation meets opens
/// when the reputation is gained, when the game is loaded and when the upgrades screen is opened.
/// </summary>
public sealed class SpecializationTierOpeningTests : IDisposable
{
    /// <summary>
    /// 1170 - 301 = 869. Both the earned and the held amount lie above the 250 of tier 2, so
    /// spending does not take the reputation back under it.
    /// </summary>
    private const double earned = 1170, spent = 301, held = earned - spent;

    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    /// <summary>
    /// Looks a group up by its tier, not its position, and throws if that tier is absent or appears
    /// twice.
    /// </summary>
    private static TierDropdown Group(SpecializationsTab tab, int tier) => tab.tierDropdowns.Single(g => g.tier == tier);

    /// <summary>
    /// Checks the stored tier number and the drawn group separately, since one can be right while
    /// the other is stale. The tier 3 title guards against a change that simply opens everything.
    /// </summary>
    private static void AssertTierTwoOpen(SpecializationsTab tab)
    {
        Assert.Equal(2, MainCharacter.Instance!.specializationTierUnlocked);
        Assert.Equal("<b>Tier 2</b>", Group(tab, 2).title!.Value);
        Assert.True(Group(tab, 2).expandButton!.Node.ActiveSelf);
        Assert.StartsWith("<b>Unlocks at ", Group(tab, 3).title!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_franchise_opens_both_tiers_its_reputation_reaches_and_they_stay_open_across_the_screen()
    {
        using var game = UpgradesGame.Open(UpgradesScenes.SpecializationsLocked);

        // The gain comes first and is what must open the tiers; the spending after it must not
        // close them.
        game.Wallet.AddReputation(earned);
        game.Wallet.SubtractReputation(spent);
        ScreenController.Instance!.SetActiveScreen_Recipes();
        game.Game.Host.RunFrames(2);
        ScreenController.Instance.SetActiveScreen_Upgrades();
        game.Screen.SelectReset();
        game.Game.Host.RunFrames(2);

        Assert.Equal(held, game.Wallet.reputation);
        AssertTierTwoOpen(game.Tab);
    }

    [Fact]
    public void Opening_the_upgrades_screen_opens_a_tier_the_reputation_already_meets()
    {
        using var game = UpgradesGame.Open(UpgradesScenes.Specializations);
        ScreenController.Instance!.SetActiveScreen_Recipes();
        game.Game.Host.RunFrames(2);
        // The reputation held without any tier having been re-evaluated, as a game left by an earlier build has it.
        game.Wallet.reputation = held;
        // Precondition: writing the field directly has opened nothing, so the opening seen below
        // comes from showing the screen.
        Assert.Equal(1, game.Wallet.specializationTierUnlocked);

        ScreenController.Instance.SetActiveScreen_Upgrades();
        game.Screen.SelectReset();
        game.Game.Host.RunFrames(2);

        AssertTierTwoOpen(game.Tab);
    }

    [Fact]
    public void A_game_saved_with_tier_two_still_closed_opens_it_on_loading()
    {
        var files = new MemoryFileStore();
        var save = new SaveGame { reputation = held, specializationTierUnlocked = 1, resetCounter = 1 };
        var web = new ClockedWebClient(new FolderWebClient(KitchenGame.LiveFolder, KitchenGame.FileOf));
        using var host = new HeadlessHost(new HeadlessServices { Web = web, Files = files }, KitchenGame.ArtFolder);
        // The save has to be in the store before the scene loads, because loading is what applies
        // it.
        new SaveGameFile(files, host.Fakes.Log).Write(save);
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = "http://127.0.0.1:9", PackagedTextFolder = KitchenGame.PackagedFolder });
        host.World.Scenes.Load(SceneCatalog.Default);
        Assert.True(host.RunUntil(() => SaveGameManager.Instance?.objectsPopulated == true && ScreenController.Instance != null, 900),
            "The saved game was never applied. Log:\n" + string.Join('\n', host.Fakes.Log.Lines));

        Assert.Equal(held, MainCharacter.Instance!.reputation);
        Assert.Equal(2, MainCharacter.Instance.specializationTierUnlocked);
        // The list counts from zero, so index 1 holds the threshold of tier 2.
        Assert.True(UpgradesScreenController.Instance!.tierUnlockMilestones[1] <= held);
        ScreenController.Instance!.SetActiveScreen_Upgrades();
        host.RunFrames(2);
        var screen = ScreenController.Instance.screens[(int)EScreens.UPGRADES].GetComponentInChildren<UpgradesScreen>()!;
        screen.SelectReset();
        host.RunFrames(2);
        AssertTierTwoOpen(screen.specializationsPanel!.GetComponent<SpecializationsTab>()!);
    }
}
