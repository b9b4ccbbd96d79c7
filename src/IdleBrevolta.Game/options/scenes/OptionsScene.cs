using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Options.Scenes;

/// <summary>A developer's scene: the game screen on its options screen, with the settings window open.</summary>
public static class OptionsScene
{
    public static void Build(Node root)
    {
        IdleDevScene.Build(root);
        root.AddChild("Options setup").AddComponent<OptionsSetup>();
    }
}

/// <summary>Opens the options screen and its settings window on the scene's first frame.</summary>
public sealed class OptionsSetup : Behaviour
{
    protected override void Start()
    {
        if (ScreenController.Instance is not { } screens) return;
        screens.SetActiveScreen_Options();
        screens.SetOptionsActive();
    }
}
