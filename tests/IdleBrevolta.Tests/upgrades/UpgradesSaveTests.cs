/*
 * Plays one game, quits it, and starts a second one on the same in-memory files to see what comes
 * back. Start builds a whole host each time and waits until the save has been pushed into the
 * objects. The file store is the one thing the test hands from the first host to the second. The
 * controllers are reached through static instances, so the first host is disposed before the
 * second is started.
 */
using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>The upgrades bought and the specialization levels survive quitting and starting again, with what they give.</summary>
public sealed class UpgradesSaveTests
{
    /// <summary>
    /// Belongs to the test and not to a host, so it outlives the first game and holds what that
    /// game wrote.
    /// </summary>
    private readonly MemoryFileStore files = new();

    private HeadlessHost Start()
    {
        var web = new ClockedWebClient(new FolderWebClient(KitchenGame.LiveFolder, KitchenGame.FileOf));
        var host = new HeadlessHost(new HeadlessServices { Web = web, Files = files }, KitchenGame.ArtFolder);
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = "http://127.0.0.1:9", PackagedTextFolder = KitchenGame.PackagedFolder });
        host.World.Scenes.Load(SceneCatalog.Default);
        // Bonuses and levels may be read only once the saved game has been pushed into the
        // objects, so the start is not finished before that. If the limit of 600 runs out, the log
        // is put in the failure message.
        Assert.True(host.RunUntil(() => SaveGameManager.Instance?.objectsPopulated == true, 600),
            "The saved game was never pushed. Log:\n" + string.Join('\n', host.Fakes.Log.Lines));
        return host;
    }

    /// <summary>
    /// Looks the instance up at each use, so after the second start the same property reaches the
    /// second game's controller.
    /// </summary>
    private static UpgradesScreenController Upgrades => UpgradesScreenController.Instance!;

    private static SpecializationState Specialty(string name) => Upgrades.specializationsState.Single(s => s.definition.name == name);

    [Fact]
    public void Upgrades_and_specialization_levels_come_back_with_their_bonuses()
    {
        using (var first = Start())
        {
            var wallet = MainCharacter.Instance!;
            wallet.SetMoney(1e6);
            RestaurantsManager.Instance!.recipesControllers[0].UpgradeRecipe(0, 1);
            RestaurantsManager.Instance.recipesControllers[1].UpgradeRecipe(0, 1);
            var table = UpgradesScreenController.Table.ToList();
            foreach (var name in new[] { "Ice Cubes", "Toasted Buns" })
                Assert.True(Upgrades.PurchaseUpgrade(table.Single(u => u.name == name), table.FindIndex(u => u.name == name)));
            wallet.AddReputation(100);
            Assert.True(Upgrades.BuySpecialization(Specialty("Secret Sauce")));
            Assert.True(Upgrades.BuySpecialization(Specialty("Secret Sauce")));
            Assert.True(Upgrades.BuySpecialization(Specialty("Lemonade Specialty")));
            // The test calls no save itself. The quit notice has to come inside the using block,
            // while the first host is still alive.
            first.World.NotifyApplicationQuit();
        }

        using var second = Start();

        Assert.Equal(["Ice Cubes", "Toasted Buns"], Upgrades.upgradesOwned.Select(u => u.name));
        Assert.Equal(2, Specialty("Secret Sauce").level);
        Assert.Equal(1, Specialty("Lemonade Specialty").level);
        Assert.Equal(0, Specialty("Burger Specialty").level);
        // The levels belong to the states: the definitions must stay at 0 even though two
        // specializations have been bought.
        Assert.All(Upgrades.specializationsState, s => Assert.Equal(0, s.definition.level));
        var kitchen = RestaurantsManager.Instance!.recipesControllers;
        Assert.Equal(UpgradesScreenController.Table.Single(u => u.name == "Ice Cubes").upgradeBonus, kitchen[0].upgradesBonus);
        Assert.Equal(UpgradesScreenController.Table.Single(u => u.name == "Toasted Buns").upgradeBonus, kitchen[1].upgradesBonus);
        // A recipe without bought upgrades has the neutral factor 1, so the restored bonuses did
        // not spill over to it.
        Assert.Equal(1, kitchen[2].upgradesBonus);
        // The two bonuses are read on different scales: this one is the added part, 0 when there
        // is none, and the next is a factor counted from 1.
        Assert.Equal(0.5, Upgrades.GetSpecializationBonus(ESpecializationType.ALL_PROFIT));
        Assert.Equal(1.5, Upgrades.GetIndividualProfitBonus(0));
        // 100 less 10 and 40 for the two levels of Secret Sauce and 10 for the Lemonade's.
        Assert.Equal(40, MainCharacter.Instance!.reputation);
        Assert.Equal(60, Upgrades.ReputationInvested());
        // Working the price out again must give the stored one, which fails if the price was set
        // before the bonuses were restored.
        Assert.Equal(RecipeUtils.GetRecipePrice(kitchen[0].recipe, kitchen[0]), kitchen[0].currentPrice);
    }
}
