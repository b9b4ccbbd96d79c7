namespace IdleBrevolta.Game.Data;

/// <summary>One level-milestone bonus of a recipe; a recipe's k-th row in table order is its k-th milestone.</summary>
public sealed class RecipeBonus
{
    /// <summary>One of the ten recipes (0..9).</summary>
    public ERecipes recipe;
    /// <summary>Carried only: the milestone levels are fixed by the game.</summary>
    public int boostLevel;
    public double boostAmount;
    public bool isSpeedBoost;
}
