using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Offline.Scenes;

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

/// <summary>Once a new game is in (its start-up step closes the window of a new game), shows the sample earnings.</summary>
public sealed class OfflineEarningsSetup : DeveloperKitchenSetup
{
    public const double sampleEarnings = 1.25e6;

    /// <summary>A sample absence: a day, three hours and twenty minutes.</summary>
    public const double sampleSecondsAway = 86400 + 3 * 3600 + 20 * 60;

    public bool videoReady;

    protected override void SetUp()
    {
        if (IdleRewardsController.Instance is not { } rewards) return;
        rewards.accumulatedRewardsForDoubleClaim = sampleEarnings;
        rewards.timeSpentIdle = sampleSecondsAway;
        rewards.ShowEarnings(sampleEarnings, videoReady);
        rewards.OpenWindow();
    }
}
