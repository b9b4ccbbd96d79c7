using System.Globalization;
using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Achievements;

/// <summary>
/// One achievement of the list: its record, which it unlocks and collects, and the controls of its row while the
/// achievements screen has built one. The record and its state live for the whole run; the row's controls come with
/// the game screen, so every control may be missing.
/// </summary>
public sealed class AchievementDisplay(AchievementsScreenController owner, Achievement achievement)
{
    public Achievement achievement = achievement;

    // The row's controls, set by the screen's builder.
    public Node? root;
    public Image? icon;
    public Image? displaySprite;
    public Button? collectButton;
    public Text? collectText;
    public Text? achievementName;
    public Text? descriptionText;
    public Text? diamondBonusText;
    public Node? lockedFade;

    /// <summary>True while the row is drawn (inside the scrolled window and passing the filters).</summary>
    public bool drawn;

    /// <summary>The row's place among the rows shown; -1 while the filters hide it.</summary>
    public int listPosition = -1;

    /// <summary>Unlocks the record; false when it was unlocked (or collected) already.</summary>
    public bool UnlockAchievement()
    {
        if (achievement.unlocked || achievement.bonusCollected) return false;
        achievement.unlocked = true;
        owner.CountUnlock();
        AchievementsScreenController.AchievementUnlocked.Raise();
        AnalyticsController.Instance?.LogAchievementUnlocked(achievement);
        owner.World.Services.SocialEvents.LogAppEvent("Achievement Unlocked", 1, [new("name", achievement.name)]);
        UpdateDisplay();
        owner.SortAchievementDisplays();
        return true;
    }

    /// <summary>The row's collect button: one reward claimed, then collected.</summary>
    public void OnCollectClicked()
    {
        if (!achievement.unlocked || achievement.bonusCollected) return;
        owner.World.Services.SocialEvents.LogAppEvent("Achievement Rewards Claimed", 1, [new("claim type", "Individual")]);
        CollectBonus();
    }

    /// <summary>
    /// Pays the diamond bonus once. The record counts as collected before the diamonds are added, so a second press
    /// in the same frame, the collect-all button or anything the payment sets off finds nothing left to pay.
    /// </summary>
    public void CollectBonus()
    {
        if (!achievement.unlocked || achievement.bonusCollected) return;
        achievement.bonusCollected = true;
        if (MainCharacter.Instance is { } wallet)
        {
            // The diamonds fly from the row's button while it is drawn, else from the wallet itself.
            wallet.initialPosition = drawn && collectButton is { IsDestroyed: false } button
                ? button.Node.WorldRect.Center
                : wallet.Node.WorldRect.Center;
            wallet.AddDiamonds(achievement.diamondBonus, true, EDiamondSource.Achievements);
        }
        AnalyticsController.Instance?.LogDiamondsObtained("achievement", achievement.diamondBonus);
        UpdateDisplay();
    }

    /// <summary>Writes the row's controls from the record: the picture, title and description of its state, the bonus, the button.</summary>
    public void UpdateDisplay()
    {
        if (root is not { IsDestroyed: false }) return;
        bool unlocked = achievement.unlocked, collected = achievement.bonusCollected;
        if (icon != null) icon.Picture = unlocked ? DAO.Instance?.achievementsIconAtlas.Get(achievement.iconName) : owner.lockedIcon;
        if (achievementName != null) achievementName.Value = "<b>" + (unlocked ? LocalizationManager.Lookup(achievement.name) : "???") + "</b>";
        if (descriptionText != null)
            descriptionText.Value = LocalizationManager.Lookup(unlocked ? achievement.description : achievement.lockedDescription);
        if (collectText != null) collectText.Value = "<b>" + LocalizationManager.Lookup("Collect") + "</b>";
        if (diamondBonusText != null) diamondBonusText.Value = InlineIcons.diamond + achievement.diamondBonus.ToString(CultureInfo.CurrentCulture);
        lockedFade?.SetActive(!unlocked);
        if (collectButton != null)
        {
            collectButton.Interactable = unlocked && !collected;
            collectButton.Node.SetActive(!collected);
        }
        if (displaySprite != null) displaySprite.Picture = collected ? owner.collectedAchievementDisplay : owner.normalAchievementDisplay;
    }

    /// <summary>Draws the row or leaves it out: a row out of the window draws nothing.</summary>
    public void HideOrShowDisplay(bool show)
    {
        drawn = show;
        if (root is { IsDestroyed: false } node && node.ActiveSelf != show) node.SetActive(show);
    }
}
