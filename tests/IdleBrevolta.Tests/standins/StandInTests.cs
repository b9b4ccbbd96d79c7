using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.StandIns;

public sealed class StandInTests
{
    [Fact]
    public void A_stand_in_replaced_in_one_world_stays_neutral_in_another()
    {
        using var first = new HeadlessHost();
        var boxes = new FakeLootBoxes();
        StandIn.LootBoxes = boxes;

        using var second = new HeadlessHost();
        Assert.Same(ILootBoxes.None, StandIn.LootBoxes);

        first.World.MakeCurrent();
        Assert.Same(boxes, StandIn.LootBoxes);
    }

    [Fact]
    public void Outside_any_world_the_stand_ins_are_neutral_and_cannot_be_replaced()
    {
        new HeadlessHost().Dispose();
        Assert.Null(World.Current);

        Assert.Same(IBonusTables.Neutral, StandIn.Bonuses);
        Assert.Throws<InvalidOperationException>(() => StandIn.LootBoxes = new FakeLootBoxes());
        Assert.Same(ILootBoxes.None, StandIn.LootBoxes);
    }
}
