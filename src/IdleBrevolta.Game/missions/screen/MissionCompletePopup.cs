using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// The reward of a collected mission, shown before it is paid with the amount worked out once: the mission's name,
/// "Success!", the reward's icon (the chef's own portrait for a named chef) and its amount (none for a chef), and OK.
/// </summary>
public sealed class MissionCompletePopup : Behaviour
{
    /// <summary>How far left of the middle the icon stands beside an amount.</summary>
    public const float IconLeftOfMiddle = 230;

    public Mission? missionCompleted;
    public Image? rewardIcon;
    public Text? amountText;
    public Popup? popup;

    public void UpdatePopup(Mission mission, MissionReward reward)
    {
        missionCompleted = mission;
        popup?.UpdatePopup(mission.name, "Success!", "", "OK");
        rewardIcon?.Picture = reward.Type == EMissionRewardType.Chef && ChefTable.GetChefByName(DAO.Instance?.chefs ?? [], reward.ChefName) is { } chef
            ? MissionPictures.Portrait(chef)
            : MissionPictures.Reward(reward.Type);
        string amount = MissionTexts.PaidReward(reward);
        amountText?.Value = "<b>" + amount + "</b>";
        // Without an amount the icon stands alone in the middle.
        if (rewardIcon?.Node.Parent is { } panel)
            rewardIcon.Node.Rect = rewardIcon.Node.Rect with
            {
                X = amount.Length == 0 ? (panel.Rect.Width - rewardIcon.Node.Rect.Width) / 2 : panel.Rect.Width / 2 - IconLeftOfMiddle,
            };
    }

    public void Show() => popup?.Show();
}
