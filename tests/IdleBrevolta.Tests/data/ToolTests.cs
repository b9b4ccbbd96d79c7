using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Data;

public class ToolTests
{
    /// <summary>Both bonuses grow by their base amount per level; a level fills at ten times its square in experience.</summary>
    [Theory]
    [InlineData(0, 2.5, 4, 0, 0, 0)]
    [InlineData(1, 2.5, 4, 2.5, 4, 10)]
    [InlineData(3, 2.5, 4, 7.5, 12, 90)]
    [InlineData(7, 0.5, 0, 3.5, 0, 490)]
    public void Bonuses_and_the_next_level_threshold_follow_the_level(int level, double base1, double base2,
        double bonus1, double bonus2, int threshold)
    {
        var tool = new Tool { level = level, bonus1BaseAmount = base1, bonus2BaseAmount = base2 };
        Assert.Equal((bonus1, bonus2, threshold), (tool.GetBonus1Amount(), tool.GetBonus2Amount(), tool.GetNextLevelThreshold()));
    }
}
