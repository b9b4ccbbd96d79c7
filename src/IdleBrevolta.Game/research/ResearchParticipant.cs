using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Research;

/// <summary>
/// The running research in the saved game: which recipe, and the seconds done. A saved research resumes with the
/// time spent away added: the seconds from the save to the server clock's now, measured before it resumes.
/// </summary>
public sealed class ResearchParticipant : ISaveParticipant
{
    public bool IsPresent => ResearchController.Instance != null;

    public void Apply(SaveGame save)
    {
        double away = IdleTime.Seconds(save.lastAccess, TimeManager.Instance?.dateTime ?? default, 0);
        if (ResearchRules.SavedRecipe(save.researchingRecipeIndex) is { } index) ResearchOperations.Resume(index, save.timeSpentResearching + away);
    }

    public void Collect(SaveGame save)
    {
        var research = ResearchController.Instance!;
        save.researchingRecipeIndex = research is { researching: true, currentResearchingRecipe: { } recipe }
            ? recipe.recipeIndex
            : ResearchRules.noResearch;
        // The saved field is single precision; the seconds past the end (a skip pending) are not worth keeping.
        save.timeSpentResearching = save.researchingRecipeIndex == ResearchRules.noResearch
            ? 0
            : (float)Math.Min(research.timeSpentResearching, research.Duration + 1);
    }
}
