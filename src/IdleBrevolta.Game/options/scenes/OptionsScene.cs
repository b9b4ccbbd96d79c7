using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Options.Scenes;

/// <summary>
/// A developer's scene: the game screen on its options screen, with the settings window open; with
/// <paramref name="noBrowser"/>, as after a social button found no browser to open its page.
/// </summary>
public static class OptionsScene
{
    public static void Build(Node root) => Build(root, noBrowser: false);

    public static void Build(Node root, bool noBrowser)
    {
        IdleDevScene.Build(root);
        root.AddChild("Options setup").AddComponent<OptionsSetup>().noBrowser = noBrowser;
    }
}

/// <summary>Opens the options screen and its settings window on the scene's first frame.</summary>
public sealed class OptionsSetup : Behaviour
{
    public bool noBrowser;

    protected override void Start()
    {
        if (ScreenController.Instance is not { } screens) return;
        screens.SetActiveScreen_Options();
        screens.SetOptionsActive();
        if (noBrowser && OptionsController.Instance is { } options) options.ShowNoBrowser(options.addresses.DiscordUrl);
    }
}
