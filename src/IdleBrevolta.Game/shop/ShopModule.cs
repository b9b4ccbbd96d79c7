using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop.Items;

namespace IdleBrevolta.Game.Shop;

/// <summary>The shop: the levels of its permanent boosts for the whole run, their saved-game step, and the boosts' factors the kitchen reads.</summary>
public sealed class ShopModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Provide(RecipeUtils.PermanentBoosts, setup.Ensure<BoostItemLevels>("Boost items"));
        setup.SaveSteps.Register(SaveStep.BoostItems, new BoostItemsParticipant());
    }
}
