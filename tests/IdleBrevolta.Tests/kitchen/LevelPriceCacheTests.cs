using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>Remembered level prices give the pack costs of the level formula to the last bit, whatever was priced before.</summary>
public sealed class LevelPriceCacheTests
{
    /// <summary>A pack of <c>Amount</c> levels, or with <c>Affordable</c> as many levels as <c>Amount</c> money pays for.</summary>
    public readonly record struct Quote(double UnlockCost, double Level, double Amount, double Bonus = 0, bool Affordable = false);

    private static Quote Max(double unlockCost, double level, double money) => new(unlockCost, level, money, Affordable: true);

    public static TheoryData<string, Quote[]> Sequences => new()
    {
        // Packs quoted after every purchase of one level or of a pack: the remembered prices slide with the level.
        { "buying on", [new(5, 0, 100), new(5, 1, 100), new(5, 11, 25), new(5, 11, 100), new(5, 36, 1), new(5, 36, 100), new(5, 300, 100)] },
        // The upgrade-cost specialization changes the growth, a new tier the unlock cost: old prices must not be reused.
        { "cheaper levels", [new(5, 40, 100), new(5, 40, 100, 0.02), new(5, 40, 10), new(5, 41, 100, 0.02)] },
        { "another unlock cost", [new(60, 10, 25), new(720, 10, 25), new(60, 10, 25)] },
        // Levels 256 apart share a slot.
        { "levels a window apart", [new(5, 10, 1), new(5, 266, 1), new(5, 10, 1)] },
        // Far levels overflow: the sum stops at infinity as the formula's does; no levels cost nothing.
        { "overflow and nothing", [new(1e300, 7000, 100), new(1e300, 7400, 10), new(5, 0, 0), new(5, 3, -1)] },
        // "As many as affordable" prices at the list growth, even between packs priced with the bonus, and walks past the window.
        { "as many as affordable", [Max(5, 0, 1e6), new(5, 0, 100, 0.02), Max(5, 0, 1e6), Max(5, 3, 1e6), Max(5, 3, 2e6), Max(5, 3, 0), Max(0, 3, 1e6)] },
        { "affordable beyond the window", [Max(1, 0, 1e300), Max(1, 100, 1e300), Max(1, 7000, double.PositiveInfinity)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Quotes_equal_the_level_formula_sums(string sequence, Quote[] quotes)
    {
        var cache = new LevelPriceCache();
        foreach (var q in quotes)
        {
            var expected = q.Affordable ? LevelPrices.Affordable(q.UnlockCost, q.Level, q.Amount) : LevelPrices.FixedCount(q.UnlockCost, q.Level, q.Amount, q.Bonus);
            var quoted = q.Affordable ? cache.Affordable(q.UnlockCost, q.Level, q.Amount) : cache.FixedCount(q.UnlockCost, q.Level, q.Amount, q.Bonus);
            Assert.True(expected.upgradeCost.Equals(quoted.upgradeCost) && expected.levelsAmount.Equals(quoted.levelsAmount),
                $"{sequence}: {q}: formula {expected}, cache {quoted}");
        }
    }
}
