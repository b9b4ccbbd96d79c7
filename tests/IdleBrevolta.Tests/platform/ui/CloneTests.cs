/*
 * Guards against a cloned text node sharing its cached layout with the template it was copied
 * from. The template is drawn before it is cloned, so that a layout exists which the copy could
 * wrongly take over.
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
        // Dropping the first pass leaves only the second in the record, where both texts draw from
        // layouts they already hold.
        context.Clear();
        host.World.DrawList.Draw(context); // a second frame: each draws from its own layout

        Assert.Equal(["Lemonade", "Burger"], context.Texts.Select(t => t.Text));
        Assert.Equal("Lemonade", label.Value);
    }
}
