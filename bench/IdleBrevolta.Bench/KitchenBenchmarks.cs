using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Economy;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Bench;

/// <summary>
/// One frame of a kitchen at full speed: ten recipes with a chef, each cooking faster than the frame and so selling
/// one dish every frame, with the money counter listening to every sale.
/// </summary>
[MemoryDiagnoser]
public class KitchenBenchmarks
{
    private const float frame = 1f / 60f;
    private HeadlessHost host = null!;
    private MainCharacter player = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        player = host.World.SceneRoot.AddChild("Player").AddComponent<MainCharacter>();
        player.moneyDisplay = new CounterText();
        EconomyLinks.ChefSlots = new OneChefEverywhere();
        for (int i = 0; i < Constants.NumberOfRecipes; i++)
        {
            var recipe = host.World.SceneRoot.AddChild("Recipe" + i).AddComponent<RecipesController>();
            recipe.recipeIndex = i;
            recipe.recipe = new Recipe { recipeIndex = i, sellingPrice = i + 1, preparationTime = frame / 4, unlockCost = 4, level = 25 };
        }
        host.Step(frame);
        var recipes = host.World.SceneRoot.Children.Select(n => n.GetComponent<RecipesController>()).OfType<RecipesController>().ToList();
        foreach (var recipe in recipes)
        {
            recipe.UpdateRecipePrice();
            recipe.EnableTimers();
        }
        // Let the first dishes start and the buffers settle before measuring.
        host.RunFrames(600, frame);

        double before = player.money;
        host.Step(frame);
        if (player.money - before != recipes.Sum(r => r.currentPrice))
            throw new InvalidOperationException("The kitchen does not sell one dish of every recipe per frame.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one frame, ten recipes selling every frame")]
    public void Frame() => host.Step(frame);

    /// <summary>A counter text that keeps a copy of what it is given, as a text widget would.</summary>
    private sealed class CounterText : ITextDisplay
    {
        private readonly char[] shown = new char[96];
        public int Length { get; private set; }

        public void SetText(ReadOnlySpan<char> text)
        {
            text.CopyTo(shown);
            Length = text.Length;
        }
    }

    private sealed class OneChefEverywhere : IChefSlotsFactory, IChefSlots
    {
        public IChefSlots CreateSlots(RecipesController controller) => this;
        public void InitializeChefsList() { }
        public bool HasAnyChef => true;
        public double GetTotalLevelBonus() => 5;
        public double GetTotalProductionBonus() => 3;
    }
}
