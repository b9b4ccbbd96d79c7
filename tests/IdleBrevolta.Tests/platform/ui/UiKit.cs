using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

/// <summary>Small builders and pointer gestures shared by the widget tests.</summary>
internal static class UiKit
{
    /// <summary>A button with an image, counting its clicks into <paramref name="clicks"/>.</summary>
    public static Button AddButton(Node parent, string name, RectF rect, List<string> clicks)
    {
        var node = parent.AddChild(name, rect);
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in steps, releases there.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        host.World.Input.SetPointer(from, true);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.World.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            host.Step();
        }
        host.World.Input.SetPointer(to, false);
        host.Step();
    }
}
