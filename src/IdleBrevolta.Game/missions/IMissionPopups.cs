using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Missions;

/// <summary>The missions' popups as the controller opens them; the missions tab provides them.</summary>
public interface IMissionPopups
{
    /// <summary>Opens the mission popup on the controller's selected mission.</summary>
    void OpenMissionPopup();

    /// <summary>Shows the reward about to be paid for <paramref name="mission"/>.</summary>
    void ShowReward(Mission mission, MissionReward reward);

    /// <summary>Asks before a paid renewal; its confirm calls <see cref="MissionController.RefreshMissions"/> once.</summary>
    void ShowRefreshPopup();
}
