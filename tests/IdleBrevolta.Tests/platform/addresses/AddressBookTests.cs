/*
 * Checks the book that turns an address, a text set on a node, into that node and the rectangle in
 * which it is seen. TryResolve answers only for a node that can be seen and gives its rectangle
 * after scroll, offset, scale and clipping, while Find also answers for a hidden one. Most tests
 * build a few nodes, run a frame with Step, then change something and step again before asking for
 * the new rectangle. Who holds an address is kept apart from whether it shows, which Count and
 * Version make visible.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.Addresses;

/// <summary>
/// Addresses resolve to their node and where it is seen on the canvas: moved by a scroll, scaled and clipped by
/// their ancestors, kept over a change of language, and absent while hidden or clipped out, gone once destroyed.
/// </summary>
public sealed class AddressBookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with its
    /// own host and an empty book.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private AddressBook Book => host.World.Addresses;

    private RectF Seen(string address)
    {
        Assert.True(Book.TryResolve(address, out _, out var rect), $"'{address}' does not resolve");
        return rect;
    }

    /// <summary>A list of ten 100-unit rows in a 300-unit viewport at y 500, each row with a button 20 units in.</summary>
    private ScrollView List()
    {
        // Row i's button sits at x 100 + 400 = 500 and y 500 + 100 * i + 20, as long as nothing is
        // scrolled.
        var view = host.World.CreateNode("List", new RectF(100, 500, 600, 300)).AddComponent<ScrollView>();
        for (int i = 0; i < 10; i++)
        {
            var row = view.Content.AddChild("Row " + i, new RectF(0, i * 100, 600, 100));
            row.AddChild("Buy", new RectF(400, 20, 180, 60)).Address = $"list/row/{i}/buy";
        }
        // Ten rows of 100 units. Being taller than the viewport's 300, the content leaves 700
        // units to scroll.
        view.Content.Rect = view.Content.Rect with { Height = 1000 };
        host.RunFrames(2);
        return view;
    }

    [Fact]
    public void A_scroll_moves_the_rectangle_clips_a_row_half_out_and_drops_the_rows_scrolled_away()
    {
        var view = List();
        Assert.Equal(new RectF(500, 520, 180, 60), Seen("list/row/0/buy"));
        Assert.Equal(new RectF(500, 720, 180, 60), Seen("list/row/2/buy"));
        // Row 3's button starts at 820, below the viewport's bottom at 800.
        Assert.False(Book.TryResolve("list/row/3/buy", out _, out _));

        // Everything moves up by 250. Row 0's button ends at 330, above the viewport. Row 2's
        // spans 470 to 530, of which 30 units are left below the edge at 500. Row 3's comes in at
        // 820 - 250 = 570.
        view.ScrollTo(250);
        host.Step();

        Assert.False(Book.TryResolve("list/row/0/buy", out _, out _));
        // Row 2 moved up by the scroll, and only the part inside the viewport (from 500) is seen.
        Assert.Equal(new RectF(500, 500, 180, 30), Seen("list/row/2/buy"));
        Assert.Equal(new RectF(500, 570, 180, 60), Seen("list/row/3/buy"));
        Assert.True(Book.TryResolve("list/row/3/buy", out var node, out _));
        Assert.Equal("Buy", node.Name);
        Assert.Same(view.Content.Children[3], node.Parent);
    }

    [Fact]
    public void A_scaled_and_offset_ancestor_moves_and_shrinks_the_rectangle()
    {
        var panel = host.World.CreateNode("Panel", new RectF(200, 200, 400, 400));
        // The child's rectangle is in the panel's unscaled units. At half scale its x of 300 lies
        // 150 from the panel's left edge at 300, which gives 450, and its size of 100 becomes 50.
        panel.AddChild("Close", new RectF(300, 0, 100, 100)).Address = "popup/close";
        panel.Scale = 0.5f;
        panel.Offset = new System.Numerics.Vector2(0, 100);
        host.Step();

        // Scaled around the panel's centre (400, 500 after the offset): the panel spans 300..500 and 400..600.
        Assert.Equal(new RectF(450, 400, 50, 50), Seen("popup/close"));
    }

    [Fact]
    public void A_change_of_language_re_texts_the_label_and_its_address_resolves_to_the_same_node()
    {
        var web = new ScriptedWebClient();
        // This test needs a host of its own, because the web client is handed over when the host
        // is built.
        using var game = new HeadlessHost(new HeadlessServices { Web = web });
        var saves = game.World.SceneRoot.AddChild("Saved game").AddComponent<SaveGameManager>();
        saves.steps.Register(SaveStep.Options, new OptionsParticipant());
        var manager = game.World.SceneRoot.AddChild("Localization").AddComponent<LocalizationManager>();
        manager.ContentBaseUrl = "http://content.test";
        // The first column is the key and the others hold one language each. The answer is set
        // before the first frame runs, so it is ready when the manager asks for the table.
        web.Answer("http://content.test" + LocalizationManager.TablePath, r => r.Complete(200, "language_name,Português (Brasil),English (US)\nShop,Loja,Shop\n"));
        var text = game.World.SceneRoot.AddChild("Menu").AddChild("Shop caption", new RectF(10, 1800, 160, 50)).AddComponent<Text>();
        text.Node.Address = "menu/shop/caption";
        LocalizedLabel.Attach("Shop", text);
        // Waits for the table, at most 10 frames. Before that there is no text to change to.
        Assert.True(game.RunUntil(() => manager.dictionariesBuilt, 10));
        Assert.True(game.World.Addresses.TryResolve("menu/shop/caption", out var before, out var rectBefore));

        manager.SetLanguage("pt_br");
        game.Step();

        Assert.Equal("Loja", text.Value);
        Assert.True(game.World.Addresses.TryResolve("menu/shop/caption", out var after, out var rectAfter));
        // The address belongs to the node and not to the caption, so a script that uses it works
        // in every language.
        Assert.Same(before, after);
        Assert.Same(text.Node, after);
        Assert.Equal(rectBefore, rectAfter);
    }

    /// <summary>
    /// Four ways to hide the button, two of them through its parent. The last puts it at x -500 to
    /// -300, wholly left of the canvas.
    /// </summary>
    public static TheoryData<string, Action<Node>> Hidings => new()
    {
        { "deactivated", n => n.SetActive(false) },
        { "its parent deactivated", n => n.Parent!.SetActive(false) },
        { "fully transparent", n => n.Parent!.Alpha = 0 },
        { "moved off the canvas", n => n.Rect = n.Rect with { X = -500 } },
    };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void A_hidden_node_is_absent_and_comes_back_when_shown(string how, Action<Node> hide)
    {
        var parent = host.World.CreateNode("Screen", new RectF(0, 0, 1080, 1920));
        var node = parent.AddChild("Button", new RectF(100, 100, 200, 80));
        node.Address = "screen/button";
        host.Step();
        int version = Book.Version;

        hide(node);
        host.Step();
        Assert.False(Book.TryResolve("screen/button", out _, out _), how);
        // Hidden is not gone: the node keeps its address.
        Assert.Same(node, Book.Find("screen/button"));
        // Version stays the same, so it follows changes in who holds an address and not in what is
        // visible.
        Assert.Equal(version, Book.Version);

        // Undoes all four hidings whichever was used, so every case ends in the same visible
        // state.
        node.SetActive(true);
        parent.SetActive(true);
        parent.Alpha = 1;
        node.Rect = new RectF(100, 100, 200, 80);
        host.Step();
        Assert.Equal(new RectF(100, 100, 200, 80), Seen("screen/button"));
    }

    [Fact]
    public void Destroying_a_node_or_its_ancestor_removes_its_address_and_an_older_holder_answers_again()
    {
        var template = host.World.CreateNode("Template", new RectF(0, 0, 100, 100));
        template.Address = "shop/row/0";
        var row = host.World.CreateNode("Row", new RectF(0, 200, 100, 100));
        var button = row.AddChild("Buy", new RectF(10, 10, 50, 50));
        // Two nodes now hold the same address, and the one that took it last answers.
        button.Address = "shop/row/0";
        host.Step();
        Assert.True(Book.TryResolve("shop/row/0", out var newest, out _));
        Assert.Same(button, newest);
        int count = Book.Count;

        // Destroys the parent only: the button must lose its address through its ancestor.
        row.Destroy();
        host.Step();

        // Count includes the older holder hidden behind the newer one: it goes from 2 to 1
        // although the address itself still resolves.
        Assert.Equal(count - 1, Book.Count);
        Assert.True(Book.TryResolve("shop/row/0", out var older, out _));
        Assert.Same(template, older);
        template.Destroy();
        host.Step();
        Assert.Null(Book.Find("shop/row/0"));
        Assert.False(Book.TryResolve("shop/row/0", out _, out _));
    }

    [Fact]
    public void A_new_address_replaces_the_old_one_and_null_removes_it()
    {
        var node = host.World.CreateNode("Tab", new RectF(0, 0, 100, 100));
        node.Address = "shop/tab/chefs";
        node.Address = "shop/tab/items";
        host.Step();

        Assert.Null(Book.Find("shop/tab/chefs"));
        Assert.Same(node, Book.Find("shop/tab/items"));
        node.Address = null;
        // No frame has run since the address was set to null, so removal takes effect at once.
        Assert.Null(Book.Find("shop/tab/items"));
        // Zero also shows that the first address, replaced before a frame ran, left no entry
        // behind.
        Assert.Equal(0, Book.Count);
    }

    [Theory]
    [InlineData("Menu/Shop")]
    [InlineData("menu//shop")]
    [InlineData("/menu")]
    [InlineData("menu/")]
    [InlineData("menu shop")]
    [InlineData("")]
    public void An_address_that_is_not_lower_case_segments_is_refused(string address)
    {
        var node = host.World.CreateNode("Node");
        // The setter checks before it stores, so a refused address leaves the property as it was.
        // The empty text is refused too: only null means no address.
        Assert.Throws<ArgumentException>(() => node.Address = address);
        Assert.Null(node.Address);
    }
}
