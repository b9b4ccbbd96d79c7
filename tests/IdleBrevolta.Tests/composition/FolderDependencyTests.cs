using System.Text.RegularExpressions;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Composition;

/// <summary>
/// The game's folders are its subsystems, and a folder's <c>using IdleBrevolta.Game.X;</c> lines (and the single
/// instances it reaches) are what it depends on. Folders stand in layers: the definitions, then the shared rules and
/// services, then the subsystems, their screens, the composition root, the developer scenes built on it, and on top
/// the start and the catalog of scenes. A folder
/// uses the layers below it; a use within one layer must be in <see cref="AllowedWithinLayer"/>, which is the map of
/// how the subsystems meet.
/// </summary>
public sealed partial class FolderDependencyTests
{
    private static readonly string GameFolder = Path.Combine(DataFixtures.RepoRoot, "src", "IdleBrevolta.Game");

    private const int Definitions = 0, Shared = 1, Subsystems = 2, Screens = 3, Composition = 4, DeveloperScenes = 5, Start = 6;

    private static readonly Dictionary<string, int> SharedFolders = new()
    {
        ["Data"] = Definitions,
        ["Formatting"] = Shared, ["Persistence"] = Shared, ["Setup"] = Shared, ["Localisation"] = Shared,
        ["Sound"] = Shared, ["Style"] = Shared, ["StandIns"] = Shared,
        ["Composition"] = Composition, ["Startup"] = Start, ["Scenes"] = Start,
    };

    /// <summary>Uses between folders of one layer: who may use whom.</summary>
    private static readonly Dictionary<string, string[]> AllowedWithinLayer = new()
    {
        // Shared rules and services build on each other in this order.
        ["Persistence"] = [],
        ["Formatting"] = [],
        ["Setup"] = ["Persistence"],
        ["Localisation"] = ["Persistence", "Setup"],
        ["Sound"] = ["Setup"],
        ["Style"] = [],
        ["StandIns"] = [],
        // Subsystems.
        ["Analytics"] = [],
        ["AdOffers"] = [],
        ["Clock"] = [],
        ["Milestones"] = [],
        ["Options"] = [],
        ["Specializations"] = [],
        ["Visitors"] = [],
        ["Wallet"] = ["Specializations", "Visitors"],
        ["Kitchen"] = ["Milestones", "Wallet"],
        // A module provides its subsystem's answers to the seams of the subsystems that read them: the chefs answer
        // the loot boxes, the tutorials, the upgrades and the wallet; the upgrades the franchise and the offline earnings.
        ["Chefs"] = ["Kitchen", "Shop.Items", "Tutorials", "Upgrades", "Wallet"],
        ["Mobile"] = ["Clock", "Kitchen"],
        // The missions send chefs, pay through the wallet, the kitchen and the loot boxes, announce their end through
        // the mobile services and answer the upgrades' count of collected missions.
        ["Missions"] = ["Achievements", "Analytics", "Chefs", "Clock", "Franchise", "Kitchen", "Mobile", "Upgrades", "Wallet"],
        ["Offline"] = ["Clock", "Kitchen", "Wallet"],
        ["DailyLogin"] = ["Analytics", "Clock", "Wallet"],
        ["Shop.Items"] = ["Kitchen", "Wallet"],
        ["Shop"] = ["Analytics", "Chefs", "Kitchen", "Shop.Items", "Wallet"],
        ["Franchise"] = ["Clock", "Kitchen", "Shop.Items", "Wallet"],
        ["Upgrades"] = ["Clock", "Franchise", "Kitchen", "Offline", "Options", "Specializations", "Visitors", "Wallet"],
        ["Research"] = ["Analytics", "Clock", "Franchise", "Kitchen", "Wallet"],
        ["Tutorials"] = ["Analytics", "Kitchen", "Offline", "Research", "Upgrades", "Visitors", "Wallet"],
        ["Navigation"] = ["Missions", "Research", "Shop", "Tutorials", "Upgrades"],
        // The achievements follow the events of the subsystems whose goals they count.
        ["Achievements"] = ["Analytics", "Chefs", "DailyLogin", "Kitchen", "Options", "Research", "Visitors", "Wallet"],
        // The menu badges hear the research, the achievements, the missions and the wallet.
        ["Badges"] = ["Achievements", "Missions", "Research", "Wallet"],
        // The Halloween event pays candy, opens its box through the loot boxes and sells a shop item.
        ["Halloween"] = ["Chefs", "Clock", "Shop.Items", "Visitors", "Wallet"],
        // The statistics count the kitchen's dishes, keep the offline earnings apart and read the wallet's totals.
        ["Statistics"] = ["Kitchen", "Offline", "Wallet"],
        // Screens: the screens builder puts every screen in its frame; the game screen holds the kitchen's parts.
        ["Navigation.Screen"] = ["Achievements.Screen", "Chefs.Screen", "DailyLogin.Screen", "Franchise.Screen", "Options.Screen",
            "Persistence.Screen", "Research.Screen", "Shop.Screen", "Statistics.Screen", "Upgrades.Screen"],
        ["Kitchen.Screen"] = ["AdOffers.Screen", "Milestones.Screen", "Navigation.Screen", "Offline.Screen",
            "Persistence.Screen"],
        ["Options.Screen"] = ["Milestones.Screen", "Tutorials.Screen"],
        // The event tells the kitchen floor whether it runs, sells on the shop's rows and opens the help popup.
        ["Halloween.Screen"] = ["Kitchen.Screen", "Navigation.Screen", "Shop.Screen"],
        ["Shop.Screen"] = ["AdOffers.Screen"],
        ["Upgrades.Screen"] = ["Specializations.Screen"],
        // The research screen's second tab is the missions board.
        ["Research.Screen"] = ["Missions.Screen"],
        // The mission popups show the chefs' portraits and category pictures.
        ["Missions.Screen"] = ["Chefs.Screen"],
        // Developer scenes open screens on the game screen the kitchen's scenes set up.
        ["Achievements.Scenes"] = ["Kitchen.Scenes"],
        ["AdOffers.Scenes"] = ["Kitchen.Scenes"],
        ["Badges.Scenes"] = ["Kitchen.Scenes"],
        ["Chefs.Scenes"] = ["Kitchen.Scenes"],
        ["Franchise.Scenes"] = ["Kitchen.Scenes"],
        ["Halloween.Scenes"] = ["Kitchen.Scenes"],
        ["Milestones.Scenes"] = ["Kitchen.Scenes"],
        ["Navigation.Scenes"] = ["Kitchen.Scenes"],
        ["Offline.Scenes"] = ["Kitchen.Scenes"],
        ["Research.Scenes"] = ["Kitchen.Scenes"],
        ["Missions.Scenes"] = ["Kitchen.Scenes"],
        ["Options.Scenes"] = ["Kitchen.Scenes"],
        ["Shop.Scenes"] = ["Kitchen.Scenes"],
        ["Tutorials.Scenes"] = ["Navigation.Scenes"],
        ["Statistics.Scenes"] = ["Kitchen.Scenes"],
        ["Upgrades.Scenes"] = ["Kitchen.Scenes"],
        // Starting the game builds it from the composition root; the catalog names every scene, the start's too.
        ["Startup"] = ["Composition"],
        ["Scenes"] = ["Startup"],
    };

