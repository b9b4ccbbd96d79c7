/*
 * Parses command lines with DesktopOptions.Parse and checks the resulting values, with a null
 * error meaning success. The data folder is checked in a second step: CheckTargets touches the
 * disk and returns a message, or null when the folder can be used.
 */
using IdleBrevolta.Desktop;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>The benchmark options (a window size for the run, the picture written for the bare peer) and the data folder's check.</summary>
public sealed class DesktopOptionsTests
{
    [Theory]
    [InlineData(new[] { "--scene", "gallery" }, 0, 0)]
    [InlineData(new[] { "--window-size", "1080x1920" }, 1080, 1920)]
    [InlineData(new[] { "--window-size", "64x8192", "--scene", "gallery" }, 64, 8192)]
    public void WindowSizeIsReadAsWidthByHeight(string[] args, int width, int height)
    {
        var options = DesktopOptions.Parse(args, out var error);

        Assert.Null(error);
        // A width of 0 in the cases stands for no window size given, which must come back as null
        // and not as 0 by 0.
        Assert.Equal(width == 0 ? null : (width, height), options!.WindowSize);
    }

    [Fact]
    public void PictureGoesWithTheBenchmarkRunOrAlone()
    {
        var alone = DesktopOptions.Parse(["--scene", "Shop", "--bench-dump-picture", "shop.json"], out var aloneError);
        var withRun = DesktopOptions.Parse(["--bench-render", "5", "--bench-out", "r.json", "--bench-dump-picture", "p.json"], out var runError);

        Assert.Equal((null, "shop.json"), (aloneError, alone?.BenchDumpPicture));
        Assert.Equal((null, "p.json", 5.0), (runError, withRun?.BenchDumpPicture, withRun?.BenchRenderSeconds));
    }

    [Fact]
    public void DataFolderMustBeAFolderOrOneTheGameCanMake()
    {
        using var work = new TempFolder("ib-data-check-");
        var file = work.File("saved-game.txt");
        File.WriteAllText(file, "not a folder");
        // Neither "new" nor "deeper" exists yet, so the check has to create both levels.
        var missing = work.File("new/deeper");

        string? Check(string folder) => DesktopOptions.Parse(["--data-dir", folder], out _)!.CheckTargets();

        Assert.StartsWith($"Cannot use the data folder '{file}': it is a file.", Check(file));
        // Linux's /proc takes no new folders, even from root, so creation fails whoever runs the
        // test. The assertion stops at the colon because the reason after it comes from the
        // system.
        Assert.StartsWith("Cannot use the data folder '/proc/no-such-folder': ", Check("/proc/no-such-folder"));
        Assert.Null(Check(missing));
        Assert.True(Directory.Exists(missing));
        // The check may create the folder but must leave no probe file behind in it.
        Assert.Empty(Directory.GetFileSystemEntries(missing));
    }
}
