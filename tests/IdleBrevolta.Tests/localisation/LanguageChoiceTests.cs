using IdleBrevolta.Game.Localisation;

namespace IdleBrevolta.Tests.Localisation;

/// <summary>The language a start picks: the save's, else the system's, English for whatever has no dictionary.</summary>
public sealed class LanguageChoiceTests
{
    [Theory]
    [InlineData("", "pt-BR", "pt_br", false)]
    [InlineData("", "pt-PT", "pt_br", false)]
    [InlineData("", "en-US", "en_us", false)]
    [InlineData("", "en-GB", "en_us", false)]
    // A German system names "de", which has no dictionary: English, never the Portuguese of a clamped index.
    [InlineData("", "de-DE", "en_us", false)]
    [InlineData("", "", "en_us", false)]
    [InlineData("pt_br", "en-US", "pt_br", true)]
    [InlineData("en_us", "pt-BR", "en_us", true)]
    // A save may hold anything: what has no dictionary is English.
    [InlineData("de", "pt-BR", "en_us", true)]
    [InlineData("PT_BR", "pt-BR", "en_us", true)]
    [InlineData("zz", "de-DE", "en_us", true)]
    public void The_start_picks_a_language_with_a_dictionary(string saved, string system, string code, bool fromSave) =>
        Assert.Equal((code, fromSave), LanguageChoice.Choose(saved, system));
}
