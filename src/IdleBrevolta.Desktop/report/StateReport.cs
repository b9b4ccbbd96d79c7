using System.Text.Json;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;

namespace IdleBrevolta.Desktop.Report;

/// <summary>The facts besides the addresses that a reader of the report waits for.</summary>
public readonly record struct ReportFacts(string? Scene, bool SceneReady, string? Screen, bool ArtReady, int Answered, double Money, double Diamonds,
    double Reputation, float Music, string? Language, int ChefsPlaced);

/// <summary>
/// The developer's report (--report FILE): a small JSON file of the addresses shown, each with its rectangle in window
/// pixels and whether it takes presses, and the state that window tests wait for. It is written whole under a
/// temporary name and moved into place whenever its content changes, never in a frame in which nothing did: a frame
/// only compares counters, and looks at the nodes again when the layout, the addresses or the window changed, or every
/// <see cref="RecheckFrames"/> frames for a button that became pressable without moving. The addresses are settled once
/// none moved, faded, appeared or went for <see cref="SettleFrames"/> frames: a popup's opening has played out.
/// </summary>
public sealed class StateReport
{
    /// <summary>Frames in which no address moved, appeared or went, after which the addresses count as settled.</summary>
    public const int SettleFrames = 10;

    /// <summary>How often the nodes are looked at again without a sign of change (a quarter of a second at 60 fps).</summary>
    public const int RecheckFrames = 15;

    private struct Entry
    {
        public Node Node;
        public int X, Y, Width, Height;
        public bool Enabled;
        /// <summary>The opacity in 256 steps: a fade moves nothing but is not settled either.</summary>
        public int Opacity;
    }

    private readonly string file;
    private readonly string temp;
    private Entry[] shown = new Entry[64];
    private Entry[] previous = new Entry[64];
    private int shownCount, previousCount;
    private int addressVersion = -1, layoutVersion = -1;
    private Letterbox letterbox;
    private int width, height;
    private long checkedAt;
    private long movedAt;
    private bool settled;
    private ReportFacts facts;
    private bool written;

    public StateReport(string file)
    {
        this.file = Path.GetFullPath(file);
        temp = $"{this.file}.{Environment.ProcessId}.tmp";
    }

    public string File => file;

    /// <summary>Looks at the frame just shown and writes the report when what it says changed.</summary>
    public void Update(World world, long frame, in Letterbox box, int windowWidth, int windowHeight, in ReportFacts now)
    {
        bool changed = !written || now != facts;
        var book = world.Addresses;
        if (book.Version != addressVersion || world.DrawList.Version != layoutVersion || box != letterbox ||
            windowWidth != width || windowHeight != height || frame - checkedAt >= RecheckFrames)
        {
            addressVersion = book.Version;
            layoutVersion = world.DrawList.Version;
            letterbox = box;
            (width, height) = (windowWidth, windowHeight);
            checkedAt = frame;
            if (Collect(book, box))
            {
                changed = true;
                movedAt = frame;
                settled = false;
            }
        }
        if (!settled && frame - movedAt >= SettleFrames)
        {
            settled = true;
            changed = true;
        }
        facts = now;
        if (changed) Write(frame);
    }

    /// <summary>Fills <see cref="shown"/> with the addresses seen now; true when they differ from the last look.</summary>
    private bool Collect(AddressBook book, in Letterbox box)
    {
        (previous, shown) = (shown, previous);
        previousCount = shownCount;
        shownCount = 0;
        for (int i = 0; i < book.Count; i++)
        {
            var node = book[i];
            // A node that shares its address with a newer shown one is not the one the address answers with.
            if (!book.TryResolve(node.Address!, out var answer, out var rect) || !ReferenceEquals(answer, node)) continue;
            var r = box.ToWindow(rect);
            int left = (int)MathF.Floor(r.X), top = (int)MathF.Floor(r.Y);
            if (shownCount == shown.Length) Array.Resize(ref shown, shown.Length * 2);
            shown[shownCount++] = new Entry
            {
                Node = node,
                X = left,
                Y = top,
                Width = (int)MathF.Ceiling(r.Right) - left,
                Height = (int)MathF.Ceiling(r.Bottom) - top,
                Enabled = AddressBook.TakesPresses(node),
                Opacity = (int)(node.WorldAlpha * 255f),
            };
        }
        if (shownCount != previousCount) return true;
        for (int i = 0; i < shownCount; i++)
        {
            ref var a = ref shown[i];
            ref var b = ref previous[i];
            if (!ReferenceEquals(a.Node, b.Node) || a.X != b.X || a.Y != b.Y || a.Width != b.Width || a.Height != b.Height || a.Enabled != b.Enabled ||
                a.Opacity != b.Opacity)
                return true;
        }
        return false;
    }

    private void Write(long frame)
    {
        written = true;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            json.WriteString("scene", facts.Scene);
            json.WriteBoolean("sceneReady", facts.SceneReady);
            json.WriteString("screen", facts.Screen);
            json.WriteBoolean("artReady", facts.ArtReady);
            json.WriteBoolean("settled", settled);
            json.WriteNumber("answered", facts.Answered);
            json.WriteNumber("money", facts.Money);
            json.WriteNumber("diamonds", facts.Diamonds);
            json.WriteNumber("reputation", facts.Reputation);
            json.WriteNumber("music", facts.Music);
            json.WriteString("language", facts.Language);
            json.WriteNumber("chefsPlaced", facts.ChefsPlaced);
            json.WriteStartObject("window");
            json.WriteNumber("width", width);
            json.WriteNumber("height", height);
            json.WriteEndObject();
            json.WriteStartObject("addresses");
            for (int i = 0; i < shownCount; i++)
            {
                ref var e = ref shown[i];
                json.WriteStartObject(e.Node.Address!);
                json.WriteNumber("x", e.X);
                json.WriteNumber("y", e.Y);
                json.WriteNumber("width", e.Width);
                json.WriteNumber("height", e.Height);
                json.WriteBoolean("enabled", e.Enabled);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        System.IO.File.Move(temp, file, overwrite: true);
    }
}
