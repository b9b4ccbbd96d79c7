/*
 * Guards names, not behaviour: each row pairs a class name with members it must have, and passes
 * when NamedMembers.Missing finds none absent.
 */
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Localisation;

/// <summary>The named entry points of localisation, options and the mobile services stay where a reader looks for them.</summary>
public sealed class LocalisationNamesTests
{
    /// <summary>
    /// The names are plain strings, so renaming a member means editing its row too.
    /// DictionariesBuilt and dictionariesBuilt are separate entries that differ only in case.
    /// </summary>
    [Theory]
    [InlineData("Translator", new[] { "UpdateTexts" })]
    [InlineData("LocalizationManager", new[] { "GetLocalizedText", "GetLanguagesNames", "GetCurrentLanguageIndex", "GetLanguageIndex",
        "GetLanguageCodeByIndex", "DictionariesBuilt", "LanguageLoaded", "LanguageSelected", "currentLanguage", "dictionariesBuilt" })]
    [InlineData("OptionsController", new[] { "LanguageSelected", "SoundChanged", "CallLanguageSelected", "ChangeLanguage",
        "ChangeSoundSettings", "PopulateDropdown", "FacebookClicked", "TwitterClicked", "DiscordClicked", "InstagramClicked" })]
    [InlineData("MobileServicesController", new[] { "WatchVideoAd", "wentThroughLoginProcess" })]
    public void Named_members_are_on_their_classes(string type, string[] members) =>
        Assert.Empty(NamedMembers.Missing(type, members));
}
