/*
 * Pins how a version is picked out of the version answer and compared with the app's own.
 * PublishedVersion hands back a body it does not recognise unchanged; IsNewer then cannot read it,
 * returns false and gives the reason in its out parameter. The last test runs both on the
 * repository's own version.json and desktop project file, so two versions written in different
 * forms fail here.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Startup;

/// <summary>The published version read from the version answer and compared with the app's own.</summary>
public sealed class VersionCheckTests
{
    /// <summary>
    /// Numbers are compared from the left as integers, so 1.10.0 is newer than 1.9.0 and 01.2 newer
    /// than 1.1. Where one version runs out first, the missing number ranks below zero: 1.2.0 is
    /// newer than 1.2, but not the other way round.
    /// </summary>
    [Theory]
    [InlineData("1.4", "1.4", false)]
    [InlineData("1.4.1", "1.4", true)]
    [InlineData("1.4", "1.4.1", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("1.10.0", "1.9.0", true)]
    [InlineData("1.9.9", "1.10.0", false)]
    [InlineData("2.0.0.1", "2.0.0.0", true)]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData("2", "1.9", true)]
    [InlineData("2", "2", false)]
    [InlineData("1", "1.0.0", false)]
    [InlineData("1.0.0", "1", true)]
    [InlineData("10", "9.9.9", true)]
    [InlineData("1.2.3.4.5", "1.2.3.4", true)]
    [InlineData("1.2.3.4", "1.2.3.4.5", false)]
    [InlineData("1.2.3.4.5.6", "1.2.3.4.5.6", false)]
    [InlineData("01.2", "1.1", true)]
    public void Versions_compare_number_by_number_with_a_missing_number_lower_than_zero(string published, string app, bool newer)
    {
        Assert.Equal(newer, VersionCheck.IsNewer(published, app, out var unreadable));
        Assert.Null(unreadable);
    }

    /// <summary>
    /// The reason begins with the side that could not be read. The digit in 1.٣ must be refused
    /// although char.IsDigit accepts it, and the iOS answer arrives here whole because
    /// PublishedVersion does not pick a version out of it.
    /// </summary>
    [Theory]
    [InlineData("", "1.0.0", "published")]
    [InlineData("1.", "1.0.0", "published")]
    [InlineData("1..2", "1.0.0", "published")]
    [InlineData(" 1.2", "1.0.0", "published")]
    [InlineData("+1.2", "1.0.0", "published")]
    [InlineData("1.٣", "1.0.0", "published")]
    [InlineData("1.x.0", "1.0.0", "published")]
    [InlineData("{\"version\":\"9.0.0\",\"platform\":\"iOS\"}", "1.0.0", "published")]
    [InlineData("-1.0", "1.0.0", "published")]
    [InlineData("9.0.0", "dev", "app")]
    public void An_unreadable_version_is_named_and_does_not_count_as_newer(string published, string app, string which)
    {
        Assert.False(VersionCheck.IsNewer(published, app, out var unreadable));
        Assert.StartsWith(which + " version", unreadable);
    }

    [Theory]
    [InlineData("{\"version\":\"1.4.1\",\"platform\":\"Android\"}", "1.4.1")]
    [InlineData("{\"version\":\"1.4.1\",\"platform\":\"Android\"}\n", "1.4.1")]
    [InlineData("{\"app\":\"idle\",\"version\":\"2.0\",\"platform\":\"Android\",\"date\":\"x\"}", "2.0")]
    [InlineData("{\"version\":\"1.4.1\",\"platform\":\"iOS\"}", "{\"version\":\"1.4.1\",\"platform\":\"iOS\"}")]
    [InlineData("<html>Bad gateway</html>", "<html>Bad gateway</html>")]
    public void The_Android_version_is_picked_out_of_one_line_of_the_agreed_form(string body, string picked) =>
        Assert.Equal(picked, VersionCheck.PublishedVersion(body));

    [Fact]
    public void The_published_version_and_the_apps_are_readable_and_written_with_the_same_number_of_components()
    {
        var body = File.ReadAllText(Path.Combine(DataFixtures.RepoRoot, "content", "live", "version.json"));
        var published = VersionCheck.PublishedVersion(body);
        var project = XDocument.Load(Path.Combine(DataFixtures.RepoRoot, "src", "IdleBrevolta.Desktop", "IdleBrevolta.Desktop.csproj"));
        var app = project.Descendants("Version").Single().Value;

        Assert.False(VersionCheck.IsNewer(published, app, out var unreadable));
        Assert.Null(unreadable);
        // A published 1.0 against an app at 1.0.0 would pass the checks above, yet a published
        // 1.0.0 counts as newer than an app at 1.0. Equal lengths keep that rule from announcing
        // an update between equal versions.
        Assert.Equal(app.Split('.').Length, published.Split('.').Length);
        Assert.Matches(new Regex(@"^\d+(\.\d+){1,3}$"), published);
    }
}
