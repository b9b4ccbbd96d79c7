using System.Numerics;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform;

/// <summary>
/// A named object in the world's tree. It carries components (<see cref="Behaviour"/>), an active flag that
/// propagates to its children, a tag for hit tests, and a rectangle in canvas units relative to its parent.
/// </summary>
public sealed class Node
{
    /// <summary>Layer value meaning "draw on the parent's layer".</summary>
    public const int InheritLayer = int.MinValue;

    private readonly List<Node> children = new();
    private readonly List<Behaviour> components = new();
    private readonly List<Graphic> graphics = new();
    private bool activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    private string? address;

    /// <summary>
    /// The node's address in its world's <see cref="Addresses.AddressBook"/>, such as "recipes/row/0/buy"; null for
    /// none. Setting it registers the node under the new address; destroying the node removes it.
    /// </summary>
    public string? Address
    {
        get => address;
        set
        {
            if (value == address) return;
            if (value != null) Addresses.AddressBook.Check(value);
            ThrowIfDestroyed();
            if (address != null) World.Addresses.Remove(this, address);
            address = value;
            if (value != null) World.Addresses.Add(this, value);
        }
    }

    public World World { get; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Behaviour> Components => components;
    internal List<Graphic> Graphics => graphics;

    // The placement the world's layout pass reads: a change marks the layout stale, so that frames in which nothing
    // moved skip the pass.
    private RectF rect;
    private float scale = 1f;
    private Vector2 offset;
    private float alpha = 1f;
    private bool clipChildren;

    /// <summary>Sets a placement field; a new value marks the layout stale.</summary>
    private void Place<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        World.MarkMoved();
    }

    /// <summary>Local rectangle: position relative to the parent's top-left corner, size in canvas units.</summary>
    public RectF Rect
    {
        get => rect;
        set => Place(ref rect, value);
    }

    /// <summary>Scale around the rectangle's centre, applied to the node and its subtree (used by tweens).</summary>
    public float Scale
    {
        get => scale;
        set => Place(ref scale, value);
    }

    /// <summary>Extra displacement of the node and its subtree (used by tweens and movement).</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Place(ref offset, value);
    }

    /// <summary>Opacity multiplied down the subtree.</summary>
    public float Alpha
    {
        get => alpha;
        set => Place(ref alpha, value);
    }

    /// <summary>Rotation of the node's own pictures in degrees (children are not rotated).</summary>
    public float Rotation;

    /// <summary>Drawing layer; higher layers draw over lower ones. <see cref="InheritLayer"/> takes the parent's.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            World.MarkTreeChanged();
        }
    }

    private int layer = InheritLayer;

    /// <summary>When set, the subtree is drawn and hit-tested only inside this node's rectangle.</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set => Place(ref clipChildren, value);
    }

    /// <summary>
    /// When false, no widget in the subtree takes the pointer (presses, drags, wheel); the subtree's blocking
    /// graphics still keep presses from what lies below. A closing popup uses it.
    /// </summary>
    public bool Interactable = true;

    /// <summary>True when this node and every ancestor are interactable.</summary>
    public bool InteractableInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n.Interactable) return false;
            return true;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>True for the two roots the world owns.</summary>
    public bool IsRoot { get; }

    // Computed by the world's layout pass each frame.
    public RectF WorldRect { get; internal set; }
    public RectF WorldClip { get; internal set; }
    public float WorldAlpha { get; internal set; }
    public float WorldScale { get; internal set; }
    public int EffectiveLayer { get; internal set; }

    internal Node(World world, string name, bool isRoot)
    {
        World = world;
        Name = name;
        IsRoot = isRoot;
        ActiveInHierarchy = isRoot;
    }

    /// <summary>Creates a child node; it is active at once if this node is.</summary>
    public Node AddChild(string name, RectF rect = default)
    {
        ThrowIfDestroyed();
        var child = new Node(World, name, false) { Rect = rect, Parent = this };
        children.Add(child);
        child.ActiveInHierarchy = ActiveInHierarchy;
        World.MarkTreeChanged();
        return child;
    }

    public void SetParent(Node newParent)
    {
        ThrowIfDestroyed();
        if (newParent == Parent) return;
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot move '{Name}' under its own descendant.");
        Parent?.children.Remove(this);
        Parent = newParent;
        newParent.children.Add(this);
        World.MarkTreeChanged();
        RefreshActivation();
    }

    /// <summary>Moves the node to the given position among its siblings (later siblings draw on top).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.MarkTreeChanged();
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (activeSelf == active) return;
        activeSelf = active;
        World.MarkTreeChanged();
        RefreshActivation();
    }

    /// <summary>Moves the node to the world's persistent root so that it survives scene changes.</summary>
    public void DontDestroyOnLoad()
    {
        if (IsPersistent) return;
        SetParent(World.PersistentRoot);
    }

    public bool IsPersistent
    {
        get
        {
            for (var p = this; p != null; p = p.Parent)
                if (p == World.PersistentRoot) return true;
            return false;
        }
    }

    public T AddComponent<T>() where T : Behaviour, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public Node? FindChild(string name)
    {
        foreach (var child in children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>Queues the node and its subtree for destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyQueued) return;
        if (IsRoot) throw new InvalidOperationException("The world's roots cannot be destroyed.");
        DestroyQueued = true;
        World.QueueDestroy(this);
    }

    /// <summary>Creates a copy of <paramref name="template"/> and its subtree under <paramref name="parent"/>.</summary>
    public static Node Instantiate(Node template, Node parent) => NodeCloner.Clone(template, parent);

    internal void Attach(Behaviour component)
    {
        ThrowIfDestroyed();
        component.Node = this;
        components.Add(component);
        if (component is Graphic g) graphics.Add(g);
        World.RegisterComponent(component);
        if (ActiveInHierarchy) component.RunAwakeAndEnable();
    }

    internal void Detach(Behaviour component)
    {
        components.Remove(component);
        if (component is Graphic g) graphics.Remove(g);
    }

    internal void RefreshActivation()
    {
        bool shouldBeActive = IsRoot || (activeSelf && Parent is { ActiveInHierarchy: true });
        if (shouldBeActive == ActiveInHierarchy) return;
        ActiveInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            for (int i = 0; i < components.Count; i++) components[i].RunAwakeAndEnable();
        }
        else
        {
            for (int i = 0; i < components.Count; i++) components[i].OnHierarchyDeactivated();
        }
        for (int i = 0; i < children.Count; i++) children[i].RefreshActivation();
    }

    /// <summary>Runs the destruction of this subtree at once: disable, then destroy, children first.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy)
        {
            activeSelf = false;
            RefreshActivation();
        }
        for (int i = children.Count - 1; i >= 0; i--) children[i].DestroyNow();
        for (int i = components.Count - 1; i >= 0; i--) components[i].RunDestroy();
        if (address != null) World.Addresses.Remove(this, address);
        IsDestroyed = true;
        Parent?.children.Remove(this);
        Parent = null;
        World.MarkTreeChanged();
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Node '{Name}' was destroyed.");
    }

    public override string ToString() => Name;
}
