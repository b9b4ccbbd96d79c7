using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Achievements.Screen;

/// <summary>
/// The achievements window's part in the manager: it hands over the list, the filter toggles and the row pictures
/// once, and brings the list to the front each time the window is shown. The rows themselves are the manager's and
/// are never rebuilt here.
/// </summary>
public sealed class AchievementsWindow : Behaviour
{
    public ScrollView? list;
    public Button? lockedToggle;
    public Button? unlockedToggle;
    public Button? collectAllButton;

    private bool handedOver;

    protected override void OnEnable()
    {
        if (AchievementsScreenController.Instance is not { } achievements) return;
        HandOver(achievements);
        achievements.BringToFront();
    }

    /// <summary>Gives the manager this window's list and controls, the first time it is shown or asked.</summary>
    public void HandOver(AchievementsScreenController achievements)
    {
        if (handedOver || list == null) return;
        handedOver = true;
        achievements.lockedIcon = DAO.Instance?.achievementsIconAtlas.Get(AchievementsWindowBuilder.lockedIconName);
        achievements.normalAchievementDisplay = Ui(Node, "row");
        achievements.collectedAchievementDisplay = Ui(Node, "panel");
        achievements.achievementStateToggles.Clear();
        if (lockedToggle != null && unlockedToggle != null)
        {
            achievements.achievementStateToggles.Add(lockedToggle);
            achievements.achievementStateToggles.Add(unlockedToggle);
            lockedToggle.OnClick.Add(() => achievements.ToggleState(0));
            unlockedToggle.OnClick.Add(() => achievements.ToggleState(1));
        }
        collectAllButton?.OnClick.Add(achievements.CollectAllBonuses);
        achievements.TintToggles();
        achievements.ShowIn(list, AchievementsWindowBuilder.Row);
    }
}
