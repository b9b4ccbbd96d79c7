using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using IdleBrevolta.Tests.Window;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace IdleBrevolta.Tests;

/// <summary>
/// Runs the test collections in two rounds: first every collection outside the window tests, side by side (each test
/// builds its own world), as many at a time as there are processors; then the window tests, each test method on its
/// own, the costliest first (by the seconds recorded in <see cref="CostsFile"/>), at most
/// <see cref="WindowTestsAtOnce"/> at a time. Before them the art is rasterised once into a raster cache that every
/// game of the run shares (IDLEBREVOLTA_ART_CACHE), removed afterwards. A failed window test's message carries the
/// whole logs of the games it started.
/// </summary>
public sealed class WindowTestsInParallel(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    /// <summary>
    /// Each game under Xvfb draws with up to three software-renderer threads, mostly waiting between frames or for
    /// game time: on 8 cores one test per core ran the window tests fastest (4 at once 150 s, 6 at once 95 s, 8 at
    /// once 73 s). IB_WINDOW_TESTS_AT_ONCE overrides it.
    /// </summary>
    public static int WindowTestsAtOnce =>
        int.TryParse(Environment.GetEnvironmentVariable("IB_WINDOW_TESTS_AT_ONCE"), NumberStyles.None, CultureInfo.InvariantCulture, out var given) && given > 0
            ? given
            : Math.Max(2, Environment.ProcessorCount);

    /// <summary>Seconds per window test as last measured ("Class.Method seconds" per line), in the window tests' folder.</summary>
    public const string CostsFile = "tests/IdleBrevolta.Tests/window/WindowTestCosts.txt";

    /// <summary>A trait on a headless class that takes seconds on its own (a soak, a crash loop), so it starts first.</summary>
    public const string LongTrait = "Long";

    internal const string WindowNamespace = "IdleBrevolta.Tests.Window";

    /// <summary>The seconds of each window test as recorded in <see cref="CostsFile"/>, by "Class.Method"; empty without the file.</summary>
    internal static Dictionary<string, double> Costs()
    {
        var costs = new Dictionary<string, double>(StringComparer.Ordinal);
        string? file = null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null && file == null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, CostsFile))) file = Path.Combine(dir.FullName, CostsFile);
        if (file == null) return costs;
        foreach (var line in File.ReadLines(file))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)) costs[parts[0]] = seconds;
        }
        return costs;
    }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            var summary = new RunSummary();
            var collections = OrderTestCollections();
            // A headless test holds its pool thread while it runs; spare threads keep the loopback servers' and HTTP
            // clients' callbacks from waiting for one.
            ThreadPool.GetMinThreads(out int workers, out int completions);
            ThreadPool.SetMinThreads(Math.Max(workers, 2 * Environment.ProcessorCount), completions);
            // The longest classes start first: the round ends no sooner than the last of them.
            await Parallel.ForEachAsync(collections.Where(c => !IsWindow(c.Item2)).OrderByDescending(c => IsLong(c.Item2)),
                new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, async (c, _) =>
                {
                    if (cancellationTokenSource.IsCancellationRequested) return;
                    var result = await RunTestCollectionAsync(messageBus, c.Item1, c.Item2, cancellationTokenSource);
                    lock (summary) summary.Aggregate(result);
                });
            // One run per test method: the runner's messages of one method must not overlap, so a theory's cases run in turn.
            var windows = collections.Where(c => IsWindow(c.Item2))
                .SelectMany(c => c.Item2.GroupBy(testCase => testCase.TestMethod.Method.Name).Select(method => (Collection: c.Item1, Cases: method.ToList())))
                .ToList();
            if (windows.Count == 0) return summary;

            using var artCache = SharedArtCache.Prepare();
            var costs = Costs();
            using var slots = new SemaphoreSlim(WindowTestsAtOnce);
            var runs = windows.OrderByDescending(w => CostOf(costs, w.Cases[0]) * w.Cases.Count).Select(w => Task.Run(async () =>
            {
                await slots.WaitAsync();
                try
                {
                    if (cancellationTokenSource.IsCancellationRequested) return new RunSummary();
                    var games = GameLogs.BeginTest();
                    return await RunTestCollectionAsync(new WithGameLogs(messageBus, games), w.Collection, w.Cases, cancellationTokenSource);
                }
                finally
                {
                    slots.Release();
                }
            })).ToList();
            foreach (var result in await Task.WhenAll(runs)) summary.Aggregate(result);
            return summary;
        }

        private static bool IsLong(List<IXunitTestCase> cases) => cases.Any(c => c.Traits.ContainsKey(LongTrait));

        private static bool IsWindow(List<IXunitTestCase> cases) =>
            cases.All(c => c.TestMethod.TestClass.Class.Name.StartsWith(WindowNamespace + ".", StringComparison.Ordinal));

        /// <summary>The recorded seconds of one case of the test's method; a test not measured yet counts as a long one, so it starts early.</summary>
        private static double CostOf(Dictionary<string, double> costs, IXunitTestCase testCase)
        {
            var name = testCase.TestMethod.TestClass.Class.Name[(WindowNamespace.Length + 1)..] + "." + testCase.TestMethod.Method.Name;
            return costs.TryGetValue(name, out var seconds) ? seconds : 30;
        }
    }

    /// <summary>
    /// Passes the messages of one test method's run on, with the games' whole logs added to a failure's message. Runs of
    /// one class go side by side, and a runner must see a class or collection start once and finish once: only the first
    /// start and the last finish of each are passed.
    /// </summary>
    private sealed class WithGameLogs(IMessageBus inner, List<DesktopProcess> games) : IMessageBus
    {
        private static readonly Dictionary<string, int> open = new(StringComparer.Ordinal);

        /// <summary>Counts a scope's start (+1) or finish (-1); true when the message is the first start or the last finish.</summary>
        private static bool Passes(string scope, int step)
        {
            lock (open)
            {
                open.TryGetValue(scope, out var count);
                count += step;
                open[scope] = count;
                return step > 0 ? count == 1 : count == 0;
            }
        }

        private static string ClassScope(ITestClass testClass) => testClass.TestCollection.UniqueID + "/" + testClass.Class.Name;

        public bool QueueMessage(IMessageSinkMessage message)
        {
            switch (message)
            {
                case ITestCollectionStarting starting when !Passes(starting.TestCollection.UniqueID.ToString(), +1): return true;
                case ITestCollectionFinished finished when !Passes(finished.TestCollection.UniqueID.ToString(), -1): return true;
                case ITestClassStarting starting when !Passes(ClassScope(starting.TestClass), +1): return true;
                case ITestClassFinished finished when !Passes(ClassScope(finished.TestClass), -1): return true;
            }
            if (message is ITestFailed failed && failed.Messages.Length > 0)
            {
                var messages = (string[])failed.Messages.Clone();
                messages[0] += GameLogs.Missing(games, messages[0]);
                message = new TestFailed(failed.Test, failed.ExecutionTime, failed.Output, failed.ExceptionTypes, messages, failed.StackTraces,
                    failed.ExceptionParentIndices);
            }
            return inner.QueueMessage(message);
        }

        public void Dispose()
        {
            // The inner bus belongs to the assembly runner.
        }
    }

    /// <summary>The raster cache the window tests' games share: made and filled once (--prepare-art), removed after the run.</summary>
    private sealed class SharedArtCache : IDisposable
    {
        private readonly TempFolder folder;

        private SharedArtCache(TempFolder folder) => this.folder = folder;

        public static SharedArtCache Prepare()
        {
            var folder = new TempFolder("ib-art-cache-");
            Environment.SetEnvironmentVariable(IdleBrevolta.Desktop.Host.DesktopHost.ArtCacheVariable, folder.Path);
            var clock = Stopwatch.StartNew();
            using (var prepare = DesktopProcess.Run(["--prepare-art"], timeoutSeconds: 120))
            {
                if (prepare.ExitCode != 0) Console.Error.WriteLine($"Filling the shared raster cache failed ({prepare.ExitCode}):\n{prepare.WholeLog()}");
            }
            Console.WriteLine($"Window tests: the shared raster cache {folder.Path} filled in {clock.Elapsed.TotalSeconds:F1} s");
            return new SharedArtCache(folder);
        }

        public void Dispose()
        {
            Environment.SetEnvironmentVariable(IdleBrevolta.Desktop.Host.DesktopHost.ArtCacheVariable, null);
            folder.Dispose();
        }
    }
}
