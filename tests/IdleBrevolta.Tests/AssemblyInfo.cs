// Game code keeps its managers and events in static state (one world at a time), so the headless tests run one
// after another; the window tests, each with its own display, data folder and game process, then run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestFramework("IdleBrevolta.Tests.WindowTestsInParallel", "IdleBrevolta.Tests")]
