/*
 * Checks the static functions of AchievementRules on plain objects, without building a game. Merge
 * writes saved states into the table's rows in place and returns the names it could not match, so
 * each case starts from a new table. The remaining tests cover how the list is shown: the group a
 * row sorts into, the filter it must pass, and the window of drawn rows, where the index given by
 * FirstDrawnRow is what IsDrawn takes as its first row.
 */
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Tests.Achievements;

/// <summary>The merge of a saved list with the table, the list's groups and its culling window.</summary>
public sealed class AchievementRulesTests
{
    /// <summary>
    /// Rows carry only a name and are new on each call, so the states written by one merge cannot
    /// leak into another case.
    /// </summary>
    private static Achievement[] Table(params string[] names) => [.. names.Select(n => new Achievement { name = n })];

    private static SavedAchievement S(string name, bool unlocked, bool collected = false) =>
        new() { name = name, unlocked = unlocked, bonusCollected = collected };

    /// <summary>(saved list, expected state per table row as "L" locked, "U" unlocked, "C" collected, names dropped).</summary>
    public static TheoryData<string, SavedAchievement[], string, string[]> Merges => new()
    {
        { "same length", [S("A", true), S("B", true, true), S("C", false)], "UCL", [] },
        { "same length, other order", [S("C", true), S("A", false), S("B", true, true)], "LCU", [] },
        { "same length, one name gone", [S("A", true), S("B", true), S("Old", true)], "UUL", ["Old"] },
        { "empty", [], "LLL", [] },
        { "one shorter (C added to the table)", [S("A", true, true), S("B", true)], "CUL", [] },
        { "one shorter, in another order", [S("B", true), S("A", true, true)], "CUL", [] },
        { "one longer (X removed from the table)", [S("A", true), S("X", true, true), S("B", false), S("C", true, true)], "ULC", ["X"] },
        { "much longer", [S("P", true), S("Q", true), S("C", true), S("R", false), S("A", true, true), S("S", true)], "CLU", ["P", "Q", "R", "S"] },
        { "collected but locked is mended to locked", [S("A", false, true)], "LLL", [] },
        { "a name twice: the first record counts", [S("A", true, true), S("A", false)], "CLL", [] },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void The_merge_finds_each_saved_state_by_name_and_drops_the_names_the_table_lost(
        string why, SavedAchievement[] saved, string expected, string[] dropped)
    {
        var table = Table("A", "B", "C");
        var lost = AchievementRules.Merge(table, saved);
        // Collected is tested first because a collected row is unlocked as well. It also means
        // that an "L" proves both flags are off, as the "collected but locked" case needs.
        string states = string.Concat(table.Select(a => a.bonusCollected ? 'C' : a.unlocked ? 'U' : 'L'));
        Assert.True(expected == states, $"{why}: {states}, expected {expected}");
        // The order counts too: lost names come back in the order of the saved list, as in P, Q,
        // R, S.
        Assert.Equal(dropped, lost);
    }

    [Fact]
    public void A_merge_over_a_table_in_play_takes_the_saved_states_and_keeps_the_table_s_texts()
    {
        var table = Table("A", "B");
        // Row A is unlocked in play but absent from the saved list, so the merge must lock it
        // again and not merely add saved unlocks.
        table[0].unlocked = true;
        table[0].milestone = 10;
        AchievementRules.Merge(table, [new SavedAchievement { name = "B", unlocked = true, milestone = 99, description = "old" }]);
        Assert.False(table[0].unlocked);
        // The saved 99 and "old" are ignored: milestone and description keep the table's values,
        // here the defaults of a new row.
        Assert.Equal((true, 0.0, ""), (table[1].unlocked, table[1].milestone, table[1].description));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 2)]
    public void The_list_groups_waiting_rows_then_locked_then_collected(bool unlocked, bool collected, int group) =>
        Assert.Equal(group, AchievementRules.SortGroup(new Achievement { unlocked = unlocked, bonusCollected = collected }));

    /// <summary>
    /// The cases fit a row step of 150, less one row: 299 gives 1 - 1 = 0, 300 gives 2 - 1 = 1, and
    /// 1500.7 gives 10 - 1 = 9. A negative offset stays at 0. With 3 shown rows the result stops at
    /// 3, one past the last index.
    /// </summary>
    [Theory]
    // offset, shown rows, first drawn row
    [InlineData(0f, 100, 0)]
    [InlineData(149.9f, 100, 0)]
    [InlineData(299f, 100, 0)]
    [InlineData(300f, 100, 1)]
    [InlineData(1500.7f, 100, 9)]
    [InlineData(15000f, 100, 99)]
    [InlineData(15000f, 3, 3)]
    [InlineData(-400f, 100, 0)]
    public void The_first_drawn_row_is_one_above_the_window_and_within_the_shown_rows(float offset, int shown, int first) =>
        Assert.Equal(first, AchievementRules.FirstDrawnRow(offset, shown));

    /// <summary>
    /// With 4 as the first row the window is 4 to 19: the start is included, and 4 + 16 = 20 is the
    /// first position left out.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(19, 4, true)]
    [InlineData(20, 4, false)]
    [InlineData(3, 4, false)]
    public void Sixteen_rows_are_drawn_from_the_first(int position, int first, bool drawn) =>
        Assert.Equal(drawn, AchievementRules.IsDrawn(position, first));

    /// <summary>
    /// The filter array is read by position: index 0 shows locked rows, index 1 unlocked ones. A
    /// collected row has no switch of its own.
    /// </summary>
    [Theory]
    // unlocked, collected, locked filter on, unlocked filter on, shown
    [InlineData(false, false, true, false, true)]
    [InlineData(false, false, false, true, false)]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, false, true, false, false)]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, true, true, false, false)]
    public void A_collected_row_follows_the_unlocked_filter(bool unlocked, bool collected, bool showLocked, bool showUnlocked, bool shown) =>
        Assert.Equal(shown, AchievementRules.PassesFilter(new Achievement { unlocked = unlocked, bonusCollected = collected }, [showLocked, showUnlocked]));
}
