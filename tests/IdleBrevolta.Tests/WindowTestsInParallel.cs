using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace IdleBrevolta.Tests;

/// <summary>
/// Runs the test collections in two rounds: first every collection outside the window tests, side by side (each test
/// builds its own world), as many at a time as there are processors; then the window tests' collections (one per
/// class) side by side, at most <see cref="WindowCollectionsAtOnce"/> at a time. Window tests that build a world in
/// this process take <see cref="Window.Canvas.OneWorld"/> while they do.
/// </summary>
public sealed class WindowTestsInParallel(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    /// <summary>Each game under Xvfb draws with a few software-renderer threads; more at once would slow every frame.</summary>
    public const int WindowCollectionsAtOnce = 4;

    private const string WindowNamespace = "IdleBrevolta.Tests.Window";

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
            await Parallel.ForEachAsync(collections.Where(c => !IsWindow(c.Item2)),
                new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, async (c, _) =>
                {
                    if (cancellationTokenSource.IsCancellationRequested) return;
                    var result = await RunTestCollectionAsync(messageBus, c.Item1, c.Item2, cancellationTokenSource);
                    lock (summary) summary.Aggregate(result);
                });
            using var slots = new SemaphoreSlim(WindowCollectionsAtOnce);
            var windows = collections.Where(c => IsWindow(c.Item2)).Select(c => Task.Run(async () =>
            {
                await slots.WaitAsync();
                try
                {
                    return cancellationTokenSource.IsCancellationRequested
                        ? new RunSummary()
                        : await RunTestCollectionAsync(messageBus, c.Item1, c.Item2, cancellationTokenSource);
                }
                finally
                {
                    slots.Release();
                }
            })).ToList();
            foreach (var result in await Task.WhenAll(windows)) summary.Aggregate(result);
            return summary;
        }

        private static bool IsWindow(List<IXunitTestCase> cases) =>
            cases.All(c => c.TestMethod.TestClass.Class.Name.StartsWith(WindowNamespace + ".", StringComparison.Ordinal));
    }
}
