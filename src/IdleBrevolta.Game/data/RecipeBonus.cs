namespace IdleBrevolta.Game.Data;

/// <summary>One level-milestone bonus of a recipe; a recipe's k-th row in table order is its k-th milestone.</summary>
[MaxRows(1200)]
public sealed class RecipeBonus
{
    /// <summary>One of the ten recipes (0..9).</summary>
    [RequiredColumn] public ERecipes recipe;
    /// <summary>Carried only: the milestone levels are fixed by the game.</summary>
    [RequiredColumn] public int boostLevel;
    [RequiredColumn] public double boostAmount;
    [RequiredColumn] public bool isSpeedBoost;
}
