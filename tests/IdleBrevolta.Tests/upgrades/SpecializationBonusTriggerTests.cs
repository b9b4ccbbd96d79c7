/*
 * Puts the roach and cart specialization at level 2, taps one spawned visitor and reads the bonus
 * before and after, once for a roach and once for a cart, to show that the tap itself brings the
 * table up to date.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>The bonus table follows the counts it multiplies as they change, on the real game screen.</summary>
public sealed class SpecializationBonusTriggerTests : IDisposable
{
    private readonly DiamondGame rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tapping_a_visitor_raises_the_pest_control_bonus_at_once(bool roach)
    {
        var upgrades = UpgradesScreenController.Instance!;
        var pestControl = upgrades.specializationsState.Single(s => s.definition.specType == ESpecializationType.ROACHES_CARTS);
        pestControl.level = 2;
        upgrades.SpecializationLevelsChanged();
        // Level 2 alone gives nothing while no visitor has been tapped.
        Assert.Equal(0, upgrades.GetSpecializationBonus(ESpecializationType.ROACHES_CARTS));

        rig.Spawner.Spawn(roach);
        rig.Host.Step(DiamondGame.Frame);
        (roach ? (Game.Visitors.FloorVisitor)rig.Spawner.roach! : rig.Spawner.cart!).OnObjectClicked();

        // One tap at level 2 gives twice the base effect, compared to 12 decimals.
        Assert.Equal(pestControl.definition.baseEffect * 2, upgrades.GetSpecializationBonus(ESpecializationType.ROACHES_CARTS), 12);
    }
}
