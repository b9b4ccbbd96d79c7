/*
 * Runs the packaged add-to-menu.sh for real through sh, then checks the files it leaves in a
 * temporary data folder and that --remove deletes them. RunScript starts the script and turns a
 * failing exit into a test failure carrying the script's own error text. A second test renders the
 * packaged SVG icon and samples the alpha of a few pixels. The script test needs a system with sh
 * on its path.
 */
using System.Diagnostics;
using IdleBrevolta.Desktop.Art;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// The published build's desktop menu entry: the script beside the game writes an entry that starts the game where it
/// lies (a folder with a space in its name included) with the game's icon, and takes both away again.
/// </summary>
public sealed class DesktopMenuEntryTests : IDisposable
{
    private static readonly string Packaging = Path.Combine(DataFixtures.RepoRoot, "src", "IdleBrevolta.Desktop", "packaging");

    private readonly TempFolder folder = new("ib-menu-");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_entry_starts_the_game_beside_the_script_with_its_icon_and_goes_away_again()
    {
        // The space in "my games" and in "Idle Brevolta" is what makes the quotes around the Exec
        // path matter.
        var game = Directory.CreateDirectory(folder.File("my games/Idle Brevolta")).FullName;
        // The script runs from a copy, so the path in the entry has to come from where the script
        // lies and not from the repository.
        foreach (var file in Directory.GetFiles(Packaging)) File.Copy(file, Path.Combine(game, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(game, "IdleBrevolta.Desktop"), "");
        var data = folder.File("data");

        Assert.Equal(0, RunScript(game, data));

        var entry = File.ReadAllLines(Path.Combine(data, "applications", "idle-brevolta.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Type=Application", entry);
        Assert.Contains("Name=Idle Brevolta", entry);
        Assert.Contains($"Exec=\"{game}/IdleBrevolta.Desktop\"", entry);
        Assert.Contains("Icon=idle-brevolta", entry);
        var icon = Path.Combine(data, "icons", "hicolor", "scalable", "apps", "idle-brevolta.svg");
        Assert.Equal(File.ReadAllBytes(Path.Combine(Packaging, "idle-brevolta.svg")), File.ReadAllBytes(icon));

        Assert.Equal(0, RunScript(game, data, "--remove"));
        Assert.False(File.Exists(Path.Combine(data, "applications", "idle-brevolta.desktop")));
        Assert.False(File.Exists(icon));
    }

    [Fact]
    public void The_icon_draws_a_whole_opaque_square_inside_its_rounded_corners()
    {
        var svg = File.ReadAllText(Path.Combine(Packaging, "idle-brevolta.svg"));
        using var mips = MipChain.Allocate(256, 256);

        Assert.True(SvgRasterizer.Render(svg, mips));
        // Pixels are four bytes, row after row, with alpha last: (2, 2) reads byte (2 * 256 + 2) *
        // 4 + 3 = 2059.
        int Alpha(int x, int y) => mips.Level0[(y * 256 + x) * 4 + 3];
        Assert.Equal(255, Alpha(128, 128));
        // A point near the left edge but halfway down must be opaque, while (2, 2) in the corner
        // must be clear; together they tell a full-width rounded square from a smaller or
        // sharp-cornered one.
        Assert.Equal(255, Alpha(30, 128));
        Assert.Equal(0, Alpha(2, 2));
    }

    private static int RunScript(string game, string data, params string[] arguments)
    {
        // The working directory is deliberately not the game's folder, so a script that relied on
        // the current directory would write the wrong path.
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardError = true, WorkingDirectory = Path.GetTempPath() };
        info.ArgumentList.Add(Path.Combine(game, "add-to-menu.sh"));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // Sends the entry and icon into the test's folder instead of the data folder of the user
        // running the tests.
        info.Environment["XDG_DATA_HOME"] = data;
        using var script = Process.Start(info)!;
        // Read to the end before waiting: a script blocked on a full error pipe would never exit
        // if the wait came first.
        string errors = script.StandardError.ReadToEnd();
        script.WaitForExit();
        Assert.True(script.ExitCode == 0, errors);
        return script.ExitCode;
    }
}
