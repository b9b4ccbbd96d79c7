using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Statistics.Screen;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Statistics.Scenes;

/// <summary>
/// A developer's scene: the statistics screen over the options screen, after a day of play whose income grew from 100
/// to some 900 a second, with four recipes bought, a franchise opened and the day's chart shown.
/// </summary>
public static class StatisticsScenes
{
    public const int minutesOfPlay = 24 * 60;

    public static void Build(Node root)
    {
        IdleDevScene.Build(root);
        root.AddChild("Statistics setup").AddComponent<StatisticsSetup>();
    }

    /// <summary>The income per second of the scene's minute <paramref name="minute"/>: a rise with a daily swell.</summary>
    public static double IncomeAt(int minute) =>
        100 + 800.0 * minute / minutesOfPlay + 150 * Math.Sin(minute * 2 * Math.PI / 360);
}

/// <summary>Buys four recipes, records a day of income and the totals, then opens the statistics on the day's chart.</summary>
public sealed class StatisticsSetup : DeveloperKitchenSetup
{
    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var wallet = kitchen.playerRef!;
        wallet.SetMoney(1e9);
        for (int i = 0; i < 4; i++) kitchen.recipesControllers[i].UpgradeRecipe(0, 25 - 5 * i);
        wallet.SetMoney(2.5e6);
        wallet.alltimeMoney = 4.2e7;
        wallet.currentFranchiseTotalMoney = 2.6e7;
        wallet.resetCounter = 1;
        if (StatisticsRecorder.Instance is { } recorder)
        {
            for (int minute = 0; minute < StatisticsScenes.minutesOfPlay; minute++) recorder.history.AddMinute(StatisticsScenes.IncomeAt(minute));
            recorder.dishesSold = 18_342;
            recorder.secondsPlayedOnline = StatisticsScenes.minutesOfPlay * 60;
            recorder.secondsAway = 3 * 3600 + 25 * 60;
            recorder.diamondsEarned[(int)Wallet.EDiamondSource.Visitors] = 85;
            recorder.diamondsEarned[(int)Wallet.EDiamondSource.DailyLogin] = 350;
            recorder.diamondsSpent[(int)Wallet.EDiamondSource.Shop] = 400;
        }
        StartRoutine(OpenNextFrame());
    }

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        ScreenController.Instance?.SetActiveScreen_Options();
        if (Node.Parent?.GetComponentInChildren<StatisticsView>() is not { } view) yield break;
        view.range = EIncomeRange.Day;
        view.Show();
    }
}
