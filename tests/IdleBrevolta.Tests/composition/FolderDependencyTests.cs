using System.Text.RegularExpressions;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Composition;

/// <summary>
/// The game's folders are its subsystems, and a folder's <c>using IdleBrevolta.Game.X;</c> lines are what it depends
/// on. A cycle between folders would tie two subsystems into one; persistence must know no subsystem at all.
/// </summary>
public sealed partial class FolderDependencyTests
{
    private static readonly string GameFolder = Path.Combine(DataFixtures.RepoRoot, "src", "IdleBrevolta.Game");

    [GeneratedRegex(@"^using IdleBrevolta\.Game\.([A-Za-z.]+);", RegexOptions.Multiline)]
    private static partial Regex GameUsing();

    /// <summary>A static using names a type: its namespace is all but the last part.</summary>
    [GeneratedRegex(@"^using static IdleBrevolta\.Game\.([A-Za-z.]+)\.[A-Za-z]+;", RegexOptions.Multiline)]
    private static partial Regex GameStaticUsing();

    [GeneratedRegex(@"^namespace IdleBrevolta\.Game(?:\.([A-Za-z.]+))?;", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    /// <summary>Each namespace of the game with the namespaces its files use.</summary>
    private static Dictionary<string, SortedSet<string>> Graph()
    {
        var graph = new Dictionary<string, SortedSet<string>>();
        foreach (var file in Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(GameFolder, file);
            if (relative.StartsWith("obj", StringComparison.Ordinal) || relative.StartsWith("bin", StringComparison.Ordinal)) continue;
            string text = File.ReadAllText(file);
            var ns = Namespace().Match(text);
            if (!ns.Success) continue;
            string name = ns.Groups[1].Success ? ns.Groups[1].Value : "";
            var deps = graph.TryGetValue(name, out var set) ? set : graph[name] = new SortedSet<string>();
            foreach (Match use in GameUsing().Matches(text).Concat(GameStaticUsing().Matches(text)))
                if (use.Groups[1].Value != name) deps.Add(use.Groups[1].Value);
        }
        return graph;
    }

    [Fact]
    public void Every_folder_is_its_namespace()
    {
        foreach (var file in Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories))
        {
            var folder = Path.GetRelativePath(GameFolder, Path.GetDirectoryName(file)!);
            if (folder.StartsWith("obj", StringComparison.Ordinal) || folder.StartsWith("bin", StringComparison.Ordinal)) continue;
            var ns = Namespace().Match(File.ReadAllText(file));
            string expected = folder == "." ? "" : folder.Replace(Path.DirectorySeparatorChar, '.');
            Assert.True(ns.Success, $"{file} has no file-scoped namespace");
            Assert.Equal(expected, ns.Groups[1].Value, StringComparer.OrdinalIgnoreCase);
            Assert.Equal(expected.ToLowerInvariant(), expected);
        }
    }

    [Fact]
    public void No_folder_depends_on_itself_through_others()
    {
        var graph = Graph();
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

    [Fact]
    public void Persistence_and_the_shared_folders_know_no_subsystem()
    {
        var graph = Graph();
        Assert.Equal(["Data"], graph["Persistence"]);
        Assert.Empty(graph["Data"]);
        Assert.Empty(graph.GetValueOrDefault("StandIns") ?? []);
        Assert.Equal(["Data", "Persistence"], graph["Setup"]);
    }
}
