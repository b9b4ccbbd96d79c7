/*
 * Checks NamedMembers.Missing on a real type: found names give an empty list, a lost member its
 * qualified name, an unknown type only its own.
 */
namespace IdleBrevolta.Tests.Composition;

public sealed class NamedMembersTests
{
    [Fact]
    public void Finds_members_on_the_type_and_its_bases_and_reports_what_is_missing()
    {
        Assert.Empty(NamedMembers.Missing("RecipesController", "GetRecipeByTier", "recipeIndex", "Awake"));
        Assert.Equal(["RecipesController.NoSuchMember"], NamedMembers.Missing("RecipesController", "NoSuchMember"));
        Assert.Equal(["NoSuchType"], NamedMembers.Missing("NoSuchType", "Anything"));
    }
}
