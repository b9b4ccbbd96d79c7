using BenchmarkDotNet.Running;
using IdleBrevolta.Bench;

// "render" runs the desktop build's own frame measurements, "startup" times its start, "simulator" times the balance
// simulator; everything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "render") return RenderBenchmarkRunner.Run(args[1..]);
if (args.Length > 0 && args[0] == "startup") return StartupBenchmarkRunner.Run(args[1..]);
if (args.Length > 0 && args[0] == "simulator") return SimulatorBenchmarkRunner.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(KitchenBenchmarks).Assembly).Run(args);
return 0;
