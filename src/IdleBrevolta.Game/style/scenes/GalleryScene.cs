/*
 * Builds one fixed page of sample widgets under a given root node, with positions written as
 * canvas coordinates. Build adds the background and title, then runs one builder per section;
 * apart from the popup's, each draws a card and fills it with widgets placed relative to that
 * card. The popup has to exist first, because the button section hooks it to a click. Nothing is
 * kept in static state: counters and captions live in the handlers' closures, and the node tree
 * holds the rest. The two endless motions, a tween and a routine, are started while their card is
 * built.
 */
using System.Collections;
using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Style.Scenes;

/// <summary>The widget gallery: every widget in each of its states, the developers' visual test bench.</summary>
public static class GalleryScene
{
    private static readonly Color Cream = new(255, 246, 229);
    private static readonly Color Ink = new(92, 52, 30);
    private static readonly Color Peach = new(255, 224, 196);
    private static readonly Color Mint = new(206, 240, 214);
    private static readonly Color Sky = new(208, 232, 250);
    private static readonly Color Lavender = new(230, 218, 248);
    private static readonly Color Butter = new(255, 238, 180);
    private static readonly Color Rose = new(255, 216, 222);
    private static readonly Color Shadow = new(120, 70, 30, 36);

    private const float Margin = 30f;
    private const float HalfWidth = 495f;
    /// <summary>
    /// Equals two half cards and the gap between them (495 + 30 + 495), so full and half rows end
    /// at the same right edge, 1050.
    /// </summary>
    private const float FullWidth = 1020f;
    private const float RightColumn = Margin + HalfWidth + Margin;
    private const float BodySize = 40f;

    /// <summary>
    /// The order matters: entry i − 1 is joined with the number i to name a picture, from
    /// "lemonade_1" to "sushi_10". The grid loop reads ten entries, so a shorter list would throw.
    /// </summary>
    private static readonly string[] RecipeIds =
        { "lemonade", "burger", "donuts", "pizza", "icecream", "coffee", "lamen", "cupcake", "fishnchips", "sushi" };

    /// <summary>Sample of the game's rich text: both quote forms of the icon tag, a colour, bold and accents.</summary>
    private const string RichSample =
        "<b>Moedas</b> <sprite=\"CoinAsset\" index=0> 1,25M   <sprite=\\\"DiamondAsset\\\" index=0> 350   " +
        "<sprite=\"ReputationAsset\" index=0> 12<br><sprite=\"StarAsset\" index=0> <color=#D9534F>Estrela</color>   " +
        "<sprite=\"CandyAsset\" index=0> 80 doces\nAção rápida: pão, açúcar, maçã — ótimo!\nÁÉÍÓÚ ÂÊÔ ÃÕ Ç";

