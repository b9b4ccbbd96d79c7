/*
 * Compares window test methods found by reflection with the recorded costs in both directions, so
 * adding, renaming or deleting a test requires updating the costs file.
 */
using System.Reflection;

namespace IdleBrevolta.Tests;

/// <summary>The window tests' recorded costs, which order their run costliest first.</summary>
public sealed class WindowTestCostsTests
{
    [Fact]
    public void Every_window_test_has_a_measured_cost_and_every_cost_a_window_test()
    {
        var costs = WindowTestsInParallel.Costs();
        // Theories count too, since TheoryAttribute derives from FactAttribute; each method gives
        // one name, however many cases it has.
        var tests = typeof(WindowTestsInParallel).Assembly.GetTypes()
            .Where(type => type.Namespace == WindowTestsInParallel.WindowNamespace && !type.IsNested)
            .SelectMany(type => type.GetMethods().Where(method => method.GetCustomAttribute<FactAttribute>() != null).Select(method => type.Name + "." + method.Name))
            .ToHashSet(StringComparer.Ordinal);

        // Without this, finding no tests and no costs file would pass both comparisons below.
        Assert.NotEmpty(tests);
        Assert.Empty(tests.Where(name => !costs.ContainsKey(name)).Order());
        Assert.Empty(costs.Keys.Where(name => !tests.Contains(name)).Order());
    }
}
