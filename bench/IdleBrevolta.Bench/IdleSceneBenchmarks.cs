using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Bench;

/// <summary>One frame of a steady scene on the headless host: logic time and bytes allocated per frame.</summary>
[MemoryDiagnoser]
public class IdleSceneBenchmarks
{
    private HeadlessHost host = null!;

    [Params(SceneCatalog.Gallery)]
    public string Scene { get; set; } = SceneCatalog.Gallery;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.World);
        host.World.Scenes.Load(Scene);
        // Let start-up work (layouts, first tweens, pools) settle before measuring.
        host.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one frame")]
    public void Frame() => host.Step(1f / 60f);
}
