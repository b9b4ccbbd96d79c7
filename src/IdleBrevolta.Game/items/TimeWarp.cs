using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Items;

/// <summary>
/// A time warp: pays at once what the recipes that cook by themselves earn in <see cref="Seconds"/>, at their
/// current prices. Recipes without chefs earn nothing, and no cooking progress changes.
/// </summary>
public abstract class TimeWarp : ShopItemBehaviour
{
    public abstract double Seconds { get; }

    public override void UseItem() =>
        MainCharacter.Instance?.AddMoney(RestaurantsManager.Instance?.GetTotalIdleRewards(Seconds) ?? 0);
}
