using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// The missions tab: the five rows, redrawn once a frame when the board has changed (a start, a tick of a running
/// mission, a completion, a renewal), and the popups the board opens.
/// </summary>
public sealed class MissionsPanel : Behaviour, IMissionPopups
{
    public readonly List<MissionDisplay> displays = new();
    public MissionPopup? missionPopup;
    public MissionCompletePopup? rewardPopup;
    public RefreshConfirmationPopup? refreshPopup;

    private int shownRevision = -1;

    /// <summary>How many times the rows have been drawn.</summary>
    public int Redraws { get; private set; }

    protected override void OnEnable()
    {
        shownRevision = -1;
        MissionController.Instance?.UpdateMissionsAvailableText();
        MissionController.Instance?.UpdateTimeText();
    }

    protected override void LateUpdate()
    {
        if (MissionController.Instance is not { } board || board.Revision == shownRevision) return;
        shownRevision = board.Revision;
        Redraws++;
        foreach (var row in displays)
        {
            row.Node.SetActive(board.MissionAt(row.index) != null);
            row.UpdateDisplay();
        }
    }

    public void OpenMissionPopup() => missionPopup?.Open();

    public void ShowReward(Mission mission, MissionReward reward)
    {
        rewardPopup?.UpdatePopup(mission, reward);
        rewardPopup?.Show();
    }

    public void ShowRefreshPopup() => refreshPopup?.Show();
}
