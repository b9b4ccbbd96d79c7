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
        amountText?.Value = "<b>" + MissionTexts.PaidReward(reward) + "</b>";
    }

    public void Show() => popup?.Show();
}