    [GeneratedRegex(@"^using IdleBrevolta\.Game\.([A-Za-z.]+);", RegexOptions.Multiline)]
    private static partial Regex GameUsing();

    /// <summary>A static using names a type: its namespace is all but the last part.</summary>
    [GeneratedRegex(@"^using static IdleBrevolta\.Game\.([A-Za-z.]+)\.[A-Za-z]+;", RegexOptions.Multiline)]
    private static partial Regex GameStaticUsing();

    /// <summary>
    /// The sub-namespace is optional, so a file in the root namespace matches too, with group 1
    /// unset.
    /// </summary>
    [GeneratedRegex(@"^namespace IdleBrevolta\.Game(?:\.([A-Za-z.]+))?;", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"^\s*(?:public|internal)\s+(?:static\s+|sealed\s+|abstract\s+|partial\s+)*(?:class|struct|interface|record)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\b([A-Z]\w*)\.Instance\b")]
    private static partial Regex InstanceUse();

    private sealed record SourceFile(string Path, string Namespace, string Text);

    private static List<SourceFile> Sources()
    {
        var files = new List<SourceFile>();
        foreach (var file in Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories))
        {
            var relative = System.IO.Path.GetRelativePath(GameFolder, file);
            if (relative.StartsWith("obj", StringComparison.Ordinal) || relative.StartsWith("bin", StringComparison.Ordinal)) continue;
            string text = File.ReadAllText(file);
            var ns = Namespace().Match(text);
            if (ns.Success) files.Add(new SourceFile(relative, ns.Groups[1].Success ? ns.Groups[1].Value : "", text));
        }
        return files;
    }

    /// <summary>Each namespace of the game with the namespaces its files use.</summary>
    private static Dictionary<string, SortedSet<string>> Graph(List<SourceFile> sources)
    {
        var graph = new Dictionary<string, SortedSet<string>>();
        foreach (var source in sources)
        {
            var deps = graph.TryGetValue(source.Namespace, out var set) ? set : graph[source.Namespace] = new SortedSet<string>();
            foreach (Match use in GameUsing().Matches(source.Text).Concat(GameStaticUsing().Matches(source.Text)))
                if (use.Groups[1].Value != source.Namespace) deps.Add(use.Groups[1].Value);
        }
        return graph;
    }

    private static int LayerOf(string ns)
    {
        if (SharedFolders.TryGetValue(ns, out int layer)) return layer;
        string top = ns.Split('.')[0];
        if (ns.EndsWith(".Scenes", StringComparison.Ordinal)) return DeveloperScenes;
        if (ns.EndsWith(".Screen", StringComparison.Ordinal)) return Screens;
        return SharedFolders.TryGetValue(top, out layer) ? layer : Subsystems;
    }

    /// <summary>Why <paramref name="user"/> may not use <paramref name="used"/>, or null when it may.</summary>
    private static string? Refusal(string user, string used)
    {
        if (used == user || user.StartsWith(used + ".", StringComparison.Ordinal)) return null;
        int from = LayerOf(user), to = LayerOf(used);
        if (to < from) return null;
        if (to > from) return $"{user} (layer {from}) uses {used} (layer {to}) above it";
        return AllowedWithinLayer.TryGetValue(user, out var allowed) && (allowed.Contains(used) || allowed.Contains("*"))
            ? null
            : $"{user} uses {used} in its own layer without being listed";
    }

    [Fact]
    public void Every_folder_is_its_namespace()
    {
        foreach (var file in Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories))
        {
            var folder = System.IO.Path.GetRelativePath(GameFolder, System.IO.Path.GetDirectoryName(file)!);
            if (folder.StartsWith("obj", StringComparison.Ordinal) || folder.StartsWith("bin", StringComparison.Ordinal)) continue;
            var ns = Namespace().Match(File.ReadAllText(file));
            string expected = folder == "." ? "" : folder.Replace(System.IO.Path.DirectorySeparatorChar, '.');
            Assert.True(ns.Success, $"{file} has no file-scoped namespace");
            Assert.Equal(expected, ns.Groups[1].Value, StringComparer.OrdinalIgnoreCase);
            Assert.Equal(expected.ToLowerInvariant(), expected);
        }
    }

    [Fact]
    public void Every_use_of_another_folder_is_allowed()
    {
        var refusals = Graph(Sources())
            .SelectMany(entry => entry.Value.Select(used => Refusal(entry.Key, used)))
            .OfType<string>().ToList();
        Assert.True(refusals.Count == 0, string.Join("\n", refusals));
    }

    [Fact]
    public void A_single_instance_is_reached_only_from_a_folder_allowed_to_use_its_own()
    {
        var sources = Sources();
        var home = new Dictionary<string, string>();
        foreach (var source in sources)
            foreach (Match type in TypeDeclaration().Matches(source.Text))
                home.TryAdd(type.Groups[1].Value, source.Namespace);
        var refusals = new List<string>();
        foreach (var source in sources)
            foreach (Match use in InstanceUse().Matches(source.Text))
                if (home.TryGetValue(use.Groups[1].Value, out var owner) && Refusal(source.Namespace, owner) is { } why)
                    refusals.Add($"{source.Path}: {use.Value}: {why}");
        Assert.True(refusals.Count == 0, string.Join("\n", refusals.Distinct()));
    }

    [Fact]
    public void No_folder_depends_on_itself_through_others()
    {
        var graph = Graph(Sources());
        var state = new Dictionary<string, int>();
        var path = new List<string>();

        void Visit(string node)
        {
            state[node] = 1;
            path.Add(node);
            foreach (var next in graph.GetValueOrDefault(node) ?? [])
            {
                int seen = state.GetValueOrDefault(next);
                Assert.False(seen == 1, "folder cycle: " + string.Join(" -> ", path.SkipWhile(p => p != next).Append(next)));
                if (seen == 0) Visit(next);
            }
            path.RemoveAt(path.Count - 1);
            state[node] = 2;
        }

        foreach (var node in graph.Keys)
            if (state.GetValueOrDefault(node) == 0) Visit(node);
    }

    [Theory]
    [InlineData("Kitchen", "Data", true)]
    [InlineData("Kitchen.Screen", "Kitchen", true)]
    [InlineData("Kitchen", "Kitchen.Screen", false)]
    [InlineData("Wallet", "Navigation", false)]
    [InlineData("Data", "Persistence", false)]
    [InlineData("Research.Scenes", "Kitchen.Scenes", true)]
    [InlineData("Kitchen", "Composition", false)]
    public void The_layers_refuse_a_use_upwards_or_sideways_unless_listed(string user, string used, bool allowed)
    {
        Assert.Equal(allowed, Refusal(user, used) == null);
    }

    [Fact]
    public void Persistence_and_the_shared_folders_know_no_subsystem()
    {
        var graph = Graph(Sources());
        Assert.Equal(["Data"], graph["Persistence"]);
        Assert.Empty(graph["Data"]);
        Assert.Empty(graph.GetValueOrDefault("StandIns") ?? []);
        Assert.Equal(["Data", "Persistence"], graph["Setup"]);
    }
}
