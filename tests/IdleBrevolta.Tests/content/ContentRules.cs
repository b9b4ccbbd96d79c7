/*
 * Pairs the name of each content check with the method that makes it, so that a test can run one
 * check at a time. ContentValidationTests takes the names from the list as its theory cases, and
 * each case looks its rule up again by name and runs the check on the repository's content. An
 * empty result means that the content keeps the rule. A check that is missing from the list is not
 * run by that theory.
 */
namespace IdleBrevolta.Tests.Content;

/// <summary>One named check over the whole content; it yields one line per problem, naming table, row and field.</summary>
public sealed record ContentRule(string Name, Func<ContentSet, IEnumerable<string>> Check)
{
    /// <summary>
    /// Replaces the text a record generates, which would print the delegate beside the name.
    /// </summary>
    public override string ToString() => Name;
}

public static class ContentRules
{
    /// <summary>
    /// nameof keeps only the last part, so TableFormatRules.Parses is listed as "Parses". Names
    /// must therefore be unique across all the rule classes, not just within one.
    /// </summary>
    public static readonly IReadOnlyList<ContentRule> All =
    [
        new(nameof(TableFormatRules.Parses), TableFormatRules.Parses),
        new(nameof(TableFormatRules.KeysInDeclarationOrder), TableFormatRules.KeysInDeclarationOrder),
        new(nameof(TableFormatRules.CompactRows), TableFormatRules.CompactRows),
        new(nameof(TableFormatRules.FieldTypes), TableFormatRules.FieldTypes),
        new(nameof(TableFormatRules.UnquotingFindsEveryQuotedNumber), TableFormatRules.UnquotingFindsEveryQuotedNumber),
        new(nameof(TableFormatRules.NoStringIsAnEnumerationName), TableFormatRules.NoStringIsAnEnumerationName),
        new(nameof(GameTableRules.TheGameAcceptsEveryTable), GameTableRules.TheGameAcceptsEveryTable),
        new(nameof(KitchenTableRules.RecipesInRecipeMajorOrder), KitchenTableRules.RecipesInRecipeMajorOrder),
        new(nameof(KitchenTableRules.RecipeNumbers), KitchenTableRules.RecipeNumbers),
        new(nameof(KitchenTableRules.OneRestaurantPerRecipe), KitchenTableRules.OneRestaurantPerRecipe),
        new(nameof(KitchenTableRules.MilestoneRows), KitchenTableRules.MilestoneRows),
        new(nameof(KitchenTableRules.UpgradesInRisingCosts), KitchenTableRules.UpgradesInRisingCosts),
        new(nameof(RosterTableRules.ChefsSortedByRarity), RosterTableRules.ChefsSortedByRarity),
        new(nameof(RosterTableRules.ChefsForEveryRecipeAndRarity), RosterTableRules.ChefsForEveryRecipeAndRarity),
        new(nameof(RosterTableRules.BoxesFindOrdinaryChefs), RosterTableRules.BoxesFindOrdinaryChefs),
        new(nameof(RosterTableRules.SpecialChefsHaveAchievements), RosterTableRules.SpecialChefsHaveAchievements),
        new(nameof(RosterTableRules.EveryShopItem), RosterTableRules.EveryShopItem),
        new(nameof(RosterTableRules.AchievementsOfEveryType), RosterTableRules.AchievementsOfEveryType),
        new(nameof(RosterTableRules.SpecializationsOfEveryType), RosterTableRules.SpecializationsOfEveryType),
        new(nameof(RosterTableRules.SpecializationIconsAreDrawn), RosterTableRules.SpecializationIconsAreDrawn),
        new(nameof(RosterTableRules.MissionsTheBoardCanDraw), RosterTableRules.MissionsTheBoardCanDraw),
        new(nameof(TextRules.LocalizationForm), TextRules.LocalizationForm),
        new(nameof(TextRules.EveryKeyInBothLanguages), TextRules.EveryKeyInBothLanguages),
        new(nameof(TextRules.IdentifiersAreTexted), TextRules.IdentifiersAreTexted),
        new(nameof(TextRules.CodeKeysInBothLanguages), TextRules.CodeKeysInBothLanguages),
        new(nameof(TextRules.EveryCharacterHasAGlyph), TextRules.EveryCharacterHasAGlyph),
        new(nameof(TextRules.PublishedVersion), TextRules.PublishedVersion),
    ];

    /// <summary>
    /// Single throws when no rule has the name, and also when two share it, so a duplicate fails
    /// the lookup instead of hiding one of the checks.
    /// </summary>
    public static ContentRule Named(string name) => All.Single(rule => rule.Name == name);
}
