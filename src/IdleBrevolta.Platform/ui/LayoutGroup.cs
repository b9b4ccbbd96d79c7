namespace IdleBrevolta.Platform.UI;

/// <summary>
/// Arranges the active children of its node and sets the node's height to what they take. It arranges again only
/// when something it depends on changed: the node's width, or a child's activity or size.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private int fingerprint;
    private bool arranged;

    /// <summary>Space between the node's edges and the children.</summary>
    public float Padding;

    /// <summary>Space between neighbouring children.</summary>
    public float Spacing;

    /// <summary>Arranges the children now.</summary>
    public void Arrange()
    {
        float height = ArrangeChildren();
        Node.Rect = Node.Rect with { Height = height };
        fingerprint = Fingerprint();
        arranged = true;
    }

    /// <summary>Positions the active children; returns the height they take, padding included.</summary>
    protected abstract float ArrangeChildren();

    /// <summary>Mixed into the fingerprint by layouts with settings of their own.</summary>
    protected virtual int SettingsHash => 0;

    protected override void Start() => Arrange();

    protected internal override void Update()
    {
        if (!arranged || Fingerprint() != fingerprint) Arrange();
    }

    private int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(Node.Rect.Width);
        hash.Add(Padding);
        hash.Add(Spacing);
        hash.Add(SettingsHash);
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash.Add(child.ActiveSelf);
            hash.Add(child.Rect.Height);
        }
        return hash.ToHashCode();
    }
}

/// <summary>Stacks the active children top to bottom at the node's full inner width.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    protected override float ArrangeChildren()
    {
        float y = Padding;
        float width = MathF.Max(0, Node.Rect.Width - 2 * Padding);
        bool first = true;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            if (!first) y += Spacing;
            first = false;
            child.Rect = new RectF(Padding, y, width, child.Rect.Height);
            y += child.Rect.Height;
        }
        return y + Padding;
    }
}

/// <summary>Places the active children in cells of one size, row by row, <see cref="Columns"/> to a row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public float CellWidth = 100f;
    public float CellHeight = 100f;
    public int Columns = 3;

    /// <summary>Centres the rows in the node's width instead of starting them at the left.</summary>
    public bool CenterRows;

    protected override int SettingsHash => HashCode.Combine(CellWidth, CellHeight, Columns, CenterRows);

    protected override float ArrangeChildren()
    {
        int columns = Math.Max(1, Columns);
        float rowWidth = columns * CellWidth + (columns - 1) * Spacing;
        float left = CenterRows ? MathF.Max(Padding, (Node.Rect.Width - rowWidth) * 0.5f) : Padding;
        int index = 0;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            int row = index / columns, column = index % columns;
            child.Rect = new RectF(left + column * (CellWidth + Spacing), Padding + row * (CellHeight + Spacing),
                CellWidth, CellHeight);
            index++;
        }
        int rows = (index + columns - 1) / columns;
        return rows == 0 ? 2 * Padding : 2 * Padding + rows * CellHeight + (rows - 1) * Spacing;
    }
}
