using System.Collections;
using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.DailyLogin;

/// <summary>
/// The seven-day login calendar: once per server day the player claims diamonds; consecutive days raise the reward
/// up to the seventh and a missed day starts the streak again. The clock's day events make the reward due; a claim
/// pays, moves the last claim to now and saves at once. The calendar window and its days belong to the game screen
/// and are handed over by its builder.
/// </summary>
public sealed class DailyLoginController : SingleInstance<DailyLoginController>, IDailyStreakMarker
{
    /// <summary>The window's drawing layer over a game that has just started, over a running game, and put away.</summary>
    public const int startLayer = LayerBands.Screens + 9, runningLayer = LayerBands.Screens + 2, hiddenLayer = LayerBands.Screens - 1;

    public static readonly GameEvent RewardClaimed = GameEvent.PerWorld();
    public static readonly GameEvent StreakReset = GameEvent.PerWorld();

    /// <summary>Consecutive days claimed; the next claim pays day min(streak, 6).</summary>
    public int loginStreak;

    /// <summary>Claims ever made.</summary>
    public int totalDaysLoggedIn;

    public bool hasJustStartedTheGame = true;
    public bool hasClaimedTodayReward;

    /// <summary>Set by the clock after each answer and each tick.</summary>
    public bool checkedStreak;

    /// <summary>A missed day ended a streak, and the reward that starts it again is not claimed yet.</summary>
    public bool streakStartedAgain;

    // The calendar of the game screen, set by its builder.
    public Button? claimButton;
    public Picture? displayDefault;
    public Picture? displayCheck;
    public Picture? displayToday;
    public Node? calendarWindowRect;
    /// <summary>The calendar's line that says the streak started again.</summary>
    public Node? streakNotice;
    public readonly List<DailyRewardDisplay> displays = new();

    /// <summary>Opens the options screen with the calendar in front.</summary>
    public Action? showCalendar;

    /// <summary>Goes back to the recipes screen after a claim.</summary>
    public Action? showRecipes;

    /// <summary>The claim button is usable: a day event (or a first calendar) made today's reward due.</summary>
    public bool ClaimEnabled { get; private set; }

