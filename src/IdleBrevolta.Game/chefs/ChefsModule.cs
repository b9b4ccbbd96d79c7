using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Chefs;

/// <summary>
/// The chef roster and the loot boxes, their saved-game step, and what they provide: the kitchen's chef slots, the
/// wallet's chef operations, the upgrades' chef counts, the shop's chef boxes and the tutorials' count of owned chefs.
/// </summary>
public sealed class ChefsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var roster = setup.Ensure<ChefRoster>("Chef roster");
        var boxes = setup.Ensure<LootBoxController>("Loot boxes");
        setup.Provide(RestaurantsManager.ChefSlots, roster);
        setup.Provide(GameBonusInputs.Chefs, roster);
        setup.Provide(MainCharacter.Chefs, roster);
        setup.Provide(ChefBox.LootBoxes, boxes);
        setup.Provide(TutorialManager.Chefs, boxes);
        setup.SaveSteps.Register(SaveStep.Chefs, new ChefsParticipant());
    }
}
