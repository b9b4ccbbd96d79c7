using System.Numerics;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A box showing the chosen option; a click opens the list of options on <see cref="ListLayer"/>, over everything
/// else. Choosing an option sets <see cref="Value"/> and closes the list; a press anywhere outside it and the back key
/// close it too.
/// </summary>
public sealed class Dropdown : Graphic, IPointerHandler
{
    /// <summary>The drawing layer of open lists.</summary>
    public const int ListLayer = LayerBands.Overlays;

    private int value;
    private Text? caption;
    private DropdownList? list;

    public readonly List<string> Options = new();
    public readonly List<Action<int>> OnValueChanged = new();

    public bool Interactable = true;
    public float FontSize = 40f;
    public Color TextColor = new(60, 40, 30);
    public Color BackgroundColor = Color.White;
    public Color EdgeColor = new(214, 160, 110);
    public Color ListColor = new(255, 250, 242);
    public Color HighlightColor = new(255, 222, 170);
    public float CornerRadius = 14f;

    /// <summary>Pictures for the box, the open list, the chosen option's highlight and the arrow; colours are drawn where they are unset.</summary>
    public Picture? BackgroundPicture;
    public Picture? ListPicture;
    public Picture? HighlightPicture;
    public Picture? ArrowPicture;

    public bool IsOpen => list is { Node.ActiveSelf: true };

    /// <summary>Index of the chosen option; setting it runs <see cref="OnValueChanged"/> when it changes.</summary>
    public int Value
    {
        get => value;
        set
        {
            int before = this.value;
            SetValueWithoutNotify(value);
            if (this.value == before) return;
            int count = OnValueChanged.Count;
            for (int i = 0; i < count; i++) OnValueChanged[i](this.value);
        }
    }

    public string? SelectedText => value >= 0 && value < Options.Count ? Options[value] : null;

    public void SetValueWithoutNotify(int index)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the box; call after changing <see cref="Options"/>.</summary>
    public void RefreshShownValue()
    {
        if (caption == null) return;
        caption.Node.Rect = new RectF(24, 0, MathF.Max(0, Node.Rect.Width - 90), Node.Rect.Height);
        caption.FontSize = FontSize;
        caption.Color = TextColor;
        caption.Value = SelectedText ?? "";
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0) return;
        RefreshShownValue();
        if (list == null || list.Node.IsDestroyed)
        {
            var root = Node.IsPersistent ? World.PersistentRoot : World.SceneRoot;
            var listNode = root.AddChild(Node.Name + " List", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
            listNode.Layer = ListLayer;
            list = listNode.AddComponent<DropdownList>();
            // The open list is the innermost layer: the back key closes it before the window it opened from.
            listNode.AddComponent<BackLayer>().Close = Close;
        }
        list.Node.SetActive(true);
        list.Show(this);
    }

    public void Close()
    {
        if (IsOpen) list!.Node.SetActive(false);
    }

    /// <summary>Chooses an option of the open list.</summary>
    internal void Choose(int index)
    {
        Value = index;
        Close();
    }

    protected override void Awake()
    {
        list = null;
        if (caption == null)
        {
            var label = Node.AddChild("Label");
            caption = label.AddComponent<Text>();
            caption.VerticalAlign = EVerticalAlign.Middle;
            caption.Wrap = false;
            caption.AutoShrink = true;
        }
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable() => Close();

    protected override void OnDestroy() => list?.Node.Destroy();

    public bool AcceptsPointer => Interactable;
    public void OnPointerDown(in PointerEvent e) { }
    public void OnPointerCancel() { }

    public void OnPointerUp(in PointerEvent e, bool inside)
    {
        if (inside && Interactable) Open();
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        float scale = Node.WorldScale;
        if (BackgroundPicture != null)
        {
            PictureDrawing.Draw(context, BackgroundPicture, rect, Color.White.WithAlpha(alpha));
        }
        else
        {
            context.FillRect(rect, BackgroundColor.WithAlpha(alpha), CornerRadius * scale);
            context.StrokeRect(rect, EdgeColor.WithAlpha(alpha), 3f * scale, CornerRadius * scale);
        }
        float size = rect.Height * 0.16f;
        var c = new Vector2(rect.Right - rect.Height * 0.5f, rect.Center.Y);
        if (ArrowPicture != null)
        {
            // The arrow points down while closed and is turned over while open.
            var arrow = new RectF(c.X - size * 2, c.Y - size * 2, size * 4, size * 4);
            PictureDrawing.Draw(context, ArrowPicture, arrow, Color.White.WithAlpha(alpha), IsOpen ? 180f : 0f);
            return;
        }
        float dy = IsOpen ? -size * 0.5f : size * 0.5f;
        var chevron = TextColor.WithAlpha(alpha);
        context.DrawLine(new Vector2(c.X - size, c.Y - dy), new Vector2(c.X, c.Y + dy), 4f * scale, chevron);
        context.DrawLine(new Vector2(c.X, c.Y + dy), new Vector2(c.X + size, c.Y - dy), 4f * scale, chevron);
    }
}