    protected override bool SurvivesSceneChange => true;

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        Listen(TimeManager.MultipleDaysPassed, ResetDailyStreak);
        Listen(TimeManager.OneDayPassed, NextDailyReward);
        Listen(SaveGameManager.PopulatedObjects, OfferFirstReward);
    }

    public void MarkCheckedStreak() => checkedStreak = true;

    /// <summary>A new server day after a claim yesterday: the reward is due. Once due, later calls change nothing.</summary>
    public void NextDailyReward()
    {
        if (ClaimEnabled) return;
        Log("[Daily] Grant daily reward. " + loginStreak + " consecutive days now!");
        EnableClaimButton();
    }

    /// <summary>
    /// A day was missed: the streak starts again and the reward is due. The clock says so every second until the claim,
    /// so only a call that changes something acts.
    /// </summary>
    public void ResetDailyStreak()
    {
        if (loginStreak == 0 && ClaimEnabled) return;
        Log("[Daily] Reseting streak");
        if (loginStreak > 0) streakStartedAgain = true;
        loginStreak = 0;
        RefreshStreakNotice();
        NextDailyReward();
        StreakReset.Raise();
    }

    /// <summary>Makes the claim usable; the days are drawn again, since a new day may have begun with the game open.</summary>
    public void EnableClaimButton()
    {
        ClaimEnabled = true;
        RefreshClaimButton();
        RefreshDisplays();
    }

    /// <summary>
    /// Pays today's reward: at most once per server day whatever the button shows, only with the clock set, and
    /// after more than a day missed from a streak started again.
    /// </summary>
    public void ClaimReward()
    {
        var clock = TimeManager.Instance;
        var saves = SaveGameManager.Instance;
        if (clock == null || saves == null || !ServerDate.IsSet(clock.dateTime) || WasTodaysRewardClaimed()) return;
        if (loginStreak != 0 && DayCounter.DaysSince(saves.savedGame.lastLoginBonusDate, clock.dateTime, clock.debugDaysInMinutes) > 1)
            ResetDailyStreak();

        ClaimEnabled = false;
        RefreshClaimButton();
        int day = DailyRewardRules.DayIndex(loginStreak);
        double reward = DailyRewardRules.Reward(loginStreak);
        if (MainCharacter.Instance is { } wallet)
        {
            if (day < displays.Count) wallet.initialPosition = displays[day].Node.WorldRect.Center;
            wallet.AddDiamonds(reward, false, EDiamondSource.DailyLogin);
        }
        AnalyticsController.Instance?.LogDiamondsObtained("daily_login", reward);
        RewardClaimed.Raise();
        saves.savedGame.lastLoginBonusDate = clock.dateTime;
        clock.lastLoginBonusDate = clock.dateTime;
        hasClaimedTodayReward = true;
        loginStreak++;
        totalDaysLoggedIn++;
        clock.detectedDateChange = false;
        clock.atLeastADayPassed = false;
        streakStartedAgain = false;
        RefreshStreakNotice();
        saves.Save();
        RefreshDisplays();
    }

    /// <summary>True when the last claim was made on the server's current date.</summary>
    public bool WasTodaysRewardClaimed()
    {
        var now = TimeManager.Instance?.dateTime ?? default;
        var last = SaveGameManager.Instance?.savedGame.lastLoginBonusDate ?? default;
        return ServerDate.IsSet(last) && last.Date == now.Date;
    }

    /// <summary>Puts the calendar behind everything, where it takes no presses.</summary>
    public void HideCalendar()
    {
        if (calendarWindowRect == null) return;
        calendarWindowRect.Layer = hiddenLayer;
        calendarWindowRect.Interactable = false;
    }

    /// <summary>Puts the calendar over the options screen again, taking presses.</summary>
    public void RaiseCalendar(int layer)
    {
        if (calendarWindowRect == null) return;
        calendarWindowRect.Layer = layer;
        calendarWindowRect.Interactable = true;
    }

    /// <summary>Once the clock has checked the day: after a day change the calendar comes to the front with its reward.</summary>
    public IEnumerator BringCalendarToFront()
    {
        while (TimeManager.Instance is not { } clock || !ServerDate.IsSet(clock.dateTime) || !checkedStreak ||
               SaveGameManager.Instance is not { objectsPopulated: true })
            yield return null;
        // The screens choose their first screen on their first frame; the calendar comes after that.
        yield return null;
        var time = TimeManager.Instance!;
        if (time.atLeastADayPassed)
        {
            Log("[Daily] at least a day passed");
            showCalendar?.Invoke();
            time.atLeastADayPassed = false;
            EnableClaimButton();
        }
        RaiseCalendar(hasJustStartedTheGame ? startLayer : runningLayer);
        hasJustStartedTheGame = false;
    }

    /// <summary>Sets every day's cell from the streak and today's claim.</summary>
    public void RefreshDisplays()
    {
        // After a change of scene the list still holds the last game screen's days until the next one is built.
        foreach (var display in displays)
            if (!display.IsDestroyed) display.UpdateTexts();
    }

    public void RefreshStreakNotice()
    {
        // After a change of scene the line of the last game screen is gone until the next one is built.
        if (streakNotice is { IsDestroyed: false } line) line.SetActive(streakStartedAgain);
    }

    public void RefreshClaimButton()
    {
        if (claimButton != null) claimButton.Interactable = ClaimEnabled && !WasTodaysRewardClaimed();
    }

    /// <summary>A player who never claimed has day 1 due as soon as the game screen is in.</summary>
    private void OfferFirstReward()
    {
        hasClaimedTodayReward = WasTodaysRewardClaimed();
        var saves = SaveGameManager.Instance;
        if (saves != null && !ServerDate.IsSet(saves.savedGame.lastLoginBonusDate) && TimeManager.Instance is { } clock &&
            ServerDate.IsSet(clock.dateTime))
            NextDailyReward();
        RefreshClaimButton();
        RefreshDisplays();
    }

    private void Log(string line) => World.Services.Log.Write(line);
}
