using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Platform.Addresses;

/// <summary>
/// The widgets of one world by address: a stable path such as "menu/research" or "recipes/row/0/buy" that a node
/// carries in <see cref="Node.Address"/>. An address resolves to its node and the part of the canvas where that node
/// is seen: its rectangle after the scroll offsets, scales and clipping of its ancestors. An address is absent while
/// its node is inactive, fully transparent or clipped out, and gone once the node is destroyed. Window tests click by
/// address; tutorials can point at one.
/// </summary>
public sealed class AddressBook
{
    private readonly Dictionary<string, List<Node>> byAddress = new(StringComparer.Ordinal);
    private readonly List<Node> nodes = new();

    internal AddressBook()
    {
    }

    /// <summary>Counts every change of the addressed nodes (added, removed, readdressed), so a reader knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>How many nodes carry an address, shown or not.</summary>
    public int Count => nodes.Count;

    /// <summary>The addressed nodes in the order they were given their addresses (read by index: no enumerator to allocate).</summary>
    public Node this[int index] => nodes[index];

    /// <summary>
    /// The node at <paramref name="address"/> and where it is seen, in canvas units. When several nodes carry the same
    /// address (a row template and its copies, a screen and its replacement), the newest shown one answers.
    /// </summary>
    public bool TryResolve(string address, out Node node, out RectF rect)
    {
        if (byAddress.TryGetValue(address, out var holders))
        {
            for (int i = holders.Count - 1; i >= 0; i--)
            {
                if (!TrySeen(holders[i], out rect)) continue;
                node = holders[i];
                return true;
            }
        }
        node = null!;
        rect = default;
        return false;
    }

    /// <summary>The node at <paramref name="address"/> whether or not it is shown (the newest one); null when none carries it.</summary>
    public Node? Find(string address) => byAddress.TryGetValue(address, out var holders) && holders.Count > 0 ? holders[^1] : null;

    /// <summary>
    /// Where <paramref name="node"/> is seen on the canvas, as the last layout pass placed it: its world rectangle cut
    /// to its ancestors' clip. False while it is inactive, destroyed, fully transparent or clipped out.
    /// </summary>
    public static bool TrySeen(Node node, out RectF rect)
    {
        rect = default;
        if (node.IsDestroyed || !node.ActiveInHierarchy || node.WorldAlpha <= 0f) return false;
        var seen = node.WorldRect.Intersect(node.WorldClip);
        if (seen.Width <= 0f || seen.Height <= 0f) return false;
        rect = seen;
        return true;
    }

    /// <summary>True when a press on the node can act: its subtree takes the pointer and its button, if it has one, is interactable.</summary>
    public static bool TakesPresses(Node node) =>
        node.InteractableInHierarchy && node.GetComponent<Button>() is not { Interactable: false };

    /// <summary>
    /// Throws unless <paramref name="address"/> is a path of lower-case segments ("screen/part/index/control"): letters,
    /// digits and dashes, separated by single slashes.
    /// </summary>
    public static void Check(string address)
    {
        bool valid = address.Length > 0 && address[0] != '/' && address[^1] != '/';
        for (int i = 0; valid && i < address.Length; i++)
        {
            char c = address[i];
            valid = c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-' || (c == '/' && address[i - 1] != '/');
        }
        if (!valid) throw new ArgumentException($"'{address}' is not an address: lower-case segments of letters, digits and dashes, separated by '/'.", nameof(address));
    }

    /// <summary>A name made into an address segment: "Time Warp: 1 Day" is "time-warp-1-day".</summary>
    public static string Segment(string name)
    {
        var text = new System.Text.StringBuilder(name.Length);
        foreach (char c in name.ToLowerInvariant())
        {
            if (c is (>= 'a' and <= 'z') or (>= '0' and <= '9')) text.Append(c);
            else if (text.Length > 0 && text[^1] != '-') text.Append('-');
        }
        while (text.Length > 0 && text[^1] == '-') text.Length--;
        return text.ToString();
    }

    internal void Add(Node node, string address)
    {
        if (!byAddress.TryGetValue(address, out var holders)) byAddress[address] = holders = new List<Node>(1);
        holders.Add(node);
        nodes.Add(node);
        Version++;
    }

    internal void Remove(Node node, string address)
    {
        if (byAddress.TryGetValue(address, out var holders))
        {
            holders.Remove(node);
            if (holders.Count == 0) byAddress.Remove(address);
        }
        nodes.Remove(node);
        Version++;
    }
}
