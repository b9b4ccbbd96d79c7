using System.Globalization;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Offline;

/// <summary>
/// Offline earnings: measures how long the player was away, turns that time into money through the kitchen, credits
/// it at once and shows the window that tells the player what was earned and offers to double it with a rewarded
/// video. The money is in the wallet before the window is seen; its collect button only closes it.
/// </summary>
public sealed class IdleRewardsController : SingleInstance<IdleRewardsController>
{
    /// <summary>The specialization table; the upgrades module provides it.</summary>
    public static readonly Seam<IOfflineBonuses> Bonuses = new(IOfflineBonuses.Neutral);

    /// <summary>Whether a tutorial runs, which keeps the window closed; the tutorials module provides it.</summary>
    public static readonly Seam<IActiveTutorial> Tutorials = new(IActiveTutorial.None);

    /// <summary>Offline earnings reached the wallet: the statistics keep them apart from the money earned playing.</summary>
    public static readonly GameEvent<OfflineCredit> EarningsCredited = GameEvent<OfflineCredit>.PerWorld();

    /// <summary>Seconds of absence last measured; never negative.</summary>
    public double timeSpentIdle;

    /// <summary>The earnings just computed; 0 once they are credited or collected.</summary>
    public double accumulatedRewards;

    /// <summary>The earnings last computed, paid a second time by a watched video.</summary>
    public double accumulatedRewardsForDoubleClaim;

    /// <summary>The offline-earnings window of the game screen; it attaches itself when the screen is built.</summary>
    public OfflineEarningsWindow? idleRewardsCanvas;

    /// <summary>True from the x2 press until its video pays, is skipped or the window closes.</summary>
    private bool doubleClaimPending;

    protected override bool SurvivesSceneChange => true;

    private IRewardedVideo Video => World.Services.RewardedVideo;

