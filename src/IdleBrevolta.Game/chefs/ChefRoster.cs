using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Chefs;

/// <summary>
/// The chefs the player owns, once each, in the order they joined, and the chef slots of the ten recipes. It makes
/// the slots the kitchen asks for and answers the chef counts and effects the other screens read.
/// </summary>
public sealed class ChefRoster : SingleInstance<ChefRoster>, IChefSlotsFactory, IChefCounts, IChefRoster
{
    /// <summary>A chef was placed in a slot; the chef panels write their effects again.</summary>
    public static readonly GameEvent<ChefAllocation> ChefAllocated = GameEvent<ChefAllocation>.PerWorld();

    /// <summary>
    /// Raised just before <see cref="ChefAllocated"/> and <see cref="LootBoxController.ChefPulled"/>, so that the
    /// bonus table counting the chefs is up to date when their listeners read it.
    /// </summary>
    public static readonly GameEvent ChefCountsChanged = GameEvent.PerWorld();

    GameEvent IChefCounts.CountsChanged => ChefCountsChanged;

    public readonly List<ChefBehaviour> ownedChefs = new();

    /// <summary>The slots of each recipe, by recipe index, as the kitchen created them.</summary>
    public readonly RecipeChefSlots?[] slots = new RecipeChefSlots?[Constants.NumberOfRecipes];

    protected override bool SurvivesSceneChange => true;

    public IChefSlots CreateSlots(int recipeIndex)
    {
        var created = new RecipeChefSlots(recipeIndex);
        if (recipeIndex is >= 0 and < Constants.NumberOfRecipes) slots[recipeIndex] = created;
        return created;
    }

    /// <summary>The slots of a recipe, or null for an index outside the ten recipes or before the kitchen exists.</summary>
    public RecipeChefSlots? SlotsOf(int recipeIndex) =>
        recipeIndex is >= 0 and < Constants.NumberOfRecipes ? slots[recipeIndex] : null;

    public bool AlreadyHasChef(string name) => Find(name) != null;

    public ChefBehaviour? Find(string name)
    {
        foreach (var chef in ownedChefs)
            if (chef.chefData?.name == name) return chef;
        return null;
    }

    /// <summary>A new chef joins at level 1, free.</summary>
    public ChefBehaviour AddNewChef(Chef chef)
    {
        var joined = new ChefBehaviour(chef);
        ownedChefs.Add(joined);
        return joined;
    }

    /// <summary>
    /// The owned chef of that name gains a level; if it works on a recipe it is placed there again so the recipe
    /// takes the new bonus (it may move to a lower free slot).
    /// </summary>
    public void AddChefLevel(Chef chef)
    {
        if (Find(chef.name) is not { } owned) return;
        owned.level++;
        if (owned.restaurantAllocated is not { } recipe) return;
        owned.DeallocateFromRestaurant();
        recipe.AllocateChef(owned);
    }

    /// <summary>The sum of level + 1 over the owned chefs, as the chef-amount achievements count.</summary>
    public int GetTotalChefsAmount()
    {
        int total = 0;
        foreach (var chef in ownedChefs) total += chef.level + 1;
        return total;
    }

    public double GetTotalUniqueChefs() => ownedChefs.Count;

    public double GetNumberOfChefs(ERarity rarity)
    {
        double total = 0;
        foreach (var chef in ownedChefs)
            if (chef.chefData?.rarity == rarity) total += chef.level;
        return total;
    }

    public double GetNumberOfChefsWithSynergy(int recipeIndex)
    {
        double count = 0;
        foreach (var chef in ownedChefs)
            if (chef.HasSynergy && chef.restaurantAllocated!.recipeIndex == recipeIndex) count++;
        return count;
    }

    /// <summary>Entry r counts the chefs working with their synergy on recipe r.</summary>
    public double[] GetNumberOfChefsWithSynergy()
    {
        var counts = new double[Constants.NumberOfRecipes];
        for (int r = 0; r < counts.Length; r++) counts[r] = GetNumberOfChefsWithSynergy(r);
        return counts;
    }

    public ChefEffects GetEffects(int recipeIndex) => SlotsOf(recipeIndex)?.GetEffects() ?? default;

    /// <summary>
    /// A Halloween chef found more than once in a loaded game keeps its first entry, at the highest level of them;
    /// each later copy leaves its slot before it is removed, so no recipe keeps a chef the roster no longer has.
    /// </summary>
    public void CleanUpDupeChefs()
    {
        for (int a = 0; a < ownedChefs.Count; a++)
        {
            var first = ownedChefs[a];
            if (first.chefData is not { bonusCategory: ERecipes.Halloween } data) continue;
            for (int b = a + 1; b < ownedChefs.Count;)
            {
                var copy = ownedChefs[b];
                if (copy.chefData?.name != data.name)
                {
                    b++;
                    continue;
                }
                first.level = Math.Max(first.level, copy.level);
                World.Services.Log.Write("Removing " + data.name + " level " + copy.level);
                copy.DeallocateFromRestaurant();
                ownedChefs.RemoveAt(b);
            }
        }
    }

    /// <summary>Frees every chef and empties the roster, before a saved game is pushed in.</summary>
    public void Clear()
    {
        foreach (var chef in ownedChefs) chef.DeallocateFromRestaurant();
        ownedChefs.Clear();
    }
}
