using System.Collections;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Game.Scenes;

/// <summary>
/// Developers' scenes: the game screen with the offline-earnings window open on a sample amount, with a video
/// ready to double it or with none.
/// </summary>
public static class OfflineEarningsScene
{
    public static void Build(Node root, bool videoReady)
    {
        IdleDevScene.Build(root);
        root.AddChild("Offline earnings").AddComponent<OfflineEarningsSetup>().videoReady = videoReady;
    }
}

/// <summary>Once the saved game is in (its start-up step closes the window of a new game), shows the sample earnings.</summary>
public sealed class OfflineEarningsSetup : Behaviour
{
    public const double sampleEarnings = 1.25e6;

    public bool videoReady;

    protected override void Start() => StartRoutine(ShowWhenPopulated());

    private IEnumerator ShowWhenPopulated()
    {
        yield return new WaitUntil(() => SaveGameManager.Instance is { objectsPopulated: true });
        if (IdleRewardsController.Instance is not { } rewards) yield break;
        rewards.accumulatedRewardsForDoubleClaim = sampleEarnings;
        rewards.ShowEarnings(sampleEarnings, videoReady);
        rewards.OpenWindow();
    }
}
