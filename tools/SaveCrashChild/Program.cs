using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.SaveCrashChild;

/// <summary>
/// Saves a growing game into the folder given as the only argument, over and over, until it is killed. Each save
/// counts one up in resetCounter, continuing from the save it finds, so the loader can tell old from new.
/// Writes "saving" once the first save is on disk.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SaveCrashChild FOLDER");
            return 2;
        }
        var file = new SaveGameFile(new DiskFileStore(args[0]), new SilentLog());
        var save = file.Read() ?? new SaveGame();
        for (long i = 0; ; i++)
        {
            save.resetCounter++;
            save.money += 1;
            Resize(save.chefs, 500 + (int)(i % 1500));
            file.Write(save);
            if (i != 0) continue;
            Console.Out.WriteLine("saving");
            Console.Out.Flush();
        }
    }

    /// <summary>Changes the file's length from save to save, so that kills land in writes of every size.</summary>
    private static void Resize(List<SavedChef> chefs, int count)
    {
        while (chefs.Count > count) chefs.RemoveAt(chefs.Count - 1);
        while (chefs.Count < count)
            chefs.Add(new SavedChef { name = "Chef " + chefs.Count, iconName = "chef_" + chefs.Count, rarity = chefs.Count % 6, globalBonus = 1 });
    }

    private sealed class SilentLog : ILog
    {
        public void Write(string line) { }
    }
}
