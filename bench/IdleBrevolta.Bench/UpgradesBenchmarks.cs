/*
 * Times the upgrades screen on a headless host and, apart from it, the recomputation of the bonus
 * table. Setup builds one world that the benchmarks share: modules first, then tables, kitchen,
 * wallet and specializations, and last the screen, whose scroll view it keeps. The frame
 * benchmarks step that world by a sixtieth of a second; the scrolling ones first move the list
 * through Scroll, whose offset and direction live in fields and so carry on from one call to the
 * next. RecomputeBonusTable calls the controller directly and steps no frame.
 */
using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Bench;

/// <summary>
/// The upgrades screen with every row of the live table shown (after a franchise), scrolled a little every frame
/// from top to bottom and back; and the recomputation of the bonus table with every specialization at level 3,
/// which runs on every recipe purchase and every minute.
/// </summary>
[MemoryDiagnoser]
public class UpgradesBenchmarks
{
    private const float frame = 1f / 60f;
    private const float scrollStep = 37;
    private HeadlessHost host = null!;
    private UpgradesScreenController upgrades = null!;
    private ScrollView scroll = null!;
    private float offset;
    private float direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var root = host.World.SceneRoot;
        // The modules are created before anything else because the code below reads the singletons
        // through Instance! and takes them as present.
        GameModules.EnsureCreated(root, new GameOptions(), [new DataModule(), new WalletModule(), new KitchenModule(), new ShopModule(), new UpgradesModule()]);
        var data = DAO.Instance!;
        data.upgrades = Table<Upgrade>("upgrades.json", TableText.UnquoteUpgradeCosts);
        data.specializations = Table<Specialization>("specializations.json", TableText.UnquoteBaseCosts);

        var kitchen = root.AddChild("Kitchen").AddComponent<RestaurantsManager>();
        kitchen.Enabled = false;
        kitchen.currentUnlockedRecipes = Constants.NumberOfRecipes;
        for (int i = 0; i < Constants.NumberOfRecipes; i++)
        {
            var recipe = root.AddChild("Recipe" + i).AddComponent<RecipesController>();
            recipe.recipeIndex = i;
            // Prices rise by one per recipe and tiers cycle through 0, 1 and 2, so recipe 4 sells
            // at 5 and has tier 1.
            recipe.recipe = new Recipe { recipeIndex = i, sellingPrice = i + 1, preparationTime = 5, unlockCost = 4, level = 80, tier = i % 3 };
            recipe.actualLevel = 80;
            kitchen.recipesControllers.Add(recipe);
        }
        var wallet = MainCharacter.Instance!;
        wallet.reputation = 1e6;
        wallet.SetMoney(1e12);
        upgrades = UpgradesScreenController.Instance!;
        upgrades.SetupSpecializations();
        foreach (var s in upgrades.specializationsState) s.level = 3;

        var content = root.AddChild("Content", new RectF(20, 150, 1040, 1440));
        UpgradesScreenBuilder.Build(content, ScreenFrames.TwoButtonPopup(root, "Warning"));
        host.RunFrames(10);
        scroll = content.GetComponentInChildren<UpgradeList>()!.scroll!;
        // A list that fits its view would leave the scrolling benchmarks nothing to move, so setup
        // fails rather than let them time a still list.
        if (scroll.MaxOffset <= 0) throw new InvalidOperationException("The upgrades list does not scroll.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "still frame")]
    public void StillFrame() => host.Step(frame);

    [Benchmark(Description = "scrolling frame")]
    public void ScrollingFrame()
    {
        Scroll();
        host.Step(frame);
    }

    [Benchmark(Description = "scrolling frame + draw calls")]
    public void ScrollingFrameAndDraw()
    {
        Scroll();
        host.Step(frame);
        host.World.DrawList.Draw(IdleSceneBenchmarks.DiscardingDrawContext.Instance);
    }

    [Benchmark(Description = "recompute the bonus table and the prices")]
    public void RecomputeBonusTable() => upgrades.UpdateBonus();

    private void Scroll()
    {
        offset += direction * scrollStep;
        // The turn is decided after the step, so the offset may pass the end by less than one
        // step, and the next call brings it back. With a MaxOffset of 100 it runs 37, 74, 111, 74,
        // 37, 0, 37.
        if (offset >= scroll.MaxOffset || offset <= 0) direction = -direction;
        scroll.ScrollTo(offset);
    }

    private static T[] Table<T>(string file, Func<string, string> unquote)
    {
        var text = File.ReadAllText(Path.Combine(ContentFolder(), file));
        // The text goes through the table's own unquote step, then ParseEnumsToInt, and only then
        // to the JSON reader; a null result becomes an exception that names the file.
        return JsonHelper.getJsonArray<T>(TableText.ParseEnumsToInt(unquote(text)), out var error)
            ?? throw new InvalidOperationException($"{file}: {error}");
    }

    /// <summary>content/live, found upwards from the benchmark's folder.</summary>
    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "live");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("content/live not found above " + AppContext.BaseDirectory);
    }
}
