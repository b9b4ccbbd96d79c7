namespace IdleBrevolta.Game.Kitchen;

/// <summary>The research row of a recipe, as the recipe sees it when one of its researches ends.</summary>
public interface IResearchRow
{
    /// <summary>Copies the next tier's name and picture into the recipe and refreshes the recipe's row.</summary>
    void UpgradeRecipeDisplay();
}
