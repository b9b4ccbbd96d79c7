/*
 * Calls DesktopSystemInfo.OpenUrl with different openers and checks both the returned flag and the
 * logged line. The opener's path comes from a delegate, so the cases can make it absent (null),
 * unstartable or harmless.
 */
using IdleBrevolta.Desktop.Services;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>The desktop's browser opener tells the game whether a page could be opened, so it can show the address instead.</summary>
public sealed class DesktopSystemInfoTests
{
    /// <summary>
    /// /bin/true ignores its arguments and exits at once, so no browser appears. The ftp case has
    /// that working opener too, which leaves the address's scheme as the reason for the refusal.
    /// </summary>
    [Theory]
    [InlineData("https://idlebrevolta.example/social/discord", null, false, "xdg-open is not installed; open https://idlebrevolta.example/social/discord by hand.")]
    [InlineData("ftp://idlebrevolta.example/file", "/bin/true", false, "only http and https addresses are opened")]
    [InlineData("https://idlebrevolta.example/social/discord", "/no/such/opener", false, "Could not start /no/such/opener")]
    [InlineData("https://idlebrevolta.example/social/discord", "/bin/true", true, "Opening https://idlebrevolta.example/social/discord")]
    public void Opening_a_page_says_whether_a_browser_was_asked_to(string url, string? opener, bool opened, string logged)
    {
        var log = new MemoryLog();
        var system = new DesktopSystemInfo(log, () => opener);

        Assert.Equal(opened, system.OpenUrl(url));
        Assert.Contains(log.Lines, line => line.Contains(logged, StringComparison.Ordinal));
    }
}
