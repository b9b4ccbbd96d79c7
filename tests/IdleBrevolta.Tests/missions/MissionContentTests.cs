/*
 * Loads the game from its content folder, enters the kitchen and walks the whole mission table for
 * missing pictures and translations. Problems are gathered in a list and asserted once at the end,
 * so one run names every gap.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Missions.Screen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Missions;

/// <summary>The live mission table in the real game: a picture for every category and reward, and names in both languages.</summary>
public sealed class MissionContentTests : IDisposable
{
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_mission_has_a_drawn_picture_for_each_slot_and_its_reward_and_a_Portuguese_name()
    {
        var missions = DAO.Instance!.missions;
        // An empty table would let both loops pass without checking anything.
        Assert.NotEmpty(missions);
        var problems = new List<string>();
        foreach (var mission in missions)
        {
            foreach (var category in MissionRules.GetCategoriesAsList(mission).Where(c => c != ERecipes.None))
                if (MissionPictures.Category(category) is not { Exists: true }) problems.Add($"{mission.name}: no picture of {category}");
            if (!MissionPictures.Reward(mission.rewardType).Exists) problems.Add($"{mission.name}: no picture of its {mission.rewardType} reward");
        }
        LocalizationManager.Instance!.SetLanguage(LanguageChoice.Portuguese);
        // A lookup that gives back its own key counts as untranslated, so a Portuguese name
        // spelled like the English one is reported too.
        foreach (var mission in missions)
            if (LocalizationManager.Lookup(mission.name) == mission.name) problems.Add($"{mission.name}: no Portuguese name");
        Assert.Empty(problems);
    }
}
