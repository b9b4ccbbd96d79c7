/*
 * Holds the two copies of localization.csv, one in the packaged folder and one in the live folder
 * under content, against each other. Both are parsed into static tables that the tests share and
 * only read. The theory looks up one key at a time and wants text in both languages; the fact
 * walks the packaged rows and compares each with the live row of the same key. That comparison
 * runs one way, so a key found only in the live table is accepted.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>
/// The texts packaged with the game for the start-up screens: every text those screens show before the table can be
/// downloaded is there in both languages, and each packaged row is the downloaded table's row, so the two never tell
/// a player different things.
/// </summary>
public sealed class PackagedTextsTests
{
    private static readonly LocalizationTable Packaged = Read("packaged");
    private static readonly LocalizationTable Live = Read("live");

    private static LocalizationTable Read(string folder) =>
        LocalizationTable.Parse(File.ReadAllText(Path.Combine(DataFixtures.RepoRoot, "content", folder, "localization.csv")));

    [Theory]
    [InlineData("Idle Brevolta")]
    [InlineData(InternetCheck.MessageKey)]
    [InlineData(InternetCheck.TitleKey)]
    [InlineData(InternetCheck.TryAgainKey)]
    [InlineData(InternetCheck.UpdateMessageKey)]
    [InlineData(InternetCheck.UpdateTitleKey)]
    [InlineData(InternetCheck.UpdateButtonKey)]
    [InlineData(InternetCheck.textsRetryKey)]
    [InlineData(LocalizationManager.EmptyBodyReason)]
    [InlineData(LocalizationManager.NotTheTableReason)]
    [InlineData(LoadingController.loadingText)]
    [InlineData(LoadingController.loadingSaveText)]
    [InlineData(LoadingController.waitingForTimeText)]
    [InlineData(LoadingController.retryingText)]
    [InlineData(LoadingController.serverErrorText)]
    [InlineData(LoadingController.dataUnreadableText)]
    [InlineData(LoadingController.dataRefusedText)]
    [InlineData(LoadingController.dataIncompleteText)]
    [InlineData(LoadingController.timeUnreachableText)]
    [InlineData(LoadingController.timeErrorText)]
    [InlineData(LoadingController.timeUnreadableText)]
    public void A_start_up_text_comes_with_the_game_in_both_languages(string key)
    {
        // SingleOrDefault gives null for an absent key, which the next line reports by name, and
        // throws when two rows share the key.
        var line = Packaged.Lines.SingleOrDefault(l => l.Key == key);
        Assert.True(line != null, $"\"{key}\" is not in packaged/localization.csv");
        Assert.NotEqual("", line.Portuguese);
        Assert.NotEqual("", line.English);
    }

    [Fact]
    public void Every_packaged_row_is_the_downloaded_tables_row()
    {
        // The loop below sees only what is in Lines, so complaints of the parser have to be ruled
        // out first.
        Assert.Empty(Packaged.Problems);
        // ToDictionary throws on a repeated key, so a duplicate in the live table fails the test
        // here.
        var live = Live.Lines.ToDictionary(l => l.Key);
        foreach (var line in Packaged.Lines)
        {
            Assert.True(live.TryGetValue(line.Key, out var downloaded), $"\"{line.Key}\" is packaged but not in the downloaded table");
            Assert.Equal((downloaded.Portuguese, downloaded.English), (line.Portuguese, line.English));
        }
    }
}
