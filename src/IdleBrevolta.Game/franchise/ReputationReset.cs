using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Franchise;

/// <summary>
/// The "Free Reputation" shop item: the reputation a franchise would give now, without the reset. The money total of
/// the franchise is kept, so buying it again gives the same amount again. Nothing else changes: the prices take the
/// new reputation at their next refresh, and the specialization tier catches up at its next check.
/// </summary>
public sealed class ReputationReset : ShopItemBehaviour
{
    /// <summary>Only while a franchise would give some reputation; the shop charges nothing otherwise.</summary>
    public override bool CanUse() => MainCharacter.Instance is { } wallet && wallet.GetReputationDifference() > 0;

    /// <summary>The reputation the item gives now, shown in its description.</summary>
    public override double? DescriptionValue() => MainCharacter.Instance?.GetReputationDifference();

    public override void UseItem()
    {
        if (MainCharacter.Instance is not { } wallet) return;
        wallet.reputation += wallet.GetReputationToReceive();
    }
}
