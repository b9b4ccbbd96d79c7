namespace IdleBrevolta.Game.Kitchen;

/// <summary>What a recipe controller asks of the kitchen that lists all ten recipes.</summary>
public interface IKitchenRoster
{
    /// <summary>How many recipes are shown before the first franchise.</summary>
    int CurrentUnlockedRecipes { get; }

    /// <summary>Shows the next recipe; called by the first level bought of a recipe.</summary>
    void UnlockNextRecipe();

    /// <summary>Records whether a level milestone is reached: flag recipeIndex × N + k for milestone k.</summary>
    void SetBoostUnlocked(int flagIndex, bool reached);

    /// <summary>A new game's kitchen: one recipe shown, nothing else happens.</summary>
    static IKitchenRoster Neutral { get; } = new NeutralKitchenRoster();

    private sealed class NeutralKitchenRoster : IKitchenRoster
    {
        public int CurrentUnlockedRecipes => 1;
        public void UnlockNextRecipe() { }
        public void SetBoostUnlocked(int flagIndex, bool reached) { }
    }
}
