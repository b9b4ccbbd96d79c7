using IdleBrevolta.Simulator;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Session;

var folders = ContentFolders.OfRepository();
var result = Simulation.Run(PlayerPolicy.Named(args[0])![0], 1, double.Parse(args[1]), folders);
Console.WriteLine($"{result.Frames} frames, {result.RealSeconds:0.0} s, {result.Hours * 3600 / result.RealSeconds:0} x");
foreach (var (k, v) in result.Record.Firsts) Console.WriteLine($"{k}: {v:0.0}");
foreach (var s in result.Timeline.Where(s => s.Minute % 10 == 0)) Console.WriteLine(s);
