using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Chefs;

/// <summary>The loot-box screen as the box controller opens it; the chef screens build it.</summary>
public interface ILootBoxView
{
    /// <summary>Shows the closed box that looks like <paramref name="look"/> holding <paramref name="chef"/>, with its close button hidden until the reveal.</summary>
    void ShowBox(EBoxType look, Chef chef);
}
