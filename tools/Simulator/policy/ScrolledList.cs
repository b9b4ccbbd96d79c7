using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// A list the player scrolls: a row's button can be pressed only while it lies inside the list's viewport; a row
/// scrolled out of it is brought to the middle of the viewport first, as a finger drags the list.
/// </summary>
public static class ScrolledList
{
    /// <summary>The scroll view that holds <paramref name="node"/>, or null when none does.</summary>
    public static ScrollView? Of(Node node)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
            if (parent.GetComponent<ScrollView>() is { } scroll) return scroll;
        return null;
    }

    /// <summary>True when <paramref name="node"/> shows whole inside its list's viewport (or is in no list).</summary>
    public static bool Shows(Node node)
    {
        if (Of(node) is not { } scroll) return true;
        RectF viewport = scroll.Node.WorldRect, rect = node.WorldRect;
        return rect.Y >= viewport.Y - 0.5f && rect.Bottom <= viewport.Bottom + 0.5f;
    }

    /// <summary>Scrolls the list so that <paramref name="node"/> sits in the middle of its viewport.</summary>
    public static void Reach(Node node)
    {
        if (Of(node) is not { } scroll) return;
        float scale = scroll.Node.WorldScale > 0 ? scroll.Node.WorldScale : 1f;
        scroll.ScrollTo(scroll.Offset + (node.WorldRect.Center.Y - scroll.Node.WorldRect.Center.Y) / scale);
    }

    /// <summary>Presses <paramref name="button"/> when its list shows it; otherwise scrolls to it, and the press comes on a later look.</summary>
    public static bool PressOrReach(Button? button)
    {
        if (button == null) return false;
        if (Shows(button.Node)) return PlayerView.Press(button);
        Reach(button.Node);
        return false;
    }
}
