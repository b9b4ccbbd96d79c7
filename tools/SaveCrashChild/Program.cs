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
        var save = file.Read().Save ?? new SaveGame();
        for (long i = 0; ; i++)
        {
            save.resetCounter++;
            save.money += 1;
            Resize(save, 500 + (int)(i % 1500));
            file.Write(save);
            if (i != 0) continue;
            Console.Out.WriteLine("saving");
            Console.Out.Flush();
        }
    }

    /// <summary>Changes the file's length from save to save, so that kills land in writes of every size.</summary>
    private static void Resize(SaveGame save, int count)
    {
        // The lists that run parallel to the chefs, each with the value a new chef gets.
        (List<int> List, int Value)[] perChef = [(save.chefsRecipeAllocated, -1), (save.chefsSlotAllocated, -1), (save.chefsLevel, 1), (save.chefsExp, 0)];
        while (save.chefs.Count > count)
        {
            save.chefs.RemoveAt(save.chefs.Count - 1);
            foreach (var (list, _) in perChef) list.RemoveAt(list.Count - 1);
        }
        while (save.chefs.Count < count)
        {
            int n = save.chefs.Count;
            save.chefs.Add(new SavedChef { name = "Chef " + n, iconName = "chef_" + n, rarity = n % 6, globalBonus = 1 });
            foreach (var (list, value) in perChef) list.Add(value);
        }
    }

    private sealed class SilentLog : ILog
    {
        public void Write(string line) { }
    }
}