    /// <summary>
    /// The clock measures the absence before it announces the new time, and the earnings are credited after it; the
    /// window opens for an absence longer than the clock's offline window.
    /// </summary>
    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        Listen(TimeManager.AbsenceMeasured, seconds => timeSpentIdle = seconds);
        Listen(TimeManager.CatchUpAfterAbsence, seconds => CreditEarningsOnReturn(seconds > TimeManager.OfflineWindowSeconds));
    }

    protected override void Start() => UpdateIdleTime();

    /// <summary>Coming back from the background: the clock measures the time away and hands it back here.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) TimeManager.Instance?.TryToConnectOnUnpause();
    }

    protected override void OnDestroy()
    {
        RemoveDoubleRewardActions();
        base.OnDestroy();
    }

    /// <summary>The seconds from the last save to the server clock's now; 0 without a save or with a clock that went back.</summary>
    public void UpdateIdleTime()
    {
        var lastAccess = SaveGameManager.Instance?.savedGame.lastAccess ?? default;
        var now = TimeManager.Instance?.dateTime ?? default;
        timeSpentIdle = IdleTime.Seconds(lastAccess, now, 0);
    }

    /// <summary>Computes the earnings of <see cref="timeSpentIdle"/>, advancing the cooking, and shows them in the window.</summary>
    public void UpdateAccumulatedRewards()
    {
        double r = IdleEarnings.OfflineTotal(RestaurantsManager.Instance?.GetTotalIdleRewardsAndAddRecipeTime(timeSpentIdle) ?? 0,
            Bonuses.Current.GetSpecializationBonus(ESpecializationType.OFFLINE));
        accumulatedRewards = r;
        ShowEarnings(r, Video.IsReady);
        if (r <= 0) CloseWindow();
        accumulatedRewardsForDoubleClaim = r;
    }

    /// <summary>
    /// Writes <paramref name="r"/> and how long the player was away into the window, and offers the x2 claim when a
    /// video is ready or says there is none.
    /// </summary>
    public void ShowEarnings(double r, bool videoReady)
    {
        if (idleRewardsCanvas == null) return;
        idleRewardsCanvas.ShowAmount(InlineIcons.coin + IdleUtils.FormatDoubleToString(r) + "!");
        idleRewardsCanvas.ShowTimeAway(TimeAwayText(timeSpentIdle));
        idleRewardsCanvas.ShowDoubleOffer(videoReady,
            videoReady ? LocalizationManager.Lookup("Collect ") + "x2" : LocalizationManager.Lookup("No videos available :("));
    }

    /// <summary>"You were away for 1h 30min": the absence in words, to the minute (under a minute, in seconds).</summary>
    public static string TimeAwayText(double seconds)
    {
        string worded = IdleUtils.FormatTime(seconds).TrimEnd();
        if (worded.Length == 0) worded = ((int)Math.Floor(seconds)).ToString(CultureInfo.InvariantCulture) + "s";
        return LocalizationManager.Lookup("You were away for @").Replace("@", worded, StringComparison.Ordinal);
    }

    /// <summary>Shows the window, unless a tutorial is running or there is nothing to show.</summary>
    public void OpenWindow()
    {
        if (Tutorials.Current.ThereIsAnActiveTutorial || idleRewardsCanvas == null) return;
        idleRewardsCanvas.Open();
        if (accumulatedRewardsForDoubleClaim == 0) idleRewardsCanvas.Close();
    }

    public void CloseWindow() => idleRewardsCanvas?.Close();

    /// <summary>The collect button: the money is already in the wallet, so it only closes the window.</summary>
    public void ClaimIdleReward()
    {
        accumulatedRewards = 0;
        CloseWindow();
        LogOfflineClaimed("No ad");
    }

    /// <summary>The x2 button: shows a rewarded video whose completion pays the earnings a second time.</summary>
    public void ClaimDoubleReward()
    {
        doubleClaimPending = true;
        Video.Show(ApplyDoubleReward, RemoveDoubleRewardActions);
    }

    /// <summary>The video was watched to the end: the same amount once more, and the window closes.</summary>
    public void ApplyDoubleReward()
    {
        if (!doubleClaimPending) return;
        RemoveDoubleRewardActions();
        World.Services.Analytics.LogEvent("ad_doublecoins", []);
        MainCharacter.Instance?.AddMoney(accumulatedRewardsForDoubleClaim);
        EarningsCredited.Raise(new OfflineCredit(0, accumulatedRewardsForDoubleClaim));
        SaveGameManager.Instance?.RequestSoonSave();
        LogOfflineClaimed("Ad");
        accumulatedRewards = 0;
        CloseWindow();
    }

    /// <summary>The video was skipped, or the player left the offer: its end pays nothing and the window stays as it is.</summary>
    public void RemoveDoubleRewardActions() => doubleClaimPending = false;

    /// <summary>
    /// The offline-earnings step of applying the saved game: the time since the last save is credited at once, and
    /// the window, open when the game screen first shows, stays up unless there was nothing to credit.
    /// </summary>
    public void CreditEarningsAtStartUp()
    {
        UpdateIdleTime();
        CreditAccumulatedRewards();
        if (accumulatedRewardsForDoubleClaim > 0) idleRewardsCanvas?.Open();
    }

    /// <summary>A return from the background, with <see cref="timeSpentIdle"/> already measured by the clock.</summary>
    public void CreditEarningsOnReturn(bool openWindow)
    {
        // Before the saved game is applied the time away is still counted from the save, and the start-up step
        // credits it; crediting it here too would pay it twice.
        if (SaveGameManager.Instance is not { objectsPopulated: true } saves) return;
        CreditAccumulatedRewards();
        // Written at once, so that a crash before the next save cannot credit the same absence again.
        saves.Save();
        if (openWindow) OpenWindow();
    }

    private void CreditAccumulatedRewards()
    {
        UpdateAccumulatedRewards();
        MainCharacter.Instance?.AddMoney(accumulatedRewards);
        EarningsCredited.Raise(new OfflineCredit(timeSpentIdle, accumulatedRewards));
        SaveGameManager.Instance?.RequestSoonSave();
        World.Services.Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"[Offline] credited {accumulatedRewards:R} for {timeSpentIdle:0.###} s"));
        accumulatedRewards = 0;
    }

    private void LogOfflineClaimed(string ad) =>
        World.Services.SocialEvents.LogAppEvent("Offline Claimed", 1, [new("ad", ad)]);
}
