/*
 * Shows the options of an open dropdown and passes the player's press back to it. Awake builds the
 * catcher and the panel; Show then takes the owner, fills one DropdownItem per option and calls
 * Place, which Update repeats so the panel keeps up with the owner. Show has to set Owner before
 * the first Update, because Place reads it. Presses come back through Owner: the catcher calls
 * Close, an item calls Choose with its index.
 */
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// The open list of a <see cref="Dropdown"/>: a full-canvas catcher that closes it on a press outside, and a panel
/// of options that follows the dropdown's place on the canvas (below it, or above when there is no room).
/// </summary>
internal sealed class DropdownList : Behaviour
{
    private const float Gap = 6f;
    private const float Padding = 8f;

    /// <summary>
    /// Grows to the longest option list shown so far and never shrinks; an item's position here
    /// equals its Index.
    /// </summary>
    private readonly List<DropdownItem> items = new();
    private Node panel = null!;
    private Image panelImage = null!;
    private RectF placedFor;
    private bool placed;

    public Dropdown Owner { get; private set; } = null!;

    protected override void Awake()
    {
        var catcher = Node.AddChild("Catcher", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        catcher.AddComponent<DropdownCatcher>().List = this;
        panel = Node.AddChild("Panel");
        panelImage = panel.AddComponent<Image>();
        // A press on the panel's padding, between its edge and the options, stops here instead of
        // reaching the catcher and closing the list.
        panelImage.BlocksPointer = true;
    }

    public void Show(Dropdown owner)
    {
        Owner = owner;
        // A picture is drawn untinted, since Image multiplies its tint into it; without one the
        // tint itself is the panel's fill.
        panelImage.Tint = owner.ListPicture == null ? owner.ListColor : Color.White;
        panelImage.Picture = owner.ListPicture;
        panelImage.CornerRadius = owner.CornerRadius;
        // Adds only the missing items: after a list of 3, one of 5 creates two more, and one of 2
        // leaves the third inactive.
        while (items.Count < owner.Options.Count)
        {
            var node = panel.AddChild("Option " + items.Count);
            var item = node.AddComponent<DropdownItem>();
            item.Index = items.Count;
            item.List = this;
            items.Add(item);
        }
        for (int i = 0; i < items.Count; i++)
        {
            bool used = i < owner.Options.Count;
            items[i].Node.SetActive(used);
            // The options are addressed under the dropdown's own address, as ".../option/0".
            if (used && owner.Node.Address is { } address) items[i].Node.Address = address + "/option/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (used) items[i].Label.Value = owner.Options[i];
        }
        // Forces a new layout even when the owner has not moved, as the option count may differ.
        placed = false;
        Place();
    }

    protected internal override void Update() => Place();

    /// <summary>Lays the panel out against the dropdown's current canvas rectangle when it moved.</summary>
    private void Place()
    {
        var at = Owner.Node.WorldRect;
        if (placed && at == placedFor) return;
        placed = true;
        placedFor = at;
        int count = Owner.Options.Count;
        float itemHeight = at.Height;
        float height = count * itemHeight + 2 * Padding;
        float y = at.Bottom + Gap;
        // With three options, an owner at Y 460 of height 40 and a canvas 600 high, height is 136;
        // 506 + 136 overruns, so y becomes 460 - 6 - 136 = 318. A negative result is held at 0.
        if (y + height > World.CanvasHeight) y = MathF.Max(0, at.Y - Gap - height);
        panel.Rect = new RectF(at.X, y, at.Width, height);
        float fontSize = Owner.FontSize * (Owner.Node.WorldScale > 0 ? Owner.Node.WorldScale : 1f);
        for (int i = 0; i < count; i++)
        {
            var item = items[i];
            item.Node.Rect = new RectF(Padding, Padding + i * itemHeight, at.Width - 2 * Padding, itemHeight);
            // Leaves 16 units on each side of the text: an owner 200 wide gives a row of 184 and a
            // label of 152.
            item.Label.Node.Rect = new RectF(16, 0, MathF.Max(0, at.Width - 2 * Padding - 32), itemHeight);
            item.Label.FontSize = fontSize;
            item.Label.Color = Owner.TextColor;
        }
    }
}

/// <summary>Catches presses outside an open list and closes it.</summary>
internal sealed class DropdownCatcher : Graphic, IPointerHandler
{
    public DropdownList List = null!;

    protected override void Awake() => BlocksPointer = true;

    public bool AcceptsPointer => true;
    public void OnPointerDown(in PointerEvent e) => List.Owner.Close();
    public void OnPointerUp(in PointerEvent e, bool inside) { }
    public void OnPointerCancel() { }
    public override void Draw(IDrawContext context, in RectF rect, float alpha) { }
}

/// <summary>One option of an open list; the chosen one and the one held are highlighted.</summary>
internal sealed class DropdownItem : Graphic, IPointerHandler
{
    private bool held;

    public int Index;
    public DropdownList List = null!;
    public Text Label = null!;

    protected override void Awake()
    {
        var label = Node.AddChild("Label");
        Label = label.AddComponent<Text>();
        Label.VerticalAlign = EVerticalAlign.Middle;
        Label.Wrap = false;
        Label.AutoShrink = true;
    }

    public bool AcceptsPointer => true;
    public void OnPointerDown(in PointerEvent e) => held = true;
    public void OnPointerCancel() => held = false;

    public void OnPointerUp(in PointerEvent e, bool inside)
    {
        // Dropped wherever the press ends, so releasing outside the option clears its highlight
        // without choosing.
        held = false;
        if (inside) List.Owner.Choose(Index);
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        var owner = List.Owner;
        // Only the held or chosen option paints a background; when it is both, the darker held
        // shade wins.
        if (!held && owner.Value != Index) return;
        if (owner.HighlightPicture != null)
        {
            var tint = held ? Color.White.Darken(0.85f) : Color.White;
            PictureDrawing.Draw(context, owner.HighlightPicture, rect, tint.WithAlpha(alpha));
            return;
        }
        var color = held ? owner.HighlightColor.Darken(0.92f) : owner.HighlightColor;
        context.FillRect(rect, color.WithAlpha(alpha), owner.CornerRadius * 0.6f);
    }
}
