using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Options.Scenes;

/// <summary>
/// A developer's scene: the game screen on its options screen, with the settings window open; with
/// <paramref name="noBrowser"/>, as after a social button found no browser to open its page; with
/// <paramref name="comfort"/>, with reduce motion and payback switched on and the engineering notation picked.
/// </summary>
public static class OptionsScene
{
    public static void Build(Node root) => Build(root, noBrowser: false);

    public static void Build(Node root, bool noBrowser, bool comfort = false)
    {
        IdleDevScene.Build(root);
        var setup = root.AddChild("Options setup").AddComponent<OptionsSetup>();
        setup.noBrowser = noBrowser;
        setup.comfort = comfort;
    }
}

/// <summary>Opens the options screen and its settings window on the scene's first frame.</summary>
public sealed class OptionsSetup : Behaviour
{
    public bool noBrowser;
    public bool comfort;

    protected override void Start()
    {
        if (ScreenController.Instance is not { } screens) return;
        screens.SetActiveScreen_Options();
        screens.SetOptionsActive();
        if (OptionsController.Instance is not { } options) return;
        if (noBrowser) options.ShowNoBrowser(options.addresses.DiscordUrl);
        if (comfort)
        {
            options.reduceMotionToggle!.IsOn = true;
            options.paybackToggle!.IsOn = true;
            options.notationDropdown!.Value = (int)ENumberNotation.ENGINEERING;
        }
    }
}
