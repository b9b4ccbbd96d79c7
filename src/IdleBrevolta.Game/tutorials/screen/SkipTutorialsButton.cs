using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Tutorials.Screen;

/// <summary>The options screen's "Skip tutorials" for a returning player: every lesson counts as shown; greyed once they all are.</summary>
public sealed class SkipTutorialsButton : Behaviour
{
    public Button? button;

    protected override void OnEnable()
    {
        Listen(TutorialManager.TutorialsClearedUpdated, Refresh);
        Refresh();
    }

    protected override void Start() => button?.OnClick.Add(Skip);

    private static void Skip() => TutorialManager.Instance?.SkipTutorials();

    private void Refresh()
    {
        if (button != null) button.Interactable = TutorialManager.Instance is { } tutorials && tutorials.tutorialsCleared.Contains(false);
    }
}
