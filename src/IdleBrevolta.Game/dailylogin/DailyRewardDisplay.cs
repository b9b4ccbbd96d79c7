/*
 * Draws one cell of the seven-day calendar and plays its part of a claim. The cell keeps no claim
 * state: each redraw asks DailyRewardRules.Look again with the controller's streak and whether
 * today is claimed. A claim takes a second path, where the cell whose id matches the day being
 * paid plays its effects and then leaves for the recipes screen through the controller's callback.
 */
using System.Collections;
using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.DailyLogin;

/// <summary>One day of the calendar: its background (plain, today's or claimed), its check mark, "Day n" and its reward.</summary>
public sealed class DailyRewardDisplay : Behaviour
{
    /// <summary>Day index, 0 to 6.</summary>
    public int id;
    public Image? displayBG;
    public Node? checkmark;
    public Text? daysText;
    public Text? rewardText;
    public Animator? animator;
    public ParticleBurst? confetti;

    protected override void OnEnable()
    {
        Listen(SaveGameManager.PopulatedObjects, UpdateTexts);
        Listen(DailyLoginController.StreakReset, UpdateTexts);
        Listen(DailyLoginController.RewardClaimed, SetAsClaimed);
        Listen(LocalizationManager.TextsChanged, UpdateTexts);
        UpdateTexts();
    }

    public void UpdateTexts()
    {
        if (DailyLoginController.Instance is not { } login) return;
        // With streak 2 and nothing claimed today, ids 0 and 1 are checked, 2 is today's and 3 to
        // 6 are plain; after the claim the streak is 3, so 2 is checked and 3 stays plain.
        var (check, look) = DailyRewardRules.Look(login.loginStreak, id, login.WasTodaysRewardClaimed());
        checkmark?.SetActive(check);
        if (displayBG != null)
            displayBG.Picture = look switch
            {
                EDayLook.Today => login.displayToday,
                EDayLook.Check => login.displayCheck,
                _ => login.displayDefault,
            };
        // The id indexes the reward table directly, so it must stay within 0 to 6; id 0 shows 50.
        if (rewardText != null) rewardText.Value = "<b>" + Constants.dailyRewards[id].ToString(CultureInfo.InvariantCulture) + "</b>";
        if (daysText != null) daysText.Value = "<b>" + LocalizationManager.Lookup("Day") + " " + (id + 1).ToString(CultureInfo.InvariantCulture) + "</b>";
    }

    /// <summary>Raised before the streak grows: the day being claimed pops, turns claimed, and the game goes back to the recipes.</summary>
    private void SetAsClaimed()
    {
        // Every cell hears the event, and this test leaves one to act: streak 2 picks id 2, and
        // streak 9 is clamped to id 6.
        if (DailyLoginController.Instance is not { } login || DailyRewardRules.DayIndex(login.loginStreak) != id) return;
        checkmark?.SetActive(true);
        animator?.SetTrigger(Animator.Claim);
        confetti?.Play();
        StartRoutine(FinishClaim(login));
    }

    private IEnumerator FinishClaim(DailyLoginController login)
    {
        // The two waits add up, so the recipes screen comes 0.75 s after the claim.
        yield return new WaitForSeconds(0.25f);
        if (displayBG != null) displayBG.Picture = login.displayCheck;
        yield return new WaitForSeconds(0.5f);
        login.showRecipes?.Invoke();
    }
}
