/*
 * Plays the kitchen twice over one MemoryFileStore, which carries the save from the first game to
 * the second, and checks the buy-amount button after the second start. The other tests put a save
 * into the store by hand, one written through SaveGameFile and one copied from a sample file, and
 * then start a single game.
 */
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Data;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>
/// The buy-amount choice outlives a restart: the button and every buy button come back on the count chosen, a save
/// from before the choice was kept starts on x1, and a stored choice outside the list starts on x1 too.
/// </summary>
public sealed class BuyAmountSaveTests
{
    /// <summary>
    /// The list holds five choices, so the fifth press wraps round to x1. That row shows that a
    /// full round is saved as the first choice.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "x10")]
    [InlineData(3, 100, "x100")]
    [InlineData(4, MultipleLevelButton.affordableLevels, "MAX")]
    [InlineData(5, 1, "x1")]
    public void The_choice_made_before_quitting_is_the_choice_after_the_next_start(int presses, double multiplier, string label)
    {
        var files = new MemoryFileStore();
        using (var game = KitchenGame.FromFolder(files: files).EnterKitchen())
        {
            for (int i = 0; i < presses; i++) game.Tap(MultipleLevelButton.Instance!.button!);
            Assert.Equal(multiplier, MultipleLevelButton.CurrentMultiplier);
            // The quit notice comes before the game is disposed at the end of the block, and the
            // next game starts only after that.
            game.World.NotifyApplicationQuit();
        }

        using var again = KitchenGame.FromFolder(files: files).EnterKitchen();
        // Instance is static, so it is fetched again here to get the second game's button.
        var button = MultipleLevelButton.Instance!;
        Assert.Equal(multiplier, MultipleLevelButton.CurrentMultiplier);
        Assert.Equal(label, button.label!.Value);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(5)]
    [InlineData(99)]
    public void A_stored_choice_that_is_not_in_the_list_starts_on_x1(int stored)
    {
        // With five choices the valid indexes are 0 to 4: 5 is the first one past the end, and -3
        // lies below the start.
        var files = new MemoryFileStore();
        new SaveGameFile(files, new MemoryLog()).Write(new SaveGame { buyAmountIndex = stored, lastAccess = new DateTime(2020, 3, 7, 12, 0, 0) });
        AssertStartsOnX1(files);
    }

    [Fact]
    public void The_stored_sample_of_a_save_from_before_the_choice_was_kept_starts_on_x1()
    {
        var files = new MemoryFileStore();
        files.Files[SaveGameFile.FileName] = File.ReadAllBytes(Path.Combine(DataFixtures.RepoRoot, "tests", "IdleBrevolta.Tests", "persistence", "samples", "savegame-v1.dat"));
        AssertStartsOnX1(files);
    }

    private static void AssertStartsOnX1(MemoryFileStore files)
    {
        using var game = KitchenGame.FromFolder(files: files).EnterKitchen();
        Assert.Equal(1, MultipleLevelButton.CurrentMultiplier);
        Assert.Equal("x1", MultipleLevelButton.Instance!.label!.Value);
    }
}
