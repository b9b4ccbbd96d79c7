namespace IdleBrevolta.Game.Economy.Offline;

/// <summary>The kitchen as offline earnings see it: what all recipes made over a span of absence.</summary>
public interface IIdleEarnings
{
    /// <summary>The money the recipes made in <paramref name="timeSpentIdle"/> seconds; advances their cooking progress.</summary>
    double GetTotalIdleRewardsAndAddRecipeTime(double timeSpentIdle);

    /// <summary>A kitchen that does not exist yet earns nothing.</summary>
    static IIdleEarnings None { get; } = new NoKitchen();

    private sealed class NoKitchen : IIdleEarnings
    {
        public double GetTotalIdleRewardsAndAddRecipeTime(double timeSpentIdle) => 0;
    }
}
