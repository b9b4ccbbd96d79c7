/*
 * Checks that a currency amount carries its inline icon, first in the table alone and then on a
 * running screen. The theory loads localization.csv from the live folder into a manager on a bare
 * headless host and looks each key up in every supported language. The other test runs the game in
 * Portuguese up to the visitor's reward scene and gathers the popup's texts, so it also covers
 * what the popup puts around the table's text.
 */
using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Localisation;

/// <summary>Texts that show an amount of a currency put its icon directly before the amount, in both languages of the real table.</summary>
public sealed class InlineIconTextsTests
{
    /// <summary>
    /// Has to match, character for character, the markup that Prepare writes for CANDY_ASSET.
    /// </summary>
    private const string Candy = "<sprite=\"CandyAsset\" index=0>";
    private const string Star = "<sprite=\"StarAsset\" index=0>";

    [Theory]
    [InlineData("The manager wants to reward you with 5!", InlineIcons.diamond + "5")]
    [InlineData("If you wish, you can watch a video to get 25 instead!", InlineIcons.diamond + "25")]
    [InlineData("Just give me 5!", InlineIcons.diamond + "5")]
    [InlineData("Give me 25!", InlineIcons.diamond + "25")]
    [InlineData("You are rewarded with 50 candies!", Candy + "50")]
    [InlineData("If you wish, you can watch a video to get 100 instead!", Candy + "100")]
    [InlineData("Just give me 50!", Candy + "50")]
    [InlineData("Give me 100!", Candy + "100")]
    [InlineData("HalloweenCloche", Candy)]
    [InlineData("TutorialMessage_10_2", Star)]
    public void An_amount_of_a_currency_shows_its_icon_in_both_languages(string key, string shown)
    {
        using var host = new HeadlessHost();
        var texts = host.World.SceneRoot.AddChild("Localization").AddComponent<LocalizationManager>();
        // Prepare comes before the split because it turns the icon placeholders into the markup
        // the rows expect.
        texts.BuildDictionaries(CsvGrid.SplitCsvGrid(LocalizationTable.Prepare(File.ReadAllText(Path.Combine(KitchenGame.LiveFolder, "localization.csv")))));

        foreach (var language in LanguageChoice.Supported)
        {
            // Lookups answer in the current language, so it is switched before each one.
            texts.SetLanguage(language);
            Assert.Contains(shown, texts.GetLocalizedText(key));
        }
    }

    [Fact]
    public void The_visitors_reward_popup_names_the_diamonds_it_pays()
    {
        using var game = KitchenGame.FromFolder("pt-BR", startScene: Game.AdOffers.Scenes.DiamondScenes.VisitorReward);
        game.Host.Step();
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == Game.AdOffers.Scenes.DiamondScenes.VisitorReward, 600));
        game.Host.RunSeconds(1);
        // The popup may hang under either root; the scene's is searched first.
        var popup = game.World.SceneRoot.GetComponentInChildren<DiamondRewardPopup>() ?? game.World.PersistentRoot.GetComponentInChildren<DiamondRewardPopup>();
        var message = new List<string>();
        Collect(popup!.Node, message);

        Assert.Contains("<b>O gerente quer te dar " + InlineIcons.diamond + "5 de recompensa!</b>", message);
    }

    private static void Collect(IdleBrevolta.Platform.Node node, List<string> texts)
    {
        // Takes the node's own text before its children's, down the whole subtree.
        if (node.GetComponent<Text>() is { } text) texts.Add(text.Value);
        foreach (var child in node.Children) Collect(child, texts);
    }
}
