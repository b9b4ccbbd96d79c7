namespace IdleBrevolta.Tests.Window;

/// <summary>What the game writes in its data folder, read while it runs.</summary>
internal static class GameFiles
{
    /// <summary>The lines of <paramref name="file"/> that contain <paramref name="text"/>; 0 while the file is missing or being written.</summary>
    public static int CountLines(string file, string text)
    {
        try
        {
            return File.Exists(file) ? File.ReadLines(file).Count(line => line.Contains(text, StringComparison.Ordinal)) : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>Polls until <paramref name="file"/> has a line with <paramref name="text"/>; fails with the game's log after the timeout.</summary>
    public static void WaitForText(string file, string text, DesktopProcess game, int timeoutSeconds = GameSession.TimeoutSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (CountLines(file, text) == 0)
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"{Path.GetFileName(file)} did not get \"{text}\" within {timeoutSeconds} s.\n{game.WholeLog()}");
            Thread.Sleep(50);
        }
    }
}
