using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// The bottom menu as the player uses it: which screen shows, and a press of a screen's menu button. A step that
/// needs another screen opens it with its button, does its presses there in the frames after, and leaves the way
/// back to <see cref="ReturnToRecipes"/>.
/// </summary>
public static class Screens
{
    private static ScreenController? Controller => ScreenController.Instance;

    /// <summary>True while <paramref name="screen"/> is the screen shown.</summary>
    public static bool Shows(EScreens screen) => Controller is { } c && c.currentScreen == screen;

    /// <summary>True when the menu button of <paramref name="screen"/> is there and takes presses (it is not locked).</summary>
    public static bool CanOpen(EScreens screen) =>
        Controller is { } c && (int)screen < c.menuButtons.Count && c.menuButtons[(int)screen].button is { IsActiveAndEnabled: true, Interactable: true };

    /// <summary>Presses the menu button of <paramref name="screen"/>; false when it is locked or missing.</summary>
    public static bool Open(EScreens screen) =>
        Controller is { } c && (int)screen < c.menuButtons.Count && PlayerView.Press(c.menuButtons[(int)screen].button);

    /// <summary>The node named <paramref name="name"/> under <paramref name="root"/>, searched depth first; null when there is none.</summary>
    public static Node? Find(Node? root, string name)
    {
        if (root == null) return null;
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
