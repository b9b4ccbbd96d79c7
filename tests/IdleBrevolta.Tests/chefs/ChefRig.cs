using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Chefs;

/// <summary>
/// The small kitchen of <see cref="KitchenRig"/> with the chef roster and the loot boxes installed, a small chef table
/// and a random source whose draws the test lists.
/// </summary>
internal sealed class ChefRig : IDisposable
{
    public readonly KitchenRig kitchen;
    public readonly ScriptedRandom random = new();
    public readonly ChefRoster roster;
    public readonly LootBoxController boxes;

    /// <summary>Two ordinary chefs of each rarity (Lemonade and Burger), then a special one of each rarity.</summary>
    public static Chef[] SmallTable() =>
    [
        .. Enum.GetValues<ERarity>().SelectMany(r => new[]
        {
            Chef(r + " Lemon", ERecipes.Lemonade, r), Chef(r + " Bun", ERecipes.Burger, r), Chef(r + " Star", ERecipes.Global, r),
        }),
    ];

    public ChefRig(Chef[]? table = null, double money = 1e9)
    {
        kitchen = new KitchenRig(money, services: new HeadlessServices { Random = random });
        kitchen.data.chefs = table ?? SmallTable();
        kitchen.data.SplitChefsByRarity();
        GameModules.EnsureCreated(kitchen.host.World.SceneRoot, new GameOptions(), [new ChefsModule()]);
        roster = ChefRoster.Instance!;
        boxes = LootBoxController.Instance!;
        kitchen.Start();
    }

    public static Chef Chef(string name, ERecipes category, ERarity rarity, int globalBonus = 0) =>
        new() { name = name, iconName = "chef_" + name.Replace(' ', '_').ToLowerInvariant(), bonusCategory = category, rarity = rarity, globalBonus = globalBonus };

    public Chef[] Table => kitchen.data.chefs;

    public Chef Named(string name) => Table.Single(c => c.name == name);

    public RecipesController Recipe(int index) => kitchen.Recipe(index);

    public RecipeChefSlots Slots(int index) => roster.SlotsOf(index)!;

    /// <summary>Owns the chef (level given) and places it in the slot of the recipe.</summary>
    public ChefBehaviour Place(string name, int recipe, int slot, int level = 1)
    {
        var chef = roster.Find(name) ?? roster.AddNewChef(Named(name));
        chef.level = level;
        Assert.True(Slots(recipe).AllocateChef(chef, slot));
        return chef;
    }

    public IReadOnlyList<string> Log => kitchen.host.Fakes.Log.Lines;

    public void Dispose() => kitchen.Dispose();
}

/// <summary>Answers the draws a test lists, in order; the lower bound once the list is used up.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> next = new();

    public readonly List<(int Min, int Max)> asked = new();

    public void Queue(params int[] values)
    {
        foreach (int value in values) next.Enqueue(value);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        asked.Add((minInclusive, maxExclusive));
        return next.Count > 0 ? next.Dequeue() : minInclusive;
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
