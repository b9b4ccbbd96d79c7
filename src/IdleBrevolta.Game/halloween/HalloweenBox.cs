using IdleBrevolta.Game.Shop.Items;

namespace IdleBrevolta.Game.Halloween;

/// <summary>The shop item that opens a Halloween box: one of the event's own chefs, through the usual reveal.</summary>
public sealed class HalloweenBox : ShopItemBehaviour
{
    /// <summary>The reason a row shows while no box can be delivered (the event is over, or its chefs are missing).</summary>
    public const string NotDuringEvent = "Only during the Halloween event";

    public override bool CanUse() => HalloweenController.Instance?.CanOpenHalloweenBox() == true;

    public override string CannotUseReason => NotDuringEvent;

    public override void UseItem() => HalloweenController.Instance?.OpenHalloweenBox();
}
