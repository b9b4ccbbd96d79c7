/*
 * Checks that a cloned node shares no working state with its template, neither the layout of its
 * text nor its events. Each test uses the template before or after copying and then looks at both,
 * since sharing would show up as one of them repeating or hearing the other.
 */
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Copies_of_a_text_template_lay_out_their_own_words()
    {
        var template = host.World.CreateNode("row", new RectF(0, 0, 600, 100));
        var label = template.AddComponent<Text>();
        label.Value = "Lemonade";
        host.Step();
        var context = new RecordingDrawContext();
        host.World.DrawList.Draw(context); // the template has laid out its text

        var copy = Node.Instantiate(template, host.World.SceneRoot);
        copy.Rect = copy.Rect with { Y = 200 };
        copy.GetComponent<Text>()!.Value = "Burger";
        host.Step();
        host.World.DrawList.Draw(context);
        // Drops what the earlier draws recorded, so the check sees one frame only, drawn after
        // both labels have been laid out.
        context.Clear();
        host.World.DrawList.Draw(context); // a second frame: each draws from its own layout

        Assert.Equal(["Lemonade", "Burger"], context.Texts.Select(t => t.Text));
        Assert.Equal("Lemonade", label.Value);
    }

    private sealed class Announcer : Behaviour
    {
        /// <summary>
        /// The events are readonly and made by initialisers, yet a clone must end up with its own
        /// instances and not references to the template's.
        /// </summary>
        public readonly GameEvent Rang = new();
        public readonly GameEvent<int> Counted = new();
    }

    [Fact]
    public void A_copy_has_events_of_its_own()
    {
        var template = host.World.CreateNode("bell").AddComponent<Announcer>();
        var heard = new List<string>();
        template.Rang.Subscribe(() => heard.Add("template rang"));
        template.Counted.Subscribe(n => heard.Add("template counted " + n));

        var copy = Node.Instantiate(template.Node, host.World.SceneRoot).GetComponent<Announcer>()!;
        copy.Rang.Subscribe(() => heard.Add("copy rang"));
        copy.Counted.Subscribe(n => heard.Add("copy counted " + n));
        copy.Rang.Raise();
        copy.Counted.Raise(2);
        template.Rang.Raise();
        template.Counted.Raise(1);

        // Four raises give four lines. With a shared event each raise would reach both listeners
        // and write two.
        Assert.Equal(["copy rang", "copy counted 2", "template rang", "template counted 1"], heard);
    }
}
