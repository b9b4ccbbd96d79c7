using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>An owned chef as a recipe's slots take it; the chef roster's chefs are these.</summary>
public interface ISlotChef
{
    /// <summary>The chef's table record; null for the empty-slot marker.</summary>
    Chef? Record { get; }
}
