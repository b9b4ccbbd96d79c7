using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>
/// A time warp: pays at once what the recipes that cook by themselves earn in <see cref="Seconds"/>, at their
/// current prices. Recipes without chefs earn nothing, and no cooking progress changes.
/// </summary>
public abstract class TimeWarp : ShopItemBehaviour
{
    /// <summary>The reason of a warp that would pay nothing.</summary>
    public const string NothingToEarnReason = "No recipe cooks by itself yet";

    public abstract double Seconds { get; }

    /// <summary>A warp is sold only when it pays something: with no recipe cooking by itself it would pay nothing.</summary>
    public override bool CanUse() =>
        MainCharacter.Instance != null && RestaurantsManager.Instance is { } kitchen && kitchen.GetTotalIdleRewards(Seconds) > 0;

    public override string CannotUseReason => NothingToEarnReason;

    public override void UseItem() =>
        MainCharacter.Instance?.AddMoney(RestaurantsManager.Instance?.GetTotalIdleRewards(Seconds) ?? 0);
}