    /// <summary>
    /// Adds a complete set of nodes and removes none, so a second call on the same root would stack
    /// another gallery on the first.
    /// </summary>
    public static void Build(Node root)
    {
        var background = root.AddChild("Background", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        background.AddComponent<Image>().Tint = Cream;
        var title = Label(root, "<b>Widget Gallery</b>", new RectF(0, 26, World.CanvasWidth, 80), 60, ETextAlign.Center).Node;
        title.Name = "Title";
        title.Address = "gallery/title";

        var popup = BuildPopup(root);
        BuildButtons(root, popup);
        BuildRichText(root);
        BuildBars(root);
        BuildToggles(root);
        BuildDropdown(root);
        BuildScrollView(root);
        BuildMotion(root);
        BuildGridAndCook(root);
        root.AddChild("Keys").AddComponent<LayerKeys>();
    }

    private static void BuildButtons(Node root, PopupWindow popup)
    {
        var card = Card(root, "Buttons", new RectF(Margin, 120, FullWidth, 230), Peach);
        var clicks = Label(card, "Clicks: 0", new RectF(600, 18, 390, 56), BodySize, ETextAlign.Right);
        // Captured by the click handler below, so the count lasts as long as that handler and
        // starts at 0 with each build. It is incremented before it is formatted: the first tap
        // shows "Clicks: 1".
        int count = 0;
        var normal = MakeButton(card, "Normal", new RectF(30, 90, 300, 110), "Normal", "button_orange");
        normal.Node.Address = "gallery/buttons/normal";
        normal.OnClick.Add(() => clicks.Value = "Clicks: " + (++count).ToString(CultureInfo.InvariantCulture));
        normal.OnClick.Add(popup.Show);
        // Holds the pressed look without a finger on the button, so it can be compared with its
        // neighbours.
        MakeButton(card, "Pressed", new RectF(360, 90, 300, 110), "Pressed", "button_orange").ForcePressed = true;
        MakeButton(card, "Disabled", new RectF(690, 90, 300, 110), "Disabled", "button_orange").Interactable = false;
    }

    private static void BuildRichText(Node root)
    {
        var card = Card(root, "Rich text", new RectF(Margin, 370, FullWidth, 300), Butter);
        var text = Label(card, RichSample, new RectF(30, 84, FullWidth - 60, 200), BodySize, ETextAlign.Left);
        text.Node.Name = "Sample";
        text.Node.Address = "gallery/rich-text/sample";
        // The sample's one br tag and two newlines make four lines. The text may shrink from 40 to
        // 30 to fit them into the 200-high box.
        text.AutoShrink = true;
        text.MinFontSize = 30;
    }

    private static void BuildBars(Node root)
    {
        var card = Card(root, "Progress bar & slider", new RectF(Margin, 690, HalfWidth, 290), Mint);
        var bar = card.AddChild("Progress", new RectF(30, 92, 435, 50)).AddComponent<ProgressBar>();
        bar.BackgroundPicture = Ui(card, "progress_bg");
        bar.FillPicture = Ui(card, "progress_fill");
        bar.Value = 0.65f;
        var slider = card.AddChild("Slider", new RectF(30, 160, 435, 64)).AddComponent<Slider>();
        slider.TrackPicture = Ui(card, "slider_track");
        slider.FillPicture = Ui(card, "slider_fill");
        slider.HandlePicture = Ui(card, "slider_knob");
        slider.Value = 0.65f;
        var caption = Label(card, "", new RectF(30, 230, 435, 48), BodySize, ETextAlign.Center);
        // Keeps the bar and the caption in step with the slider. 0.65 reads "Value: 65%"; an exact
        // half rounds to the even number, so 0.125 reads 12%.
        void Show(float v)
        {
            bar.Value = v;
            caption.Value = "Value: " + MathF.Round(v * 100).ToString(CultureInfo.InvariantCulture) + "%";
        }
        slider.OnValueChanged.Add(Show);
        // The slider got its value before the handler was added, so the first caption is written
        // by a direct call.
        Show(slider.Value);
    }

    private static void BuildToggles(Node root)
    {
        var card = Card(root, "Toggles", new RectF(RightColumn, 690, HalfWidth, 290), Sky);
        AddToggle(card, "Music", 96, true);
        AddToggle(card, "Sound", 186, false);
    }

    private static void AddToggle(Node card, string name, float y, bool on)
    {
        var toggle = card.AddChild(name, new RectF(30, y, 130, 66)).AddComponent<Toggle>();
        toggle.OnPicture = Ui(card, "toggle_on");
        toggle.OffPicture = Ui(card, "toggle_off");
        // Sets the starting state without raising the change event; the Show call at the end
        // writes the matching caption instead.
        toggle.SetIsOnWithoutNotify(on);
        var caption = Label(card, "", new RectF(190, y, 280, 66), BodySize, ETextAlign.Left);
        caption.VerticalAlign = EVerticalAlign.Middle;
        void Show(bool isOn) => caption.Value = name + ": " + (isOn ? "on" : "off");
        toggle.OnValueChanged.Add(Show);
        Show(on);
    }

    private static void BuildDropdown(Node root)
    {
        var card = Card(root, "Dropdown", new RectF(Margin, 1000, HalfWidth, 430), Lavender);
        var dropdown = card.AddChild("Language", new RectF(30, 90, 435, 76)).AddComponent<Dropdown>();
        dropdown.Node.Address = "gallery/dropdown";
        dropdown.BackgroundPicture = Ui(card, "dropdown");
        dropdown.ListPicture = Ui(card, "panel");
        dropdown.HighlightPicture = Ui(card, "dropdown_item");
        dropdown.ArrowPicture = card.World.Pictures.Get(RichText.IconSet, "arrow_down");
        dropdown.Options.AddRange(new[] { "Português (Brasil)", "English", "Español" });
        // The options are filled in first, so index 0 has an entry to select. The list is then
        // opened at once to show its open state without a tap; the card leaves 264 below the
        // closed box for it.
        dropdown.SetValueWithoutNotify(0);
        dropdown.Open();
    }

    private static void BuildScrollView(Node root)
    {
        var card = Card(root, "Scroll view", new RectF(RightColumn, 1000, HalfWidth, 430), Rose);
        var status = Label(card, "Tap a row", new RectF(30, 366, 435, 48), 36, ETextAlign.Center);
        var viewport = card.AddChild("Viewport", new RectF(30, 86, 435, 276));
        viewport.Address = "gallery/scroll";
        viewport.AddComponent<Image>().Tint = new Color(255, 250, 246);
        var scroll = viewport.AddComponent<ScrollView>();
        var layout = scroll.Content.AddComponent<VerticalLayout>();
        layout.Padding = 10;
        layout.Spacing = 10;
        for (int i = 1; i <= 12; i++)
        {
            // Declared inside the loop so that each row's handler captures its own text. Capturing
            // i instead would make every tap report 13, the value the loop ends on.
            var rowText = "Row " + i.ToString(CultureInfo.InvariantCulture);
            // The width is the viewport's 435 less the layout's padding of 10 on either side. The
            // position stays 0, 0 until Arrange stacks the rows.
            var row = MakeButton(scroll.Content, rowText, new RectF(0, 0, 415, 70), rowText, i % 2 == 0 ? "button_orange" : "button_red");
            row.OnClick.Add(() => status.Value = "Tapped " + rowText);
        }
        layout.Arrange();
        // Comes after Arrange, once the rows have their places. 170 is the top of row 3: 10 of
        // padding plus two rows of 70 + 10, so the view opens part-way down the list.
        scroll.ScrollTo(170);
    }

    private static void BuildMotion(Node root)
    {
        var card = Card(root, "Tween & particles", new RectF(Margin, 1450, HalfWidth, 440), Sky);
        // Keeps the flying coins inside the card instead of letting them cross its neighbours.
        card.ClipChildren = true;
        var star = card.AddChild("Pulse", new RectF(50, 120, 170, 170));
        var image = star.AddComponent<Image>();
        image.SetPicture(RichText.IconSet, "StarAsset");
        image.PreserveAspect = true;
        var animator = star.AddComponent<Animator>();
        animator.Register("Pulse", new TweenSettings
        {
            Duration = 0.7f, Ease = EEase.InOutSine, Loop = ETweenLoop.PingPong, ScaleFrom = 0.85f, ScaleTo = 1.15f,
        });
        // The trigger must match the name registered above. Ping-pong runs the scale back from
        // 1.15 to 0.85, so the loop has no jump.
        animator.SetTrigger("Pulse");
        Label(card, "Looping tween", new RectF(10, 320, 250, 90), 36, ETextAlign.Center);

        var burst = card.AddChild("Burst", new RectF(340, 200, 10, 10)).AddComponent<ParticleBurst>();
        burst.Count = 18;
        burst.Picture = card.World.Pictures.Get("particles", "coin");
        burst.Colors = new[] { Color.White };
        burst.MinSize = 40;
        burst.MaxSize = 60;
        burst.MinSpeed = 160;
        burst.MaxSpeed = 360;
        burst.Gravity = 420;
        // Started last, when the burst's count, picture, sizes and speeds are set, because the
        // routine's first step already restarts it.
        burst.StartRoutine(Replay(burst, 1.6f));
        Label(card, "Burst", new RectF(250, 320, 210, 90), 36, ETextAlign.Center);
    }

    /// <summary>Restarts the burst every <paramref name="interval"/> seconds; one wait object serves every round.</summary>
    private static IEnumerator Replay(ParticleBurst burst, float interval)
    {
        double next = 0;
        // The condition reads the variable, not a copy, so moving next forward re-arms the same
        // wait object.
        var due = new WaitUntil(() => Time.TimeSinceStart >= next);
        while (true)
        {
            burst.Restart();
            // Counted from now rather than from the previous due time, so a slow frame delays
            // later bursts but never causes a quick catch-up. A burst at 10.0 is due again at
            // 11.6; if that frame comes at 11.7, the next is due at 13.3. It must be set before
            // the yield, or the wait would already be over.
            next = Time.TimeSinceStart + interval;
            yield return due;
        }
    }

    private static void BuildGridAndCook(Node root)
    {
        var card = Card(root, "Grid & cook", new RectF(RightColumn, 1450, HalfWidth, 440), Butter);
        // The height is given as 0; two rows of 76 with a gap of 10 take 162, ending at 242, just
        // above the cook at 256. Five columns take 420 of the 435 width, and the rows are centred
        // in what is left.
        var grid = card.AddChild("Grid", new RectF(30, 80, 435, 0)).AddComponent<GridLayout>();
        grid.Columns = 5;
        grid.CellWidth = 76;
        grid.CellHeight = 76;
        grid.Spacing = 10;
        grid.CenterRows = true;
        for (int i = 1; i <= 10; i++)
        {
            var cell = grid.Node.AddChild("Recipe " + i.ToString(CultureInfo.InvariantCulture)).AddComponent<Image>();
            cell.SetPicture("recipes", RecipeIds[i - 1] + "_" + i.ToString(CultureInfo.InvariantCulture));
            cell.PreserveAspect = true;
        }
        // The cells were added without rectangles, so this has to follow the last one.
        grid.Arrange();

        var cook = card.AddChild("Cook", new RectF(30, 256, 160, 160)).AddComponent<SequencePlayer>();
        cook.SetSequence(0);
        var next = MakeButton(card, "NextSequence", new RectF(210, 296, 255, 84), "Sequence 0", "button_blue");
        // MakeButton always adds one caption under the button, so the lookup finds it.
        var label = next.Node.GetComponentInChildren<Text>()!;
        next.OnClick.Add(() =>
        {
            // Cycles 0, 1, 2 and back to 0. The caption is then replaced whole, which is why it
            // repeats the bold tags.
            cook.SetSequence((cook.Sequence + 1) % 3);
            label.Value = "<b>Sequence " + cook.Sequence.ToString(CultureInfo.InvariantCulture) + "</b>";
        });
    }

    /// <summary>A popup closed by its button, a tap on the veil or the back key.</summary>
    private static PopupWindow BuildPopup(Node root)
    {
        // The popup is created before the cards, so its layer, not its place among the children,
        // has to put it above them.
        var popup = PopupWindow.Create(root, "Popup", LayerBands.Notices + 20);
        popup.ClosesOnVeilTap = true;
        var panel = popup.Node.AddChild("Panel", new RectF(190, 690, 700, 460));
        panel.Address = "gallery/popup/panel";
        var image = panel.AddComponent<Image>();
        image.Picture = Ui(root, "popup");
        // Without this a tap on the panel could reach the veil behind it and close the popup.
        image.BlocksPointer = true;
        Label(panel, "<b>Popup</b>", new RectF(0, 36, 700, 70), 52, ETextAlign.Center);
        Label(panel, "Abre com “Animate” e fecha com “Reverse”.", new RectF(50, 130, 600, 140), BodySize, ETextAlign.Center);
        var close = MakeButton(panel, "Close", new RectF(200, 320, 300, 100), "Fechar", "button_green");
        close.Node.Address = "gallery/popup/close";
        popup.Bind(close, popup.Hide);
        // Stays hidden until the "Normal" button's click handler shows it.
        popup.Node.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Returns the card's node, whose children are placed from its top left corner; the heading
    /// takes the strip from 18 to 74. The shadow is a sibling shifted by 4 and 8, not a child, so
    /// clipping the card's children does not cut it off.
    /// </summary>
    private static Node Card(Node parent, string title, RectF rect, Color color)
    {
        var shadow = parent.AddChild(title + " Shadow", rect with { X = rect.X + 4, Y = rect.Y + 8 }).AddComponent<Image>();
        shadow.Tint = Shadow;
        shadow.CornerRadius = 26;
        var card = parent.AddChild(title, rect);
        var image = card.AddComponent<Image>();
        image.Tint = color;
        image.CornerRadius = 26;
        var heading = Label(card, title, new RectF(30, 18, rect.Width - 60, 56), 44, ETextAlign.Left);
        heading.Value = "<b>" + title + "</b>";
        return card;
    }

    /// <summary>
    /// Names the node "Text", so callers that want a distinct name set it afterwards. Wrapping and
    /// shrinking are left at the component's defaults unless the caller changes them.
    /// </summary>
    private static Text Label(Node parent, string value, RectF rect, float size, ETextAlign align)
    {
        var text = parent.AddChild("Text", rect).AddComponent<Text>();
        text.Color = Ink;
        text.FontSize = size;
        text.Align = align;
        text.Value = value;
        return text;
    }

    private static Picture Ui(Node anywhere, string name) => anywhere.World.Pictures.Get("ui", name);

    /// <summary>
    /// Puts picture and button on one node and the caption on a child, inset by 10 on both sides.
    /// Long captions shrink on a single line rather than wrap; clicks are left to the caller.
    /// </summary>
    private static Button MakeButton(Node parent, string name, RectF rect, string label, string picture)
    {
        var node = parent.AddChild(name, rect);
        node.AddComponent<Image>().Picture = Ui(parent, picture);
        var button = node.AddComponent<Button>();
        var text = Label(node, "<b>" + label + "</b>", new RectF(10, 0, rect.Width - 20, rect.Height), BodySize, ETextAlign.Center);
        text.Color = Color.White;
        text.VerticalAlign = EVerticalAlign.Middle;
        text.Wrap = false;
        text.AutoShrink = true;
        return button;
    }
}
