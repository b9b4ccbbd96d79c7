using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Rendering;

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

    /// <summary>A frame plus the widgets' drawing code, into a context that discards the primitives.</summary>
    [Benchmark(Description = "one frame + draw calls")]
    public void FrameAndDraw()
    {
        host.Step(1f / 60f);
        host.World.DrawList.Draw(DiscardingDrawContext.Instance);
    }

    internal sealed class DiscardingDrawContext : IDrawContext
    {
        public static readonly DiscardingDrawContext Instance = new();
        public ITextMeasurer Text { get; } = new FixedWidthTextMeasurer();
        public void FillRect(in RectF rect, Color color, float cornerRadius = 0) { }
        public void StrokeRect(in RectF rect, Color color, float thickness, float cornerRadius = 0) { }
        public void FillCircle(Vector2 center, float radius, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
        public void DrawPicture(Picture picture, in RectF rect, Color tint, float rotationDegrees = 0) { }
        public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color) { }
        public void PushClip(in RectF rect) { }
        public void PopClip() { }
    }
}
