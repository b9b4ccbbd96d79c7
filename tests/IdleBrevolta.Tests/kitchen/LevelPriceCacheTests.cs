using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>Remembered level prices give the pack costs of the level formula to the last bit, whatever was priced before.</summary>
public sealed class LevelPriceCacheTests
{
    public static TheoryData<string, (double unlockCost, double level, double count, double bonus)[]> Sequences => new()
    {
        // Packs quoted after every purchase of one level or of a pack: the remembered prices slide with the level.
        { "buying on", [(5, 0, 100, 0), (5, 1, 100, 0), (5, 11, 25, 0), (5, 11, 100, 0), (5, 36, 1, 0), (5, 36, 100, 0), (5, 300, 100, 0)] },
        // The upgrade-cost specialization changes the growth, a new tier the unlock cost: old prices must not be reused.
        { "cheaper levels", [(5, 40, 100, 0), (5, 40, 100, 0.02), (5, 40, 10, 0), (5, 41, 100, 0.02)] },
        { "another unlock cost", [(60, 10, 25, 0), (720, 10, 25, 0), (60, 10, 25, 0)] },
        // Levels 256 apart share a slot.
        { "levels a window apart", [(5, 10, 1, 0), (5, 266, 1, 0), (5, 10, 1, 0)] },
        // Far levels overflow: the sum stops at infinity as the game's does; no levels cost nothing.
        { "overflow and nothing", [(1e300, 7000, 100, 0), (1e300, 7400, 10, 0), (5, 0, 0, 0), (5, 3, -1, 0)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Quotes_equal_the_games_fixed_count_prices(string sequence, (double unlockCost, double level, double count, double bonus)[] calls)
    {
        var cache = new LevelPriceCache();
        foreach (var (unlockCost, level, count, bonus) in calls)
        {
            var expected = LevelPrices.FixedCount(unlockCost, level, count, bonus);
            var quoted = cache.FixedCount(unlockCost, level, count, bonus);
            Assert.True(expected.upgradeCost.Equals(quoted.upgradeCost) && expected.levelsAmount.Equals(quoted.levelsAmount),
                $"{sequence}: {count} levels from {level} at {unlockCost}, bonus {bonus}: game {expected}, cache {quoted}");
        }
    }
}
