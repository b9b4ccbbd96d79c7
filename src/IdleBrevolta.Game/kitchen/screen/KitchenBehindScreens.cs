using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// Holds the kitchen's motion still while a menu screen covers it: the wall stops scrolling and the cooks keep
/// their frame. Nothing of it shows but the pixels at the panel's rounded corners and soft edges, and those would
/// otherwise make the whole wall redraw several times a second under a screen where nothing moves.
/// </summary>
public sealed class KitchenBehindScreens : Behaviour
{
    public AnimateTiles? wall;
    public readonly List<SequencePlayer> cooks = new();

    protected override void Update()
    {
        bool covered = ScreenController.Instance is { } screens && screens.currentScreen != EScreens.RECIPES;
        if (wall != null) wall.Frozen = covered;
        for (int i = 0; i < cooks.Count; i++) cooks[i].Paused = covered;
    }
}
