/*
 * Checks that PackagedTextFolder.Read maps a plain resource name to a .json file in its folder and
 * gives null when there is none.
 */
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Data;

public sealed class PackagedTextFolderTests
{
    private readonly PackagedTextFolder folder = new(DataFixtures.Packaged);

    [Fact]
    public void A_resource_is_its_json_file_and_a_missing_one_is_nothing()
    {
        Assert.Equal(File.ReadAllText(Path.Combine(DataFixtures.Packaged, "restaurants.json")), folder.Read("restaurants"));
        Assert.Null(folder.Read("tools"));
    }

    /// <summary>
    /// These names throw instead of giving null, so callers can tell them from a missing resource.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../live/chefs")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    public void A_name_that_is_no_plain_resource_name_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => folder.Read(name));
    }
}
