using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>
/// The chef boxes as the shop, the free chest and the rewards open them; the chef roster provides it. A source
/// checks <see cref="CanOpen"/> before it charges anything, so a box that cannot be delivered costs nothing.
/// </summary>
public interface ILootBoxes
{
    /// <summary>How many chefs the roster holds (the first shop box is a better draw while it is empty).</summary>
    int OwnedChefCount { get; }

    /// <summary>True when a box of this type can be drawn and shown now.</summary>
    bool CanOpen(EBoxType boxType);

    /// <summary>Draws the box's chef into the roster and shows the box; does nothing when <see cref="CanOpen"/> is false.</summary>
    void OpenLootBox(EBoxType boxType);

    /// <summary>As <see cref="OpenLootBox(EBoxType)"/>, the box shown as <paramref name="look"/> (the box the player bought).</summary>
    void OpenLootBox(EBoxType boxType, EBoxType look) => OpenLootBox(boxType);

    /// <summary>No roster yet: no box can be delivered.</summary>
    static ILootBoxes None { get; } = new NoLootBoxes();

    private sealed class NoLootBoxes : ILootBoxes
    {
        public int OwnedChefCount => 0;
        public bool CanOpen(EBoxType boxType) => false;
        public void OpenLootBox(EBoxType boxType) { }
    }
}
