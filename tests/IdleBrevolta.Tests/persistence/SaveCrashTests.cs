using System.Diagnostics;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>A process that saves in a loop is killed at random moments; what it leaves behind must always load.</summary>
[Trait(WindowTestsInParallel.LongTrait, "starts first")]
public sealed class SaveCrashTests : IDisposable
{
    private const int Kills = 30;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("ib-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_kill_during_saving_leaves_the_old_save_or_the_new_one_whole()
    {
        var random = new Random(2024);
        var log = new MemoryLog();
        int lastCount = 0;
        for (int kill = 1; kill <= Kills; kill++)
        {
            RunAndKill(random.Next(0, 40));

            var save = new SaveGameFile(new DiskFileStore(folder), log).Read().Save;
            Assert.True(save != null, $"kill {kill}: {string.Join(" / ", log.Lines)}");
            Assert.True(save.resetCounter >= lastCount, $"kill {kill}: save {save.resetCounter} is older than {lastCount}");
            Assert.Empty(Directory.GetFiles(folder, "savegame.damaged-*.dat"));
            lastCount = save.resetCounter;
        }
        // Each run goes on from the save it found, so the count shows every run saved more than once on average.
        Assert.True(lastCount > Kills, $"only {lastCount} saves in {Kills} runs");
    }

    private void RunAndKill(int millisecondsAfterFirstSave)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Killed children would leave the runtime's diagnostic pipes in the temporary folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        start.ArgumentList.Add(ChildProgram());
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        var firstLine = process.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(StartTimeout) || firstLine.Result != "saving")
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the saving process did not start: " + process.StandardError.ReadToEnd());
        }
        Thread.Sleep(millisecondsAfterFirstSave);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>The child program's build output, beside the tests' own (artifacts layout or the classic bin folders).</summary>
    private static string ChildProgram()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string[] candidates =
        [
            // artifacts/bin/<project>/<configuration>/
            Path.Combine(here.Parent!.Parent!.FullName, "SaveCrashChild", here.Name, "SaveCrashChild.dll"),
            // <repo>/tests/<project>/bin/<configuration>/<framework>/
            Path.Combine(here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName, "tools", "SaveCrashChild", "bin", here.Parent.Name, here.Name, "SaveCrashChild.dll"),
        ];
        return candidates.FirstOrDefault(File.Exists)
               ?? throw new FileNotFoundException("SaveCrashChild.dll not found at " + string.Join(" or ", candidates));
    }
}
