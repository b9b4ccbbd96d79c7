using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Tests.Persistence;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The saved game in the real desktop game: one game per data folder, and a start on a full or read-only disk
/// that reaches the game and says on screen that progress cannot be saved. The disks are small tmpfs mounts made in
/// a user namespace (unshare), so they are really full or read-only, for root as well.
/// </summary>
public sealed class SaveSafetyWindowTests
{
    private const int FolderInUseExitCode = 6;

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_exits_before_touching_it_and_the_lock_dies_with_the_first()
    {
        using var dataFolder = new TempFolder("ib-window-data-");
        var data = dataFolder.Path;
        using var display = VirtualDisplay.Start();
        using (var first = DesktopProcess.Start(["--data-dir", data], display.Environment))
        {
            first.WaitForLine("[Save] Populated objects with saved data", 40);
            var firstLog = File.ReadAllText(Path.Combine(data, "log.txt"));

            using var second = DesktopProcess.Run(["--data-dir", data], display.Environment);

            Assert.Equal(FolderInUseExitCode, second.ExitCode);
            Assert.Equal($"Idle Brevolta is already running with the data folder {data}; close it first, or give another --data-dir.", second.Errors.Trim());
            Assert.Equal("", second.Output);
            Assert.False(File.Exists(Path.Combine(data, "log.previous.txt")), "the second game rotated the first one's log");
            Assert.StartsWith(firstLog, File.ReadAllText(Path.Combine(data, "log.txt")), StringComparison.Ordinal);
        } // the first game is killed here: the system drops its lock

        using var third = GameSession.Start(display, ["--data-dir", data]);
        third.WaitFor(r => r.ReadyOn(Game.Scenes.SceneCatalog.IdleDev), "the third game on the game screen");
        third.Quit();
    }

    [Fact]
    public void A_start_on_a_full_disk_reaches_the_game_and_the_failed_saves_are_told()
    {
        using var dataFolder = new TempFolder("ib-window-data-");
        var data = dataFolder.Path;
        using var display = VirtualDisplay.Start();
        // 256 KiB, filled to the last block before the game starts.
        using var session = GameSession.Start(display, ["--data-dir", data], wrapper: InTmpfs(data, "size=256k", "head -c 1048576 /dev/zero > \"$0/fill\" 2>/dev/null"));
        session.WaitFor(r => r.ReadyOn(Game.Scenes.SceneCatalog.IdleDev), "the game screen");
        session.Game.WaitForLine("[Save] Notice: Progress cannot be saved: the disk is full", GameSession.TimeoutSeconds);
        session.Shot();
        session.Quit();
        var game = session.Game;
        Assert.Contains("[Save] Populated objects with saved data", game.Output, StringComparison.Ordinal);
        Assert.Contains("[Desktop] The log file refused a line, which is dropped", game.Output, StringComparison.Ordinal);
        Assert.Contains($"[Save] Notice: Progress cannot be saved: the disk is full, {data}", game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_good_save_on_a_read_only_disk_loads_and_the_banner_says_progress_cannot_be_saved()
    {
        using var dataFolder = new TempFolder("ib-window-data-");
        var data = dataFolder.Path;
        var good = Path.Combine(Path.GetTempPath(), $"ib-good-{Guid.NewGuid():N}.dat");
        var save = SaveGames.Rich();
        // Saved a minute ago, with amounts that a minute's earnings cannot take past the largest number.
        save.lastAccess = DateTime.UtcNow.AddMinutes(-1);
        (save.money, save.allTimeMoney, save.currentFranchiseMoney) = (1000, 5000, 2000);
        File.WriteAllBytes(good, SaveGameCodec.Game.Encode(save));
        using var display = VirtualDisplay.Start();
        try
        {
            // The autosave comes 30 s after the game has its values; the screenshot shows the banner it leaves.
            using var session = GameSession.Start(display, ["--data-dir", data],
                wrapper: InTmpfs(data, "size=1m", $"cp '{good}' \"$0/{SaveGameFile.FileName}\" && mount -o remount,ro \"$0\""));
            session.WaitFor(r => r.ReadyOn(Game.Scenes.SceneCatalog.IdleDev), "the game screen");
            // The autosave comes 30 s after the game has its values: the banner shows once it failed.
            session.Game.WaitForLine("[Save] Notice: Progress cannot be saved: the disk is read-only", 90);
            session.WaitFor(r => r.Settled, "the banner shown");
            var image = session.Shot();
            session.Quit();
            var game = session.Game;
            Assert.Contains("[Save] Loaded save game data from cache", game.Output, StringComparison.Ordinal);
            Assert.Contains("[Desktop] The data folder is used without its lock", game.Output, StringComparison.Ordinal);
            Assert.Contains($"[Save] Notice: Progress cannot be saved: the disk is read-only, {data}", game.Output, StringComparison.Ordinal);
            Assert.Equal((Canvas.DefaultWindowWidth, Canvas.DefaultWindowHeight), (image.Width, image.Height));
        }
        finally
        {
            File.Delete(good);
        }
    }

    /// <summary>
    /// Runs the game in a user namespace where <paramref name="folder"/> is a fresh tmpfs with the mount options,
    /// after <paramref name="prepare"/> (a shell command, "$0" being the folder; the disk filling up may make it fail).
    /// </summary>
    private static string[] InTmpfs(string folder, string options, string prepare)
    {
        string[] unshare = ["unshare", "--user", "--map-root-user", "--mount"];
        RequireUserNamespaces(unshare);
        return [.. unshare, "sh", "-c", $"mount -t tmpfs -o {options} none \"$0\" || exit 97; {prepare}; exec \"$@\"", folder];
    }

    /// <summary>Fails the test with what is missing when this machine cannot make a user namespace with its own mounts.</summary>
    private static void RequireUserNamespaces(string[] unshare)
    {
        var info = new System.Diagnostics.ProcessStartInfo(unshare[0]) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var part in unshare.Skip(1).Append("true")) info.ArgumentList.Add(part);
        try
        {
            using var probe = System.Diagnostics.Process.Start(info)!;
            var error = probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            if (probe.ExitCode != 0)
                Assert.Fail("These tests mount a small tmpfs in a user namespace, which this machine refuses (unprivileged user " +
                            "namespaces disabled, or a container's seccomp profile): " + error.Trim());
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Fail("These tests need unshare (package util-linux).");
        }
    }
}
