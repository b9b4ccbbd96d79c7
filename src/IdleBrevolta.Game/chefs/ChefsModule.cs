using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.StandIns;

namespace IdleBrevolta.Game.Chefs;

/// <summary>The chef roster and the loot boxes, their saved-game step and the stand-ins they replace.</summary>
public sealed class ChefsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var roster = setup.Ensure<ChefRoster>("Chef roster");
        var boxes = setup.Ensure<LootBoxController>("Loot boxes");
        StandIn.ChefSlots = roster;
        StandIn.Chefs = roster;
        StandIn.LootBoxes = boxes;
        setup.SaveSteps.Register(SaveStep.Chefs, new ChefsParticipant());
    }
}
