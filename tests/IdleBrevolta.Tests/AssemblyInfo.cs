// Each headless test builds its own world, so the headless collections run side by side; the window tests, each with
// its own display, data folder and game process, then run side by side too (see WindowTestsInParallel).
[assembly: TestFramework("IdleBrevolta.Tests.WindowTestsInParallel", "IdleBrevolta.Tests")]
