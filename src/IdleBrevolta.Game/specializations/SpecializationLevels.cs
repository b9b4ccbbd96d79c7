using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Specializations;

/// <summary>
/// The specialization levels in the saved game. A saved level goes back to the specialization of the same name when
/// the names tell them apart, so a table that gains, loses or reorders rows keeps every level where it was bought;
/// only a table or a save with repeated names falls back to matching by position.
/// </summary>
public static class SpecializationLevels
{
    /// <summary>Writes the saved levels into <paramref name="state"/>; a saved row that matches none is ignored.</summary>
    public static void Restore(IReadOnlyList<SpecializationState> state, IReadOnlyList<SavedSpecialization> saved)
    {
        if (UniqueNames(state.Select(s => s.definition.name)) && UniqueNames(saved.Select(s => s.name)))
        {
            var byName = state.ToDictionary(s => s.definition.name, StringComparer.Ordinal);
            foreach (var row in saved)
                if (byName.TryGetValue(row.name, out var s)) s.level = Math.Max(0, row.level);
            return;
        }
        for (int i = 0; i < state.Count && i < saved.Count; i++) state[i].level = Math.Max(0, saved[i].level);
    }

    /// <summary>Every specialization's record with its level, in table order.</summary>
    public static List<SavedSpecialization> Collect(IReadOnlyList<SpecializationState> state) =>
        [.. state.Select(s => new SavedSpecialization
        {
            name = s.definition.name, description = s.definition.description, baseCost = s.definition.baseCost,
            costMultiplierCategory = s.definition.costMultiplierCategory, specType = (int)s.definition.specType,
            iconName = s.definition.iconName, baseEffect = s.definition.baseEffect, recipeIndex = s.definition.recipeIndex,
            level = s.level, maxLevel = s.definition.maxLevel, tier = s.definition.tier,
        })];

    private static bool UniqueNames(IEnumerable<string> names)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return names.All(seen.Add);
    }
}
