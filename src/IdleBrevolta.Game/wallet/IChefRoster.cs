using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Wallet;

/// <summary>The chefs the player owns, as the wallet answers for them; the chef roster provides it.</summary>
public interface IChefRoster
{
    bool AlreadyHasChef(string name);

    /// <summary>The owned chef of that name gains a level and, if it works, is placed again with its new bonus.</summary>
    void AddChefLevel(Chef chef);

    /// <summary>The sum of level + 1 over the owned chefs.</summary>
    int GetTotalChefsAmount();

    double GetTotalUniqueChefs();

    /// <summary>The sum of the levels of the owned chefs of that rarity.</summary>
    double GetNumberOfChefs(ERarity rarity);

    /// <summary>Entry r counts the chefs working with their synergy on recipe r.</summary>
    double[] GetNumberOfChefsWithSynergy();

    /// <summary>Merges the Halloween chefs a loaded game holds more than once.</summary>
    void CleanUpDupeChefs();

    /// <summary>No roster: no chefs.</summary>
    static IChefRoster None { get; } = new NoChefs();

    private sealed class NoChefs : IChefRoster
    {
        public bool AlreadyHasChef(string name) => false;
        public void AddChefLevel(Chef chef) { }
        public int GetTotalChefsAmount() => 0;
        public double GetTotalUniqueChefs() => 0;
        public double GetNumberOfChefs(ERarity rarity) => 0;
        public double[] GetNumberOfChefsWithSynergy() => new double[Constants.NumberOfRecipes];
        public void CleanUpDupeChefs() { }
    }
}
